using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A turtle's own emotes, each with its sound; a fright plays once, then it goes back to its idle.</summary>
public sealed class LevelCATurtleHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelTurtle.TurtleType _turtleType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs =
    [
        Emote("Afraid", repetitions: 1),
        .. Emotes(SleepOnce, "Angry", "Bathroom", "Confused", "Crying", "Happy", "Hello", "Hunger", "Love", "Sad", null, "Tired"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Turtle;

    public override bool IsValidForTarget(ICATarget target) => target is LevelTurtle;

    public override string GetTypeName() => _turtleType.ToString();

    protected override string? GetSoundPrefix() => "Turtle_";
}
