namespace Trov.Avatars;

/// <summary>A character's hand.</summary>
public enum AvatarHandType
{
    None = 0,
    LeftHand = 1,
    RightHand = 2,
}
