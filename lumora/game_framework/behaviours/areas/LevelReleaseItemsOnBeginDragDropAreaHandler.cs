using Engine;
using Engine.Input;

namespace Trov.Level;

/// <summary>
/// Picking up the item that carries this drop area (a tray) drops what lies on it where it is; what is still falling
/// onto it stays and lands with it.
/// </summary>
public class LevelReleaseItemsOnBeginDragDropAreaHandler : Component
{
    private readonly HashSet<LevelItem> _droppingItems = [];
    private LevelItem? _levelItem;
    private LevelDropArea? _dropArea;

    protected override void OnCreate()
    {
        _levelItem = GetComponentInParent<LevelItem>(includeInactive: true);
        if (_levelItem is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelItem found!", this);
            return;
        }

        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is null)
        {
            TrovUtils.LogErrorWithInfo("No FropArea found!", this);
            return;
        }

        _levelItem.OnBeginDragAction += OnBeginDrag;
        _dropArea.OnItemBeginDropAction += OnItemBeginDrop;
        _dropArea.OnItemEndDropAction += OnItemEndDrop;
        _dropArea.OnItemDropInterruptAction += OnItemEndDrop;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
        }

        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemBeginDropAction -= OnItemBeginDrop;
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemDropInterruptAction -= OnItemEndDrop;
        }
    }

    private void OnItemBeginDrop(LevelItem item) => _droppingItems.Add(item);

    // Landed or broken off: either way no longer on its way.
    private void OnItemEndDrop(LevelItem item) => _droppingItems.Remove(item);

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_dropArea is null)
        {
            return;
        }

        _droppingItems.RemoveWhere(i => !i.IsAlive());
        if (_droppingItems.Count == 0)
        {
            _dropArea.ReleaseItems(null);
            return;
        }

        foreach (var child in _dropArea.GetImmediateChildrenItems().Where(i => !_droppingItems.Contains(i)))
        {
            child.DetachFromParentIfExists(true);
            child.PerformBasicDrop(false, true);
        }
    }
}
