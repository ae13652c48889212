namespace Game.Level;

/// <summary>What a fireplace button does; saved in scenes as its number.</summary>
public enum FireplaceButtonType
{
    None = 0,
    Open = 1,
    Close = 2,
}
