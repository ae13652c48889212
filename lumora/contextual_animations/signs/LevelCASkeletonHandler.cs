using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The framed skeleton's dance, hello and split once it is out of its frame.</summary>
public class LevelCASkeletonHandler : LevelCAHandlerBase
{
    public List<LevelCAConfig> _configs =
    [
        new("dancing", 0, isNameFullAnimationName: true),
        new("hello", 1, isNameFullAnimationName: true),
        new("split", 1, isNameFullAnimationName: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "skeleton";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;
}
