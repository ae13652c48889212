using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;

namespace Game.Store;

/// <summary>
/// A pop-in tooltip: the bubble pops in, stays a few seconds and shrinks away. Each step keeps its tween's id, so a new
/// <see cref="Tween"/> or <see cref="Hide"/> cancels whichever step runs.
/// </summary>
public sealed class StoreTweenToolipHandle
{
    public const string SOUND_NAME = "Info_Button";
    public const float POP_IN_FROM = 0.8f;
    public const float POP_IN_SECONDS = 0.3f;
    public const float SHRINK_TO = 0.3f;
    public const float SHRINK_SECONDS = 0.1f;

    private readonly SceneObject? _target;
    private readonly Action? _onCompleteAction;
    private readonly float _duration;
    private int _tweenId;

    public StoreTweenToolipHandle(SceneObject? target, Action? onCompleteAction, float duration)
    {
        if (target is null)
        {
            Log.Error("StoreTweenToolipHandle: target is null!");
            return;
        }

        _target = target;
        _onCompleteAction = onCompleteAction;
        _duration = duration;
    }

    /// <summary>Whether the bubble exists and shows.</summary>
    public bool IsVisible => _target.IsAlive() && _target.ActiveSelf;

    /// <summary>Pops the bubble in from the start, also while it shows.</summary>
    public void Tween()
    {
        if (!_target.IsAlive())
        {
            return;
        }

        SoundManager.Instance?.Play(SOUND_NAME, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        TryCancel();
        var target = _target;
        target.SetActive(true);
        target.Transform.LocalScale = new System.Numerics.Vector3(POP_IN_FROM);
        _tweenId = Tweens.Scale(target.Transform, 1f, POP_IN_SECONDS).WithEase(Ease.OutBack).OnDone(() =>
            _tweenId = Tweens.Call(target, _duration, () =>
                _tweenId = Tweens.Scale(target.Transform, SHRINK_TO, SHRINK_SECONDS).OnDone(() =>
                {
                    _tweenId = 0;
                    target.SetActive(false);
                    _onCompleteAction?.Invoke();
                }).Id).Id).Id;
    }

    /// <summary>Cancels the running step; true when one was cancelled.</summary>
    public bool TryCancel() => TrovUtils.TryCancelTween(_target, ref _tweenId, false, true);

    public void Hide()
    {
        TryCancel();
        if (_target.IsAlive())
        {
            _target.SetActive(false);
        }
    }
}
