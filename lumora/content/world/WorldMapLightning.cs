using System.Collections;
using Engine;
using Engine.Routines;
using Trov.Level;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>The storm on the map: once the rain a child called has come in, lightning flashes over the sky.</summary>
public sealed class WorldMapLightning : Component
{
    /// <summary>After the weather's own change, so the flash lights the rainy sky.</summary>
    public const float DELAY_SECONDS = WeatherManager.TRANSITION_TIME;
    public const int FLASHES = 2;

    public void FlashWhenTheRainIsIn() => StartRoutine(FlashLater());

    private static IEnumerator FlashLater()
    {
        yield return new WaitSeconds(DELAY_SECONDS);
        if (WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain && BackgroundPlanet.Instance is { IsMoving: false } planet)
        {
            planet.PlayLightningEffect(FLASHES);
        }
    }
}
