using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An exercise ball, drawn by the animations themselves while the person bounces, throws or stretches on it.</summary>
public class LevelCAExcerciseBallItemHandler : LevelCAItemSpineNoSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ball_Jump", 0, ensureRequiredTextures: true),
        new("Throw_Ball_And_Hit_Face", 1, ensureRequiredTextures: true, alternateIdleAnimation: "CA/Excercise_Ball/Ball_Idle"),
        new("Arch_Back_Ball", 0, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Excercise_Ball";

    public override SpineType GetSpineType() => SpineType.Character;
}
