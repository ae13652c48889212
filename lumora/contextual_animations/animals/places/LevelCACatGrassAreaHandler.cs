using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The grass's animations on a cat's skeleton.</summary>
public sealed class LevelCACatGrassAreaHandler : LevelCAPetGrassAreaHandler
{
    public override SpineType GetSpineType() => SpineType.Cat;
}
