/*
 * Aims a dragged sword at a pinata and passes on hits. Entering the surrounding area stores its
 * position and starts Aim, which turns the sword and then holds it on target each frame; touching
 * the body counts as a hit only while that area is held. Leaving the area, or the area going away,
 * ends in ResetAim, which clears the shared state and turns the sword upright.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;

namespace Trov.Level.Toys;

/// <summary>A pinata sword: carried into the space around a pinata it turns to point at it, and touching the body then hits.</summary>
public sealed class LevelDragActionPinataSwordItemHandler : LevelDragActionItemHandlerBase
{
    public const float TURN_SECONDS = 0.2f;
    public const string HIT_BEFORE_AREA_MESSAGE = "Error in Pinata, cant hit before entering the area";

    private LevelPinataArea? _currentPinata;
    private Vector2 _piniataPos;
    private bool _isInAreaOfPinata;
    private Routine? _aiming;
    private int _turnId;

    public bool IsInAreaOfPinata => _isInAreaOfPinata;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelPinataArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelPinataArea area || !area.IsActiveAndEnabled)
        {
            return;
        }

        if (!_isInAreaOfPinata)
        {
            if (!area.IsAreaOfPiniata)
            {
                Log.Info(HIT_BEFORE_AREA_MESSAGE, this);
                return;
            }

            var position = area.Transform.Position;
            _piniataPos = new Vector2(position.X, position.Y);
            _currentPinata = area;
            _isInAreaOfPinata = true;
            // Leaving and coming back within the 0.2 seconds of the turn would find the old
            // routine still waiting, and it would go on beside the new one.
            _aiming?.Stop();
            _aiming = this.StartRoutine(Aim());
        }
        else if (!area.IsAreaOfPiniata)
        {
            area.OnHit();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        // Leaving the body, or an area other than the held one, does not end the aiming.
        if (target is LevelPinataArea { IsAreaOfPiniata: true } area && ReferenceEquals(area, _currentPinata))
        {
            ResetAim(isLetGo: exitReasonType == ExitReasonType.EndDrag);
        }
    }

    protected override void OnDestroy()
    {
        _aiming?.Stop();
        Tweens.Cancel(SceneObject);
        base.OnDestroy();
    }

    private IEnumerator Aim()
    {
        Tweens.Cancel(SceneObject);
        _turnId = Tweens.RotateZ(Transform, AngleToPinata(), TURN_SECONDS).Id;
        // The loop starts after the turn has had its time, so the two do not both set the angle.
        yield return new WaitSeconds(TURN_SECONDS);
        while (_isInAreaOfPinata)
        {
            if (!_currentPinata.IsAlive() || !_currentPinata.IsActiveAndEnabled)
            {
                ResetAim();
                yield break;
            }

            // The sword's own position is read anew each frame, while the pinata's stays as stored
            // on entry.
            Transform.LocalEulerAngles = new Vector3(0f, 0f, AngleToPinata());
            yield return null;
        }
    }

    // Let go, the sword's fall has already begun: only its own turn is replaced, or it would stay hanging in the air.
    private void ResetAim(bool isLetGo = false)
    {
        _currentPinata = null;
        _isInAreaOfPinata = false;
        _piniataPos = Vector2.Zero;
        if (isLetGo)
        {
            Tweens.Cancel(_turnId);
        }
        else
        {
            Tweens.Cancel(SceneObject);
        }

        _turnId = Tweens.RotateZ(Transform, 0f, TURN_SECONDS).Id;
    }

    // The signed angle from straight up to the pinata, in degrees.
    private float AngleToPinata()
    {
        var position = Transform.Position;
        var to = _piniataPos - new Vector2(position.X, position.Y);
        // With the pinata directly to the right, to is (1, 0) and the result is -90; to the left
        // it is 90. Closer than 0.001 units there is no usable direction, so 0 is returned.
        return to.LengthSquared() < 0.000001f ? 0f : MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI;
    }
}
