using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A far plane behind the runway, on a loop from the level's start: it rolls in, slows, waits, rolls to its take-off
/// point and climbs away, and starts again. Its path is in its parent's space, so a place lays it along its window.
/// </summary>
public class LevelBackgroundAirPlaneFar : Component
{
    public const float WAIT_SECONDS = 5f;
    public const float CLIMB_ANGLE = -20f;
    public const float ROTATE_SECONDS = 1f;

    public Vector2 _startingPosition = new(100f, 3.3f);
    public float _firstXposition = 40f;
    public float _secondXposition = 10f;
    public float _thirdXposition = -70f;
    public Vector2 _takeOffEndPoint = new(-95f, 4.5f);
    public bool _shouldStopBeforeTakeOff = true;

    /// <summary>Raised at the start of every round.</summary>
    public event Action? OnRoundStartAction;

    public void StartMove()
    {
        Tweens.Cancel(SceneObject);
        Transform.LocalPosition = new Vector3(_startingPosition, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        OnRoundStartAction?.Invoke();
        Tweens.MoveLocalX(Transform, _firstXposition, 1f).AtSpeed(3f).WithEase(Ease.OutCirc).OnDone(() =>
            Tweens.MoveLocalX(Transform, _secondXposition, 1f).AtSpeed(2f).WithEase(Ease.Linear).OnDone(() =>
                Tweens.Call(SceneObject, WAIT_SECONDS, () =>
                    Tweens.MoveLocalX(Transform, _thirdXposition, 1f).AtSpeed(8f).WithEase(_shouldStopBeforeTakeOff ? Ease.InOutSine : Ease.InSine).OnDone(TakeOff))));
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += StartMove;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= StartMove;
        Tweens.Cancel(SceneObject);
    }

    private void TakeOff()
    {
        Tweens.MoveLocal(Transform, new Vector3(_takeOffEndPoint, 0f), 1f).AtSpeed(10f).WithEase(Ease.Linear);
        Tweens.RotateZ(Transform, CLIMB_ANGLE, ROTATE_SECONDS).WithEase(Ease.Linear).OnDone(() => Tweens.Call(SceneObject, WAIT_SECONDS, StartMove));
    }
}
