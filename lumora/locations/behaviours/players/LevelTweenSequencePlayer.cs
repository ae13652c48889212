using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;

namespace Game.Level;

/// <summary>
/// Runs a sequence of moves, scalings and turns on its object, one after the other, for the scene's events; each step
/// may repeat and raise its event on every pass. Stopping puts the object back as it stood when created.
/// </summary>
public sealed class LevelTweenSequencePlayer : Component
{
    public LevelTweenData[] _tweenSequenceData = [];

    private Vector3 _startPosition;
    private Vector3 _startScale;
    private Quaternion _startRotation;
    private int _currentTweenID;
    private int _currentIndex = -1;
    private int _turnsDone;

    public int CurrentTweenID => _currentTweenID;

    /// <summary>Runs the sequence from its first entry, from the start pose.</summary>
    public void PlayTween()
    {
        if (TrovUtils.IsValidIndex(_tweenSequenceData, 0, SceneObject))
        {
            Tween(0, _tweenSequenceData[0], true);
        }
    }

    /// <summary>Cancels the running step without its event and puts the object back in its start pose.</summary>
    public void Stop()
    {
        CancelCurrent();
        _currentIndex = -1;
        Transform.LocalPosition = _startPosition;
        Transform.LocalScale = _startScale;
        Transform.LocalRotation = _startRotation;
    }

    /// <summary>Runs entry <paramref name="index"/>, from the start pose of its kind when <paramref name="reset"/>.</summary>
    public void Tween(int index, LevelTweenData data, bool reset)
    {
        CancelCurrent();
        if (data is null)
        {
            return;
        }

        Tween<Vector3> tween;
        switch (data.movement)
        {
            case LevelTweenData.TweenMovement.Scale:
                if (reset)
                {
                    Transform.LocalScale = _startScale;
                }

                tween = Tweens.Scale(Transform, new Vector3(data.scale, _startScale.Z), data.time);
                break;
            case LevelTweenData.TweenMovement.Rotation:
                if (reset)
                {
                    Transform.LocalRotation = _startRotation;
                }

                var start = Transform.LocalEulerAngles;
                tween = Tweens.Rotate(Transform, new Vector3(NonNegative(start.X), NonNegative(start.Y), data.angle), data.time);
                break;
            default:
                if (reset)
                {
                    Transform.LocalPosition = _startPosition;
                }

                tween = Tweens.MoveLocal(Transform, new Vector3(data.position, _startPosition.Z), data.time);
                break;
        }

        _currentIndex = index;
        _turnsDone = 0;
        tween.WithEase(data.tweenType).OnDone(OnTweenDone);
        if (data.Turns != 1)
        {
            tween.Repeat(data.Turns, data.loopType);
        }

        if (data.callOnCompleteOnRepeat)
        {
            tween.DoneEachTurn();
        }

        _currentTweenID = tween.Id;
    }

    protected override void OnCreate()
    {
        _startPosition = Transform.LocalPosition;
        _startScale = Transform.LocalScale;
        _startRotation = Transform.LocalRotation;
    }

    protected override void OnDestroy() => CancelCurrent();

    private static float NonNegative(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private void CancelCurrent()
    {
        if (_currentTweenID != 0)
        {
            Tweens.Cancel(_currentTweenID, false);
            _currentTweenID = 0;
        }
    }

    private void OnTweenDone()
    {
        var index = _currentIndex;
        if (!TrovUtils.IsValidIndex(_tweenSequenceData, index, SceneObject, logIfError: false))
        {
            return;
        }

        var data = _tweenSequenceData[index];
        _turnsDone++;

        // With an event on every pass, only the last pass ends the step; a step without end never does.
        var hasEnded = !data.callOnCompleteOnRepeat || (data.Turns > 0 && _turnsDone >= data.Turns);
        data.onComplete.Invoke();
        if (!hasEnded || _currentIndex != index)
        {
            return;
        }

        _currentTweenID = 0;
        if (index + 1 < _tweenSequenceData.Length)
        {
            Tween(index + 1, _tweenSequenceData[index + 1], false);
        }
        else
        {
            _currentIndex = -1;
        }
    }
}
