using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// The ride's shape for the finger while someone rides it. The rider is drawn over the ride, so a press on its frame
/// or wheels would lift the rider off; over the ride this handle comes first and the press pushes the ride with its
/// rider. Above the ride the rider takes the finger as ever, and an empty ride is pressed through its own shape.
/// A ride follows the finger with its foot; pushed by its handle it keeps where it was pressed under the finger, so it
/// rolls along the ground instead of jumping up to the finger.
/// </summary>
public sealed class LevelRidePushHandle : Component
{
    public const string NAME = "Push Handle";

    /// <summary>Inside the ride's sorting group, in front of whatever it carries.</summary>
    public const int IN_FRONT_OF_RIDER = 99;

    private CShape? _shape;
    private LevelSkateboardItemHandlerBase? _ride;
    private LevelItem? _item;
    private Vector2? _pressOffset;

    /// <summary>A handle over the ride's own box, a child of <paramref name="ride"/>'s object.</summary>
    public static LevelRidePushHandle Add(LevelSkateboardItemHandlerBase ride, CShapeModel box)
    {
        var handle = new SceneObject(NAME, ride.Transform);
        handle.AddComponent<CShape>().cShapeModel = box;
        handle.AddComponent<TrovSortingGroup>().SortingOrder = IN_FRONT_OF_RIDER;
        return handle.AddComponent<LevelRidePushHandle>();
    }

    protected override void OnCreate()
    {
        _shape = GetComponent<CShape>();
        _ride = GetComponentInParent<LevelSkateboardItemHandlerBase>(includeInactive: true);
        _item = GetComponentInParent<LevelItem>(includeInactive: true);
        if (_item is not null)
        {
            _item.OnBeginDragAction += OnBeginDrag;
            _item.OnEndDragAction += OnEndDrag;
            _item.TryOverrideGetPointerPositionForDragAction += TryGetPushedPosition;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_item.IsAlive())
        {
            _item!.OnBeginDragAction -= OnBeginDrag;
            _item.OnEndDragAction -= OnEndDrag;
            _item.TryOverrideGetPointerPositionForDragAction -= TryGetPushedPosition;
        }
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (_shape is { } shape)
        {
            shape.IsPointerTarget = _ride.IsAlive() && _ride!.CurrentCharacter is not null;
        }
    }

    // Measured from where the finger went down, so its travel before the drag began counts too.
    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        _pressOffset = null;
        if (e.PressedHitObject == SceneObject && CameraGetter.GetMainCamera() is { } camera)
        {
            var press = camera.ScreenToWorldPoint(e.PressPosition);
            _pressOffset = new Vector2(press.X, press.Y) - item.Position2D;
        }
    }

    private void OnEndDrag(DragDropItemBase item, PointerEvent e) => _pressOffset = null;

    private bool TryGetPushedPosition(DragDropItemBase item, out Vector2 position)
    {
        if (_pressOffset is not { } offset || !item.IsDragging && !item.IsPointerDown)
        {
            position = default;
            return false;
        }

        position = item.GetPointerPosition() - offset;
        return true;
    }
}
