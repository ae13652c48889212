/*
 * Drives scene changes through the static GameSceneManager and the cover of LoadingScreenManager,
 * frame by frame on a test engine. Start registers four scenes, loads First and creates the
 * manager; a test then asks for a change and advances time with Frames. The cover fades in, the
 * load runs behind it and the cover fades out, and the tests read alpha, active scene and input
 * state between those steps. Further tests cover scene ids, the stored world, the cover's recorded
 * art and its moving parts.
 */
using Engine;
using Engine.Input;
using Engine.Storage;
using Lumora.Content;
using Trov;
using Trov.LoadingScreen;

namespace Lumora.Tests.game_framework.core.scenes;

public sealed class GameSceneManagerTests
{
    private const string FIRST = "First";
    private const string HOME = "Home";

    /// <summary>
    /// Home is asked for twice in a row, and stage 1 asks for Level as well. Only the first call
    /// may start a change, so the other two give the two logged errors and each stage still runs
    /// once.
    /// </summary>
    [Fact]
    public void A_change_raises_the_three_stages_once_in_order_and_refuses_a_second_call()
    {
        using var t = TestEngine.Create();
        Start(t);
        var stages = new List<string>();
        // A load asked for from inside a stage is re-entrant: the change is already in progress,
        // so this call must be refused and Home must stay the target.
        Action stage1 = () =>
        {
            stages.Add("1");
            GameSceneManager.LoadScene("Level");
        };
        Action stage2 = () => stages.Add("2");
        Action stage3 = () =>
        {
            stages.Add("3");
            // A suffix set as late as stage 3 must still count for the scene being loaded, so the
            // active id becomes Home_h3.
            GameSceneManager.CurrentSceneSuffix = "h3";
        };
        GameSceneManager.OnBeforeSceneLoadStage1Action += stage1;
        GameSceneManager.OnBeforeSceneLoadStage2Action += stage2;
        GameSceneManager.OnBeforeSceneLoadStage3Action += stage3;
        try
        {
            GameSceneManager.LoadScene(HOME);
            GameSceneManager.LoadScene(HOME);
            Assert.True(GameSceneManager.IsSceneChangingInProgress);
            Assert.Equal(HOME, GameSceneManager.CurrentlyLoadingSceneName);
            t.Frames(30);
        }
        finally
        {
            // The stage actions are static, so a handler left attached could run during a scene
            // change of a later test. The finally block detaches them even when an assertion
            // fails.
            GameSceneManager.OnBeforeSceneLoadStage1Action -= stage1;
            GameSceneManager.OnBeforeSceneLoadStage2Action -= stage2;
            GameSceneManager.OnBeforeSceneLoadStage3Action -= stage3;
        }

        Assert.Equal(["1", "2", "3"], stages);
        Assert.Equal(2, t.Errors.Count(e => e.Message == GameSceneManager.SCENE_LOADING_IN_PROGRESS_ERROR));
        Assert.Equal(HOME, GameSceneManager.GetActiveSceneName());
        Assert.Equal("Home_h3", GameSceneManager.GetActiveSceneId());
        Assert.False(GameSceneManager.IsSceneChangingInProgress);
        Assert.Null(GameSceneManager.CurrentlyLoadingSceneName);
        Assert.Equal(FIRST, GameSceneManager.PreviousSceneName);
    }

    [Fact]
    public void The_cover_fades_in_over_a_quarter_second_before_the_load_and_fades_out_a_frame_after_it()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        // Each scene brings its own event system, so the old one is kept here to check that input
        // stops at the call itself and not only when the scene is replaced.
        var oldEvents = PointerEventSystem.Current!;
        var loadedAtAlpha = -1f;
        // Samples the cover at the moment Home is loaded. The value stays at -1 if Home never
        // loads, which fails the later check for a full cover.
        t.Engine.Scenes.SceneLoaded += (scene, _) => loadedAtAlpha = scene.Name == HOME ? Alpha(manager) : loadedAtAlpha;

        GameSceneManager.LoadScene(HOME);
        var screen = manager.CurrentScreen!;
        Assert.False(oldEvents.Enabled);

        // At sixty frames a second a quarter second is 15 frames. After 14 an even fade stands at
        // 14/15, about 0.93, and the old scene must still be the active one.
        t.Frames(14);
        Assert.InRange(screen.Alpha, 0.85f, 0.99f);
        Assert.Equal(FIRST, GameSceneManager.GetActiveSceneName());

        // Two more frames make 16, one past the end of the fade. The load itself may take a few
        // frames, so the loop waits up to ten for it instead of fixing an exact number.
        t.Frames(2);
        Assert.Equal(1f, screen.Alpha);
        var framesToLoad = 0;
        while (GameSceneManager.GetActiveSceneName() != HOME && framesToLoad++ < 10)
        {
            t.Frames(1);
        }

        Assert.Equal(1f, loadedAtAlpha);
        Assert.Equal(1f, screen.Alpha);
        // The manager lets go of the cover once the load is done, though it is still fully opaque.
        // The fade out can therefore only be followed through the reference taken earlier.
        Assert.Null(manager.CurrentScreen);

        // The fade out begins about a frame after the load, so three frames leave 1 - 2/15 or 1 -
        // 3/15, about 0.87 or 0.8. Fifteen more take it past its end, when the cover is destroyed
        // and the new scene accepts input.
        t.Frames(3);
        Assert.InRange(screen.Alpha, 0.7f, 0.95f);
        t.Frames(15);
        Assert.False(screen.IsAlive());
        Assert.True(PointerEventSystem.Current!.Enabled);
    }

    [Fact]
    public void The_fade_callback_runs_when_the_cover_is_complete_while_the_clock_turns()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var called = false;
        var alphaAtCall = 0f;

        // The transition is started directly with a callback that loads nothing, so the fade and
        // the clock are tested apart from any scene change.
        manager.StartSceneTransition(() =>
        {
            called = true;
            alphaAtCall = Alpha(manager);
        });
        var hours = manager.CurrentScreen!.Transform.Find("Clock/Hours")!;
        var minutes = manager.CurrentScreen!.Transform.Find("Clock/Minutes")!;
        var hoursStart = hours.LocalEulerAngles.Z;
        var minutesStart = minutes.LocalEulerAngles.Z;
        // Turned gives the right sign only while a hand has moved less than half a circle, so the
        // angles are compared after just six frames.
        t.Frames(6);
        var hoursTurn = Turned(hoursStart, hours.LocalEulerAngles.Z);
        var minutesTurn = Turned(minutesStart, minutes.LocalEulerAngles.Z);
        var frames = 6;
        // The count starts from the six frames already run. Because called is tested first, the
        // count is not raised once more when the loop ends: a callback in frame 15 leaves 15. If
        // the callback never came, the loop would stop with 31 and the range check would fail.
        while (!called && frames++ < 30)
        {
            t.Frames(1);
        }

        Assert.Equal(1f, alphaAtCall);
        Assert.InRange(frames, 15, 16);
        Assert.True(hoursTurn < 0f, $"hours hand turned {hoursTurn}");
        // The minutes hand turns twice as fast as the hours hand and in the same direction, so an
        // hours turn of -20 needs -40 here, give or take half a degree.
        Assert.Equal(2f * hoursTurn, minutesTurn, 0.5f);
    }

    /// <summary>
    /// An unknown name is turned down before the first stage is raised, so no cover, disabled input
    /// or progress flag is left behind. The load of Home at the end would be refused if the flag
    /// had stayed set.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_refused_and_leaves_nothing_stuck()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var stages = 0;
        Action count = () => stages++;
        GameSceneManager.OnBeforeSceneLoadStage1Action += count;
        try
        {
            GameSceneManager.LoadScene("Nowhere");
        }
        finally
        {
            GameSceneManager.OnBeforeSceneLoadStage1Action -= count;
        }

        Assert.Contains(t.Errors, e => e.Message.Contains("sceneName[Nowhere]"));
        Assert.Equal(0, stages);
        Assert.False(GameSceneManager.IsSceneChangingInProgress);
        Assert.Null(manager.CurrentScreen);
        Assert.True(PointerEventSystem.Current!.Enabled);

        GameSceneManager.LoadScene(HOME);
        t.Frames(30);
        Assert.Equal(HOME, GameSceneManager.GetActiveSceneName());
    }

    [Fact]
    public void A_load_that_fails_behind_the_cover_fades_it_out_and_ends_the_change()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var oldEvents = PointerEventSystem.Current!;

        // LoadScene refuses an unknown name up front and would never reach a failure behind the
        // cover. The test therefore sets the flag itself and lets the transition callback run the
        // inner load.
        GameSceneManager.IsSceneChangingInProgress = true;
        manager.StartSceneTransition(() => GameSceneManager.LoadSceneImplement("Nowhere"));
        var screen = manager.CurrentScreen!;
        // Fifteen or sixteen frames complete the cover and run the callback, so after 17 the
        // failed load must already have ended the change. The next 16 frames are for the fade out.
        t.Frames(17);

        Assert.False(GameSceneManager.IsSceneChangingInProgress);
        // No new scene arrived, so it is the old event system that has to be switched on again.
        Assert.True(oldEvents.Enabled);
        Assert.Null(manager.CurrentScreen);
        t.Frames(16);
        Assert.False(screen.IsAlive());
        Assert.Equal(FIRST, GameSceneManager.GetActiveSceneName());

        GameSceneManager.LoadScene(HOME);
        t.Frames(30);
        Assert.Equal(HOME, GameSceneManager.GetActiveSceneName());
    }

    /// <summary>
    /// A null suffix and an empty one both leave out the underscore, so Street never turns into an
    /// id such as Street_.
    /// </summary>
    [Theory]
    [InlineData("Street", null, "Street")]
    [InlineData("Street", "", "Street")]
    [InlineData("Street", "h3", "Street_h3")]
    public void A_scene_id_is_the_name_and_the_suffix_when_there_is_one(string sceneName, string? suffix, string expected) =>
        Assert.Equal(expected, GameSceneManager.CreateSceneId(sceneName, suffix));

    [Fact]
    public void Scene_ids_use_the_current_suffix_and_the_name_override()
    {
        using var t = TestEngine.Create();
        Start(t);
        var marker = new SceneObject("Marker");
        // The delegate sets a name whatever the scene, but returns true for First alone. The
        // return value is what says whether the name is to be used.
        SceneOverrideDelegate rename = (Engine.Scenes.Scene scene, out string name) =>
        {
            name = "Renamed";
            return scene.Name == FIRST;
        };

        GameSceneManager.CurrentSceneSuffix = "user2";
        Assert.Equal("First_user2", GameSceneManager.GetSceneIdOfGameObject(marker));
        GameSceneManager.TryOverrideSceneNameAction += rename;
        try
        {
            Assert.Equal("Renamed_user2", GameSceneManager.GetSceneIdOfGameObject(marker));
            // The override counts for the id of an object's scene but not for the id of the active
            // scene, although both are First here. The suffix is added in either case.
            Assert.Equal("First_user2", GameSceneManager.GetActiveSceneId());
        }
        finally
        {
            GameSceneManager.TryOverrideSceneNameAction -= rename;
        }
    }

    /// <summary>
    /// Vacation is registered by Start and is therefore returned as stored. With nothing stored, or
    /// with Atlantis, which no scene is called, the answer falls back to World, even though Start
    /// does not register World itself.
    /// </summary>
    [Theory]
    [InlineData(null, "World")]
    [InlineData("Vacation", "Vacation")]
    [InlineData("Atlantis", "World")]
    public void The_current_world_is_kept_in_its_preference_and_only_a_scene_of_the_build_is_given(string? stored, string expected)
    {
        using var t = TestEngine.Create();
        Start(t);
        if (stored is not null)
        {
            GameSceneManager.SetCurrentWorldSceneName(stored);
        }

        Assert.Equal(expected, GameSceneManager.GetCurrentWorldSceneName());
        // Falling back does not repair the preference: after the Atlantis row it still holds
        // Atlantis, and when nothing was stored it stays empty.
        Assert.Equal(stored ?? string.Empty, Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY));
    }

    /// <summary>The cover's art is a list of its own that the launch draws ahead, and the game ships it current.</summary>
    [Fact]
    public void The_cover_lists_the_art_it_asks_for_as_the_list_shipped_with_the_game()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        try
        {
            string shipped;
            using (var t = TestEngine.OnFolder(folder))
            {
                var manager = Start(t);
                // Cleared before the load so that the cover has to ask for its art anew and the
                // recorded list is complete, instead of being served sprites made earlier.
                Engine.Rendering.SpriteFactory.Clear();
                GameSceneManager.LoadScene(HOME);
                // One frame beyond the recording span, so that the art asked for during the whole
                // span is in the list.
                t.Frames(Engine.Rendering.SpriteFactory.RECORDED_FRAMES_AFTER_BUILD + 1);
                shipped = Engine.Imaging.SceneArtList.PathFor(Engine.Imaging.SceneArtList.ShippedFolder(), LoadingScreenManager.COVER_ART_LIST_NAME)!;
                Assert.Empty(t.Errors);
            }

            // The engine's end writes what its last list recorded.
            var device = Engine.Imaging.SceneArtList.PathFor(Path.Combine(folder, Engine.Imaging.VectorArtCache.FOLDER_NAME, Engine.Imaging.SceneArtList.FOLDER_NAME), LoadingScreenManager.COVER_ART_LIST_NAME)!;
            // Drawings are compared by content hash and as sets, so order and repeats do not
            // matter, but a drawing found in only one of the two lists fails the test.
            var asked = Engine.Imaging.SceneArtList.Read(device).Select(d => d.ContentHash()).ToHashSet();
            // Two empty lists would count as equal, so a run that recorded nothing has to fail
            // here.
            Assert.NotEmpty(asked);
            Assert.Equal(asked, Engine.Imaging.SceneArtList.Read(shipped).Select(d => d.ContentHash()).ToHashSet());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void While_the_cover_shows_the_clouds_of_its_sky_strip_drift_sideways_and_keep_their_size()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);

        GameSceneManager.LoadScene(HOME);
        var strip = manager.CurrentScreen!.SceneObject.Transform.Find(LoadingScreenContent.SKY_STRIP_NAME)!.SceneObject.GetComponent<Engine.Ui.UiTextureImage>()!;
        var before = strip.UvRect;
        t.Frames(12);

        var after = strip.UvRect;
        // Twelve frames are 0.2 seconds, so the strip moves by a fifth of its drift per second.
        // Only X may change: Z and W are the extent of the texture shown, and a change there would
        // stretch the clouds.
        Assert.Equal(LoadingScreenContent.SKY_DRIFT * 12f / 60f, after.X - before.X, 3);
        Assert.Equal((before.Y, before.Z, before.W), (after.Y, after.Z, after.W));
        Assert.NotNull(strip.Texture);
    }

    [Fact]
    public void While_the_cover_shows_its_pictures_run_sideways_along_the_ribbon_and_the_row_repeats_where_it_wraps()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);

        GameSceneManager.LoadScene(HOME);
        var window = manager.CurrentScreen!.SceneObject.Transform.Find(LoadingIconStrip.NAME)!.SceneObject;
        var strip = window.GetComponent<KelmCore.ScrollingIcons>()!;
        var content = window.GetComponent<Engine.Ui.UiScrollView>()!.Content!;
        var ribbon = content.SceneObject.GetComponentInChildren<KelmCore.UIMesh>()!;
        // One frame runs before the first reading, so the measured stretch begins with a strip
        // that has already been updated once.
        t.Frames(1);
        var before = content.AnchoredPosition.X;
        t.Frames(12);

        // The strip's position runs over what lies beyond the window: the window's share of the row is not travelled.
        var travel = (content.Width - LoadingIconStrip.WINDOW_WIDTH) / content.Width;
        // The row moves left, hence the minus sign. Were it four windows wide, the travelled share
        // would be 3/4, and 0.2 seconds would move it by 0.15 of the speed per second.
        Assert.Equal(-KelmCore.ScrollingIcons.UNITS_PER_SECOND * 12f / 60f * travel, content.AnchoredPosition.X - before, 1);
        Assert.Equal(content.Width, ribbon.PreferredWidth, 1);
        // The wrap jumps back by two windows: what stood there then is what stands here now.
        var elements = content.SceneObject.GetComponentsInChildren<KelmCore.ElementIcons>();
        // The cast gives the whole elements in a window. With five per window, element 0 is
        // compared with 10 and element 4 with 14, so the row must hold at least three windows of
        // elements or the index runs out of range.
        var perWindow = (int)(LoadingIconStrip.WINDOW_WIDTH / LoadingIconStrip.ELEMENT_WIDTH);
        Assert.All(elements.Take(perWindow), (e, i) => Assert.Equal(
            (e.UpIcon!.Sprite, e.DownIcon!.Sprite),
            (elements[i + 2 * perWindow].UpIcon!.Sprite, elements[i + 2 * perWindow].DownIcon!.Sprite)));
        // Two missing sprites would also compare as equal above, so the upper icons are checked
        // for being there at all.
        Assert.All(elements, e => Assert.NotNull(e.UpIcon!.Sprite));
    }

    /// <summary>
    /// Gives each scene its own event system, since a change switches off the old one and the tests
    /// look at the new one. First is loaded immediately, without a cover, before the manager is
    /// created. Names not registered here, such as Nowhere, serve as unknown scenes.
    /// </summary>
    private static LoadingScreenManager Start(TestEngine t)
    {
        foreach (var name in new[] { FIRST, HOME, "Level", "Vacation" })
        {
            t.Engine.Scenes.Register(name, _ => new SceneObject("Event System").AddComponent<PointerEventSystem>());
        }

        t.Engine.Scenes.LoadImmediate(FIRST);
        return LoadingScreenContent.CreateManager();
    }

    /// <summary>
    /// Gives -1 when the manager has no cover beneath it, so a missing cover cannot be mistaken for
    /// a transparent one at 0.
    /// </summary>
    private static float Alpha(LoadingScreenManager manager) =>
        manager.GetComponentInChildren<LoadingScreenScreen>()?.Alpha ?? -1f;

    /// <summary>The signed turn from one angle to the other, the short way round.</summary>
    private static float Turned(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
