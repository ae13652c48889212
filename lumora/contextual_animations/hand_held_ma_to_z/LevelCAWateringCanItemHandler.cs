/*
 * Ties the effects of a LevelWateringCan component to the span of the one watering animation. The
 * begin hook switches them on after the base call and only for a LevelCharacter, while the end
 * hook switches them off for whatever target it is given.
 */
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A watering can that pours, with its sound, while its holder waters.</summary>
public class LevelCAWateringCanItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Watering_Can", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Watering_Can";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            // An item with no LevelWateringCan on it or below it still plays the animation, just
            // without effects.
            GetComponentInChildren<LevelWateringCan>()?.SetEmitEffectsEnabled(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        GetComponentInChildren<LevelWateringCan>()?.SetEmitEffectsEnabled(false);
    }
}
