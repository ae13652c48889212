using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cow's own emotes, silent.</summary>
public sealed class LevelCACowHandler : LevelCAAnimalEmoteHandlerBase
{
    /// <summary>Set on the template.</summary>
    public LevelCow.CowType _cowType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs = Emotes(
        SleepOnce,
        "Happy",
        "Hello",
        "Hunger",
        "Love",
        "Sad",
        "Crying",
        "Afraid",
        "Angry",
        "Bathroom",
        "Confused",
        null,
        "Tired");

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Cow;

    public override bool IsValidForTarget(ICATarget target) => target is LevelCow;

    public override string GetTypeName() => _cowType.ToString();

    protected override string? GetSoundPrefix() => null;
}
