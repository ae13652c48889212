using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// The animations a being (the owner) plays with a thing or a being standing beside it (the partner); a pair area adds
/// it to the owner and takes it back when the two part. A partner pairs with one owner at a time: when one owner begins
/// an animation with it, every other owner's pair with it is dissolved.
/// </summary>
public abstract class LevelCAPairHandlerBase : LevelCAHandlerBase
{
    public const float PLACE_PARTNER_SECONDS = 0.1f;
    public const int LAST_DRAGGED_PRIORITY = 2;

    private readonly Dictionary<string, RigBone?> _cachedBones = new();
    private ICATarget? _owner;
    private LevelItem? _pairLevelItem;
    private RigPlayer? _ownerSkeletonAnimation;

    /// <summary>Raised with the owner and its partner when any pair animation with an animal begins.</summary>
    public static event Action<ICATarget?, LevelItem?>? OnAnimationBeginWithPairItemAction;

    public ICATarget? Owner => _owner;

    public LevelItem? PairLevelItem => _pairLevelItem;

    public RigPlayer? OwnerSkeletonAnimation => _ownerSkeletonAnimation;

    public virtual void Init(ICATarget? owner, LevelItem pairItem, RigPlayer? ownerSkeleton)
    {
        _owner = owner;
        _pairLevelItem = pairItem;
        _ownerSkeletonAnimation = ownerSkeleton;
        _cachedBones.Clear();
    }

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target.IsAlive() && this.IsAlive();

    /// <summary>Right after the player dragged either of the two, their animations come first in the menu.</summary>
    public override int GetPriority()
    {
        var last = LevelItem.LastDraggedItem;
        if (last is null)
        {
            return 0;
        }

        return last == _pairLevelItem || (_owner is LevelItem owner && last == owner) ? LAST_DRAGGED_PRIORITY : 0;
    }

    /// <summary>The owner's bone of that name; a missing one is remembered as missing and logged on every call.</summary>
    public RigBone? GetOwnerBone(string boneName)
    {
        if (!_cachedBones.TryGetValue(boneName, out var bone))
        {
            bone = _ownerSkeletonAnimation?.Rig?.FindBone(boneName);
            _cachedBones[boneName] = bone;
        }

        if (bone is null)
        {
            TrovUtils.LogErrorWithInfo($"bone is null! boneName[{boneName}]", this);
        }

        return bone;
    }

    /// <summary>The bone's world position; without the bone, the handler's own.</summary>
    public Vector2 GetOwnerBoneWorldPosition(string boneName)
    {
        if (GetOwnerBone(boneName) is { } bone && _ownerSkeletonAnimation?.Rig is { } rig)
        {
            return rig.TransformPoint(bone.WorldPosition);
        }

        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    public void InvokeOnAnimationBeginWithPairItem() => OnAnimationBeginWithPairItemAction?.Invoke(_owner, _pairLevelItem);

    /// <summary>Another owner began an animation with this pair's partner: this owner lets it go.</summary>
    public virtual void OnAnimationBeginWithPairItem(ICATarget? caTarget, LevelItem? item)
    {
        if (_owner == caTarget || _pairLevelItem is null || _pairLevelItem != item)
        {
            return;
        }

        _owner?.ReturnToIdleAnimation();
        if (_owner?.GetTransform() is { } ownerTransform
            && ownerTransform.SceneObject.GetComponentInChildren<LevelPairInteractionAreaBase>(includeInactive: true) is { } area)
        {
            area.TryRemoveCurrentCAHandler();
        }
    }

    /// <summary>
    /// The partner stands at the owner's bone, turned to face it, on the area the owner stands on when it stands on
    /// one; its own seat and area animations leave it.
    /// </summary>
    protected void PlacePartnerAtOwnerBone(LevelAnimal partner, LevelItem owner, string boneName)
    {
        // Without an area under the owner the partner stays where it stands in the hierarchy: unparented, carrying it
        // away would raise no detach, and the pair would outlive the two parting.
        if (owner.CurrentDropArea is { } area && partner.Transform.Parent != area.Transform)
        {
            partner.Transform.SetParent(null, keepWorldPose: true);
            partner.ReleaseCurrentDropAreaIfExists();
            partner.Transform.SetParent(area.Transform, keepWorldPose: true);
            partner.AssignCurrentDropAreaifExists();
        }

        var target = GetOwnerBoneWorldPosition(boneName);
        Tweens.Move(partner.Transform, new Vector3(target, partner.Transform.Position.Z), PLACE_PARTNER_SECONDS);
        Tweens.Rotate(partner.Transform, owner.Transform.LocalEulerAngles, PLACE_PARTNER_SECONDS);
        partner.SetFlipped(!owner.IsFlipped, true);
        foreach (var handler in partner.CAHandlers.OfType<LevelCAParentHandlerBase>().ToList())
        {
            partner.RemoveCAHandlerAndUpdateGame(handler, false);
        }
    }

    /// <summary>An animal partner, when there still is one, goes back to its idle.</summary>
    protected void ReturnPartnerToIdle()
    {
        if (_pairLevelItem is LevelAnimal animal && animal.IsAlive())
        {
            animal.ReturnToIdleAnimation();
        }
    }

    /// <summary>The partner's default reaction: it enjoys its head being stroked, then goes back to its idle.</summary>
    protected void PlayPartnerPettingHead(Action<TrackPlay> onComplete)
    {
        if (_pairLevelItem is not LevelAnimal animal)
        {
            return;
        }

        var entry = animal.SetAnimation(LevelAnimalAnimations.Avatar_Interactions_Petting_Head, false, 0);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += onComplete;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnAnimationBeginWithPairItemAction += OnAnimationBeginWithPairItem;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnAnimationBeginWithPairItemAction -= OnAnimationBeginWithPairItem;
    }
}
