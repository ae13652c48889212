using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hamster's own emotes, each with its squeak.</summary>
public sealed class LevelCAHamsterHandler : LevelCASmallAnimalEmoteHandlerBase<LevelHamster>
{
    /// <summary>Set on the template.</summary>
    public LevelHamster.HamsterType _hamsterType;

    public LevelCAHamsterHandler()
        : base(sleepsAtOnce: false)
    {
    }

    public override SpineType GetSpineType() => SpineType.Hamster;

    public override string GetTypeName() => _hamsterType.ToString();

    protected override string? GetSoundPrefix() => "Hamster_";
}
