using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>A fish for show: once the level is up it bobs up and down for ever and, when it also swims sideways, turns round at each end.</summary>
public class LevelMovingFish : Component
{
    public Transform? _fish;
    public float _timeLoop = 1.5f;
    public float _heightLoop = 0.15f;
    public float _horizontalLoopTime = 4f;
    public float _horizontalLoop;

    protected override void OnCreate() => LevelManager.OnPostInitAction += MoveFish;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= MoveFish;

    private void MoveFish()
    {
        if (_fish is null)
        {
            return;
        }

        var start = _fish.LocalPosition;
        Tweens.MoveLocalY(_fish, start.Y + _heightLoop, _timeLoop).WithEase(Ease.InOutBack).Repeat(-1, TweenLoop.PingPong);
        Tweens.MoveLocalX(_fish, start.X + _horizontalLoop, _horizontalLoopTime).WithEase(Ease.InBack).Repeat(-1, TweenLoop.PingPong);
        if (_horizontalLoop != 0f)
        {
            StartRoutine(TurnAtEachEnd(_fish));
        }
    }

    private IEnumerator TurnAtEachEnd(Transform fish)
    {
        while (fish.SceneObject.IsAlive())
        {
            yield return new WaitSeconds(_horizontalLoopTime);
            fish.LocalScale = fish.LocalScale.X > 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        }
    }
}
