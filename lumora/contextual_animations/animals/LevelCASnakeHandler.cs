using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snake's own emotes, each with its hiss.</summary>
public sealed class LevelCASnakeHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelSnake.SnakeType _snakeType;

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

    public override SpineType GetSpineType() => SpineType.Snake;

    public override bool IsValidForTarget(ICATarget target) => target is LevelSnake;

    public override string GetTypeName() => _snakeType.ToString();

    protected override string? GetSoundPrefix() => "Snake_";
}
