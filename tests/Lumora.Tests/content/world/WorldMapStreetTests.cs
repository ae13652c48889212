using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Lumora.Content.World;
using Trov;
using Trov.Level;
using Trov.World;
using Trov.WorldMakerData;

namespace Lumora.Tests.content.world;

public sealed class WorldMapStreetTests
{
    /// <summary>The street corner where it is drawn opens the street, which rains as its world does; back is the map again.</summary>
    [Theory]
    [InlineData(1280, 720, WeatherManager.WeatherType.Rain)]
    [InlineData(1024, 1366, WeatherManager.WeatherType.Clear)]
    public void A_tap_on_the_street_corner_opens_the_street_in_its_worlds_weather_and_back_returns_to_the_map(int width, int height, WeatherManager.WeatherType weather)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey(nameof(LevelWorldType.World)), (int)weather);
        game.PlayToMap();
        game.Seconds(0.5f);

        game.EnterFromMap(StreetMainScene.NAME);
        game.Seconds(0.5f);

        Assert.Equal(nameof(LevelWorldType.World), LevelWeatherManager.Instance!.World);
        Assert.Equal(weather, WeatherManager.CurrentWeatherType);

        // The pavement's splash areas come from the file the weather-data tool wrote, and only while it rains.
        Assert.Equal(weather == WeatherManager.WeatherType.Rain ? StreetMainScene.Splashes.Length : 0, Objects.FindAll<LevelVFXArea>().Count);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        Assert.Equal(WorldMapScene.NAME, GameSceneManager.GetCurrentWorldSceneName());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The avatar button at the bottom of the map: while there is no avatar maker, its lobby says in the tables' words
    /// that it is coming, and its back button leads to the map again.
    /// </summary>
    [Fact]
    public void The_maps_avatar_button_opens_the_lobby_whose_empty_slot_makes_a_new_person_saved_by_done()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.OpenPeopleLobbyFromMap();
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME));
        game.Seconds(0.5f);
        Assert.Equal(Trov.AvatarMaker.AvatarMakerLobbyManager.HUMAN_SLOTS, Trov.AvatarMaker.AvatarMakerLobbyManager.Instance!.Slots.Count);

        game.Tap("Empty Slot");
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerScene.NAME));
        game.Seconds(1f);
        var id = Trov.AvatarMaker.AvatarMakerManager.CurrentCharacterID;
        game.Tap("Done");
        game.Tap("Done");
        var newAvatarScene = Trov.GameLevelInfo.GetSceneNameForNewAvatar(Trov.Avatars.SpineType.Character, out _);
        Assert.True(game.RunUntil(() => game.ActiveScene == newAvatarScene));
        Assert.True(Trov.Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record));
        Assert.Equal(Trov.Avatars.SpineType.Character, record!.SpineType);
        game.Seconds(1f);
        Assert.Contains(Trov.Avatars.LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == id);
        Assert.Equal(1, Preferences.GetInt(Trov.AvatarMaker.AvatarMakerManager.RATE_US_CREATED_COUNT_KEY));
        Assert.Empty(game.Errors);
    }

    /// <summary>The plot's lit windows show on a map opened at night; after a tap on the sun they fade away by day.</summary>
    [Fact]
    public void The_street_corners_windows_light_up_at_night_and_go_dark_by_day()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // A later run: play opens the map straight away, which finds the night stored and the time of day not yet loaded.
        BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Night);
        Preferences.SetInt(Game.Home.HomePlayButton.PLAYERPREFS_KEY, 1);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        var light = Objects.FindFirst<WorldStreetEntry>()!.NightLight!;
        Assert.Equal(1f, light.Color.A);

        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        game.Seconds(WorldStreetEntry.NIGHT_LIGHT_FADE_SECONDS + 0.5f);
        Assert.Equal(0f, light.Color.A);
        Assert.Empty(game.Errors);
    }
}
