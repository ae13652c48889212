using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby's own seven gestures, offered wherever it is, also afloat.</summary>
public sealed class LevelCABabyHandler : LevelCAHandlerBase
{
    // Other parts play these by name, a baby swing among them.
    private readonly List<LevelCAConfig> _configs =
        new[] { "Angry_Gesture", "Cry_Gesture", "Hungry_Gesture", "Tired_Gesture", "Disgusted_Gesture", "Laugh_Gesture", "Sleeping_Gesture" }
            .Select(name => new LevelCAConfig(name, 0)).ToList();

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Emojis_Baby";

    public override SpineType GetSpineType() => SpineType.Baby;

    public override bool IsValidForTarget(ICATarget target) => target is LevelBaby;

    public override bool IsAllowedInWaterArea() => true;
}
