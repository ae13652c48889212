/*
 * Checks how window events and the end of a run turn into focus, pause and quit callbacks. The
 * tests change the fake backend or the engine, step frames or call Run, and compare the exact
 * calls an AppProbe recorded. Exact lists matter because a repeated or misplaced callback is as
 * wrong as a missing one.
 */
namespace Engine.Tests.Core;

public sealed class AppLifecycleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Minimising_or_losing_focus_pauses_and_restoring_resumes(bool minimise)
    {
        using var t = TestEngine.Create();
        var probe = new SceneObject("probe").AddComponent<AppProbe>();
        var pauses = new List<bool>();
        t.Engine.Lifecycle.PauseChanged += pauses.Add;
        t.Frames(1);

        // Gives both cases one meaning: true leaves the app, false returns to it. Focus has the
        // opposite sense, hence the negation.
        Action<bool> leave = minimise ? t.Backend.SetMinimized : away => t.Backend.SetFocused(!away);
        leave(true);
        // The backend change is only picked up by the next frame, so nothing has been called yet.
        Assert.Empty(probe.Calls);
        t.Frames(1);
        Assert.True(t.Engine.Lifecycle.IsPaused);
        Assert.False(t.Engine.Lifecycle.IsFocused);
        t.Frames(2);
        leave(false);
        t.Frames(1);

        Assert.False(t.Engine.Lifecycle.IsPaused);
        Assert.Equal(new[] { "blur", "pause", "focus", "resume" }, probe.Calls);
        Assert.Equal(new[] { true, false }, pauses);
    }

    public static TheoryData<string> RunEndings => new() { "frame limit", "window closed", "quit asked" };

    [Theory]
    [MemberData(nameof(RunEndings))]
    public void Run_ends_by_pausing_then_quitting_once(string ending)
    {
        using var t = TestEngine.Create();
        var probe = new SceneObject("probe").AddComponent<AppProbe>();
        var frameProbe = probe.SceneObject.AddComponent<LifecycleProbe>();
        var quitting = 0;
        t.Engine.Lifecycle.Quitting += () => quitting++;
        frameProbe.React = (p, call) =>
        {
            // Count already includes the running call, so this acts during the third update.
            if (call != "update" || p.Count("update") != 3)
            {
                return;
            }

            if (ending == "window closed")
            {
                t.Backend.RequestClose();
            }
            else if (ending == "quit asked")
            {
                t.Engine.Quit();
            }
        };
        // The limit of 100 is a backstop: a close or quit request that was ignored would end the
        // run at frame 100 and fail the count below.
        t.Engine.Options.MaxFrames = ending == "frame limit" ? 3 : 100;

        t.Engine.Run();

        Assert.Equal(3, Time.FrameCount);
        Assert.True(t.Engine.Lifecycle.IsQuitting);
        // The probe writes "quit" only if IsQuitting was already set when it was called, so this
        // checks that order too.
        Assert.Equal(new[] { "pause", "quit" }, probe.Calls);
        t.Engine.Lifecycle.Quit();
        Assert.Equal(new[] { "pause", "quit" }, probe.Calls);
        Assert.Equal(1, quitting);
    }

    [Fact]
    public void Quitting_while_paused_does_not_pause_twice()
    {
        using var t = TestEngine.Create();
        var probe = new SceneObject("probe").AddComponent<AppProbe>();
        t.Backend.SetMinimized(true);
        t.Frames(1);

        // The app is already paused, so quitting adds neither a second pause nor a resume.
        t.Engine.Lifecycle.Quit();

        Assert.Equal(new[] { "blur", "pause", "quit" }, probe.Calls);
    }

    [Fact]
    public void SimulateLowMemory_raises_LowMemory()
    {
        using var t = TestEngine.Create();
        var raised = 0;
        t.Engine.Lifecycle.LowMemory += () => raised++;

        t.Engine.Lifecycle.SimulateLowMemory();

        Assert.Equal(1, raised);
    }
}
