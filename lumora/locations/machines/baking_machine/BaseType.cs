namespace Game.Level;

/// <summary>The base a baking machine's product is made on.</summary>
public enum BaseType
{
    None = 0,
    Base1 = 1,
    Base2 = 2,
    Base3 = 3,
}
