using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A near plane taxiing past the window on a loop from the level's start: it rolls in, stops a while, and rolls on
/// out of sight. Its path is in its parent's space, so a place lays it along its window.
/// </summary>
public class LevelBackgroundAirPlaneNear : Component
{
    public const float START_X = 20f;
    public const float STOP_X = 8.825f;
    public const float END_X = -5f;
    public const float SPEED = 2f;
    public const float FIRST_WAIT_SECONDS = 5f;
    public const float STOP_SECONDS = 10f;

    /// <summary>Raised at the start of every round.</summary>
    public event Action? OnRoundStartAction;

    public void StartMove()
    {
        Tweens.Cancel(SceneObject);
        Transform.LocalPosition = new Vector3(START_X, 0f, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        OnRoundStartAction?.Invoke();
        Tweens.Call(SceneObject, FIRST_WAIT_SECONDS, () =>
            Tweens.MoveLocalX(Transform, STOP_X, 1f).AtSpeed(SPEED).WithEase(Ease.Linear).OnDone(() =>
                Tweens.Call(SceneObject, STOP_SECONDS, () =>
                    Tweens.MoveLocalX(Transform, END_X, 1f).AtSpeed(SPEED).WithEase(Ease.Linear).OnDone(StartMove))));
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += StartMove;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= StartMove;
        Tweens.Cancel(SceneObject);
    }
}
