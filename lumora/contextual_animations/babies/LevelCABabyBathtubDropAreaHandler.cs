/*
 * Describes a baby bath to the shared drop area logic: four animations, each with a repetition
 * count of 1, their folder, and the baby skeleton they are played on.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby bath a baby is laid in.</summary>
public class LevelCABabyBathtubDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Baby_Loves_It", 1),
        new("Foo_Foo_Bubbles", 1),
        new("Move_Stressed", 1),
        new("Water_Fart", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Bath";

    public override SpineType GetSpineType() => SpineType.Baby;
}
