using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov;

/// <summary>A tint over the view by the time of day; it changes colour slowly when the player taps the sun or the moon.</summary>
public sealed class CameraIris : Component
{
    public const float CHANGE_SECONDS = 2f;

    private SpriteView? _spriteRenderer;

    /// <summary>The tinted sprite: the one set, else the one on this object.</summary>
    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer.IsAlive() ? _spriteRenderer : _spriteRenderer = GetComponent<SpriteView>();
        set => _spriteRenderer = value;
    }

    [field: Saved]
    public Color SunriseColor { get; set; } = new(0.5058f, 0.4156f, 0.6227f, 0.7215686f);

    [field: Saved]
    public Color DayColor { get; set; } = new(0.1529412f, 0.6f, 0.9333333f, 0.7215686f);

    [field: Saved]
    public Color SunsetColor { get; set; } = new(0.1529412f, 0.6f, 0.9333333f, 0.7215686f);

    [field: Saved]
    public Color NightColor { get; set; } = new(0.01176471f, 0.05490196f, 0.1019608f, 1f);

    /// <summary>Sets the tint of the present time of day at once; the world map and the street call it when they start.</summary>
    public void Init()
    {
        if (SpriteRenderer is { } sprite)
        {
            sprite.Color = GetCorrectIrisColor();
        }
    }

    public Color GetCorrectIrisColor() => BackgroundPlanet.CurrentTimeOfDay switch
    {
        TimeOfDay.Day => DayColor,
        TimeOfDay.Sunset => SunsetColor,
        TimeOfDay.Sunrise => SunriseColor,
        _ => NightColor,
    };

    protected override void OnCreate() => BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;

    protected override void OnDestroy() => BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;

    private void OnBackgroundPlanetClick()
    {
        Tweens.Cancel(SceneObject);
        if (SpriteRenderer is { } sprite)
        {
            Tweens.Color(SceneObject, () => sprite.Color, color => sprite.Color = color, GetCorrectIrisColor(), CHANGE_SECONDS);
        }
    }
}
