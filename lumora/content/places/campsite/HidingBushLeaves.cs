using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The hiding bush's leaves follow its door: shut, they are drawn over whoever hides inside; parted, they step aside
/// and behind her, so she stands in front and can be picked up; only the parted leaves themselves then take a tap.
/// </summary>
public sealed class HidingBushLeaves : Component
{
    public const string OPEN = "open";
    public const string CLOSE = "close";
    public const string OPEN_IDLE = "open_idle";
    public const string CLOSED_IDLE = "close_idle";

    // Inside the bush's group: over the one hiding while shut, under her once parted.
    private const int SHUT_ORDER = 20;
    private const int PARTED_ORDER = -5;

    // The leaves' outline, in the bush's own units: whole while shut, the two parted halves once open.
    private const float HALF_WIDTH = 1.05f;
    private const float HEIGHT = 1.7f;
    private const float GAP = 0.55f;

    private LevelDoor? _door;
    private CShape? _shape;
    private RigPlayer? _rig;
    private RigMeshView? _view;

    protected override void OnCreate()
    {
        _door = GetComponent<LevelDoor>();
        _rig = GetComponent<RigPlayer>();
        _view = GetComponent<RigMeshView>();
        _shape = GetComponent<CShape>();
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction += OnDoorChanged;
        }
    }

    // A door loaded open says so before the first frame, without the event.
    protected override void OnStart() => Show(_door?.IsOpen == true, animate: false);

    protected override void OnDestroy()
    {
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction -= OnDoorChanged;
        }
    }

    private void OnDoorChanged(bool open) => Show(open, animate: true);

    private void Show(bool open, bool animate)
    {
        if (_view is not null)
        {
            _view.SortingOrder = open ? PARTED_ORDER : SHUT_ORDER;
        }

        if (_shape is not null)
        {
            var outline = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
            outline.SetCustomPolygon(open ? [Box(-HALF_WIDTH - 0.5f, -GAP), Box(GAP, HALF_WIDTH + 0.5f)] : [Box(-HALF_WIDTH, HALF_WIDTH)]);
            _shape.cShapeModel = outline;
        }

        if (_rig?.Tracks is not { } tracks)
        {
            return;
        }

        var idle = open ? OPEN_IDLE : CLOSED_IDLE;
        if (animate)
        {
            tracks.Play(0, open ? OPEN : CLOSE, false);
            tracks.Queue(0, idle, true, 0f);
        }
        else
        {
            tracks.Play(0, idle, true);
        }
    }

    private static Vector2[] Box(float left, float right) => [new(right, 0f), new(right, HEIGHT), new(left, HEIGHT), new(left, 0f)];
}
