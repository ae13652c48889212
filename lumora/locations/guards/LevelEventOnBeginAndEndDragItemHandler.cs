/*
 * Relays the drag events of the DragDropItemBase found through GetComponentInParent to two scene
 * events, subscribing in OnCreate and unsubscribing in OnDestroy.
 */
using Engine;
using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>Scene events when its item is picked up and when it is let go.</summary>
public class LevelEventOnBeginAndEndDragItemHandler : Component
{
    public SceneEvent _onPickUpEvent = new();
    public SceneEvent _onEndDropEvent = new();

    private DragDropItemBase? _item;

    protected override void OnCreate()
    {
        _item = GetComponentInParent<DragDropItemBase>();
        if (_item is null)
        {
            TrovUtils.LogErrorWithInfo("No DragDropItemBase Found", SceneObject);
            // Without an item nothing is subscribed, so neither scene event is raised from here.
            return;
        }

        _item.OnBeginDragAction += OnBeginDrag;
        _item.OnEndDragAction += OnEndDrag;
    }

    protected override void OnDestroy()
    {
        // The item may never have been found or may be destroyed already, so it is checked first.
        if (_item.IsAlive())
        {
            _item.OnBeginDragAction -= OnBeginDrag;
            _item.OnEndDragAction -= OnEndDrag;
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e) => _onPickUpEvent.Invoke();

    private void OnEndDrag(DragDropItemBase item, PointerEvent e) => _onEndDropEvent.Invoke();
}
