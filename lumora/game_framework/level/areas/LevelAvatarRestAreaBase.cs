using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A place where a being sits or lies: it is offered the dropped being like any consumer and hears when one begins and
/// ends its drop on it and when one is picked up from it.
/// </summary>
public abstract class LevelAvatarRestAreaBase : LevelConsumerAreaBase, IItemsHolderArea
{
    /// <summary>Scene data: a being resting here lets go of what it holds and takes nothing.</summary>
    public bool _preventItemsHolding;

    /// <summary>Scene data: a being is put in place at once, without the tween.</summary>
    public bool _shouldForceSnap;

    public event Action<ILevelCanRest>? OnAvatarBeginDropAction;

    public event Action<ILevelCanRest>? OnAvatarEndDropAction;

    public event Action<ILevelCanRest>? OnAvatarPickUpAction;

    /// <summary>Raised with the being once it has come to rest here.</summary>
    public event Action<LevelItem>? OnItemsHolderItemEndDropAction;

    public bool PreventItemsHolding => _preventItemsHolding;

    public bool ShouldForceSnap => _shouldForceSnap;

    /// <summary>Free when nobody rests on it and it does not lie on a being.</summary>
    public virtual bool IsAvailableForAvatar() => IsFreeOfCarrier() && !HasRestingAvatar();

    /// <summary>No being carries the area, or the item it lies on keeps its sitters while held.</summary>
    public bool IsFreeOfCarrier() =>
        SceneObject.GetComponentInParent<LevelAllowAvatarChildrenWhileHeldHandler>(includeInactive: true) is not null
        || SceneObject.GetComponentInParent<ILevelCanRest>(includeInactive: true) is null;

    public bool HasRestingAvatar() => FirstRestingAvatar() is not null;

    /// <summary>The first being, in child order, that rests here; null when nobody does.</summary>
    public ILevelCanRest? FirstRestingAvatar() => SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == this);

    public virtual void OnAvatarBeginDrop(ILevelCanRest avatar) => OnAvatarBeginDropAction?.Invoke(avatar);

    /// <summary>The being came to rest: the place's own handlers join it (those that follow the area's events already did).</summary>
    public virtual void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        OnAvatarEndDropAction?.Invoke(avatar);
        if (avatar is ContextualAnimation.ICATarget target)
        {
            ContextualAnimation.CATargetExtensionMethods.AddCAHandlersAndUpdateGame(target, SceneObject);
        }

        OnItemsHolderItemEndDropAction?.Invoke(avatar.GetLevelItem());
    }

    public bool HasItemsOnSelf() => HasRestingAvatar();

    void IItemsHolderArea.ReleaseItems() => ReleaseAvatars();

    /// <summary>Every being resting here is let go where it is; the area takes none of them back meanwhile.</summary>
    public virtual void ReleaseAvatars()
    {
        var wasEnabled = Enabled;
        Enabled = false;
        foreach (var avatar in SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).Where(a => a.CurrentRestArea == this).ToList())
        {
            avatar.GetLevelItem().PerformBasicDrop(true, true);
        }

        Enabled = wasEnabled;
    }

    /// <summary>The being left: the forced sitting pose goes from its special track.</summary>
    public virtual void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            character.Animator?.SetEmtyAnimation(ContextualAnimation.LevelCAHandlerBase.SPECIAL_TRACK, ContextualAnimation.LevelCAHandlerBase.SPECIAL_TRACK_MIX);
        }

        OnAvatarPickUpAction?.Invoke(avatar);
        if (avatar is ContextualAnimation.ICATarget target)
        {
            ContextualAnimation.CATargetExtensionMethods.RemoveCAHandlersAndUpdateGame(target, SceneObject, true);
        }
    }

    public override bool CanConsumeItem(LevelItem levelItem) => levelItem is ILevelCanRest && base.CanConsumeItem(levelItem);
}
