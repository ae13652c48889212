namespace Trov.Avatars;

/// <summary>The size class an avatar is drawn at; stored in avatar records as its number.</summary>
public enum AvatarSizeType
{
    None = 0,
    Big = 1,
    Medium = 2,
    Small = 3,
}
