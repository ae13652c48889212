/*
 * Holds a reference to the one thing hanging here. It is assigned through CurrentItem, or found
 * again among the children once the level has initialised. OnItemHang only raises the event and
 * stores nothing, so the caller has to set CurrentItem as well. When that thing detaches from the
 * hierarchy, the reference is cleared and the pick-up event goes out.
 */
using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A hook or a peg: one thing hangs on it; hanging another first drops the one that hung there.</summary>
public class LevelHangArea : LevelConsumerAreaBase, IItemsHolderArea, ILevelItemDetachFromParentListener, IRequirePDSceneObject
{
    private LevelHangHandler? _currentItem;

    public event Action<LevelItem>? OnItemHangAction;

    public event Action<LevelItem>? OnItemPickUpAction;

    event Action<LevelItem>? IItemsHolderArea.OnItemsHolderItemEndDropAction
    {
        add => OnItemHangAction += value;
        remove => OnItemHangAction -= value;
    }

    /// <summary>The hang handler of the thing hanging here; null when the hook is free.</summary>
    public LevelHangHandler? CurrentItem
    {
        // A destroyed handler reads as null, so a hook whose thing was destroyed counts as free
        // without any detach call.
        get => _currentItem.IsAlive() ? _currentItem : null;
        set => _currentItem = value;
    }

    public Vector2 GetHangPosition() => new(Transform.Position.X, Transform.Position.Y);

    public void OnItemHang(LevelItem levelItem) => OnItemHangAction?.Invoke(levelItem);

    public virtual void ReleaseHangableItemIfNeeded()
    {
        if (CurrentItem?.LevelItem is { } item)
        {
            item.PerformBasicDrop(true, true);
        }
    }

    public void ReleaseItems() => ReleaseHangableItemIfNeeded();

    public bool HasItemsOnSelf() => CurrentItem is not null;

    public virtual void OnChildItemDetachUnderSelfHierarchy(LevelItem levelItem)
    {
        // Another item may detach below this hook, such as one carried by the hanging thing; the
        // hook then stays occupied.
        if (CurrentItem is not { } current || current.LevelItem != levelItem)
        {
            return;
        }

        // Cleared before the event, so a listener asking HasItemsOnSelf already finds the hook
        // free.
        _currentItem = null;
        OnItemPickUpAction?.Invoke(levelItem);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    // A thing saved hanging here hangs here again, in its hanging pose.
    private void OnLevelPostInit()
    {
        // Inactive children are skipped, and no hang event is raised for a restored thing.
        _currentItem = SceneObject.GetComponentInChildren<LevelHangHandler>(includeInactive: false);
        if (_currentItem is null)
        {
            return;
        }

        _currentItem.CurrentArea = this;
        if (_currentItem.LevelItem?.OrientationHandler is { } orientation)
        {
            orientation.SetOrientation(orientation.OrientationWhileDragging, true, false);
            orientation.OnHangOnArea();
        }
    }
}
