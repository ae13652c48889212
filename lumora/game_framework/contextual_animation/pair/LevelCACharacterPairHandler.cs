/*
 * Mirrors the owner's hand-holding onto the partner: when the owner's animation begins the partner
 * is given the same one, and when it ends the partner goes back to idle.
 */
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>Two people side by side: they hold hands, the partner playing the same animation with the owner.</summary>
public sealed class LevelCACharacterPairHandler : LevelCAPairHandlerBase
{
    public const string FOLDER = "Altar_Left";

    private readonly List<LevelCAConfig> _animations = [new LevelCAConfig("Hold_The_Hand", 1)];

    public override List<LevelCAConfig> GetAnimations() => _animations;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A partner that is the target itself is passed over, so the target is not given its
        // animation a second time.
        if (PairLevelItem is ICATarget partner && partner != target && partner.IsAlive())
        {
            partner.SetAnimation(LevelCAConfig.CreateAnimationName(this, config), false, config.ensureRequiredTextures, 0);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Checked anew, because the partner may have been destroyed or replaced since the
        // animation began.
        if (PairLevelItem is ICATarget partner && partner != target && partner.IsAlive())
        {
            partner.ReturnToIdleAnimation();
        }
    }
}
