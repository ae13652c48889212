using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hamster's own emotes, each with its squeak.</summary>
public sealed class LevelCAHamsterHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelHamster.HamsterType _hamsterType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs = Emotes(
        SleepOnce,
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

    public override SpineType GetSpineType() => SpineType.Hamster;

    public override bool IsValidForTarget(ICATarget target) => target is LevelHamster;

    public override string GetTypeName() => _hamsterType.ToString();

    protected override string? GetSoundPrefix() => "Hamster_";
}
