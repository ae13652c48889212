namespace Trov.Level;

/// <summary>How an item is posed on a drop area.</summary>
public enum ItemOrientationType
{
    None = 0,
    Stand = 1,
    Lay = 2,
}
