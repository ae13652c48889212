namespace Trov.Level;

/// <summary>How an item sits on an avatar; saved as its number.</summary>
public enum ItemOnAvatarType
{
    None = 0,
    LeftHand = 1,
    RightHand = 2,
    Other = 3,
    Root = 4,
}
