/*
 * Drives the game from launch through consent, splash and title to the home screen, and checks
 * which scenes load, when, and what each launch leaves behind. Most tests start with
 * StartupDriver.Launch and AcceptAndReachTheFirstScene, then run frames until a scene becomes
 * active. Tests about a second launch pass the first driver to Launch, so saved preferences and
 * queued events carry over. Timing is checked in seconds of run frames.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using KelmCore.GDPR;
using Lumora.Content.Home;
using Lumora.Content.Startup;

namespace Lumora.Tests.content;

public class GameScenesTests
{
    private const string ACCEPT_BUTTON = "Accept Button";

    [Fact]
    public void The_build_starts_with_the_start_up_chain_and_the_first_scene_follows_the_splash()
    {
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        var scenes = t.Engine.Scenes;

        Assert.Equal(0, scenes.GetBuildIndex(PreStartScene.NAME));
        // PreStartScene holds index 0, so with distinct indices this comes to 1.
        Assert.InRange(scenes.GetBuildIndex(StartScene.NAME), 0, 1);
        Assert.Equal(scenes.GetBuildIndex(CompanySplashScene.NAME) + 1, scenes.GetBuildIndex(GameStartScene.NAME));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_first_launch_asks_for_consent_and_plays_the_whole_splash_whatever_is_tapped()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        Assert.Equal(ConsentScene.NAME, launch.ActiveScene);

        launch.Tap(ACCEPT_BUTTON);
        // The limit of one second makes the wait fail instead of running on if consent leads
        // nowhere.
        Assert.True(launch.RunUntil(() => launch.ActiveScene == CompanySplashScene.NAME, 1f));
        Assert.Equal(1, Preferences.GetInt(GDPRManager.DID_USER_ACCEPT_PREFERENCE_KEY));
        Assert.Equal(1, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));

        // The jingle starts one frame after the splash opens; from then on the splash lasts five seconds.
        var sounds = SoundManager.Instance!;
        Assert.False(sounds.IsPlaying(SoundManager.DEFAULT_CHANNEL));
        t.Frames(1);
        Assert.True(sounds.IsPlaying(SoundManager.DEFAULT_CHANNEL));
        // The taps fall at about 0, 0.2 and 1.2 seconds into the splash. The last two come late
        // enough to skip it on a second launch, so this shows that a first launch ignores them.
        foreach (var seconds in new[] { 0.2f, 1f, 2.5f })
        {
            launch.Tap(StartupDriver.CenterOf(Objects.Find("Tap Area")!));
            launch.Seconds(seconds);
        }

        Assert.Equal(CompanySplashScene.NAME, launch.ActiveScene);
        Assert.False(sounds.IsPlaying(CompanySplashManager.VOICE_CHANNEL));
        // Takes off the 3.7 seconds already run, six frames and a margin of 0.1, which stops just
        // short of the five seconds. The 0.2 seconds run afterwards then cross the end, so the
        // splash is pinned from both sides.
        launch.Seconds(5f - 0.2f - 1f - 2.5f - 6f / StartupDriver.FRAMES_PER_SECOND - 0.1f);
        Assert.Equal(CompanySplashScene.NAME, launch.ActiveScene);
        launch.Seconds(0.2f);

        Assert.Equal(GameStartScene.NAME, launch.ActiveScene);
        // The whole list is compared in order, so an extra, missing or repeated load fails here.
        Assert.Equal(new[] { PreStartScene.NAME, ConsentScene.NAME, StartScene.NAME, CompanySplashScene.NAME, GameStartScene.NAME }, launch.LoadedScenes);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_second_launch_skips_the_consent_and_a_tap_after_a_tenth_of_a_second_skips_the_splash_saying_the_name()
    {
        var first = StartupDriver.Launch();
        // Usings end in reverse order, so the first engine is disposed after the second one that
        // was launched from it.
        using var firstEngine = first.T;
        AcceptAndReachTheFirstScene(first);

        // Launching from the first driver keeps its preferences: the launch count goes on to 2 and
        // the accepted consent is not asked for again.
        var second = StartupDriver.Launch(first);
        using var t = second.T;
        Assert.True(second.RunUntil(() => second.ActiveScene == CompanySplashScene.NAME, 1f));
        Assert.Equal(2, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
        Assert.DoesNotContain(ConsentScene.NAME, second.LoadedScenes);

        // Two frames after opening: too soon.
        var tapArea = StartupDriver.CenterOf(Objects.Find("Tap Area")!);
        second.Tap(tapArea);
        t.Frames(1);
        Assert.Equal(CompanySplashScene.NAME, second.ActiveScene);

        // Half a second is well past the tenth of a second in which a tap is ignored, and the
        // refused tap above must not have used up the skip.
        second.Seconds(0.5f);
        second.Tap(tapArea);
        t.Frames(1);

        Assert.Equal(GameStartScene.NAME, second.ActiveScene);
        var sounds = SoundManager.Instance!;
        // The voice has to outlast the splash: it is still playing although the next scene is
        // already active.
        Assert.True(sounds.IsPlaying(CompanySplashManager.VOICE_CHANNEL));
        Assert.Contains(sounds.KeptClips, clip => clip.Name == CompanySplashManager.VOICE_SOUND_NAME);
        Assert.Empty(second.Errors);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2.5f, false)]
    public void Only_a_tap_within_the_jingles_first_two_seconds_says_the_name(float tapAfterSeconds, bool saysName)
    {
        // Both cases need a second launch, because on a first one a tap does nothing. Both taps
        // also come after the first tenth of a second, so only the two-second limit separates
        // them: 0.5 is inside it, 2.5 outside.
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        AcceptAndReachTheFirstScene(first);
        var second = StartupDriver.Launch(first);
        using var t = second.T;
        Assert.True(second.RunUntil(() => second.ActiveScene == CompanySplashScene.NAME, 1f));

        second.Seconds(tapAfterSeconds);
        second.Tap("Tap Area");

        Assert.Equal(saysName, SoundManager.Instance!.IsPlaying(CompanySplashManager.VOICE_CHANNEL));
    }

    [Fact]
    public void When_a_tap_and_the_timeline_ask_in_one_frame_the_first_scene_loads_once()
    {
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        AcceptAndReachTheFirstScene(first);
        var second = StartupDriver.Launch(first);
        using var t = second.T;
        Assert.True(second.RunUntil(() => second.ActiveScene == CompanySplashScene.NAME, 1f));

        // Right after the timeline asked for the next scene, in the same frame, the tap handler asks too.
        var tapped = false;
        // AfterUpdate comes once the timeline has had its turn in the frame, so the second request
        // lands while the first is still pending.
        using var hook = t.Engine.Hooks.Register(FramePhase.AfterUpdate, 0, () =>
        {
            // IsLoading with the splash still active marks the moment between the request and the
            // change of scene. The flag limits the hook to one call.
            if (!tapped && t.Engine.Scenes.IsLoading && second.ActiveScene == CompanySplashScene.NAME)
            {
                tapped = true;
                Objects.FindFirst<CompanySplashManager>()!.MoveToTheNextScreen();
            }
        });
        // The limit leaves half a second beyond the five-second splash, as nothing is tapped to
        // shorten it.
        Assert.True(second.RunUntil(() => second.ActiveScene == GameStartScene.NAME, 5.5f));
        // Gives a second load, if one had been queued, time to appear in LoadedScenes.
        second.Seconds(0.1f);

        // Without this the test could pass with the two requests never having met.
        Assert.True(tapped);
        Assert.Equal(GameStartScene.NAME, second.ActiveScene);
        Assert.Single(second.LoadedScenes, GameStartScene.NAME);
    }

    [Fact]
    public void Entering_start_again_makes_no_second_service_but_counts_a_launch_and_shows_the_splash()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        AcceptAndReachTheFirstScene(launch);

        // The first scene makes its own services once its title has been drawn.
        Assert.True(launch.RunUntil(() => Trov.PersistentData.PersistentDataManager.Instance.IsAlive()));
        // Taken only after those services exist; earlier, they would be missing here and turn up
        // as a difference after the reload.
        var services = ServiceCounts();

        t.Engine.Scenes.Load(StartScene.NAME);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == CompanySplashScene.NAME, 1f));

        Assert.Equal(services, ServiceCounts());
        Assert.All(services.Values, count => Assert.Equal(1, count));
        // Counts distinct names of kept-alive root objects, so adding or removing a service means
        // changing this number.
        Assert.Equal(33, services.Count);
        // One launch was counted on the way in and one when the start scene was entered again.
        Assert.Equal(2, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_first_scene_goes_on_to_the_home_screen_behind_the_loading_screen()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        AcceptAndReachTheFirstScene(launch);

        Assert.True(launch.RunUntil(() => launch.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 5f));
        Assert.True(Trov.LoadingScreen.LoadingScreenManager.Instance.IsAlive());
        Assert.True(Trov.PersistentData.PersistentDataManager.Instance.IsAlive());
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_title_is_seen_for_its_moment_through_the_cover_fading_in_and_home_follows_the_whole_cover()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        AcceptAndReachTheFirstScene(launch);

        var frames = 0;
        // The pattern also fails to match while there is no loading screen, so the loop covers the
        // bare title and the fade alike. The cap of two seconds keeps it from running forever.
        while (Objects.FindFirst<Trov.LoadingScreen.LoadingScreenScreen>() is not { Alpha: >= 1f } && frames < StartupDriver.FRAMES_PER_SECOND * 2)
        {
            Assert.Equal(GameStartScene.NAME, launch.ActiveScene);
            t.Frames(1);
            frames++;
        }

        // The title stands alone, then the cover fades in over it: whole once the title's moment has passed.
        Assert.InRange(frames / (float)StartupDriver.FRAMES_PER_SECOND, GameStartFlow.TITLE_SECONDS, GameStartFlow.TITLE_SECONDS + 4f / StartupDriver.FRAMES_PER_SECOND);
        // Home must follow almost at once after the cover is whole; a longer wait means that
        // loading holds the player on the cover.
        Assert.True(launch.RunUntil(() => launch.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 0.2f));

        // Splash, title, home, nothing between; home's first frame is drawn whole, behind the whole cover that then fades.
        Assert.Equal(new[] { CompanySplashScene.NAME, GameStartScene.NAME, Lumora.Content.Home.HomeScene.NAME }, launch.LoadedScenes.TakeLast(3));
        Assert.True(Objects.FindFirst<Trov.LoadingScreen.LoadingScreenScreen>() is { Alpha: >= 1f });
        Assert.NotNull(Objects.Find(HubContent.PLAY_BUTTON_NAME)?.GetComponentInChildren<Engine.Skeletal.RigPlayer>()?.Data);
        launch.Seconds(Trov.LoadingScreen.LoadingScreenScreen.FADE_SECONDS + 0.1f);
        Assert.Null(Objects.FindFirst<Trov.LoadingScreen.LoadingScreenScreen>());
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_first_launch_of_a_day_queues_one_daily_active_event_and_the_second_none_while_nothing_leaves_the_machine()
    {
        // Declared before either launch, so it is in place for both and its Requested list covers
        // the whole test.
        using var http = new FakeHttpTransport();
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        AcceptAndReachTheFirstScene(first);
        Assert.True(first.RunUntil(() => QueuedEventTypes().Count > 0));
        Assert.Equal([(long)EventType.DailyActive], QueuedEventTypes());

        var second = StartupDriver.Launch(first);
        using var t = second.T;
        Assert.True(second.RunUntil(() => second.ActiveScene == GameStartScene.NAME));
        second.Seconds(1f);

        // The queue on disk outlives the first launch, so one event here means that the second
        // launch added none.
        Assert.Equal([(long)EventType.DailyActive], QueuedEventTypes());
        Assert.Empty(http.Requested);
    }

    /// <summary>The kinds of the events waiting in the analytics queue on disk.</summary>
    private static List<long> QueuedEventTypes()
    {
        var folder = AnalyticsManager.Instance!.QueueManager.ItemsFolder;
        // The folder may not exist before the first event is queued, and an empty list lets
        // RunUntil keep polling. Each queue item is rebuilt from its file's name and text, and its
        // type is converted to long whatever integer type it was read as.
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder).Select(file => Convert.ToInt64(new QueueItem(Path.GetFileName(file), File.ReadAllText(file)).CreateObject()["type"])).ToList()
            : new List<long>();
    }

    [Fact]
    public void The_picker_over_home_leaves_no_save_file_of_its_own_when_the_app_pauses()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        AcceptAndReachTheFirstScene(launch);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 5f));

        // Additive loading keeps home open underneath, so two scenes are present when the app
        // pauses.
        t.Engine.Scenes.Load(Lumora.Content.Languages.LanguagesScene.NAME, Engine.Scenes.LoadSceneMode.Additive);
        t.Frames(2);
        // Minimizing stands for the app going to the background; the frame after each change lets
        // the engine act on it.
        t.Backend.SetMinimized(true);
        t.Frames(1);
        t.Backend.SetMinimized(false);
        t.Frames(1);

        var saves = Path.Combine(t.DataFolder, Trov.PersistentData.PersistentDataManager.GetFolder());
        Assert.False(File.Exists(saves + Lumora.Content.Languages.LanguagesScene.NAME));
        Assert.Empty(launch.Errors);
    }

    /// <summary>Accepts the consent and runs through the splash into the game's first scene.</summary>
    private static void AcceptAndReachTheFirstScene(StartupDriver launch)
    {
        // The consent scene needs a frame to open before its button can be tapped.
        launch.T.Frames(1);
        launch.Tap(ACCEPT_BUTTON);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == GameStartScene.NAME));
    }

    /// <summary>How many kept-alive objects there are of each name; each service has its own.</summary>
    private static Dictionary<string, int> ServiceCounts() =>
        GameEngine.Current.Scenes.KeepAliveScene.Roots
            .GroupBy(root => root.Name)
            .ToDictionary(g => g.Key, g => g.Count());
}
