using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The grass's animations on a dog's skeleton.</summary>
public sealed class LevelCADogGrassAreaHandler : LevelCAPetGrassAreaHandler
{
    public override SpineType GetSpineType() => SpineType.Dog;
}
