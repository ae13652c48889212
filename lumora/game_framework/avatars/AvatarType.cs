namespace Trov.Avatars;

/// <summary>Whether an avatar is a person or a pet; stored as its number.</summary>
public enum AvatarType
{
    None = 0,
    Human = 1,
    Pet = 2,
}
