/*
 * Exercises the timer helpers of Utils on a headless engine whose frames are stepped by hand, 60
 * to a second of game time. A test hands a callback to a helper together with a host component,
 * runs a fixed number of frames and then compares counters filled by the callbacks. Frames pass
 * just in the t.Frames calls, so what has run before the first of them ran inside the helper call
 * itself.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class UtilsTimersTests
{
    private const float NEVER = 1000f;

    /// <summary>
    /// With interval 0.5, checks fall at 0, 0.5, 1, 1.5, 2 and 2.5 s. A condition true from 2.25 s
    /// is met by the sixth check, while one true from 2.75 s loses to the limit at 3 s, which runs
    /// its action without a seventh check. The interval 0.05 is raised to 0.1 with an error, so
    /// 0.95 s is met by the eleventh check at 1.0 s. A limit of 0 or below means no limit.
    /// </summary>
    [Theory]
    // interval, limit, condition true after (s), checks expected, action runs, limit action runs, interval error
    [InlineData(0.1f, -1f, 0f, 1, 1, 0, false)]
    [InlineData(0.5f, 3f, 2.25f, 6, 1, 0, false)]
    [InlineData(0.5f, 3f, 2.75f, 6, 0, 1, false)]
    [InlineData(0.05f, -1f, 0.95f, 11, 1, 0, true)]
    [InlineData(0.1f, 3f, NEVER, 30, 0, 1, false)]
    [InlineData(0.1f, 0f, NEVER, 40, 0, 0, false)]
    public void Execute_on_condition_checks_at_once_then_each_interval_until_the_limit(
        float interval, float limit, float trueAfter, int expectedChecks, int expectedActions, int expectedLimits, bool intervalError)
    {
        using var t = TestEngine.Create();
        var host = TestHost.Create();
        var start = Time.TimeSinceStart;
        int checks = 0, actions = 0, limits = 0;

        Utils.ExecuteOnCondition(
            host,
            () =>
            {
                checks++;
                return Time.TimeSinceStart - start >= trueAfter;
            },
            () => actions++,
            interval,
            limit,
            () => limits++);
        // Runs 237 frames, or 3.95 s. Stopping short of 4 s keeps the unlimited case at 40 checks,
        // from 0 to 3.9 s, clear of the one due at 4.0 s.
        t.Frames(4 * 60 - 3);

        Assert.Equal(expectedChecks, checks);
        Assert.Equal(expectedActions, actions);
        Assert.Equal(expectedLimits, limits);
        Assert.Equal(intervalError ? 1 : 0, t.Errors.Count(e => e.Message == "checkInterval can't be below 0.1f!"));
    }

    [Fact]
    public void Execute_on_condition_that_already_holds_runs_inside_the_call()
    {
        using var t = TestEngine.Create();
        var ran = false;

        var routine = Utils.ExecuteOnCondition(TestHost.Create(), () => true, () => ran = true);

        // No frame has been stepped yet, so the first check must happen during the call and leave
        // no routine running.
        Assert.True(ran);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Game_time_timers_wait_while_the_time_scale_is_zero_and_real_time_timers_do_not()
    {
        using var t = TestEngine.Create();
        var host = TestHost.Create();
        var gameFired = false;
        var realFired = false;
        Time.TimeScale = 0f;

        Utils.SetTimer(host, 0.5f, () => gameFired = true);
        Utils.SetRealTimeTimer(host, 0.5f, () => realFired = true);
        // One second of real time passes, twice what either timer asks for, while game time stands
        // still.
        t.Frames(60);

        Assert.True(realFired);
        Assert.False(gameFired);

        Time.TimeScale = 1f;
        // 40 frames give about 0.67 s of game time, enough for the 0.5 s timer that had made no
        // progress so far.
        t.Frames(40);
        Assert.True(gameFired);
    }

    [Theory]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(0, new int[0])]
    [InlineData(-2, new int[0])]
    public void Seconds_tick_timer_ticks_once_per_second_of_game_time(int duration, int[] expectedTickSeconds)
    {
        using var t = TestEngine.Create();
        var ticks = new List<int>();
        var frame = 0;

        // The lambda reads the loop's frame variable when the tick comes, not when the timer is
        // set. A tick in the step with frame 59 gives 59 / 60 = 0.98, which rounds to second 1.
        Utils.SetSecondsTickTimer(TestHost.Create(), duration, () => ticks.Add((int)Math.Round(frame / 60f)));
        // Five seconds are run for a timer of at most three, so a tick too many would show up in
        // the list.
        for (; frame < 5 * 60; frame++)
        {
            t.Frames(1);
        }

        Assert.Equal(expectedTickSeconds, ticks);
    }

    [Fact]
    public void Next_frame_and_end_of_frame_calls_run_once_at_their_place_in_the_frame()
    {
        using var t = TestEngine.Create();
        var host = TestHost.Create();
        var calls = new List<string>();

        Utils.ExecuteNextFrame(host, () => calls.Add($"next {Time.FrameCount}"));
        Utils.ExecuteAfterEndOfFrame(host, () => calls.Add($"end {Time.FrameCount}"));
        // Read before stepping: between frames the counter already holds the number that the
        // coming frame will run under.
        var firstFrame = Time.FrameCount;
        t.Frames(3);

        // Asked between frames, "next frame" is the coming one; its end comes after its frame step.
        Assert.Equal(new[] { $"next {firstFrame}", $"end {firstFrame}" }, calls);
    }

    [Fact]
    public void Waits_of_a_destroyed_or_deactivated_host_call_nothing()
    {
        using var t = TestEngine.Create();
        var destroyed = TestHost.Create("Destroyed");
        var deactivated = TestHost.Create("Deactivated");
        var calls = 0;
        Utils.SetTimer(destroyed, 0.2f, () => calls++);
        Utils.ExecuteOnCondition(deactivated, () => Time.TimeSinceStart > 0.5f, () => calls++, 0.1f, 1f, () => calls++);
        Utils.SetSecondsTickTimer(deactivated, 2, () => calls++);

        // Two frames let the waits get under way before their hosts go, well ahead of the earliest
        // callback at 0.2 s.
        t.Frames(2);
        Objects.Destroy(destroyed.SceneObject);
        deactivated.SceneObject.SetActive(false);
        // Long enough for the timer, the condition at 0.5 s, the limit at 1 s and both ticks to
        // have fired on a living host.
        t.Frames(3 * 60);

        Assert.Equal(0, calls);
    }
}
