using Engine;
using Engine.Input;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Picking up the item (a shelf on wheels, a cart) empties every drop area in it, which stay shut for the drag and
/// take things again once it is let go.
/// </summary>
public class LevelReleaseItemsChildrenDropAreaOnBeginDragHandler : Component
{
    public bool _dropAvatars = true;
    public bool _dropItems = true;

    private DragDropItemBase? _item;

    protected override void OnCreate()
    {
        _item = GetComponentInParent<DragDropItemBase>(includeInactive: true);
        if (_item is null)
        {
            TrovUtils.LogErrorWithInfo("No DragDropItemBase found!", this);
            return;
        }

        _item.OnBeginDragAction += OnBeginDrag;
        _item.OnEndDragAction += OnEndDrag;
    }

    protected override void OnDestroy()
    {
        if (_item.IsAlive())
        {
            _item!.OnBeginDragAction -= OnBeginDrag;
            _item.OnEndDragAction -= OnEndDrag;
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        foreach (var area in item.SceneObject.GetComponentsInChildren<LevelDropArea>())
        {
            // The areas of a thing released a moment ago went with it.
            if (!area.Transform.IsChildOf(item.Transform))
            {
                continue;
            }

            area.Enabled = false;
            foreach (var child in area.GetImmediateChildrenItems())
            {
                if (_dropItems || (_dropAvatars && child is ILevelAvatar))
                {
                    child.DetachFromParentIfExists(true);
                    child.PerformBasicDrop(false, true);
                }
            }
        }
    }

    private void OnEndDrag(DragDropItemBase item, PointerEvent e)
    {
        foreach (var area in item.SceneObject.GetComponentsInChildren<LevelDropArea>(includeInactive: true))
        {
            area.Enabled = true;
        }
    }
}
