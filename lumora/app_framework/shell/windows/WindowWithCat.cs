/*
 * Scales a panel between nothing and its resting size and starts the cat's move alongside. Init
 * must run before the first PlayOpenAnimation, because it fits the panel and records the scale
 * that opening grows to. PlayCloseAnimation reports its end through a callback, where the owner
 * can finish closing.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>A panel that pops in and out with a scale animation while its bottom cat climbs in and out.</summary>
public sealed class WindowWithCat : Component
{
    public const float TWEEN_SECONDS = 0.5f;

    internal SceneObject? _window;
    internal BottomCat? _bottomCat;
    internal bool _fitToScreen = true;
    private Vector3 _startScale = Vector3.One;

    /// <summary>An open or close animation runs; the windows ignore their buttons meanwhile.</summary>
    public bool IsTweenInProgress { get; private set; }

    public void Init()
    {
        if (_fitToScreen)
        {
            FitToScreen();
        }

        // Read after FitToScreen, so a portrait tablet records 0.805, and before an opening sets
        // the scale to zero, which would otherwise become the target.
        if (_window is not null)
        {
            _startScale = _window.Transform.LocalScale;
        }
    }

    /// <summary>
    /// Screen types without a case keep the scale and position the panel already has.
    /// </summary>
    public void FitToScreen()
    {
        if (_window is null)
        {
            return;
        }

        var rect = _window.GetComponent<UiRect>();
        switch (Utils.GetScreenType())
        {
            case ScreenType.LandscapeTablet:
                Place(rect, 0.7650936f, new Vector2(0f, 131f));
                break;
            case ScreenType.PortraitTablet:
                Place(rect, 0.805f, new Vector2(0f, 262f));
                break;
            case ScreenType.Tall:
                Place(rect, 0.97f, new Vector2(0f, 403f));
                break;
            case ScreenType.VeryTall:
                Place(rect, 1f, new Vector2(0f, 307f));
                break;
        }
    }

    public void PlayOpenAnimation()
    {
        IsTweenInProgress = true;
        if (_window is null)
        {
            IsTweenInProgress = false;
        }
        else
        {
            // Stops a closing still under way, so two tweens do not pull the same scale in
            // opposite directions.
            Tweens.Cancel(_window);
            _window.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(_window.Transform, _startScale, TWEEN_SECONDS)
                .WithEase(Ease.OutBack)
                .OnDone(() => IsTweenInProgress = false);
        }

        _bottomCat?.Show();
    }

    public void PlayCloseAnimation(Action? onFinish)
    {
        IsTweenInProgress = true;
        // With no panel there is nothing to wait for, so the callback runs before this method
        // returns.
        if (_window is null)
        {
            onFinish?.Invoke();
            IsTweenInProgress = false;
        }
        else
        {
            Tweens.Cancel(_window);
            Tweens.Scale(_window.Transform, new Vector3(0f, 0f, 1f), TWEEN_SECONDS)
                .WithEase(Ease.InBack)
                .OnDone(() =>
                {
                    // The flag is still true while the callback runs and drops only afterwards.
                    onFinish?.Invoke();
                    IsTweenInProgress = false;
                });
        }

        _bottomCat?.Hide();
    }

    /// <summary>
    /// Callers must have checked _window for null. The scale is applied even when the panel has no
    /// UiRect; only the position is skipped.
    /// </summary>
    private void Place(UiRect? rect, float scale, Vector2 anchoredPosition)
    {
        _window!.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (rect is not null)
        {
            rect.AnchoredPosition = anchoredPosition;
        }
    }
}
