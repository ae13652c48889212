using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// A cloud drifting across the map to its end point, where it leaves and the spawner sends a new one. It has a clear
/// layer and a rain layer: it shows the one of the map's weather, and fades between them when the weather changes.
/// </summary>
public sealed class WorldCloud : Component
{
    public const float MIN_SPEED = 0.1f;
    public const float MAX_SPEED = 0.3f;
    public const float SHOWN_ALPHA = 0.9f;
    public const float RAIN_STOPS_SECONDS = 2f;
    public const float RAIN_STARTS_SECONDS = 1f;

    private int _rainTweenId;
    private bool _hasInit;

    public SpriteView? ClearSpriteRenderer { get; set; }

    public SpriteView? RainSpriteRenderer { get; set; }

    public void Init(Sprite? clearSprite, Sprite? rainSprite, int sortingOrder, Transform? endPoint, WorldCloudsSpawner spawner)
    {
        _hasInit = false;
        if (ClearSpriteRenderer is { } clear && clearSprite is not null)
        {
            clear.Sprite = clearSprite;
        }

        if (RainSpriteRenderer is { } rain && rainSprite is not null)
        {
            rain.Sprite = rainSprite;
        }

        var isRain = LevelWeatherManager.Instance is { } weather && weather.GetCurrentWeatherType() == WeatherManager.WeatherType.Rain;
        (isRain ? ClearSpriteRenderer : RainSpriteRenderer)?.SceneObject.SetActive(false);

        foreach (var layer in new[] { ClearSpriteRenderer, RainSpriteRenderer })
        {
            if (layer is not null)
            {
                layer.SortingOrder = sortingOrder;
            }
        }

        if (endPoint is not null)
        {
            var distance = MathF.Abs(endPoint.Position.X - Transform.Position.X);
            var speed = EngineRandom.Range(MIN_SPEED, MAX_SPEED);
            Tweens.MoveLocalX(Transform, endPoint.Position.X, distance / speed).WithEase(Ease.Linear).OnDone(() =>
            {
                spawner.SpawnCloud();
                Objects.Destroy(SceneObject);
            });
        }

        OnWeatherChange(WeatherManager.CurrentWeatherType);
    }

    /// <summary>
    /// The first call shows the layer of <paramref name="weatherType"/> at once; later ones hear the weather before a
    /// change and fade to the layer of the weather now.
    /// </summary>
    public void OnWeatherChange(WeatherManager.WeatherType weatherType)
    {
        if (LevelWeatherManager.Instance is null || ClearSpriteRenderer is not { } clear || RainSpriteRenderer is not { } rain)
        {
            return;
        }

        if (!_hasInit)
        {
            _hasInit = true;
            var isRain = weatherType == WeatherManager.WeatherType.Rain;
            Show(isRain ? rain : clear, SHOWN_ALPHA);
            Show(isRain ? clear : rain, 0f);
            (isRain ? clear : rain).SceneObject.SetActive(false);
            return;
        }

        var wasRain = weatherType == WeatherManager.WeatherType.Rain;
        var isRainNow = WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain;
        if (wasRain == isRainNow)
        {
            return;
        }

        (isRainNow ? rain : clear).SceneObject.SetActive(true);
        Tweens.Cancel(_rainTweenId);
        var (from, to, seconds) = isRainNow ? (0f, SHOWN_ALPHA, RAIN_STARTS_SECONDS) : (SHOWN_ALPHA, 0f, RAIN_STOPS_SECONDS);
        _rainTweenId = Tweens.Value(rain, from, to, t =>
        {
            Show(rain, t);
            Show(clear, SHOWN_ALPHA - t);
        }, seconds).WithEase(Ease.Linear).OnDone(() => (isRainNow ? clear : rain).SceneObject.SetActive(false)).Id;
    }

    protected override void OnCreate() => WeatherManager.OnWeatherChangeAction += OnWeatherChange;

    protected override void OnDestroy() => WeatherManager.OnWeatherChangeAction -= OnWeatherChange;

    private static void Show(SpriteView layer, float alpha)
    {
        var color = layer.Color;
        layer.Color = new Color(color.R, color.G, color.B, alpha);
        layer.SceneObject.SetActive(true);
    }
}
