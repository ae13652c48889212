/*
 * Turns a line on at the drag start and off at the drag end of the LevelItem on the same object;
 * with no such item nothing is subscribed.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A line drawn from an item only while it is carried: a fishing line, a leash.</summary>
public class LevelLineRendererOnDragItemHandler : Component
{
    public LineView? _lineRenderer;

    private LevelItem? _levelItem;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
            _levelItem.OnEndDragAction += OnItemEndDrag;
        }
    }

    protected override void OnDestroy()
    {
        // The item can be destroyed before this component, so the handlers are taken off only
        // while it lives.
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnItemBeginDrag;
            _levelItem.OnEndDragAction -= OnItemEndDrag;
        }
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e) => SetShown(true);

    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e) => SetShown(false);

    private void SetShown(bool isShown)
    {
        // A missing or destroyed line is passed over, and the drag goes on without it.
        if (_lineRenderer.IsAlive())
        {
            _lineRenderer!.Enabled = isShown;
        }
    }
}
