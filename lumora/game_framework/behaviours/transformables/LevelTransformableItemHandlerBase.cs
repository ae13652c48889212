/*
 * Connects the transformable logic to a LevelItem on the same object. OnCreate subscribes to the
 * item's click, which is forwarded to the inherited OnPointerClick, and OnDestroy unsubscribes
 * while the item is alive.
 */
using Engine;
using Engine.Input;

namespace Trov.Level;

/// <summary>A transformable that is a draggable item: a tap on it (never at the end of a drag) transforms it.</summary>
public abstract class LevelTransformableItemHandlerBase : LevelTransformableObjectHandlerBase
{
    public bool _dontRestoreOnSceneLoad;

    protected LevelItem? _levelItem;

    public bool GetDontRestoreOnSceneLoad() => _dontRestoreOnSceneLoad;

    /// <summary>
    /// Without a LevelItem the dragging test passes, and the inherited check alone decides.
    /// </summary>
    public override bool CanBeClicked() => _levelItem is not { IsDragging: true } && base.CanBeClicked();

    public override int GetSortingOrder() => _levelItem?.GetSortingOrder() ?? 1;

    /// <summary>
    /// The flag is inverted because DestroyLevelItem is told whether the item may come back.
    /// </summary>
    public override void DestroySelf() => LevelUtils.DestroyLevelItem(_levelItem, !_dontRestoreOnSceneLoad);

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnClickAction += OnItemClick;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnClickAction -= OnItemClick;
        }
    }

    private void OnItemClick(DragDropItemBase item, PointerEvent e) => OnPointerClick(e);
}
