namespace Trov.ContextualAnimation;

/// <summary>The menu category a handler's animations are listed under.</summary>
public enum CACategoryType
{
    None = 0,
    General = 1,
    Skin = 2,
    Skiv = 3,
    Interactions = 4,
}
