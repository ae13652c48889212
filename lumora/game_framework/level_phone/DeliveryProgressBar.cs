using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.DeliverySystem;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>
/// A horizontal fill bar with an icon travelling along it, shown and hidden by scaling its view: the pending delivery's
/// progress in the delivery app and over the location, and a plain animated bar for the game's pop-ups.
/// </summary>
public class DeliveryProgressBar : Component
{
    public const float ANIMATION_TIME = 0.1f;
    public const float FILL_SOUND_VOLUME = 0.3f;

    [Saved]
    private UiImage? _fill;

    public bool _shouldInitOnEnable;
    public bool _shouldCallOnFullAction;
    public SceneObject? _view;
    public UiRect? _icon;
    public float _startingFillValueBuffer;
    public float _endingFillValue = 1f;
    public float _iconStartingXPosition = -654f;
    public bool _isFillSound;
    public string _fillSoundName = string.Empty;

    private int _scaleTwennID;
    private int _progressTweenID;

    public static event Action? OnProgressBarFullAction;

    /// <summary>The bar; its fill amount (0 to 1) is the progress.</summary>
    public UiImage? Fill
    {
        get => _fill;
        set => _fill = value;
    }

    public bool IsFilling => Tweens.IsRunning(_progressTweenID);

    /// <summary>The icon's x for a fill value: from the start position at 0 to its mirror at 1, never beyond.</summary>
    public static float IconX(float start, float value) => start + Math.Clamp(value, 0f, 1f) * (-2f * start);

    /// <summary>
    /// Fills the bar from <paramref name="startValue"/> to <paramref name="endValue"/> over <paramref name="time"/> seconds,
    /// linear or with an exponential ease-out, replacing a fill under way; at the end it may hide itself and raise the full event.
    /// </summary>
    public void ShowProgress(float startValue, float endValue, float time, bool shouldAnimateOnComplete, bool easeOutExpo)
    {
        Tweens.Cancel(_progressTweenID);
        _progressTweenID = 0;
        if (!_fill.IsAlive())
        {
            Log.Error("DeliveryProgressBar.ShowProgress: _fill is null", this);
            return;
        }

        var fill = _fill!;
        fill.FillAmount = startValue;
        _progressTweenID = Tweens.Value(SceneObject, startValue, endValue, value =>
            {
                fill.FillAmount = value;
                if (_icon.IsAlive())
                {
                    _icon!.AnchoredPosition = new Vector2(IconX(_iconStartingXPosition, value), _icon.AnchoredPosition.Y);
                }
            }, time)
            .WithEase(easeOutExpo ? Ease.OutExpo : Ease.Linear)
            .OnDone(() =>
            {
                if (shouldAnimateOnComplete)
                {
                    Animate(false, null);
                }

                if (_shouldCallOnFullAction)
                {
                    OnProgressBarFullAction?.Invoke();
                }
            }).Id;
        if (_isFillSound && !string.IsNullOrEmpty(_fillSoundName))
        {
            SoundManager.Instance?.Play(_fillSoundName, FILL_SOUND_VOLUME);
        }
    }

    /// <summary>Starts the bar from the pending delivery of this location, so that it is full when the delivery is due; false when none waits.</summary>
    public bool InitIfNeeded(bool shouldAnimateOnComplete)
    {
        if (!TryGetPendingPackage(out var package) || !_fill.IsAlive())
        {
            return false;
        }

        var left = package!.GetTimeLeft();
        var done = package.duration > 0f ? 1f - (left / package.duration) : 1f;
        _fill!.FillAmount = done;
        ShowProgress(done + _startingFillValueBuffer, _endingFillValue, left, shouldAnimateOnComplete, false);
        return true;
    }

    public virtual void Animate(bool value, Action? onCompleteSetActiveAction)
    {
        Tweens.Cancel(_scaleTwennID);
        var view = _view.IsAlive() ? _view!.Transform : Transform;
        _scaleTwennID = Tweens.Scale(view, value ? 1f : 0f, ANIMATION_TIME).OnDone(() =>
        {
            if (!value)
            {
                if (_fill.IsAlive())
                {
                    _fill!.FillAmount = 0f;
                }

                if (_icon.IsAlive())
                {
                    _icon!.AnchoredPosition = new Vector2(_iconStartingXPosition, _icon.AnchoredPosition.Y);
                }
            }

            onCompleteSetActiveAction?.Invoke();
        }).Id;
    }

    protected static bool TryGetPendingPackage(out DeliverySystemPackage? package)
    {
        package = null;
        return DeliverySystemManager.Instance is { } manager
            && manager.CurrentState.TryGetItem(GameEngine.Current.Scenes.ActiveScene?.Name, out package);
    }

    protected override void OnEnable()
    {
        if (_shouldInitOnEnable && InitIfNeeded(true))
        {
            Animate(true, null);
        }
    }
}
