namespace Game.Level;

/// <summary>The top a baking machine's product is made with.</summary>
public enum TopType
{
    None = 0,
    Top1 = 1,
    Top2 = 2,
    Top3 = 3,
}
