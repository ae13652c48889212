using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A lizard's own emotes, each with its sound; it sleeps at once.</summary>
public sealed class LevelCALizardHandler : LevelCASmallAnimalEmoteHandlerBase<LevelLizard>
{
    /// <summary>Set on the template.</summary>
    public LevelLizard.LizardType _lizardType;

    public LevelCALizardHandler()
        : base(sleepsAtOnce: true)
    {
    }

    public override SpineType GetSpineType() => SpineType.Lizard;

    public override string GetTypeName() => _lizardType.ToString();

    protected override string? GetSoundPrefix() => "Lizard_";

    protected override string GetSleepConfigName() => LevelAnimalAnimations.General_Sleeping_Idle;
}
