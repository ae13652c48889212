/*
 * Checks when routines start, wait, resume and stop, by running engine frames one at a time. Each
 * test creates a TestEngine, starts iterator methods on a RoutineHost or LifecycleProbe component,
 * steps the clock with Frames and then looks at recorded steps, at IsRunning and at logged errors.
 * The expected numbers rest on a frame of 1/60 second, so half a second is 30 frames. The first
 * part of a routine runs inside StartRoutine itself, so steps recorded before any frame are
 * expected.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public sealed class RoutineSchedulerTests
{
    /// <summary>
    /// Bounds the counting loop so that a wait which never resumes fails the test instead of
    /// hanging it. It must stay above the longest expected wait, 60 frames.
    /// </summary>
    private const int FRAME_LIMIT = 1000;

    /// <summary>
    /// Gives 40 rows: ten waits, each with and without a warm-up and each started in and outside an
    /// update. At 60 frames a second, 0.1 seconds is 6 frames. Waits that are already over, such as
    /// "seconds 0" or "until true", still cost one frame.
    /// </summary>
    public static TheoryData<string, int, int, bool> Waits()
    {
        var data = new TheoryData<string, int, int, bool>();
        var cases = new (string Wait, int Frames)[]
        {
            ("null", 1),
            ("frames 1", 1),
            ("frames 3", 3),
            ("seconds 0", 1),
            ("seconds 0.1", 6),
            ("seconds 0.5", 30),
            ("seconds 1", 60),
            ("unscaled 0.5", 30),
            ("until true", 1),
            ("while false", 1),
        };
        foreach (var (wait, frames) in cases)
        {
            // The second value is 1000 seconds of running before the wait starts, where adding
            // small times to a large clock value could lose precision.
            foreach (var warmUp in new[] { 0, 1000 })
            {
                data.Add(wait, frames, warmUp, false);
                data.Add(wait, frames, warmUp, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_on_the_exact_frame(string wait, int expectedFrames, int warmUpSeconds, bool startInUpdate)
    {
        using var t = TestEngine.Create();
        var host = NewHost();

        // Long sessions must not drift: reach the start time in the largest steps the clock takes.
        t.Engine.RunFrames(warmUpSeconds * 3, 1f / 3f);
        var resumed = false;

        IEnumerator Body()
        {
            yield return MakeWait(wait);
            resumed = true;
        }

        // A routine started inside an update begins in the middle of a frame. That frame runs
        // before the counting starts, so both ways of starting must give the same number.
        if (startInUpdate)
        {
            var starter = host.SceneObject.AddComponent<LifecycleProbe>();
            starter.React = (p, call) =>
            {
                // Reacts to the first update alone, or later frames would start further copies of
                // the body.
                if (call == "update" && p.Count("update") == 1)
                {
                    host.StartRoutine(Body());
                }
            };
            t.Frames(1);
        }
        else
        {
            host.StartRoutine(Body());
        }

        // Counts whole frames after the start. If the limit is reached, the count is 1000 and
        // matches no expected value.
        var frames = 0;
        while (!resumed && frames < FRAME_LIMIT)
        {
            t.Frames(1);
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void The_first_step_runs_inside_StartRoutine()
    {
        using var t = TestEngine.Create();
        var steps = new List<string>();

        IEnumerator Body()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
        }

        var routine = NewHost().StartRoutine(Body());

        // No frame has run yet, so "first" can have come only from the StartRoutine call.
        Assert.Equal(new[] { "first" }, steps);
        Assert.True(routine.IsRunning);
        t.Frames(1);
        Assert.Equal(new[] { "first", "second" }, steps);
        // The routine counts as ended in the same frame in which its body runs out, with no extra
        // frame needed.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Unscaled_waits_run_while_game_time_stands_still_and_scaled_ones_do_not()
    {
        using var t = TestEngine.Create();
        var host = NewHost();
        var done = new List<string>();

        IEnumerator Body(object wait, string name)
        {
            yield return wait;
            done.Add(name);
        }

        // Set before either wait begins, so no scaled time can pass while the unscaled wait runs
        // its 30 frames.
        Time.TimeScale = 0f;
        host.StartRoutine(Body(new WaitSeconds(0.5f), "scaled"));
        host.StartRoutine(Body(new WaitUnscaledSeconds(0.5f), "unscaled"));

        t.Frames(30);
        Assert.Equal(new[] { "unscaled" }, done);
        // Five more seconds of real time must add nothing to the scaled wait.
        t.Frames(300);
        Assert.Equal(new[] { "unscaled" }, done);
        Time.TimeScale = 1f;
        // The scaled wait still has its whole 0.5 seconds ahead, which takes these 30 frames at
        // normal speed.
        t.Frames(30);
        Assert.Equal(new[] { "unscaled", "scaled" }, done);
    }

    [Fact]
    public void WaitUntil_resumes_on_the_frame_its_condition_holds()
    {
        using var t = TestEngine.Create();
        var open = false;
        // The value -1 stands for not resumed yet, since 0 is a real frame number.
        var resumedAt = -1;

        IEnumerator Body()
        {
            yield return new WaitUntil(() => open);
            resumedAt = Time.FrameCount;
        }

        NewHost().StartRoutine(Body());
        t.Frames(5);
        Assert.Equal(-1, resumedAt);
        open = true;
        t.Frames(1);
        // Frames are numbered from 0: the first five are 0 to 4, so the sixth, the first to see
        // the open condition, is 5.
        Assert.Equal(5, resumedAt);
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_the_outer_one_goes_on_when_it_ends()
    {
        using var t = TestEngine.Create();
        var steps = new List<string>();

        IEnumerator Inner()
        {
            steps.Add("inner a");
            yield return null;
            steps.Add("inner b");
        }

        IEnumerator Instant()
        {
            steps.Add("instant");
            yield break;
        }

        IEnumerator Outer()
        {
            steps.Add("outer a");
            // Instant ends without yielding, so Outer goes on to Inner within the same call. All
            // three first steps are therefore recorded before any frame.
            yield return Instant();
            yield return Inner();
            steps.Add("outer b");
        }

        NewHost().StartRoutine(Outer());
        Assert.Equal(new[] { "outer a", "instant", "inner a" }, steps);
        t.Frames(1);
        // Inner ends and Outer continues within one frame, so returning from a nested routine
        // costs no extra frame.
        Assert.Equal(new[] { "outer a", "instant", "inner a", "inner b", "outer b" }, steps);
    }

    [Fact]
    public void A_routine_can_wait_for_another_to_end()
    {
        using var t = TestEngine.Create();
        var host = NewHost();
        var waiterDone = false;

        IEnumerator Worker()
        {
            yield return new WaitFrames(3);
        }

        IEnumerator Waiter(Routine other)
        {
            yield return other;
            waiterDone = true;
        }

        var worker = host.StartRoutine(Worker());
        host.StartRoutine(Waiter(worker));
        // After two frames the worker's three-frame wait still holds both routines. On the third
        // the worker ends and the waiter resumes in that same frame, not one later.
        t.Frames(2);
        Assert.False(waiterDone);
        t.Frames(1);
        Assert.False(worker.IsRunning);
        Assert.True(waiterDone);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_for_every_copy_and_all_at_once()
    {
        using var t = TestEngine.Create();
        var host = NewHost();
        var first = host.StartRoutine(host.Ticker("first"), "tick");
        var second = host.StartRoutine(host.Ticker("second"), "tick");
        // Started by method name with "method" as the argument for label. The routine's name is
        // then Ticker, so stopping "tick" must leave it running.
        var byMethod = host.StartRoutine(nameof(RoutineHost.Ticker), "method");
        var plain = host.StartRoutine(host.Ticker("plain"));
        var other = NewHost();
        var untouched = other.StartRoutine(other.Ticker("other"), "tick");

        // Stops both copies named "tick" on this host. The routine of the same name on the other
        // host must go on.
        host.StopRoutine("tick");
        host.StopRoutine(plain);
        Assert.False(first.IsRunning || second.IsRunning || plain.IsRunning);
        Assert.True(byMethod.IsRunning);
        Assert.True(untouched.IsRunning);
        // Drops the number 0 steps that each Ticker wrote when it was started, so that just the
        // steps of the next frame are compared.
        host.Steps.Clear();
        t.Frames(1);
        Assert.Equal(new[] { "method:1" }, host.Steps);

        host.StopAllRoutines();
        t.Frames(1);
        Assert.False(byMethod.IsRunning);
        Assert.Equal(new[] { "method:1" }, host.Steps);
        Assert.True(untouched.IsRunning);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_routine_started_while_every_other_one_waits_resumes_the_next_frame_and_a_stopped_one_does_not()
    {
        using var t = TestEngine.Create();
        var host = NewHost();
        // A 100-second wait leaves the scheduler with nothing due for the three frames that
        // follow. A routine added after such a quiet stretch must still be stepped on the very
        // next frame.
        var waiter = host.StartRoutine(Waiting());
        t.Frames(3);

        host.StartRoutine(host.Ticker("late"));
        var stopped = host.StartRoutine(host.Ticker("stopped"));
        t.Frames(1);
        host.StopRoutine(stopped);
        t.Frames(2);

        // The starts write late:0 and stopped:0, and the next frame writes both 1s. After the
        // stop, two frames give late:2 and late:3 alone.
        Assert.Equal(new[] { "late:0", "stopped:0", "late:1", "stopped:1", "late:2", "late:3" }, host.Steps);
        Assert.True(waiter.IsRunning);
        Assert.Empty(t.Errors);

        static IEnumerator Waiting()
        {
            yield return new WaitSeconds(100f);
        }
    }

    /// <summary>
    /// Each text selects a branch of the switch below, with "component destroyed" falling to the
    /// default. A new entry needs its own case, or it would test that default again.
    /// </summary>
    public static TheoryData<string> Endings => new() { "deactivated", "parent deactivated", "destroyed", "parent destroyed", "component destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_end_silently_with_their_object_and_do_not_come_back(string ending)
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        var host = new SceneObject("host", parent.Transform).AddComponent<RoutineHost>();
        var routine = host.StartRoutine(host.Ticker("tick"));
        t.Frames(1);

        switch (ending)
        {
            case "deactivated":
                host.SceneObject.SetActive(false);
                break;
            case "parent deactivated":
                parent.SetActive(false);
                break;
            case "destroyed":
                Objects.Destroy(host.SceneObject);
                break;
            case "parent destroyed":
                Objects.Destroy(parent);
                break;
            default:
                Objects.Destroy(host);
                break;
        }

        t.Frames(1);
        // The count is taken after the frame in which the ending takes hold, so a last tick before
        // it does no harm. What matters is that the count stays the same from here on.
        var steps = host.Steps.Count;
        Assert.False(routine.IsRunning);
        // Makes both objects active again to show that an ended routine does not restart. In the
        // destroyed cases the same calls reach destroyed objects and must log nothing.
        parent.SetActive(true);
        host.SceneObject.SetActive(true);
        t.Frames(3);
        Assert.Equal(steps, host.Steps.Count);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_routine_started_while_its_object_is_being_destroyed_does_not_outlive_it()
    {
        using var t = TestEngine.Create();
        var probe = new SceneObject("obj").AddComponent<LifecycleProbe>();
        var steps = 0;
        Routine? routine = null;

        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        // Starts the routine from within the destroy callback, when the object is already on its
        // way out.
        probe.React = (p, call) =>
        {
            if (call == "destroy")
            {
                routine = p.StartRoutine(Body());
            }
        };

        Objects.Destroy(probe.SceneObject);
        t.Frames(3);

        Assert.NotNull(routine);
        Assert.False(routine.IsRunning);
        // The first step may or may not run inside StartRoutine during destruction. A second would
        // mean that the routine outlived its object.
        Assert.True(steps <= 1);
    }

    [Fact]
    public void StartRoutine_on_an_inactive_object_logs_and_returns_a_routine_that_is_not_running()
    {
        using var t = TestEngine.Create();
        var host = NewHost();
        host.SceneObject.SetActive(false);
        var ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        var routine = host.StartRoutine(Body());

        Assert.False(routine.IsRunning);
        // Not even the first step may run, although StartRoutine normally runs it at once.
        Assert.False(ran);
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// The two frames run beforehand bring the presented count to 2. The first wait then resumes at
    /// 3, which shows that its frame was already presented. The second wait, begun at the end of a
    /// frame, must last until the end of the next and resumes at 4.
    /// </summary>
    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_was_drawn_and_presented()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        t.Engine.BuildDrawList = _ => journal.Add("draw");
        var host = NewHost();

        IEnumerator Body()
        {
            yield return WaitEndOfFrame.Instance;
            journal.Add($"end of frame, presented {t.Backend.PresentedFrames}");
            yield return WaitEndOfFrame.Instance;
            journal.Add($"end of frame, presented {t.Backend.PresentedFrames}");
        }

        t.Frames(2);
        journal.Clear();
        host.StartRoutine(Body());
        t.Frames(2);

        Assert.Equal(new[] { "draw", "end of frame, presented 3", "draw", "end of frame, presented 4" }, journal);
    }

    [Fact]
    public void WaitFixedStep_resumes_after_the_next_fixed_step_before_the_frame_step()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var probe = NewHost().SceneObject.AddComponent<LifecycleProbe>();
        probe.Journal = journal;

        var deltas = new List<float>();

        IEnumerator Body()
        {
            yield return WaitFixedStep.Instance;
            journal.Add("resumed");
            // During a fixed step Time.DeltaTime must read as the fixed step length, not as the
            // length of the frame.
            deltas.Add(Time.DeltaTime);
            yield return WaitFixedStep.Instance;
            journal.Add("resumed");
            deltas.Add(Time.DeltaTime);
        }

        probe.StartRoutine(Body());
        // Three frames add up to 0.05 seconds. Fixed steps fall due at 0.02 and 0.04, which are
        // reached in the second and third frames, one step in each.
        t.Frames(3);
        Assert.Equal(new[] { Time.FixedDeltaTime, Time.FixedDeltaTime }, deltas);

        // At 60 frames a second and 50 fixed steps, the first frame has no fixed step.
        Assert.Equal(
            new[] { "probe:update", "probe:fixed", "resumed", "probe:update", "probe:fixed", "resumed", "probe:update" },
            journal.Where(e => e is "resumed" or "probe:fixed" or "probe:update"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_without_touching_the_others()
    {
        using var t = TestEngine.Create();
        var host = NewHost();

        // With atOnce the exception is thrown inside StartRoutine, otherwise in the next frame.
        // Both must be caught by the scheduler, as an exception leaving StartRoutine would end the
        // test here.
        IEnumerator Failing(bool atOnce)
        {
            if (!atOnce)
            {
                yield return null;
            }

            throw new InvalidOperationException("routine failure");
        }

        var failsAtOnce = host.StartRoutine(Failing(atOnce: true));
        var failsLater = host.StartRoutine(Failing(atOnce: false));
        var ticker = host.StartRoutine(host.Ticker("tick"));
        t.Frames(2);

        Assert.False(failsAtOnce.IsRunning);
        Assert.False(failsLater.IsRunning);
        Assert.True(ticker.IsRunning);
        Assert.Equal(new[] { "tick:0", "tick:1", "tick:2" }, host.Steps);
        // One entry for each failing routine, its message starting with the name of the scene
        // object that ran it.
        Assert.Equal(2, t.Logged.Count(e => e.Exception is InvalidOperationException && e.Message.StartsWith("host:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Every call makes a new scene object with a host of its own, so two hosts in a test share
    /// neither steps nor routines.
    /// </summary>
    private static RoutineHost NewHost() => new SceneObject("host").AddComponent<RoutineHost>();

    /// <summary>
    /// Turns a row's text into the object to yield, where null itself is the one-frame wait.
    /// Numbers are read with the invariant culture, so "0.5" means the same on every machine.
    /// Unknown text throws inside the routine, which is logged and stopped there, so the test then
    /// fails by reaching the frame limit.
    /// </summary>
    private static object? MakeWait(string wait)
    {
        var parts = wait.Split(' ');
        return parts[0] switch
        {
            "null" => null,
            "frames" => new WaitFrames(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)),
            "seconds" => new WaitSeconds(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)),
            "unscaled" => new WaitUnscaledSeconds(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)),
            "until" => new WaitUntil(() => true),
            "while" => new WaitWhile(() => false),
            _ => throw new ArgumentException(wait),
        };
    }
}
