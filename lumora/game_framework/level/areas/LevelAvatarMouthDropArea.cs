using System.Numerics;
using Engine;
using Game.Level;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>
/// A being's mouth: one thing held by its middle, and only a thing made for this kind of mouth (a pacifier for a baby);
/// a food or a drink let go there is eaten or drunk instead. The thing hears when it goes in and when it comes out, the
/// holder plays the thing's mouth animation, and the thing's animations are offered on the holder.
/// </summary>
public class LevelAvatarMouthDropArea : LevelSingleCenteredItemDropArea
{
    public bool _shouldAddCAHandlers = true;

    private string _currentItemAnimationName = string.Empty;
    private LevelItem? _avatar;

    public string CurrentItemAnimationName => _currentItemAnimationName;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem)
        && levelItem.GetComponent<LevelItemOnAvatarMouthHandlerBase>() is { } handler
        && handler.IsCompatibleWithMouthDropArea(HolderSpineType());

    public override bool CanItemFallOnSelf(LevelItem levelItem) => false;

    /// <summary>The thing's touch shape is centred on the mouth; its picture may carry a margin the shape does not.</summary>
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem) =>
        levelItem.MyCShape?.cShapeModel is { } model
            ? new Vector2(Transform.Position.X - model.offset.X, Transform.Position.Y - model.offset.Y)
            : base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        var handler = levelItem.GetComponent<LevelItemOnAvatarMouthHandlerBase>();
        handler?.SetState(true);
        base.OnItemBeginDrop(levelItem);
        if (handler is not null)
        {
            PlayMouthAnimation(handler);
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        SetMouthState(levelItem, true);
        if (OwnerEntity is LevelItem owner && LevelEntityExtensionMethods.IsAlive(owner))
        {
            // In front of the face it sits on.
            levelItem.SetSortingOrder(owner.GetSortingOrder() + 1);
        }

        base.OnItemEndDrop(levelItem);
        HandOverCAHandlers(levelItem);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        SetMouthState(levelItem, false);
        base.OnItemPickUp(levelItem);

        // A holder that moved on to another animation is left to it.
        if (_currentItemAnimationName.Length > 0 && Holder() is ILevelAnimatable animatable
            && animatable.GetCurrentAnimationName() == _currentItemAnimationName)
        {
            _currentItemAnimationName = string.Empty;
            animatable.ReturnToProperIdle();
        }
    }

    /// <summary>A thing saved in the mouth sits there upright, unscaled by the head, and the holder plays its animation again.</summary>
    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (GetSingleLevelItem() is not { } held)
        {
            return;
        }

        HandOverCAHandlers(held);
        held.Transform.LocalRotation = Quaternion.Identity;
        if (Transform.Parent is { } parent && parent.LocalScale.Y != 1f && parent.LocalScale.Y != 0f)
        {
            held.Transform.LocalScale = Vector3.One / parent.LocalScale.Y;
        }

        if (held.GetComponent<LevelItemOnAvatarMouthHandlerBase>() is { } handler && handler.IsCompatibleWithMouthDropArea(HolderSpineType()))
        {
            PlayMouthAnimation(handler);
        }
    }

    /// <summary>Lets go of what the mouth holds, each thing told first that it is out of the mouth.</summary>
    public void FreeMouth()
    {
        if (GetSingleLevelItem() is { } held)
        {
            SetMouthState(held, false);
        }

        ReleaseAllItems();
    }

    private static void SetMouthState(LevelItem item, bool isOnMouth)
    {
        foreach (var handler in item.SceneObject.GetComponents<LevelItemOnAvatarMouthHandlerBase>())
        {
            handler.SetState(isOnMouth);
        }
    }

    // The mouth's owner: a person or a small being, whichever carries the area.
    private LevelItem? Holder()
    {
        if (!_avatar.IsAlive())
        {
            _avatar = Transform.Parent?.SceneObject.GetComponentInParent<IHasSpineType>(includeInactive: true) as LevelItem;
        }

        return _avatar;
    }

    private SpineType HolderSpineType() => (Holder() as IHasSpineType)?.GetSpineType() ?? SpineType.None;

    private void PlayMouthAnimation(LevelItemOnAvatarMouthHandlerBase handler)
    {
        if (Holder() is not ILevelAnimatable animatable)
        {
            return;
        }

        var name = handler.GetOnMouthAnimationName(out var isLoop);
        if (name.Length == 0)
        {
            return;
        }

        _currentItemAnimationName = name;
        animatable.SetAnimation(name, isLoop, 0);
    }

    private void HandOverCAHandlers(LevelItem item)
    {
        if (_shouldAddCAHandlers && Holder() is ICATarget target && item.SceneObject.GetComponent<LevelCAHandlerBase>() is not null)
        {
            target.AddCAHandlersAndUpdateGame(item.SceneObject);
        }
    }
}
