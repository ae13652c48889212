using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A baby's worn piece that brings animations of the baby's own: played by their whole names, and left playing when
/// the piece comes off. Shaking it off throws the piece at the animation's "Remove_Skin".
/// </summary>
public abstract class LevelCABabyClothingSpineSkinHandlerBase : LevelCAWornClothingSpineSkinHandlerBase
{
    /// <summary>Both the bib and the hat can be shaken off.</summary>
    public const string SHAKING_OFF = "General/Shaking_Off";

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelBaby;

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override LevelAvatarClothingHandler? GetWearerClothingHandler(ICATarget target) => (target as LevelBaby)?.GetLevelAvatarClothingHandler();

    /// <summary>A config played and pictured by its whole name, looped.</summary>
    protected static LevelCAConfig Whole(string name) => new(name, 0, isNameFullAnimationName: true, thumbPathOverride: name);

    /// <summary>The piece shaken off once, played and pictured by its whole name.</summary>
    protected static LevelCAConfig ShakingOff() => new(SHAKING_OFF, 1, isNameFullAnimationName: true, thumbPathOverride: SHAKING_OFF);
}
