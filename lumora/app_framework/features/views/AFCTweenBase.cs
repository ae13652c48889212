using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>
/// A view's tween: it animates its target (its own object while none is set) over its time, after its delay, with its
/// ease and loop, and raises its completion event at the end. Its start value is applied at once, before the delay.
/// What it animates can be handed to it, and every tween on that object stopped.
/// </summary>
public abstract class AFCTweenBase : AFCEngineMessageDrivenHandlerBase
{
    private SceneObject? _target;

    internal Ease _easeType = Ease.Linear;
    internal float _duration = 0.3f;
    internal float _delay;
    internal TweenLoop _loopType = TweenLoop.Clamp;

    /// <summary>The object animated when the tween next plays; its own object while none is set.</summary>
    public SceneObject? Target
    {
        get => _target.IsAlive() ? _target : SceneObject;
        set => _target = value;
    }

    public Ease EaseType
    {
        get => _easeType;
        set => _easeType = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public TweenLoop LoopType
    {
        get => _loopType;
        set => _loopType = value;
    }

    public SceneEvent OnComplete { get; } = new();

    public override void PerformAction() => PlayTween();

    public abstract void PlayTween();

    /// <summary>Stops every tween on the target, without their completion.</summary>
    public void StopTween()
    {
        var target = Target;
        if (target.IsAlive())
        {
            Tweens.Cancel(target);
        }
    }

    /// <summary>The view's timing on a tween the member started.</summary>
    protected void Configure<T>(Tween<T> tween)
    {
        tween.WithEase(_easeType).After(_delay).OnDone(OnComplete.Invoke);
        if (_loopType != TweenLoop.Clamp)
        {
            tween.Repeat(-1, _loopType);
        }
    }
}
