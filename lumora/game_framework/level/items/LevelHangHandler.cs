using System.Numerics;
using Engine;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>Lets an item hang: dropped touching a hang area that takes it, it hangs with its hang point on the hook.</summary>
public class LevelHangHandler : Component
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

    public LevelItem? LevelItem => _levelItem;

    public LevelHangArea? CurrentArea { get; set; }

    /// <summary>Hangs the item on the area: the thing already hanging there is dropped first.</summary>
    public void HangOn(LevelHangArea area)
    {
        if (_levelItem is null)
        {
            return;
        }

        area.ReleaseHangableItemIfNeeded();
        _levelItem.DetachFromParentIfExists(true);
        _levelItem.CancelAllTweens();
        _levelItem.Transform.LocalScale = _levelItem.GetDefaultScaleForCurrentFlipState();
        _levelItem.Transform.Rotation = Quaternion.Identity;
        _levelItem.Transform.SetParent(area.Transform, keepWorldPose: true);
        var scale = _levelItem.Transform.LossyScale;
        var hook = area.GetHangPosition();
        _levelItem.Transform.Position = new Vector3(hook - _hangPoint * new Vector2(scale.X, scale.Y), 0f);
        _levelItem.SetSortingOrder(LevelItem.SortingOrderType.WithItemParent);
        _levelItem.IsMoving = false;
        CurrentArea = area;
        area.CurrentItem = this;
        _levelItem.OrientationHandler?.OnHangOnArea();
        area.OnItemHang(_levelItem);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionAction += TryHang;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.TryDropInteractionAction -= TryHang;
        }
    }

    private void TryHang(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || _levelItem is null || consumer is not LevelHangArea area
            || !area.CanConsumeItem(_levelItem) || !LevelUtils.CanItemInteractWithConsumer(_levelItem, area, true, false))
        {
            return;
        }

        HangOn(area);
        didInteract = true;
    }
}
