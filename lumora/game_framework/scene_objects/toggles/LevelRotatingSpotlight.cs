/*
 * Turns a transform by dragging and keeps a spot and a light source under its beam. OnBeginDrag
 * stores the pointer, its world position and the starting angle; OnDrag works out the angle from
 * those stored values, so errors do not add up from event to event, and then calls MoveSpot.
 * Loading sets the saved angle and calls MoveSpot as well. Without _rotatingObject nothing is
 * turned, moved or saved.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A spotlight the finger swings: one world unit of sideways travel turns it from where it was pressed all the way to
/// its limit, and its light spot and light source follow where the beam meets the surface below. The angle is saved.
/// </summary>
public sealed class LevelRotatingSpotlight : InteractableItem, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IHasPersistentData
{
    private const float RAY_LENGTH = 1000f;

    public bool _isInverted;
    public float _minRotation;
    public float _maxRotation;
    public Transform? _rotatingObject;
    public CShape? _spotPlaneCShape;
    public Transform? _spot;
    public LightSource? _lightSource;

    private Camera? _camera;
    private int _pointerId;
    private Vector3 _pressPosition;
    private float _pressRotation;

    public void OnBeginDrag(PointerEvent e)
    {
        if (_rotatingObject is null)
        {
            return;
        }

        _pointerId = e.PointerId;
        _pressPosition = ToWorld(e.Position);
        var angle = _rotatingObject.LocalEulerAngles.Z;
        // Signed, so that 350 becomes -10 and the swing to a limit such as 30 covers 40 degrees
        // instead of running 320 back.
        _pressRotation = angle > 180f ? angle - 360f : angle;
    }

    public void OnDrag(PointerEvent e)
    {
        if (_rotatingObject is null)
        {
            return;
        }

        // Follows the pointer that began the drag, whatever pointer this event carries.
        var x = ToWorld(TrovUtils.GetPointerScreenPosition(_pointerId)).X;
        var isRight = x > _pressPosition.X;
        var t = Math.Clamp(MathF.Abs(x - _pressPosition.X), 0f, 1f);
        // Right leads to _maxRotation and left to _minRotation, or the reverse when inverted.
        // Pressed at 10 with a maximum of 50, half a unit to the right gives 10 + 0.5 * 40 = 30.
        var target = isRight == _isInverted ? _minRotation : _maxRotation;
        _rotatingObject.LocalEulerAngles = new Vector3(0f, 0f, _pressRotation + t * (target - _pressRotation));
        MoveSpot();
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_rotatingObject is not null)
        {
            var angle = _rotatingObject.LocalEulerAngles.Z;
            // Saved without a sign: -10 is written as 350.
            PDUtils.AddData(data, new LevelStationaryRotatingItemPD { zRotation = angle < 0f ? angle + 360f : angle });
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_rotatingObject is not null && PDUtils.TryGetData<LevelStationaryRotatingItemPD>(allData, out var record) && record is not null)
        {
            _rotatingObject.LocalEulerAngles = new Vector3(0f, 0f, record.zRotation);
            MoveSpot();
        }
    }

    /// <summary>Puts the spot where the beam meets the surface; without a hit nothing moves.</summary>
    public void MoveSpot()
    {
        if (_rotatingObject is null || _spotPlaneCShape?.cShapeModel is not { } plane)
        {
            return;
        }

        // The ray is tested against the shape's transform data, so that is brought up to date
        // first.
        _spotPlaneCShape.UpdateTransformDataIfNeeded(false);
        var start = new Vector2(_rotatingObject.Position.X, _rotatingObject.Position.Y);
        var down = -_rotatingObject.Up;
        var end = start + (new Vector2(down.X, down.Y) * RAY_LENGTH);
        if (!plane.Raycast(start, end, false, out var hit, out _, false))
        {
            return;
        }

        if (_spot is not null)
        {
            // Just X follows the hit; the spot's height and depth stay as they are.
            _spot.Position = _spot.Position with { X = hit.X };
        }

        if (_lightSource.IsAlive())
        {
            _lightSource.Transform.Position = _lightSource.Transform.Position with { X = hit.X };
            _lightSource.EnsureLightArea(true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _camera = CameraGetter.GetMainCamera();
    }

    /// <summary>
    /// Z is flattened to 0. With no camera both press and drag give zero, so the travel is 0 and
    /// the angle stays.
    /// </summary>
    private Vector3 ToWorld(Vector2 screen) => (_camera ??= CameraGetter.GetMainCamera()) is { } camera
        ? camera.ScreenToWorldPoint(screen) with { Z = 0f }
        : Vector3.Zero;
}
