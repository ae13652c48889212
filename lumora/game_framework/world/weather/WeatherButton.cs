using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// One of a world map's weather buttons: a tap sets its weather on the map's world, unless the scene's weather is
/// still changing. The button of the current weather shows its selected picture; its picture then lets taps through to
/// the button's own hit graphic, so a tap on it still sounds and sets the same weather again.
/// </summary>
public sealed class WeatherButton : ButtonBase
{
    [Saved]
    private WeatherManager.WeatherType _weatherType;

    [Saved]
    private UiImage? _image;

    [Saved]
    private Sprite? _selected;

    [Saved]
    private Sprite? _notSelected;

    [Saved]
    private string _soundName = string.Empty;

    private string? _world;

    public WeatherManager.WeatherType WeatherType
    {
        get => _weatherType;
        set => _weatherType = value;
    }

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    public Sprite? Selected
    {
        get => _selected;
        set => _selected = value;
    }

    public Sprite? NotSelected
    {
        get => _notSelected;
        set => _notSelected = value;
    }

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value;
    }

    /// <summary>The map's world, set when the button is created; null off a world map.</summary>
    public string? World => _world;

    public override void OnClick()
    {
        if (LevelWeatherManager.Instance is { IsTransitioning: true })
        {
            return;
        }

        SoundManager.Instance?.Play(_soundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SetWeatherData();
    }

    /// <summary>Sets this button's weather without a sound or the transition test (scene wiring).</summary>
    public void SetWeatherData()
    {
        if (_world is null)
        {
            return;
        }

        WeatherManager.SetWeather(_world, _weatherType);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
        if (WeatherManager.TryGetActiveWorld(out var world, this))
        {
            _world = world;
        }
    }

    protected override void OnDestroy()
    {
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
        base.OnDestroy();
    }

    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        if (!_image.IsAlive())
        {
            return;
        }

        if (_weatherType == WeatherManager.CurrentWeatherType)
        {
            _image.Sprite = _selected;
            _image.RaycastTarget = false;
        }
        else
        {
            _image.Sprite = _notSelected;
        }

        if (_image.Sprite.IsAlive())
        {
            _image.FitToSprite();
        }
    }
}
