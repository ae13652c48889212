using System.Numerics;
using Engine;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// Lets an item hang with its hang point on a hook; the item's hangable handler (or its own clothing drop) decides when,
/// and a drag unhooks it again.
/// </summary>
public class LevelHangHandler : Component, IMultiplayer_PrepareForDrag
{
    [Saved]
    private Vector2 _hangPoint;
    private LevelItem? _levelItem;

    /// <summary>Scene data: the point of the item, in its own space, that meets the hook.</summary>
    public Vector2 HangPoint
    {
        get => _hangPoint;
        set => _hangPoint = value;
    }

    public LevelItem? LevelItem => _levelItem ??= GetComponent<LevelItem>();

    public LevelHangArea? CurrentArea { get; set; }

    /// <summary>The seconds a released item takes to move onto its hook.</summary>
    public const float HANG_MOVE_DURATION = 0.1f;

    /// <summary>Raised once the item hangs on an area.</summary>
    public event Action<LevelHangArea>? OnHangAction;

    /// <summary>
    /// Hangs the item with its hang point on the hook: at once with <paramref name="snap"/>, else with a short move,
    /// after which it becomes the hook's child. A drag that starts during the move cancels it.
    /// </summary>
    public void HangOnArea(LevelHangArea area, bool snap)
    {
        if (LevelItem is not { } item)
        {
            return;
        }

        area.ReleaseHangableItemIfNeeded();
        item.DetachFromParentIfExists(true);
        item.CancelAllTweens();
        item.Transform.LocalScale = item.GetDefaultScaleForCurrentFlipState();
        item.Transform.Rotation = Quaternion.Identity;
        item.OrientationHandler?.OnHangOnArea();
        var scale = item.Transform.LossyScale;
        var target = new Vector3(area.GetHangPosition() - _hangPoint * new Vector2(scale.X, scale.Y), 0f);
        item.IsMoving = false;
        CurrentArea = area;
        area.CurrentItem = this;
        if (snap)
        {
            item.Transform.Position = target;
            FinishHang(area, item);
            return;
        }

        item.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        Engine.Tweening.Tweens.Move(item.Transform, target, HANG_MOVE_DURATION).OnDone(() =>
        {
            if (item.IsAlive() && area.IsAlive() && CurrentArea == area)
            {
                FinishHang(area, item);
            }
        });
    }

    /// <summary>Another device hung the item on the area: here it hangs there too, with the short move and no sound.</summary>
    public virtual void Multiplayer_HangOn(LevelHangArea area) => HangOnArea(area, false);

    /// <summary>Hangs the item, with the short move, on a hang area that takes it and that it touches; false otherwise.</summary>
    public virtual bool TryHangOnConsumer(ILevelConsumer? consumer)
    {
        if (LevelItem is not { } item || consumer is not LevelHangArea area || !area.CanConsumeItem(item)
            || !LevelUtils.CanItemInteractWithConsumer(item, area, true, false))
        {
            return false;
        }

        HangOnArea(area, false);
        return true;
    }

    /// <summary>A drag unhooks the item.</summary>
    public virtual void OnBeginDrag()
    {
        if (CurrentArea is { } area && area.IsAlive() && area.CurrentItem == this)
        {
            area.CurrentItem = null;
        }

        CurrentArea = null;
    }

    /// <summary>Another player's drag of the item begins here: it is unhooked as by a local drag.</summary>
    public void Multiplayer_PrepareForDrag() => OnBeginDrag();

    private void FinishHang(LevelHangArea area, LevelItem item)
    {
        item.DisableUndroppableArea();
        item.Transform.SetParent(area.Transform, keepWorldPose: true);
        item.SetSortingOrder(LevelItem.SortingOrderType.WithItemParent);
        OnHangAction?.Invoke(area);
        area.OnItemHang(item);
    }

    protected override void OnCreate() => EnsureLevelItem();

    /// <summary>Finds the item of its object when it is not known yet.</summary>
    public void EnsureLevelItem() => _levelItem ??= GetComponent<LevelItem>();
}
