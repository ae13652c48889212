using Engine;
using Engine.Ui;
using Trov.Level;
using Trov.Multiplayer;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>The map's weather buttons: a tap sets the weather; in shared play they stay in their corner, however often the map starts, and take no taps.</summary>
public sealed class WorldWeatherButtonsTests
{
    [Fact]
    public void In_shared_play_the_weather_buttons_stay_in_their_corner_and_take_no_taps()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(0.5f);
        var holder = Objects.Find("Weather Buttons")!;
        var before = StartupDriver.CenterOf(holder);
        MPManager.SetMultiplayerGameForTests(true);
        try
        {
            // Once as the map starts in shared play, once more as the session begins.
            var handler = holder.GetComponent<MultiplayerWeatherHandler>()!;
            handler.UpdateLevel();
            handler.UpdateLevel();
            t.Frames(2);

            Assert.Equal(before, StartupDriver.CenterOf(holder));
            Assert.All(handler.ButtonsToDisable, b => Assert.False(b.Interactable));
            Assert.All(handler.ButtonsToDisable, b => Assert.False(b.GetComponent<UiNonDrawingGraphic>()!.RaycastTarget));
        }
        finally
        {
            MPManager.SetMultiplayerGameForTests(false);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A finger on the rain button brings rain, and a second tap on it once it shows its picked picture (which lets taps
    /// through) still reaches the button; in shared play the same taps leave the weather clear.
    /// </summary>
    [Theory]
    [InlineData(false, WeatherManager.WeatherType.Rain)]
    [InlineData(true, WeatherManager.WeatherType.Clear)]
    public void A_tap_on_the_rain_button_brings_rain_outside_shared_play_only(bool sharedPlay, WeatherManager.WeatherType expected)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        Assert.True(game.RunUntil(() => LevelWeatherManager.Instance is not { IsTransitioning: true }));
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
        MPManager.SetMultiplayerGameForTests(sharedPlay);
        try
        {
            Objects.Find("Weather Buttons")!.GetComponent<MultiplayerWeatherHandler>()!.UpdateLevel();
            var rain = Objects.Find(WeatherManager.WeatherType.Rain + " Button")!;
            var clicks = 0;
            rain.GetComponent<UiButton>()!.Clicked.AddListener(() => clicks++);

            game.Tap(rain.Name);
            game.Seconds(3f);
            Assert.True(expected == WeatherManager.CurrentWeatherType, $"clicks {clicks}, transitioning {LevelWeatherManager.Instance?.IsTransitioning}, world {rain.GetComponent<WeatherButton>()!.World}");
            game.Tap(rain.Name);
            game.Seconds(0.5f);

            Assert.Equal(expected, WeatherManager.CurrentWeatherType);
            Assert.Equal(sharedPlay ? 0 : 2, clicks);
        }
        finally
        {
            MPManager.SetMultiplayerGameForTests(false);
        }

        Assert.Empty(game.Errors);
    }
}
