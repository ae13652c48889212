using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A baby's worn piece that brings animations of the baby's own: played by their whole names, and left playing when
/// the piece comes off.
/// </summary>
public abstract class LevelCABabyClothingSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    /// <summary>Both the bib and the hat can be shaken off.</summary>
    public const string SHAKING_OFF = "General/Shaking_Off";

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelBaby;

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    /// <summary>A config played and pictured by its whole name, looped.</summary>
    protected static LevelCAConfig Whole(string name) => new(name, 0, isNameFullAnimationName: true, thumbPathOverride: name);
}
