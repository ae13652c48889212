using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bird's own emotes, each with a parrot's call; it sleeps at once.</summary>
public sealed class LevelCABirdHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelBird.BirdType _birdType;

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

    public override SpineType GetSpineType() => SpineType.Bird;

    public override bool IsValidForTarget(ICATarget target) => target is LevelBird;

    public override string GetTypeName() => _birdType.ToString();

    protected override string? GetSoundPrefix() => "Parrot_";

    protected override string GetSleepConfigName() => LevelAnimalAnimations.General_Sleeping_Idle;
}
