using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LoadingScreen;

/// <summary>
/// The cover that hides a scene change: a full-screen image that catches every touch while it is up, and a clock whose
/// hands turn. It fades in and out through its group's alpha, and is made afresh for each change.
/// </summary>
public class LoadingScreenScreen : Component
{
    public const float FADE_SECONDS = 0.25f;
    public const float HOURS_TURN_SECONDS = 1f;
    public const float MINUTES_TURN_SECONDS = 0.5f;

    private UiGroup? _canvasGroup;
    private UiImage? _background;
    private SceneObject? _clockHours;
    private SceneObject? _clockMinutes;
    private SceneObject? _clockNose;

    /// <summary>The cover's opacity, 0 to 1.</summary>
    public float Alpha => _canvasGroup.IsAlive() ? _canvasGroup.Alpha : 0f;

    /// <summary>The five parts the template builds: the group whose alpha is the opacity, the background and the clock.</summary>
    public void SetParts(UiGroup canvasGroup, UiImage background, SceneObject clockHours, SceneObject clockMinutes, SceneObject clockNose)
    {
        _canvasGroup = canvasGroup;
        _background = background;
        _clockHours = clockHours;
        _clockMinutes = clockMinutes;
        _clockNose = clockNose;
    }

    /// <summary>
    /// Fades in (<paramref name="value"/> true) or out over <see cref="FADE_SECONDS"/>. Shown, it calls
    /// <paramref name="onComplete"/>; hidden, it stops its clock and destroys itself.
    /// </summary>
    public virtual void Fade(bool value, Action? onComplete)
    {
        if (value)
        {
            if (_background.IsAlive())
            {
                _background.RaycastTarget = true;
            }

            AnimateClock(true);
        }

        Tweens.Cancel(SceneObject);
        var group = _canvasGroup;
        Tweens.Cancel(group);
        if (!group.IsAlive())
        {
            Log.Error("LoadingScreenScreen.Fade: the cover has no group to fade; it changes at once", this);
            Finish(value, onComplete);
            return;
        }

        Tweens.Alpha(group, value ? 1f : 0f, FADE_SECONDS)
            .WithEase(Ease.Linear)
            .OnDone(() => Finish(value, onComplete));
    }

    /// <summary>Turns the hands without end, the minutes hand twice for each turn of the hours hand; false stops them.</summary>
    public void AnimateClock(bool value)
    {
        CancelTweens(_clockHours);
        CancelTweens(_clockMinutes);
        CancelTweens(_clockNose);
        if (!value)
        {
            return;
        }

        if (_clockHours.IsAlive())
        {
            Tweens.RotateBy(_clockHours.Transform, -360f, HOURS_TURN_SECONDS).WithEase(Ease.Linear).Repeat(-1);
        }

        if (_clockMinutes.IsAlive())
        {
            Tweens.RotateBy(_clockMinutes.Transform, -360f, MINUTES_TURN_SECONDS).WithEase(Ease.Linear).Repeat(-1);
        }
    }

    private static void CancelTweens(SceneObject? part)
    {
        if (part.IsAlive())
        {
            Tweens.Cancel(part);
        }
    }

    private void Finish(bool shown, Action? onComplete)
    {
        if (!shown)
        {
            AnimateClock(false);
            Objects.Destroy(SceneObject);
            return;
        }

        try
        {
            onComplete?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }
}
