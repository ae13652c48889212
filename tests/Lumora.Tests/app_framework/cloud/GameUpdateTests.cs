/*
 * Announces a build on the in-process cloud, loads a scene and follows the update window that may
 * open. The constructor readies the client, swaps the store for a recorder, and sets up scenes,
 * windows, library and analytics before the GameUpdateManager. Each test must announce its build
 * before LoadAndFindWindow, since loading the Home scene is what sends the question to the cloud.
 */
using Engine;
using KelmCore;
using KelmCore.GameUpdate;
using KelmCore.GameUpdate.GameUpdateAnalytics;
using Lumora.Content;
using Lumora.Content.Library;
using Lumora.Tests.app_framework.features.library;
using Lumora.Tests.app_framework.shell;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>The update window as the local cloud announces a newer build, played through its buttons and the store's gate.</summary>
public sealed class GameUpdateTests : IDisposable
{
    private readonly CloudClientFixture _f = new();
    private readonly RecordingUrlOpener _store = new();
    private readonly List<GameUpdateEventType> _events = new();

    public GameUpdateTests()
    {
        _f.RunUntilReady();
        Utils.ExternalUrlOpener = _store;
        _f.Test.Engine.Scenes.Register("Home", _ => { });
        _f.Test.Engine.Scenes.Register("Elsewhere", _ => { });
        WindowTemplates.CreateWindowManager();
        LibraryServices.Create().SetLibraryData(BuiltInLibrary.Create());
        // Subscribed before the GameUpdateManager exists, so that the opening of the window is not
        // missed. Other kinds of analytics events are dropped.
        new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>()!.OnEventMadeAction += e =>
        {
            if (e is GameUpdateEventData update)
            {
                _events.Add(update.gameUpdateEventType);
            }
        };
        new SceneObject("GameUpdateManager").AddComponent<GameUpdateManager>();
    }

    public void Dispose()
    {
        // The opener is static, so it is cleared for whatever runs next.
        Utils.ExternalUrlOpener = null;
        _f.Dispose();
    }

    /// <summary>
    /// The device runs build 10, so 999 is newer while 0 and 10 are not. The last two rows differ
    /// only in whether the update is required.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Home", false)] // nothing announced: an empty "game_update"
    [InlineData(CloudClientFixture.BUILD_NUMBER, false, "Home", false)] // this very build
    [InlineData(999, false, "Elsewhere", false)] // not the home scene: nothing is asked
    [InlineData(999, false, "Home", true)]
    [InlineData(999, true, "Home", true)]
    public void Home_asks_and_a_newer_build_opens_the_window_whose_cross_only_an_update_that_may_wait_has(int build, bool required, string scene, bool shown)
    {
        _f.Cloud.Operations.AnnounceUpdate(build, required);

        var window = LoadAndFindWindow(scene);

        Assert.Equal(scene == "Home", _f.Cloud.Posts.Any(p => p.Op == GameUpdateManager.OPERATION));
        Assert.Equal(shown, window is not null);
        Assert.Equal(shown ? [GameUpdateEventType.PopupOpen] : [], _events);
        if (window is null)
        {
            return;
        }

        Assert.Equal(!required, window._closeButton!.ActiveSelf);
        _f.Test.Frames(60);
        // Closing is tried on both kinds: an update that may wait goes away, while a required one
        // is still alive 60 frames later.
        window.CloseWindow();
        _f.Test.Frames(60);
        Assert.Equal(required, window.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_update_button_opens_the_store_behind_the_gate_and_a_required_update_comes_back_without_a_second_opening(bool required)
    {
        _f.Cloud.Operations.AnnounceUpdate(999, required);
        var window = LoadAndFindWindow("Home")!;
        _f.Test.Frames(60);

        window.OnCTAClick();
        // A second press while it closes does nothing.
        window.OnCTAClick();
        Assert.True(TestKit.RunUntil(_f.Test, () => WindowManager.Instance!.GetParentalGateMath()?.SceneObject.ActiveSelf == true, 120));
        _f.Test.Frames(40);
        var gate = WindowManager.Instance!.GetParentalGateMath()!;
        // Hiding the gate with the index of the right answer stands for a grown-up solving the
        // sum, which lets the store open.
        gate.Hide(gate.CorrectAnswerIndex);
        _f.Test.Frames(60);

        // Two presses, one opened address. A required update's window is there again afterwards,
        // yet the events hold one opening and one click.
        Assert.Single(_store.Opened);
        var again = Objects.FindFirst<GameUpdateWindow>();
        Assert.Equal(required, again.IsAlive());
        Assert.Equal([GameUpdateEventType.PopupOpen, GameUpdateEventType.CTAButtonClick], _events);
    }

    /// <summary>
    /// Returns null when no window appears within 120 frames, so the cases that expect none run
    /// through all of them.
    /// </summary>
    private GameUpdateWindow? LoadAndFindWindow(string scene)
    {
        _f.Test.Engine.Scenes.Load(scene);
        _f.RunUntil(() => Objects.FindFirst<GameUpdateWindow>() is not null, 120);
        return Objects.FindFirst<GameUpdateWindow>();
    }
}
