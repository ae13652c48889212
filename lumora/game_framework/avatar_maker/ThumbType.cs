namespace Trov.AvatarMaker;

/// <summary>Which background and frame a category's thumbs wear.</summary>
public enum ThumbType
{
    None = 0,
    Big = 1,
    Small = 2,
    Skin = 3,
}
