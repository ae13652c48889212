using Engine;
using Engine.Ui;
using Trov.Multiplayer;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>In shared play the map's weather buttons stay in their corner, however often the map starts, and take no taps.</summary>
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
        }
        finally
        {
            MPManager.SetMultiplayerGameForTests(false);
        }

        Assert.Empty(game.Errors);
    }
}
