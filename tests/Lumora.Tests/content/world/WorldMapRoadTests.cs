using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Game.Home;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Lumora.Content.World;
using Trov;
using Trov.Game.World.Buildings;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.world;

public sealed class WorldMapRoadTests
{
    private const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;

    [Theory]
    [MemberData(nameof(windows.WindowShapesTests.Shapes), MemberType = typeof(windows.WindowShapesTests))]
    public void The_map_opens_with_the_modern_house_door_inside_the_view_at_every_window_shape(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(0.5f);

        // The modern house's door: the room a child goes to first from the map.
        var house = Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.MKR_Modern_Build_T1Z1);
        var door = house.SceneObject.GetComponentsInChildren<WorldBuildingLevel>().Single(d => d.Name == "Door").GetComponent<Drawable>()!.Bounds;
        var camera = Camera.Main!;
        var (min, max) = (camera.WorldToViewportPoint(door.Min), camera.WorldToViewportPoint(door.Max));
        Assert.True(min.X >= 0f && max.X <= 1f && MathF.Min(min.Y, max.Y) >= 0f && MathF.Max(min.Y, max.Y) <= 1f, $"the door spans {min}..{max} of the view");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 1366)]
    public void Play_opens_the_map_a_door_enters_its_level_and_back_returns_to_the_map_with_its_music_going_on(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        Assert.Equal(GameSounds.MUSIC_HOME, SoundManager.Instance!.GetCurrentClipPlayingName(MUSIC_CHANNEL));

        // The first press goes through the girls' room, whose back button leads to the map.
        game.PlayToMap();
        game.Seconds(0.5f);
        Assert.Equal(1, Preferences.GetInt(HomePlayButton.PLAYERPREFS_KEY, 0));
        Assert.Equal(WorldMapScene.NAME, Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY, string.Empty));
        Assert.Equal(GameSounds.MUSIC_WORLD, SoundManager.Instance.GetCurrentClipPlayingName(MUSIC_CHANNEL));

        // The park gate's arch: into the park, remembered as the gate's choice.
        TapWorld(game, Objects.Find("Arch")!.Transform.Position);
        Assert.True(game.RunUntil(() => game.ActiveScene == ParkScene.NAME));
        Assert.Equal(nameof(LevelType.Park_L40), Preferences.GetString(WorldBuildingsDataManager.GetKey(WorldBuildingType.Campsite_Z2B1), string.Empty));
        game.Seconds(1f);
        var music = SoundManager.Instance.AudioSources[MUSIC_CHANNEL];
        Assert.Equal(GameSounds.MUSIC_WORLD, music.Clip?.Name);
        var beforeBack = music.Position;

        // Back leads to the map, where the world music the park left playing goes on rather than starting again.
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        Assert.True(music.Playing);
        Assert.True(music.Position > beforeBack, $"music at {music.Position}s after {beforeBack}s before the map loaded");

        // The house: a tap on the building itself enters its saved choice, the girls' room of the first press.
        TapWorld(game, Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.GirlsHouse_Z1B1).Transform.Position + new Vector3(1.2f, 0.8f, 0f));
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        Assert.False(SoundManager.Instance.IsPlaying(MUSIC_CHANNEL));
        game.Seconds(0.5f);
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME));

        // The map's own file lies in its own folder.
        Assert.True(File.Exists(Path.Combine(game.T.DataFolder, "PersistantData", "Levels", WorldManager.SAVED_SCENE_FOLDER_NAME, WorldMapScene.NAME)),
            string.Join(", ", Directory.GetFiles(game.T.DataFolder, "*", SearchOption.AllDirectories)));
        Assert.Empty(game.Errors);
    }

    /// <summary>By night the words are cream with an ink outline behind them, which reads on the dark sky and on a white cloud.</summary>
    [Fact]
    public void The_maps_words_turn_cream_and_outlined_on_the_night_sky_and_ink_again_by_day()
    {
        var game = StartupDriver.LaunchToHome(1280, 720);
        game.PlayToMap();
        var hint = Objects.Find("Hint")!.GetComponent<Engine.Ui.UiText>()!;

        // By day the back button's word stands on its own plate, drawn just behind it, so a roof or window behind it
        // does not muddle it; at night it is ink on its plate still, or cream on the dark sky without it.
        var plate = Objects.Find("Label Plate")!;
        var word = plate.Transform.Parent!.Children[plate.Transform.GetSiblingIndex() + 1].SceneObject.GetComponent<Engine.Ui.UiText>()!;
        Assert.Equal("Home", word.Text);
        Assert.True(plate.ActiveInHierarchy);
        Assert.True(plate.GetComponent<Engine.Ui.UiRect>()!.SizeDelta.X > word.GetComponent<Engine.Ui.UiRect>()!.SizeDelta.X, "the word fits inside its plate");

        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Night);
        game.T.Frames(2);
        Assert.Equal(ContentArt.Cream, hint.Color);
        Assert.Equal(plate.ActiveInHierarchy ? ContentArt.Ink : ContentArt.Cream, word.Color);
        var outline = hint.Transform.Parent!.Children[hint.Transform.GetSiblingIndex() - 1].SceneObject.GetComponent<TextOutline>()!;
        Assert.Same(hint, outline.Label);
        Assert.True(outline.SceneObject.ActiveInHierarchy);
        Assert.All(outline.Copies, c => Assert.Equal((hint.Text, ContentArt.Ink), (c.Text, c.Color)));

        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        game.T.Frames(1);
        Assert.Equal(ContentArt.Ink, hint.Color);
        Assert.False(outline.SceneObject.ActiveInHierarchy);
        Assert.True(plate.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    /// <summary>The train runs on its own track at the back of the pavement, at the station and all the way it goes.</summary>
    [Fact]
    public void The_train_stands_on_a_track_that_runs_the_whole_map()
    {
        var game = StartupDriver.LaunchToHome(1280, 720);
        using var t = game.T;
        game.PlayToMap();
        var train = Objects.Find("Train")!.GetComponent<SpriteView>()!.Bounds;
        var tracks = Objects.FindAll<SpriteView>().Where(v => v.Name == "Train Track").Select(v => v.Bounds).ToList();
        Assert.NotEmpty(tracks);

        // The wheels' bottom meets the rail's top band, not the pavement in front of it.
        var track = tracks.First(b => b.Min.X <= train.Center.X && b.Max.X >= train.Center.X);
        Assert.InRange(train.Min.Y, track.Min.Y - 0.05f, track.Max.Y);
        for (var x = -WorldMapScene.HALF_WIDTH; x <= WorldMapScene.HALF_WIDTH; x += 1f)
        {
            Assert.Contains(tracks, b => b.Min.X <= x && b.Max.X >= x);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>Scrolls the map until the point is on screen, then taps it.</summary>
    internal static void TapWorld(StartupDriver game, Vector3 world)
    {
        var camera = GameCamera.Current!;
        camera.FocusOnXPosition(world.X);
        game.T.Frames(2);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        game.Tap(new Vector2(screen.X, screen.Y));
    }
}
