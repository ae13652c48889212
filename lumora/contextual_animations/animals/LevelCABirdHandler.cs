using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bird's own emotes, each with a parrot's call; it sleeps at once.</summary>
public sealed class LevelCABirdHandler : LevelCASmallAnimalEmoteHandlerBase<LevelBird>
{
    /// <summary>Set on the template.</summary>
    public LevelBird.BirdType _birdType;

    public LevelCABirdHandler()
        : base(sleepsAtOnce: true)
    {
    }

    public override SpineType GetSpineType() => SpineType.Bird;

    public override string GetTypeName() => _birdType.ToString();

    protected override string? GetSoundPrefix() => "Parrot_";

    protected override string GetSleepConfigName() => LevelAnimalAnimations.General_Sleeping_Idle;
}
