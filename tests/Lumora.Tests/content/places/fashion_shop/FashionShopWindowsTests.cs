using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.content;
using Trov;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The shop window behind the hour rail shows the hour's sky in the room's light, and follows the sun and moon.</summary>
public sealed class FashionShopWindowsTests
{
    /// <summary>
    /// Entered at an hour, the glass is that hour's colour times the room's light (full by day, less at sunset, least
    /// at night); the child taps the sun or moon in the corner and the glass turns to the next hour's.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, 1f, TimeOfDay.Sunset, 0.8f)]
    [InlineData(TimeOfDay.Sunset, 0.8f, TimeOfDay.Night, 0.7f)]
    [InlineData(TimeOfDay.Night, 0.7f, TimeOfDay.Day, 1f)]
    public void The_glass_shows_the_hour_s_sky_in_the_room_s_light_and_turns_with_a_tap_on_the_sun(TimeOfDay entered, float light, TimeOfDay next, float nextLight)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)entered);
        game.EnterFromMap(FashionShopScene.NAME);
        game.Seconds(0.5f);
        var glass = Objects.Find(FashionShopWindows.GLASS_NAME)!.GetComponent<LitRendererByTimeOfDay>()!;
        AssertClose(Expected(entered, light), GlassColor(glass));

        Assert.True(game.RunUntil(() => BackgroundPlanet.Instance is { IsMoving: false }, 10f));
        game.TapOnScreenAt(BackgroundPlanet.Instance!.Transform.Position);
        Assert.True(game.RunUntil(() => BackgroundPlanet.CurrentTimeOfDay == next && !BackgroundPlanet.Instance.IsMoving, 10f), $"still {BackgroundPlanet.CurrentTimeOfDay}");
        game.Seconds(0.2f);
        AssertClose(Expected(next, nextLight), GlassColor(glass));
        Assert.Empty(game.Errors);
    }

    private static Color Expected(TimeOfDay timeOfDay, float light)
    {
        var c = TimeOfDayColors.At(FashionShopWindows.GlassColors, timeOfDay, 1f);
        return new Color(c.R * light, c.G * light, c.B * light, c.A * light);
    }

    private static Color GlassColor(LitRenderer glass) => glass.Renderer!.SharedMaterial.GetColor(Engine.Rendering.Shaders.COLOR);

    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 0.02f,
            $"{actual} is not {expected}");
}
