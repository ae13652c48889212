using System.Numerics;
using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>
/// Moves its object, in a straight line, to a random point within its ranges around where it stood on its first frame;
/// a view that calls <see cref="MoveTo"/> again on arrival makes it wander.
/// </summary>
public sealed class AFCMoveToRandomPosition : Component
{
    internal AFCDurationType _durationType = AFCDurationType.MoveByTime;
    internal float _time = 1f;
    internal float _speed = 1f;
    internal float _delay;
    internal bool _islocal = true;
    internal float _rangeOnX;
    internal float _rangeOnY;

    private Vector2 _currentPosition;
    private Vector3 _newPosition;

    public SceneEvent OnTargetReach { get; } = new();

    public void SetValues(AFCDurationType durationType, float time, float speed, float delay, float rangeOnX, float rangeOnY, bool isLocal = true) =>
        (_durationType, _time, _speed, _delay, _rangeOnX, _rangeOnY, _islocal) = (durationType, time, speed, delay, rangeOnX, rangeOnY, isLocal);

    protected override void OnStart()
    {
        var local = Transform.LocalPosition;
        _currentPosition = new Vector2(local.X, local.Y);
        MoveTo();
    }

    public void MoveTo()
    {
        _newPosition = new Vector3(
            _currentPosition.X + ((Random.Shared.NextSingle() * 2f) - 1f) * _rangeOnX,
            _currentPosition.Y + ((Random.Shared.NextSingle() * 2f) - 1f) * _rangeOnY,
            0f);
        var tween = _islocal ? Tweens.MoveLocal(Transform, _newPosition, _time) : Tweens.Move(Transform, _newPosition, _time);
        if (_durationType.TryApply(tween, _speed, this))
        {
            tween.After(_delay).OnDone(OnTargetReach.Invoke);
        }
    }
}
