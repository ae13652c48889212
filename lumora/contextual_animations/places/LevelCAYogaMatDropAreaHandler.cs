using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the yoga mat does its poses, some of them wrong.</summary>
public class LevelCAYogaMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Yoga1_Loop", 0),
        new("Yoga2_Loop", 0),
        new("Yoga3_Loop", 0),
        new("Yoga5_Loop", 0),
        new("Yoga1_Wrong_Loop", 0),
        new("Yoga3_Wrong_Loop", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Yoga_Exercises";

    public override SpineType GetSpineType() => SpineType.Character;
}
