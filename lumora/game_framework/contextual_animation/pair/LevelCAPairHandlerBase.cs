using Engine.Skeletal;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// The animations a being plays together with a thing or a being standing beside it; a pair area adds it to the owner
/// and takes it back when the two part. A paired being that can act plays the same animation with the owner.
/// </summary>
public abstract class LevelCAPairHandlerBase : LevelCAHandlerBase
{
    public ICATarget? Owner { get; private set; }

    public LevelItem? PairItem { get; private set; }

    public RigPlayer? OwnerSkeleton { get; private set; }

    public virtual void Init(ICATarget? owner, LevelItem pairItem, RigPlayer? ownerSkeleton)
    {
        Owner = owner;
        PairItem = pairItem;
        OwnerSkeleton = ownerSkeleton;
    }

    /// <summary>What the paired being plays with the owner's animation: the same one, unless its species has its own.</summary>
    public virtual string GetPairItemAnimationName(LevelCAConfig config) => LevelCAConfig.CreateAnimationName(this, config);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (PairItem is ICATarget partner && partner != target && partner.IsAlive())
        {
            partner.SetAnimation(GetPairItemAnimationName(config), false, config.ensureRequiredTextures, 0);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (PairItem is ICATarget partner && partner != target && partner.IsAlive())
        {
            partner.ReturnToIdleAnimation();
        }
    }
}
