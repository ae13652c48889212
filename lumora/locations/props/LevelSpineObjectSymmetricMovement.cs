using Engine;
using Engine.Skeletal;
using Trov;

namespace Game.Level;

/// <summary>
/// Moves a skeleton prop between its two end poses with a pair of mirror animations of equal length, so that it can
/// turn back at any point of the way without a jump, and can be paused and resumed.
/// </summary>
public class LevelSpineObjectSymmetricMovement : Component
{
    public RigPlayer? _skeletonAnimation;
    public string[] _transitionAnimationsNames = [];
    public bool _isReversed;

    private bool _isUsable;

    public bool IsReversed => _isReversed;

    public void TryPlayAnimation()
    {
        if (_isReversed)
        {
            PlayAnimation(_transitionAnimationsNames[0]);
            _isReversed = false;
        }
        else
        {
            SetSpeed(1f);
        }
    }

    public void TryPlayReverseAnimation()
    {
        if (!_isReversed)
        {
            PlayAnimation(_transitionAnimationsNames[1]);
            _isReversed = true;
        }
        else
        {
            SetSpeed(1f);
        }
    }

    public void PauseAnimation() => SetSpeed(0f);

    protected override void OnCreate()
    {
        if (_transitionAnimationsNames.Length != 2)
        {
            TrovUtils.LogErrorWithInfo("Need 2 Transtition animations!", this);
            return;
        }

        if (_skeletonAnimation?.Tracks is not { } tracks
            || !tracks.Data.TryGetAnimation(_transitionAnimationsNames[0], out var forward)
            || !tracks.Data.TryGetAnimation(_transitionAnimationsNames[1], out var backward))
        {
            TrovUtils.LogErrorWithInfo("Animation is null for animationName[" + string.Join(", ", _transitionAnimationsNames) + "]", this);
            return;
        }

        if (forward.Duration != backward.Duration)
        {
            TrovUtils.LogErrorWithInfo("Duration of both animations are not the same!", this);
            return;
        }

        _isUsable = true;
        _isReversed = false;
        PlayAnimation(_transitionAnimationsNames[0]);
        SetSpeed(0f);
    }

    private void PlayAnimation(string animationName)
    {
        if (!_isUsable)
        {
            return;
        }

        SetSpeed(1f);
        var tracks = _skeletonAnimation!.Tracks!;
        if (!tracks.Data.TryGetAnimation(animationName, out var animation))
        {
            TrovUtils.LogErrorWithInfo("Animation is null for animationName[" + animationName + "]", this);
            return;
        }

        // The mirror animation continues from the same pose: its time is what the other had left.
        var current = tracks.Current(0);
        var elapsed = current is null ? 0f : MathF.Min(current.Time, current.Animation.Duration);
        var play = tracks.Play(0, animation, false);
        play.Blend = 0f;
        if (current is not null)
        {
            play.Time = animation.Duration - elapsed;
        }
    }

    private void SetSpeed(float speed)
    {
        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Speed = speed;
        }
    }
}
