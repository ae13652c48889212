/*
 * Pins down when tweens start, turn, finish and pause, counted in frames of a sixtieth of a
 * second, so that 60 frames make one second. Each test creates its engine first, starts tweens,
 * steps a known number of frames and compares the value with the one worked out by hand. Most use
 * a linear ease, so that the value equals the share of time passed. Callbacks write into captured
 * locals, which show both how often and when they ran.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    private const float TOLERANCE = 1e-3f;

    // Ten frames to a pass.
    private const float PASS = 1f / 6f;

    /// <summary>
    /// Records what a component sees before and after the tween update of one frame. Its first
    /// update starts a zero-length move to 5, which has to land before the late update of that same
    /// frame.
    /// </summary>
    private sealed class FrameOrderProbe : Component
    {
        /// <summary>
        /// NaN equals neither 0 nor 5, so a hook that never ran fails the test instead of passing
        /// by chance.
        /// </summary>
        public float SeenInUpdate = float.NaN;
        public float SeenInLateUpdate = float.NaN;
        /// <summary>
        /// Limits the move to the first update; the second frame must only observe its result.
        /// </summary>
        private bool _started;

        protected override void OnUpdate()
        {
            // Read before the move is started, so the first frame records the untouched 0.
            SeenInUpdate = Transform.LocalPosition.X;
            if (!_started)
            {
                _started = true;
                Tweens.MoveLocalX(Transform, 5f, 0f);
            }
        }

        protected override void OnLateUpdate() => SeenInLateUpdate = Transform.LocalPosition.X;
    }

    /// <summary>
    /// The columns are loop, count, done on each turn, frames run, then the expected value, done
    /// calls and existence. Clamp ends after one pass whatever the count. A ping-pong turn is two
    /// passes, 20 frames, and ends back at 0. With a count of -1 the tween never ends: 6015 frames
    /// of ping-pong are 300 full turns plus 15 frames, half way back at 0.5.
    /// </summary>
    [Theory]
    [InlineData(TweenLoop.Clamp, 1, false, 5, 0.5f, 0, true)]
    [InlineData(TweenLoop.Clamp, 1, false, 10, 1f, 1, false)]
    [InlineData(TweenLoop.Clamp, 5, false, 20, 1f, 1, false)]
    [InlineData(TweenLoop.Restart, 3, false, 15, 0.5f, 0, true)]
    [InlineData(TweenLoop.Restart, 3, false, 30, 1f, 1, false)]
    [InlineData(TweenLoop.Restart, 3, true, 25, 0.5f, 2, true)]
    [InlineData(TweenLoop.Restart, 3, true, 40, 1f, 3, false)]
    [InlineData(TweenLoop.PingPong, 1, false, 10, 1f, 0, true)]
    [InlineData(TweenLoop.PingPong, 1, false, 15, 0.5f, 0, true)]
    [InlineData(TweenLoop.PingPong, 1, false, 20, 0f, 1, false)]
    [InlineData(TweenLoop.PingPong, 3, false, 50, 1f, 0, true)]
    [InlineData(TweenLoop.PingPong, 3, true, 45, 0.5f, 2, true)]
    [InlineData(TweenLoop.PingPong, 3, true, 60, 0f, 3, false)]
    [InlineData(TweenLoop.Restart, -1, false, 6005, 0.5f, 0, true)]
    [InlineData(TweenLoop.Restart, -1, true, 6005, 0.5f, 600, true)]
    [InlineData(TweenLoop.PingPong, -1, true, 6015, 0.5f, 300, true)]
    public void Loops_run_their_turns(TweenLoop loop, int count, bool doneEachTurn, int frames, float value, int doneCalls, bool exists)
    {
        using var t = TestEngine.Create();
        // Stays NaN if the setter is never called, which no expected value matches.
        var current = float.NaN;
        var done = 0;
        var tween = Tweens.Value(null, 0f, 1f, v => current = v, PASS).WithEase(Ease.Linear).Repeat(count, loop).OnDone(() => done++);
        // Without this option the done callback runs once, after the last turn, so an endless
        // tween never calls it.
        if (doneEachTurn)
        {
            tween.DoneEachTurn();
        }

        t.Frames(frames);

        Assert.Equal(value, current, TOLERANCE);
        Assert.Equal(doneCalls, done);
        Assert.Equal(exists, Tweens.Exists(tween.Id));
    }

    /// <summary>
    /// Frame 15 calls the setter twice, once with the exact end value and once for the 0.01 s
    /// carried over. The second turn ends at 0.48 s, within frame 29, and frame 30 adds nothing.
    /// That gives 14 + 2 + 14 = 30 calls.
    /// </summary>
    [Fact]
    public void A_turn_ends_on_its_end_value_and_the_next_gets_the_time_left_over()
    {
        using var t = TestEngine.Create();
        var values = new List<float>();
        // 0.24 s turns end between frames: frame 15 ends the first turn and runs 0.01 s into the second.
        Tweens.Value(null, 0f, 1f, v => values.Add(v), 0.24f).WithEase(Ease.Linear).Repeat(2, TweenLoop.Restart);

        t.Frames(30);

        Assert.Equal(1f, values[14]);
        // The second call of frame 15, about 0.042; dropping the leftover time would give 0 here.
        Assert.Equal(0.01f / 0.24f, values[15], TOLERANCE);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(30, values.Count);
    }

    /// <summary>
    /// The target is moved to 4 during the delay, and the tween must set out from there. Half way
    /// from 4 to 8 is 6, while a start value taken at creation would give 4.
    /// </summary>
    [Fact]
    public void Start_value_is_read_when_the_delay_is_over()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var started = 0;
        var tween = Tweens.MoveLocalX(target, 8f, 1f).WithEase(Ease.Linear).After(0.5f).OnStarted(() => started++);

        t.Frames(10);
        target.LocalPosition = new Vector3(4f, 0f, 0f);
        t.Frames(19);
        // Frame 29 is the last full frame of the 30-frame delay: nothing is written yet, but the
        // tween already counts as running.
        Assert.Equal(0, started);
        Assert.Equal(4f, target.LocalPosition.X);
        Assert.True(tween.IsRunning);

        // Reaches frame 60, which is 30 frames of delay and half of the one-second move.
        t.Frames(31);
        Assert.Equal(1, started);
        Assert.Equal(6f, target.LocalPosition.X, TOLERANCE);
        t.Frames(30);
        Assert.Equal(8f, target.LocalPosition.X);
    }

    /// <summary>
    /// Duration is distance divided by speed, in place of the 99 seconds passed in: 1 unit at 0.5
    /// per second takes 2 s, or 120 frames. The target starts at 3 rather than 0, so using the end
    /// value as the distance would give a wrong time.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 60)]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(2000f, 4000f, 30)]
    public void Speed_sets_the_duration_from_the_distance(float distance, float unitsPerSecond, int expectedFrames)
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        target.LocalPosition = new Vector3(0f, 3f, 0f);
        var done = false;
        Tweens.MoveLocal(target, new Vector3(0f, 3f + distance, 0f), 99f).AtSpeed(unitsPerSecond).WithEase(Ease.Linear).OnDone(() => done = true);

        t.Frames(expectedFrames / 2);
        // The allowance grows with the distance, as float error does: 2 units for a move of 2000.
        Assert.Equal(3f + distance / 2f, target.LocalPosition.Y, distance * TOLERANCE);
        // Stops one frame short of the end, so the next single frame has to finish it.
        t.Frames(expectedFrames - expectedFrames / 2 - 1);
        Assert.False(done);
        t.Frames(1);
        Assert.True(done);
    }

    /// <summary>
    /// The target is moved to 5 during the 30-frame delay, leaving 5 units at 10 per second,
    /// another 30 frames. The end therefore falls on frame 60; measured from the position at
    /// creation it would be frame 90.
    /// </summary>
    [Fact]
    public void Speed_measures_the_distance_from_where_the_tween_starts()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var done = false;
        Tweens.MoveLocalX(target, 10f, 99f).AtSpeed(10f).After(0.5f).OnDone(() => done = true);

        t.Frames(1);
        target.LocalPosition = new Vector3(5f, 0f, 0f);
        t.Frames(29 + 29);
        Assert.False(done);
        t.Frames(1);
        Assert.True(done);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void Zero_or_negative_duration_completes_on_the_first_update(float duration)
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var value = 0f;
        var done = 0;
        var move = Tweens.MoveLocal(target, new Vector3(1f, 2f, 3f), duration).OnDone(() => done++);
        Tweens.Value(null, 5f, 7f, v => value = v, duration).OnDone(() => done++);

        // Creating the tween changes nothing by itself, even with no duration; value and callback
        // wait for the first update.
        Assert.Equal(Vector3.Zero, target.LocalPosition);
        Assert.Equal(0, done);
        t.Frames(1);

        Assert.Equal(new Vector3(1f, 2f, 3f), target.LocalPosition);
        Assert.Equal(7f, value);
        Assert.Equal(2, done);
        Assert.False(move.Exists);
    }

    /// <summary>
    /// Frame 1 sees 0 in the update and 5 in the late update, and frame 2 sees 5 from the start. A
    /// tween started in an update therefore runs within that same frame.
    /// </summary>
    [Fact]
    public void Tweens_run_after_the_frame_step_and_before_the_late_step()
    {
        using var t = TestEngine.Create();
        var probe = new SceneObject("probe").AddComponent<FrameOrderProbe>();

        t.Frames(1);
        Assert.Equal(0f, probe.SeenInUpdate);
        Assert.Equal(5f, probe.SeenInLateUpdate);
        t.Frames(1);
        Assert.Equal(5f, probe.SeenInUpdate);
    }

    /// <summary>
    /// With a time scale of 0 the ordinary tween stays at 0 for all 60 frames, while the unscaled
    /// move and the unscaled delayed call keep real pace.
    /// </summary>
    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still()
    {
        using var t = TestEngine.Create();
        var scaled = new SceneObject("scaled").Transform;
        var unscaled = new SceneObject("unscaled").Transform;
        var called = false;
        Time.TimeScale = 0f;
        Tweens.MoveLocalX(scaled, 1f, 1f);
        var tween = Tweens.MoveLocalX(unscaled, 1f, 1f).WithEase(Ease.Linear).Unscaled();
        Tweens.Call(null, 0.5f, () => called = true).Unscaled();

        t.Frames(30);
        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.Equal(0.5f, unscaled.LocalPosition.X, TOLERANCE);
        Assert.True(called);
        t.Frames(30);
        Assert.Equal(1f, unscaled.LocalPosition.X);
        Assert.False(tween.Exists);
        Assert.Equal(0f, scaled.LocalPosition.X);
    }

    /// <summary>
    /// Mixes three ways to pause: at creation, by id and by owner. After 15 frames the running
    /// tweens hold 0.25, keep it through 15 paused frames, and reach 0.5 after 15 more, so paused
    /// time is not caught up.
    /// </summary>
    [Fact]
    public void Paused_tweens_hold_and_resume_where_they_stood()
    {
        using var t = TestEngine.Create();
        var owner = new SceneObject("owner");
        var other = new SceneObject("other").Transform;
        var created = Tweens.MoveLocalX(owner.Transform, 1f, 1f).WithEase(Ease.Linear).Paused();
        var byId = Tweens.MoveLocalX(other, 1f, 1f).WithEase(Ease.Linear);
        var value = 0f;
        Tweens.Value(owner, 0f, 1f, v => value = v, 1f).WithEase(Ease.Linear);

        t.Frames(15);
        Assert.False(created.IsRunning);
        Assert.True(created.Exists);
        Assert.Equal(0f, owner.Transform.LocalPosition.X);
        Tweens.Pause(byId.Id);
        Tweens.Pause(owner);
        t.Frames(15);
        Assert.Equal(0.25f, other.LocalPosition.X, TOLERANCE);
        Assert.Equal(0.25f, value, TOLERANCE);

        // Resuming by owner also sets going the tween that was created paused on the owner's
        // transform, which therefore reaches only 0.25.
        Tweens.Resume(owner);
        byId.Resume();
        t.Frames(15);
        Assert.Equal(0.25f, owner.Transform.LocalPosition.X, TOLERANCE);
        Assert.Equal(0.5f, value, TOLERANCE);
        Assert.Equal(0.5f, other.LocalPosition.X, TOLERANCE);
        Assert.True(Tweens.IsRunning(created.Id));
    }
}
