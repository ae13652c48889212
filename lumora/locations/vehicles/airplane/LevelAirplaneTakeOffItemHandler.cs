/*
 * Runs a plane through a closed chain of tweens, each started by the end of the one before:
 * DrivingInLane, TakeOff, ResetAirplane. The touch shape's Enabled flag doubles as the busy state,
 * turned off by the tap and on again when the return roll ends. Two tween ids are kept because the
 * climb and the tilt run side by side.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A plane on the runway: a tap rolls it along, it lifts off and climbs away, and it comes back rolling to its start;
/// it cannot be tapped again before it is back.
/// </summary>
public class LevelAirplaneTakeOffItemHandler : Component, IPointerClickReceiver
{
    public const float ROLL_SECONDS = 8f;
    public const float ROTATE_SECONDS = 2f;
    public const float CLIMB_SECONDS = 1.5f;
    public const float RETURN_SECONDS = 3f;
    public const float CLIMB_ANGLE = 15f;

    public SceneObject? _airplane;
    public CShape? _airplaneCshape;
    public float _XstartingPoint;
    public float _XtakeOffPoint;
    public float _XresetPoint;
    public Transform? _endTakeOffPoint;
    public bool _isGoingLeft;

    private int _tweenID;
    private int _rotationTweenID;

    public bool IsTouchable => _airplaneCshape.IsAlive() && _airplaneCshape!.Enabled;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !IsTouchable)
        {
            return;
        }

        // Turned off before the roll starts, so a second tap fails the IsTouchable check until
        // ResetAirplane's last tween turns it on.
        _airplaneCshape!.Enabled = false;
        DrivingInLane();
    }

    public void DrivingInLane()
    {
        Tweens.Cancel(_tweenID);
        if (!_airplane.IsAlive())
        {
            return;
        }

        // The ease starts slowly and gathers speed, and its end hands over to TakeOff.
        _tweenID = Tweens.MoveLocalX(_airplane!.Transform, _XtakeOffPoint, ROLL_SECONDS).WithEase(Ease.InExpo).OnDone(TakeOff).Id;
    }

    public void TakeOff()
    {
        CancelTweens();
        if (!_airplane.IsAlive())
        {
            return;
        }

        var plane = _airplane!.Transform;
        // The sign follows the heading: -15 degrees going left, 15 going right.
        _rotationTweenID = Tweens.RotateZ(plane, _isGoingLeft ? -CLIMB_ANGLE : CLIMB_ANGLE, ROTATE_SECONDS).WithEase(Ease.Linear).Id;

        // The end point is placed anywhere in the scene; the plane climbs to it in its own parent's space.
        var end = _endTakeOffPoint is { } point && point.SceneObject.IsAlive() ? point.Position : plane.Position;
        // The tween works in local space, so the world point is converted; without a parent the
        // two spaces are the same.
        var local = plane.Parent is { } parent ? parent.InverseTransformPoint(end) : end;
        // The plane keeps its own depth. The climb takes 1.5 s and the tilt 2 s, so a linear tilt
        // from level has reached about 11 of its 15 degrees when ResetAirplane cuts it off.
        _tweenID = Tweens.MoveLocal(plane, local with { Z = plane.LocalPosition.Z }, CLIMB_SECONDS).WithEase(Ease.Linear).OnDone(ResetAirplane).Id;
    }

    public void ResetAirplane()
    {
        // The tilt may still be running here and would go on turning the plane after its rotation
        // is reset.
        CancelTweens();
        if (!_airplane.IsAlive())
        {
            return;
        }

        var plane = _airplane!.Transform;
        // Local y goes back to 0, so the runway must lie at y 0 in the parent's space.
        plane.LocalPosition = new Vector3(_XresetPoint, 0f, plane.LocalPosition.Z);
        plane.LocalRotation = Quaternion.Identity;
        _tweenID = Tweens.MoveLocalX(plane, _XstartingPoint, RETURN_SECONDS).WithEase(Ease.Linear).OnDone(() =>
        {
            if (_airplaneCshape.IsAlive())
            {
                _airplaneCshape!.Enabled = true;
            }
        }).Id;
    }

    protected override void OnDestroy() => CancelTweens();

    private void CancelTweens()
    {
        Tweens.Cancel(_tweenID);
        Tweens.Cancel(_rotationTweenID);
    }
}
