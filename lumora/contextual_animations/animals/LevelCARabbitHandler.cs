using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A rabbit's own emotes, each with its sound.</summary>
public sealed class LevelCARabbitHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelRabbit.RabbitType _rabbitType;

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

    public override SpineType GetSpineType() => SpineType.Rabbit;

    public override bool IsValidForTarget(ICATarget target) => target is LevelRabbit;

    public override string GetTypeName() => _rabbitType.ToString();

    protected override string? GetSoundPrefix() => "Rabbit_";
}
