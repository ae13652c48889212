using System.Numerics;
using Engine;

namespace Trov.Level;

/// <summary>
/// A linker whose target climbs as things pile up: what is dropped on it forms a neat column, each new thing lying on
/// the drop area of the one below, up to a height. The areas inside the column are switched off, so only the top takes
/// new things, through the stacker.
/// </summary>
public class LevelDropAreaStacker : LevelDropAreaLinker, ILevelSpawnDuringGameplay
{
    [Saved]
    private int _maxItemsInStack = 3;

    private int _itemsInStack;
    private LevelDropArea? _currentDropArea;
    private LevelItem? _currentFallingItem;

    // The foot of the column whose events this stacker hears.
    private LevelDropArea? _subscribedArea;

    /// <summary>Scene data: the tallest column.</summary>
    public int MaxItemsInStack
    {
        get => _maxItemsInStack;
        set => _maxItemsInStack = value;
    }

    public int ItemsInStack => _itemsInStack;

    public override LevelDropArea? GetDropArea() => _currentDropArea;

    public override bool CanConsumeItem(LevelItem levelItem) => _itemsInStack < _maxItemsInStack && base.CanConsumeItem(levelItem);

    /// <summary>Counts the column again from its foot.</summary>
    public void CountAllItems()
    {
        _itemsInStack = 0;
        CountAddedItems(LinkedDropArea.IsAlive() ? LinkedDropArea.GetFirstChildItem() : null);
    }

    public void OnSpawnDuringGameplay() => CountColumnOnStart();

    protected override void OnCreate()
    {
        base.OnCreate();
        _currentDropArea = LinkedDropArea;
        _subscribedArea = LinkedDropArea;
        if (_subscribedArea.IsAlive())
        {
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemBeginDropAction += OnItemBeginDrop;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnItemEndDrop;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickUp;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemInterruptDropAction += OnItemDropInterrupt;
        }

        LevelManager.OnPostInitAction += CountColumnOnStart;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_subscribedArea is not null)
        {
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemBeginDropAction -= OnItemBeginDrop;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnItemEndDrop;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickUp;
            _subscribedArea.OnAllHierarchyChildrenDropAreaItemInterruptDropAction -= OnItemDropInterrupt;
        }

        LevelManager.OnPostInitAction -= CountColumnOnStart;
    }

    private void CountColumnOnStart()
    {
        if (LinkedDropArea.IsAlive())
        {
            CountAddedItems(LinkedDropArea.GetFirstChildItem());
        }
    }

    private void CountAddedItems(LevelItem? firstItem)
    {
        var item = firstItem;
        while (item.IsAlive())
        {
            _itemsInStack++;
            UpdateCurrentDropArea(item);
            var area = item.GetFirstDropArea();
            if (area is null)
            {
                return;
            }

            area.Enabled = false;
            item = area.GetFirstChildItem();
        }
    }

    // An item's area becomes the top; a top item without a drop area leaves the column without a top.
    private void UpdateCurrentDropArea(LevelItem? item)
    {
        if (_currentDropArea.IsAlive())
        {
            _currentDropArea.Enabled = false;
        }

        if (!item.IsAlive())
        {
            return;
        }

        _currentDropArea = item.GetFirstDropArea();
        if (_currentDropArea is not null)
        {
            _currentDropArea.Enabled = false;
        }
    }

    // The arriving item joins the column alone: its own chain is opened again and what rests on it is let go.
    private void OnItemBeginDrop(LevelDropArea area, LevelItem levelItem)
    {
        var chainArea = levelItem.GetFirstDropArea();
        while (chainArea is not null)
        {
            chainArea.Enabled = true;
            chainArea = chainArea.GetFirstChildItem()?.GetFirstDropArea();
        }

        levelItem.ReleaseItemsOnSelf();
        _currentFallingItem = levelItem;
    }

    private void OnItemEndDrop(LevelDropArea area, LevelItem levelItem)
    {
        CountAllItems();
        if (_currentFallingItem.IsAlive())
        {
            _currentFallingItem.Transform.LocalPosition = Vector3.Zero;
        }

        _currentFallingItem = null;
    }

    // Only the item directly above moves down; anything above it travels with it as its child.
    private void OnItemPickUp(LevelDropArea area, LevelItem levelItem)
    {
        _currentDropArea = area;
        if (!levelItem.IsAlive())
        {
            return;
        }

        _itemsInStack = Math.Max(0, _itemsInStack - 1);
        if (levelItem.GetFirstDropArea() is not { } ownArea)
        {
            return;
        }

        ownArea.Enabled = true;
        if (ownArea.GetFirstChildItem() is { } above)
        {
            above.SnapToDropArea(area, null);
            above.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void OnItemDropInterrupt(LevelDropArea area, LevelItem levelItem)
    {
        if (levelItem != _currentFallingItem)
        {
            return;
        }

        if (levelItem.GetFirstDropArea() is { } ownArea)
        {
            ownArea.Enabled = true;
        }

        _currentDropArea = area;
        levelItem.Transform.LocalPosition = Vector3.Zero;
        _currentFallingItem = null;
    }
}
