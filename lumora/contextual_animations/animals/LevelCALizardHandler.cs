using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A lizard's own emotes, each with its sound; it sleeps at once.</summary>
public sealed class LevelCALizardHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelLizard.LizardType _lizardType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs = Emotes(
        SleepLoop,
        "Afraid",
        "Angry",
        "Bathroom",
        "Confused",
        "Crying",
        "Happy",
        "Hello",
        "Hunger",
        "Love",
        "Sad",
        null,
        "Tired");

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Lizard;

    public override bool IsValidForTarget(ICATarget target) => target is LevelLizard;

    public override string GetTypeName() => _lizardType.ToString();

    protected override string? GetSoundPrefix() => "Lizard_";

    protected override string GetSleepConfigName() => LevelAnimalAnimations.General_Sleeping_Idle;
}
