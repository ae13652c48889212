using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>A horizontal fill bar, as far as the game's pop-ups need it: an animated fill between two fractions.</summary>
public class DeliveryProgressBar : Component
{
    [Saved]
    private UiImage? _fill;

    private int _progressTweenID;

    /// <summary>The bar; its fill amount (0 to 1) is the progress.</summary>
    public UiImage? Fill
    {
        get => _fill;
        set => _fill = value;
    }

    /// <summary>
    /// Fills the bar from <paramref name="startValue"/> to <paramref name="endValue"/> over <paramref name="time"/> seconds,
    /// linear or with an exponential ease-out, replacing a fill under way. The bar has no completion animation yet, so
    /// <paramref name="shouldAnimateOnComplete"/> changes nothing.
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

        _fill.FillAmount = startValue;
        _progressTweenID = Tweens.FillAmount(_fill, endValue, time)
            .WithEase(easeOutExpo ? Ease.OutExpo : Ease.Linear).Id;
    }
}
