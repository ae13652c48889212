using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// Lets a draggable thing ride a ramp: released near the ramp's line it starts a slide there and is moved and tilted
/// along the ramp once per frame until it leaves it; picked up again, it stops. The thing sits
/// <see cref="RideHeight"/> above the line, on the side the ramp's angle faces up.
/// </summary>
public sealed class LevelRampRider : Component
{
    public const float DEFAULT_CATCH_DISTANCE = 0.6f;
    public const float SETTLE_SECONDS = 0.2f;

    private DragDropItemBase? _item;
    private Vector2 _pointOnRamp;
    private string _slideGuid = string.Empty;
    private int _settleTweenId;

    /// <summary>The ramp this thing rides.</summary>
    [field: Saved]
    public LevelRamp? Ramp { get; set; }

    /// <summary>How near the ramp's line a release must be to start a slide.</summary>
    [field: Saved]
    public float CatchDistance { get; set; } = DEFAULT_CATCH_DISTANCE;

    /// <summary>How far above the ramp's line the thing's centre rides.</summary>
    [field: Saved]
    public float RideHeight { get; set; }

    public bool IsRiding { get; private set; }

    /// <summary>The direction last told by the ramp: true while sliding towards the ramp's first point.</summary>
    public bool IsRTL { get; private set; }

    /// <summary>The name the ramp keeps this rider's record under: its saved guid, else one of its own.</summary>
    public string RiderGuid
    {
        get
        {
            var guid = GetComponent<PDSceneObject>()?.SceneGuid;
            return string.IsNullOrEmpty(guid) ? $"{nameof(LevelRampRider)}_{InstanceId}" : guid;
        }
    }

    /// <summary>Starts a slide from the ramp's place nearest to the thing; false when it is too far or the ramp refuses.</summary>
    public bool TryStartSlide()
    {
        if (!Ramp.IsAlive())
        {
            return false;
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        Ramp.GetAngleAndClosestPointOfRamp(position, out var angle, out var closest);
        _slideGuid = RiderGuid;
        if (Vector2.Distance(position - UpOf(angle) * RideHeight, closest) > CatchDistance ||
            !Ramp.StartFalling(_slideGuid, closest, out angle, out closest, OnDirectionChanged))
        {
            return false;
        }

        Tweens.Cancel(_settleTweenId);
        IsRiding = true;
        Place(closest, angle);
        return true;
    }

    public void StopSlide()
    {
        if (!IsRiding)
        {
            return;
        }

        IsRiding = false;
        _settleTweenId = Tweens.RotateZ(Transform, 0f, SETTLE_SECONDS).Id;
    }

    protected override void OnCreate()
    {
        _item = GetComponent<DragDropItemBase>();
        if (_item is not null)
        {
            _item.OnBeginDragAction += OnItemBeginDrag;
            _item.OnEndDragAction += OnItemEndDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (_item is not null)
        {
            _item.OnBeginDragAction -= OnItemBeginDrag;
            _item.OnEndDragAction -= OnItemEndDrag;
        }
    }

    protected override void OnUpdate()
    {
        if (!IsRiding)
        {
            return;
        }

        if (!Ramp.IsAlive() || !Ramp.GetNextPointWhileFalling(_slideGuid, _pointOnRamp, out var angle, out var next))
        {
            StopSlide();
            return;
        }

        Place(next, angle);
    }

    private static Vector2 UpOf(float angle)
    {
        var radians = angle * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    private void Place(Vector2 pointOnRamp, float angle)
    {
        _pointOnRamp = pointOnRamp;
        var position = pointOnRamp + UpOf(angle) * RideHeight;
        Transform.Position = new Vector3(position, Transform.Position.Z);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    private void OnDirectionChanged(bool isRTL) => IsRTL = isRTL;

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        IsRiding = false;
        Tweens.Cancel(_settleTweenId);
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    // A level item may have started the slide itself, from its drop.
    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e)
    {
        if (!IsRiding)
        {
            TryStartSlide();
        }
    }
}
