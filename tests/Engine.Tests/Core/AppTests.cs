/*
 * Checks that the static App class passes on the current engine's events and state, and that
 * App.Quit only makes a request which the run loop later carries out.
 */
namespace Engine.Tests.Core;

public sealed class AppTests
{
    [Fact]
    public void Events_reach_listeners_until_they_are_removed()
    {
        using var t = TestEngine.Create();
        var heard = new List<string>();
        // The handlers are kept in variables because removal needs the same delegates that were
        // added.
        Action<bool> onPause = p => heard.Add($"pause {p}");
        Action<bool> onFocus = f => heard.Add($"focus {f}");
        Action onLowMemory = () => heard.Add("low memory");
        App.PauseChanged += onPause;
        App.FocusChanged += onFocus;
        App.LowMemory += onLowMemory;

        t.Backend.SetFocused(false);
        t.Frames(1);
        Assert.True(App.IsPaused);
        Assert.False(App.IsFocused);
        t.Engine.Lifecycle.SimulateLowMemory();
        Assert.Equal(new[] { "focus False", "pause True", "low memory" }, heard);

        App.PauseChanged -= onPause;
        App.FocusChanged -= onFocus;
        App.LowMemory -= onLowMemory;
        t.Backend.SetFocused(true);
        t.Frames(1);
        t.Engine.Lifecycle.SimulateLowMemory();
        // Three entries means the removed handlers stayed silent, while App.IsPaused still follows
        // the engine.
        Assert.Equal(3, heard.Count);
        Assert.False(App.IsPaused);
    }

    [Fact]
    public void Quit_asks_the_loop_to_stop_and_the_loop_then_quits_the_app()
    {
        using var t = TestEngine.Create();
        var quitting = 0;
        App.Quitting += () => quitting++;

        App.Quit();
        Assert.True(t.Engine.IsQuitRequested);
        // No callbacks run at the time of the request. Run then sees it, pauses the app and quits
        // it once.
        Assert.False(App.IsQuitting);
        t.Engine.Run();

        Assert.True(App.IsQuitting);
        Assert.True(App.IsPaused);
        Assert.Equal(1, quitting);
    }
}
