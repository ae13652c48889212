using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A chicken's own emotes, silent; it sleeps at once.</summary>
public sealed class LevelCAChickenHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelChicken.ChickenType _ChickenType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs = Emotes(
        SleepLoop,
        "Hello",
        "Hunger",
        "Love",
        "Sad",
        null,
        "Tired",
        "Afraid",
        "Angry",
        "Bathroom",
        "Confused",
        "Crying",
        "Happy");

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Chicken;

    public override bool IsValidForTarget(ICATarget target) => target is LevelChicken;

    public override string GetTypeName() => _ChickenType.ToString();

    protected override string? GetSoundPrefix() => null;

    protected override string GetSleepConfigName() => LevelAnimalAnimations.General_Sleeping_Idle;
}
