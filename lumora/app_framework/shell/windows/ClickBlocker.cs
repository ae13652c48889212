/*
 * Shows and hides the layer by activating its object, with the picture's visibility kept apart in
 * the group's alpha.
 */
using Engine;
using Engine.Routines;
using Engine.Ui;

namespace KelmCore;

/// <summary>A full-screen layer that catches every touch while active; its picture may show only after a delay.</summary>
public sealed class ClickBlocker : Component
{
    internal UiGroup? _canvasGroup;
    private Routine? _revealTimer;

    public void Show(float visibleAfterDuration)
    {
        // A timer left from an earlier Show would otherwise reveal the picture before the new
        // delay is over.
        StopRevealTimer();
        SceneObject.SetActive(true);
        if (visibleAfterDuration > 0f)
        {
            // Transparent but active, so the layer is already in place while the delay runs.
            SetAlpha(0f);
            _revealTimer = Utils.SetTimer(this, visibleAfterDuration, () => SetAlpha(1f));
        }
        else
        {
            SetAlpha(1f);
        }
    }

    public void Hide()
    {
        StopRevealTimer();
        SceneObject.SetActive(false);
        SetAlpha(1f);
    }

    private void StopRevealTimer()
    {
        _revealTimer?.Stop();
        _revealTimer = null;
    }

    private void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }
}
