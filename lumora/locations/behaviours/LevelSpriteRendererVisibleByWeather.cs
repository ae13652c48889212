using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Game.Level;

/// <summary>
/// A picture shown only in some weathers (a puddle, a wet shine): it takes its look at once on the place's first
/// weather report and fades in or out over 1.5 s on every later change.
/// </summary>
public sealed class LevelSpriteRendererVisibleByWeather : Component
{
    public const float FADE_SECONDS = 1.5f;

    public SpriteView? _spriteRenderer;
    public List<WeatherManager.WeatherType> _supportedWeatherTypes = new();

    private bool _hasInit;
    private int _tweenID;

    public bool HasInit => _hasInit;

    /// <summary>Whether the picture is to be seen in the weather now.</summary>
    public bool IsShownNow() => _supportedWeatherTypes.Contains(WeatherManager.CurrentWeatherType);

    // The target alpha is 1 exactly when the list holds the weather now, whichever weather that is.
    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        var target = IsShownNow() ? 1f : 0f;
        if (!_hasInit)
        {
            _hasInit = true;
            _spriteRenderer!.Color = _spriteRenderer.Color with { A = target };
            return;
        }

        Tweens.Cancel(_tweenID);
        var view = _spriteRenderer!;
        _tweenID = Tweens.Alpha(view, () => view.Color, c => view.Color = c, target, FADE_SECONDS).Id;
    }

    protected override void OnCreate() => WeatherManager.OnWeatherChangeAction += OnWeatherChange;

    protected override void OnDestroy()
    {
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
        Tweens.Cancel(_tweenID);
    }
}
