using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// The sky behind a scene: a two-colour vertical gradient whose colours and shape follow the time of day and the
/// weather, blending through the colours of the way into the new time when the sun or the moon is tapped, and straight
/// to the other weather's resting colours when the weather changes.
/// </summary>
public sealed class BackgroundSky : Component
{
    public const string TOP_COLOR = "_TopColor";
    public const string BOTTOM_COLOR = "_BottomColor";
    public const string SMOOTHNESS = "_Smoothness";
    public const string MIDDLE = "_Middle";

    public const float WEATHER_CHANGE_SECONDS = 2f;

    private BackgroundSkyConfig _config = new();
    private BackgroundSkyConfig _previousConfig = new();
    private bool _isAfterSnap;
    private float _smoothness;
    private float _middle;
    private float _previousSmoothness;
    private float _previousMiddle;
    private Material? _material;

    /// <summary>Scene data: the colours in clear weather.</summary>
    public BackgroundSkyConfig ClearConfig { get; set; } = new();

    /// <summary>Scene data: the colours in rain.</summary>
    public BackgroundSkyConfig RainConfig { get; set; } = new();

    [field: Saved]
    public float ClearSmoothness { get; set; } = 5.5f;

    [field: Saved]
    public float ClearMiddle { get; set; } = 0.4f;

    [field: Saved]
    public float RainSmoothness { get; set; } = 7.9f;

    [field: Saved]
    public float RainMiddle { get; set; } = 0.5f;

    /// <summary>The current values become the previous ones and the current weather's the new ones.</summary>
    public void UpdateConfig()
    {
        _previousConfig = _config;
        _previousSmoothness = _smoothness;
        _previousMiddle = _middle;
        var isRain = WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain;
        _config = isRain ? RainConfig : ClearConfig;
        _smoothness = isRain ? RainSmoothness : ClearSmoothness;
        _middle = isRain ? RainMiddle : ClearMiddle;
    }

    /// <summary>Shows the resting colours of <paramref name="timeOfDay"/> at once.</summary>
    public void SnapToAppearance(TimeOfDay timeOfDay)
    {
        UpdateConfig();
        var (top, bottom) = _config.GetWayInto(timeOfDay);
        if (top.Length == 0 || bottom.Length == 0)
        {
            Log.Error($"BackgroundSky: no colours for timeOfDay[{timeOfDay}]", this);
            return;
        }

        SetSkyParameters(top[^1], bottom[^1], _smoothness, _middle);
    }

    /// <summary>
    /// Blends through the colours of the way into <paramref name="timeOfDay"/>, one step per colour after the first,
    /// over <paramref name="duration"/> in all; into the night it goes straight to the night colours and stays. After a
    /// weather change it blends from the old weather's resting colours to the new one's in half as many steps, the
    /// shape moving from the old weather's to the new one's.
    /// </summary>
    public void Animate(TimeOfDay timeOfDay, float duration, bool weatherChanged = false)
    {
        Tweens.Cancel(SceneObject);
        UpdateConfig();
        var (top, bottom) = _config.GetWayInto(timeOfDay);
        if (top.Length < 2 || bottom.Length < top.Length)
        {
            SnapToAppearance(timeOfDay);
            return;
        }

        var isNight = timeOfDay is not (TimeOfDay.Day or TimeOfDay.Sunset or TimeOfDay.Sunrise);
        var last = top.Length - 1;
        if (weatherChanged)
        {
            var (oldTop, oldBottom) = _previousConfig.GetWayInto(timeOfDay);
            var length = top.Length / 2;
            var bottomIndex = isNight ? last : bottom.Length - 1;
            var oldLast = oldTop.Length - 1;
            top = WeatherSequence(length, oldTop.Length > 0 ? oldTop[oldLast] : top[last], top[last]);
            bottom = WeatherSequence(length, oldBottom.Length > 0 ? oldBottom[isNight ? Math.Min(oldLast, oldBottom.Length - 1) : oldBottom.Length - 1] : bottom[bottomIndex], bottom[bottomIndex]);
        }
        else if (isNight)
        {
            top = Enumerable.Repeat(top[last], top.Length).ToArray();
            bottom = Enumerable.Repeat(bottom[last], top.Length).ToArray();
        }

        var steps = _config.nightToSunriseTopColors.Length;
        steps = Math.Max(1, weatherChanged ? steps / 2 : steps);
        Step(top, bottom, 1, duration / steps);
    }

    /// <summary>Blends from what the sky shows to the given colours, and the shape from the previous to the current values.</summary>
    public void AnimateSkyParameters(float duration, Color top, Color bottom)
    {
        if (_material is not { } material)
        {
            return;
        }

        var fromTop = material.GetColor(TOP_COLOR);
        var fromBottom = material.GetColor(BOTTOM_COLOR);
        Tweens.Value(SceneObject, 0f, 1f, v =>
        {
            v = Math.Clamp(v, 0f, 1f);
            material.SetColor(TOP_COLOR, Color.Lerp(fromTop, top, v));
            material.SetColor(BOTTOM_COLOR, Color.Lerp(fromBottom, bottom, v));
            material.SetFloat(SMOOTHNESS, _previousSmoothness + (_smoothness - _previousSmoothness) * v);
            material.SetFloat(MIDDLE, _previousMiddle + (_middle - _previousMiddle) * v);
        }, duration).WithEase(Ease.Linear);
    }

    public void GetSkyParameters(out Color top, out Color bottom, out float smoothness, out float middle)
    {
        top = _material?.GetColor(TOP_COLOR) ?? Color.Clear;
        bottom = _material?.GetColor(BOTTOM_COLOR) ?? Color.Clear;
        smoothness = _material?.GetFloat(SMOOTHNESS) ?? 0f;
        middle = _material?.GetFloat(MIDDLE) ?? 0f;
    }

    /// <summary>Writes all four values; the shape given also becomes the previous shape.</summary>
    public void SetSkyParameters(Color top, Color bottom, float smoothness, float middle)
    {
        _previousSmoothness = smoothness;
        _previousMiddle = middle;
        if (_material is null)
        {
            return;
        }

        _material.SetColor(TOP_COLOR, top);
        _material.SetColor(BOTTOM_COLOR, bottom);
        _material.SetFloat(SMOOTHNESS, smoothness);
        _material.SetFloat(MIDDLE, middle);
    }

    protected override void OnCreate()
    {
        _material = GetComponent<Drawable>()?.OwnMaterial();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        WorldManager.OnPostInitAction += UpdateConfig;
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        WorldManager.OnPostInitAction -= UpdateConfig;
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }

    // A level without a sun and moon of its own shows the time of day the player left elsewhere.
    private void OnLevelPostInit()
    {
        UpdateConfig();
        if (BackgroundPlanet.Instance is null)
        {
            SnapToAppearance(BackgroundPlanet.CurrentTimeOfDay);
        }
    }

    private static Color[] WeatherSequence(int length, Color from, Color to)
    {
        var sequence = new Color[Math.Max(0, length)];
        if (sequence.Length > 0)
        {
            sequence[0] = from;
        }

        if (sequence.Length > 1)
        {
            sequence[1] = to;
        }

        return sequence;
    }

    /// <summary>The first real change snaps to the new weather's colours; later ones blend there.</summary>
    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        if (previous == WeatherManager.CurrentWeatherType)
        {
            _isAfterSnap = true;
            return;
        }

        if (!_isAfterSnap)
        {
            SnapToAppearance(BackgroundPlanet.CurrentTimeOfDay);
            _isAfterSnap = true;
            return;
        }

        Animate(BackgroundPlanet.CurrentTimeOfDay, WEATHER_CHANGE_SECONDS, weatherChanged: true);
    }

    /// <summary>Step <paramref name="k"/>: from what the sky shows to entry k, the shape moving on with the steps.</summary>
    private void Step(Color[] top, Color[] bottom, int k, float seconds)
    {
        if (k >= top.Length || _material is null)
        {
            return;
        }

        var fromTop = _material.GetColor(TOP_COLOR);
        var fromBottom = _material.GetColor(BOTTOM_COLOR);
        var last = top.Length - 1;
        Tweens.Value(SceneObject, 0f, 1f, v =>
        {
            v = Math.Clamp(v, 0f, 1f);
            var e = Math.Clamp((k - 1 + v) / last, 0f, 1f);
            _material.SetColor(TOP_COLOR, Color.Lerp(fromTop, top[k], v));
            _material.SetColor(BOTTOM_COLOR, Color.Lerp(fromBottom, bottom[k], v));
            _material.SetFloat(SMOOTHNESS, _previousSmoothness + (_smoothness - _previousSmoothness) * e);
            _material.SetFloat(MIDDLE, _previousMiddle + (_middle - _previousMiddle) * e);
        }, seconds).WithEase(Ease.Linear).OnDone(() => Step(top, bottom, k + 1, seconds));
    }
}
