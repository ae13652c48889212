using Engine;
using Engine.Input;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// Keeps track of what lies in the drop area an item carries (a pan, a tray), and tells its subclass when something is
/// put in or taken out and when the carrying item is picked up or lands.
/// </summary>
public class LevelItemDropAreaHandler : Component
{
    [Saved]
    private LevelDropArea? _dropArea;

    private readonly List<LevelItem> _itemsInsideDropArea = new();
    private LevelItem? _levelItem;

    /// <summary>Scene data: the area the item carries.</summary>
    public LevelDropArea? DropArea
    {
        get => _dropArea;
        set => _dropArea = value;
    }

    public LevelItem? MyLevelItem => _levelItem;

    /// <summary>What lies in the area, in the order it came.</summary>
    public IReadOnlyList<LevelItem> ItemsInsideDropArea => _itemsInsideDropArea;

    /// <summary>What the saved level put into the area.</summary>
    public virtual void OnLevelPostInit()
    {
        _itemsInsideDropArea.Clear();
        if (!_dropArea.IsAlive())
        {
            return;
        }

        foreach (var child in _dropArea!.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                _itemsInsideDropArea.Add(item);
            }
        }
    }

    protected virtual void OnItemDropInsideMyDropAreaInternal(LevelItem levelItem)
    {
    }

    protected virtual void OnItemPickUpFropMyDropAreaInternal(LevelItem levelItem)
    {
    }

    protected virtual void OnBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
    }

    protected virtual void OnEndLand(LevelDropArea? dropArea)
    {
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDrag;
            _levelItem.OnEndLandAction += OnEndLand;
        }

        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemDropInsideMyDropArea;
            _dropArea.OnItemPickUpAction += OnItemPickUpFromMyDropArea;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnEndLandAction -= OnEndLand;
        }

        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemDropInsideMyDropArea;
            _dropArea.OnItemPickUpAction -= OnItemPickUpFromMyDropArea;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnItemDropInsideMyDropArea(LevelItem levelItem)
    {
        if (!_itemsInsideDropArea.Contains(levelItem))
        {
            _itemsInsideDropArea.Add(levelItem);
            OnItemDropInsideMyDropAreaInternal(levelItem);
        }
    }

    private void OnItemPickUpFromMyDropArea(LevelItem levelItem)
    {
        if (_itemsInsideDropArea.Remove(levelItem))
        {
            OnItemPickUpFropMyDropAreaInternal(levelItem);
        }
    }
}
