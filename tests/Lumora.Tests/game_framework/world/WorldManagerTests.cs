/*
 * Checks the map's manager: the order of its start-up, its cleanup, its music and the camera's
 * glide when build mode begins. Register describes a scene with camera, planet, build mode and
 * manager, which comes to life once a test loads it. The tests then switch build mode through
 * UGCManager and watch how the manager's music and camera respond. Manager instances and the
 * announcement event are static, so one test also checks that leaving the scene clears them.
 */
using Engine;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.World;

namespace Lumora.Tests.game_framework.world;

public sealed class WorldManagerTests
{
    private const string WORLD_MUSIC = "Music_WorldTheme";
    private const string BUILD_MUSIC = "Music_BuildTheme";
    private const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;

    /// <summary>
    /// A snapshot taken during the announcement, because these values go on changing afterwards. As
    /// a record it compares by value, so one assertion covers the whole state.
    /// </summary>
    private sealed record PostInitView(TimeOfDay TimeOfDay, float CameraRightLimit, bool IsUGCPostInit, bool IsPostInit, string StoredWorld);

    [Fact]
    public void The_start_up_runs_its_parts_in_order_and_announces_once_before_it_counts_as_done_and_names_the_current_world()
    {
        using var t = TestEngine.Create();
        // Stored before the scene loads, so the planet can pick it up during start-up; seeing
        // Night in the snapshot proves that this happened before the announcement.
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Night);
        Register(t, editMode: false);
        var seen = new List<PostInitView>();
        void OnPostInit()
        {
            var manager = WorldManager.Instance!;
            seen.Add(new PostInitView(BackgroundPlanet.CurrentTimeOfDay, manager.WorldCamera!.WidthLimit.Y, UGCManager.Instance!.IsUGCPostInit,
                manager.IsPostInit, Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY, "none")));
        }

        WorldManager.OnPostInitAction += OnPostInit;
        try
        {
            t.Engine.Scenes.LoadImmediate("World");
            t.Frames(10);
        }
        finally
        {
            // The event is static and would keep calling this handler for maps loaded later, so it
            // is removed even when loading throws.
            WorldManager.OnPostInitAction -= OnPostInit;
        }

        // By the announcement the planet, the camera and build mode are ready, but the map is not yet done nor remembered.
        var view = Assert.Single(seen);
        // The area is 40 wide around 0, so its right edge is at 20. The camera's centre must stop
        // half a view before that, or the view would reach past the area.
        Assert.Equal(new PostInitView(TimeOfDay.Night, 20f - WorldWidthHalf(), true, false, "none"), view);
        Assert.True(WorldManager.IsManagerPostInit);
        Assert.Equal("World", Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY, "none"));
        Assert.Equal(string.Empty, GameSceneManager.CurrentSceneSuffix);
        Assert.Empty(t.Errors);

        // Leaving the map takes its folder override and its instance with it.
        t.Engine.Scenes.Register("Elsewhere", _ => { });
        t.Engine.Scenes.LoadImmediate("Elsewhere");
        t.Frames(1);
        // A leftover instance or folder override would make later scenes act as though the map
        // were still open, and would redirect their saved data.
        Assert.Null(WorldManager.Instance);
        Assert.False(WorldManager.IsManagerPostInit);
        Assert.Null(Trov.PersistentData.PersistentDataManager.OverrideGetFolderNameAction);
    }

    [Fact]
    public void World_music_starts_after_build_mode_ends_switches_keeping_its_time_and_is_not_restarted_when_already_playing()
    {
        using var t = TestEngine.Create();
        var sounds = TestSoundManager.Create((WORLD_MUSIC, 0.1f, 20f), (BUILD_MUSIC, 0.1f, 20f));
        Register(t, editMode: true);
        t.Frames(1);
        t.Engine.Scenes.LoadImmediate("World");
        t.Frames(5);
        // The map was loaded with build mode on, so the manager holds its music back until that
        // mode ends.
        Assert.False(sounds.IsPlaying(MUSIC_CHANNEL));

        UGCManager.Instance!.SetEditMode(false);
        // The switch takes effect inside SetEditMode; no frame runs between the call and this
        // check.
        Assert.Equal(WORLD_MUSIC, sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL));
        t.Seconds(1f);
        UGCManager.Instance.SetEditMode(true);
        var source = sounds.AudioSources[MUSIC_CHANNEL];
        Assert.Equal(BUILD_MUSIC, sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL));
        // One second was played before the switch, so the new clip has to carry on from about 1 s.
        // A clip begun afresh would stand near 0.
        Assert.InRange(source.Position, 0.9f, 1.1f);
        UGCManager.Instance.SetEditMode(false);
        Assert.Equal(WORLD_MUSIC, sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL));
        Assert.InRange(source.Position, 0.9f, 1.1f);

        // Entering the map again with its music playing leaves the music where it is.
        t.Seconds(1f);
        Register(t, editMode: false, name: "World2");
        t.Engine.Scenes.LoadImmediate("World2");
        t.Frames(5);
        Assert.Equal(WORLD_MUSIC, sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL));
        // Two seconds have been played in all, plus the few frames around the load, hence a range
        // around 2 that leans upwards. A restart on entering the second map would read close to 0.
        Assert.InRange(source.Position, 1.9f, 2.3f);
    }

    /// <summary>Build mode starting with no zone in view glides the camera to the nearest zone that can be picked; one in view keeps it.</summary>
    [Theory]
    [InlineData(new[] { 10.5f }, new[] { true }, 10.5f)]
    [InlineData(new[] { 15f }, new[] { true }, 99f)]
    [InlineData(new[] { 15f, -3f }, new[] { true, true }, 0f)]
    [InlineData(new[] { -3f, 10f }, new[] { false, true }, 10f)]
    [InlineData(new[] { -10.5f, 10f }, new[] { true, true }, 10f)]
    [InlineData(new[] { -10.5f }, new[] { false }, 0f)]
    public void Build_mode_brings_the_nearest_zone_into_view_when_none_is(float[] floorXs, bool[] interactable, float expectedX)
    {
        using var t = TestEngine.Create();
        Register(t, editMode: false);
        t.Engine.Scenes.LoadImmediate("World");
        t.Frames(5);
        // A floor's box is slanted into the zone's view: its centre lies half its depth's slant right of the object.
        var slant = UGCUtils.GetSkewMatrix().jColumn.X * 2f / 2f;
        for (var i = 0; i < floorXs.Length; i++)
        {
            var floor = new SceneObject("Zone");
            // The slant is taken off here so that the middle of the box, not the object's origin,
            // ends up at the x given by the test case.
            floor.Transform.Position = new System.Numerics.Vector3(floorXs[i] - slant, -2f, 0f);
            using (Objects.BeginBuild())
            {
                floor.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 4f, height = 2f };
                floor.AddComponent<UGCGridFloor>()!.IsInteractable = interactable[i];
            }
        }

        var camera = WorldManager.Instance!.WorldCamera!;
        // Read before build mode starts; the camera cannot go further than this, so the expected
        // position is clamped to it.
        var limit = camera.WidthLimit.Y;
        UGCManager.Instance!.SetEditMode(true);
        // Waits a little longer than the glide takes, so the camera is measured at rest.
        t.Seconds(WorldCamera.BUILD_MODE_TWEEN_SECONDS + 0.1f);
        // An expected 99 just means the camera's limit, as for the zone at 15. With zones at 15
        // and -3 the second is already in view and the camera stays at 0; if the one at -3 cannot
        // be picked it does not count, and the camera goes to 10. Between -10.5 and 10 the nearer,
        // 10, wins.
        Assert.Equal(Math.Clamp(expectedX, -limit, limit), camera.Transform.Position.X, 3);

        // Leaving build mode moves nothing.
        UGCManager.Instance.SetEditMode(false);
        t.Seconds(0.5f);
        Assert.Equal(Math.Clamp(expectedX, -limit, limit), camera.Transform.Position.X, 3);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Half the width the camera sees: its fixed height times the screen's aspect ratio, halved. At
    /// 1920 by 1080 that is about 0.89 times the height.
    /// </summary>
    private static float WorldWidthHalf() => Engine.Screen.Width / (float)Engine.Screen.Height * CameraMovementClampper.HEIGHT / 2f;

    /// <summary>A map: its camera over 40 units, the sun and moon, build mode and the manager wired to them.</summary>
    private static void Register(TestEngine t, bool editMode, string name = "World") => t.Engine.Scenes.Register(name, _ =>
    {
        var area = new SceneObject("Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        using (Objects.BeginBuild())
        {
            area.AddComponent<UiRect>()!.SizeDelta = new System.Numerics.Vector2(40f, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Engine.Rendering.Camera>();
            var camera = cameraObject.AddComponent<WorldCamera>()!;
            camera.Area = area.GetComponent<UiRect>();
            var planetObject = new SceneObject("Planet");
            planetObject.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Circle, radius = 1f };
            var planet = planetObject.AddComponent<BackgroundPlanet>()!;
            // Build mode is set while the scene is still being built, so the manager meets it in
            // the wanted state from its first step.
            new SceneObject("UGC").AddComponent<UGCManager>()!.SetEditMode(editMode);
            var manager = new SceneObject("World Manager").AddComponent<WorldManager>()!;
            manager.WorldCamera = camera;
            manager.Planet = planet;
            manager.BGMusicName = WORLD_MUSIC;
            manager.UgcBGMusicName = BUILD_MUSIC;
        }
    });
}
