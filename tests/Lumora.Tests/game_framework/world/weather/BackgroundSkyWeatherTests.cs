/*
 * Checks how a sky takes on the colours and gradient shape of the current weather at sunset. Each
 * sky is built with a clear and a rain config, snapped to sunset, and then read back through
 * GetSkyParameters as comparable text and rounded numbers. Weather changes go through the static
 * WeatherManager and reach the sky without a direct call. The order matters: a sky's first change
 * snaps, so the test spends that one on the weather already shown before it measures a blend.
 */
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class BackgroundSkyWeatherTests
{
    private static readonly Color s_clearSunset = Color.FromHex("#B58BE0");
    private static readonly Color s_rainSunset = Color.FromHex("#5B6C8F");
    private static readonly Color s_clearGround = Color.FromHex("#FFC9A3");
    private static readonly Color s_rainGround = Color.FromHex("#2E3A59");

    [Fact]
    public void The_first_change_of_weather_snaps_to_its_colours_later_ones_blend_in_one_second_step_with_the_shape_and_no_change_changes_nothing()
    {
        using var t = TestEngine.Create();
        BackgroundPlanet.SetIsDayData(TimeOfDay.Sunset);
        var sky = Sky();
        t.Frames(1);
        sky.SnapToAppearance(TimeOfDay.Sunset);
        Assert.Equal(Shown(s_clearSunset, s_clearGround, 5.5f, 0.4f), Read(sky));

        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Clear);
        Assert.Equal(Shown(s_clearSunset, s_clearGround, 5.5f, 0.4f), Read(sky));

        // The same weather again marks the sky as shown, so the first real change already blends.
        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Rain);
        // About half of the blend. Halfway from 5.5 to 7.9 is 6.7 and from 0.4 to 0.5 is 0.45, the
        // centres of the two ranges below, which leave room for a few frames either way.
        t.Frames(30);
        var (top, _, smoothness, middle) = Read(sky);
        Assert.NotEqual(s_clearSunset.ToString(), top);
        Assert.NotEqual(s_rainSunset.ToString(), top);
        Assert.InRange(smoothness, 6.3f, 7.1f);
        Assert.InRange(middle, 0.43f, 0.47f);
        // With the 30 frames before, 62 have now run, enough for the blend to have reached the
        // rain values exactly after rounding.
        t.Frames(32);
        Assert.Equal(Shown(s_rainSunset, s_rainGround, 7.9f, 0.5f), Read(sky));

        // A second sky has seen no change yet, so its first one must snap. No frame runs between
        // SetWeather and the read, so a blend would still show its starting values.
        var fresh = Sky();
        t.Frames(1);
        fresh.SnapToAppearance(TimeOfDay.Sunset);
        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Clear);
        Assert.Equal(Shown(s_clearSunset, s_clearGround, 5.5f, 0.4f), Read(fresh));
    }

    /// <summary>The colours as their rounded text, so that a blend's last step compares equal.</summary>
    private static (string Top, string Bottom, float Smoothness, float Middle) Read(BackgroundSky sky)
    {
        sky.GetSkyParameters(out var top, out var bottom, out var smoothness, out var middle);
        return (top.ToString(), bottom.ToString(), MathF.Round(smoothness, 3), MathF.Round(middle, 3));
    }

    /// <summary>
    /// Smoothness and middle are not rounded here while Read rounds to three decimals, so pass
    /// values with no more than three.
    /// </summary>
    private static (string, string, float, float) Shown(Color top, Color bottom, float smoothness, float middle) => (top.ToString(), bottom.ToString(), smoothness, middle);

    /// <summary>A sky of four colours on every way in, its sunset ones lilac over peach when clear and slate over ink in rain.</summary>
    private static BackgroundSky Sky()
    {
        GameShaders.RegisterAll(Engine.Resources.Resources.Current);
        var skyObject = new SceneObject("Sky");
        // The configs are set inside the build scope, so they are in place when it closes.
        // Returning from within it closes the scope before the caller gets the sky.
        using (Objects.BeginBuild())
        {
            skyObject.AddComponent<SpriteView>()!.SharedMaterial = new Material(Shaders.Get(GameShaders.SKY_GRADIENT)!);
            var sky = skyObject.AddComponent<BackgroundSky>()!;
            sky.ClearConfig = Config(s_clearSunset, s_clearGround);
            sky.RainConfig = Config(s_rainSunset, s_rainGround);
            return sky;
        }
    }

    private static BackgroundSkyConfig Config(Color top, Color bottom)
    {
        // Only the last of the four colours differs from white, so a sky that picked a wrong entry
        // would show white and fail. All the transitions get the same pair, so the result does not
        // depend on which of them is read.
        Color[] Four(Color last) => [Color.White, Color.White, Color.White, last];
        return new BackgroundSkyConfig
        {
            nightToSunriseTopColors = Four(top),
            nightToSunriseBottomColors = Four(bottom),
            sunriseToDayTopColors = Four(top),
            sunriseToDayBottomColors = Four(bottom),
            dayToSunsetTopColors = Four(top),
            dayToSunsetBottomColors = Four(bottom),
            sunsetToNightTopColors = Four(top),
            sunsetToNightBottomColors = Four(bottom),
        };
    }
}
