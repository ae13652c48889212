/*
 * Checks chains, which run tweens, waits and calls one after another, and single delayed calls. A
 * chain takes over the tweens handed to Then: they do not run until their turn comes, and
 * cancelling the chain drops them. The tests count frames to the exact one in which a step should
 * begin or end, because time left over from one step has to carry into the next. String logs
 * record the order of the callbacks.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenSequenceTests
{
    private const float TOLERANCE = 1e-3f;

    [Fact]
    public void Steps_run_in_turn_with_pauses_and_keep_their_own_callbacks()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var log = new List<string>();
        var outSteps = 0;
        var backSteps = 0;
        var chain = Tweens.Chain(target.SceneObject)
            .Then(Tweens.MoveLocalX(target, 1f, 0.5f).WithEase(Ease.Linear).OnStep(_ => outSteps++).OnDone(() => log.Add("out")))
            .Wait(0.25f)
            .Do(() => log.Add("do"))
            .Then(Tweens.MoveLocalX(target, 0f, 0.25f).WithEase(Ease.Linear).OnStep(_ => backSteps++).OnStarted(() => log.Add("back started")))
            .OnDone(() => log.Add("chain"));

        t.Frames(15);
        Assert.Equal(0.5f, target.LocalPosition.X, TOLERANCE);
        t.Frames(15);
        Assert.Equal(["out"], log);
        Assert.Equal(1f, target.LocalPosition.X);
        // The move ends at frame 30 and the wait of 0.25 s adds 15 frames. Frame 44 must show no
        // change yet, and frame 45 runs the call and starts the way back together.
        t.Frames(14);
        Assert.Equal(["out"], log);
        Assert.Equal(1f, target.LocalPosition.X);
        t.Frames(1);
        Assert.Equal(["out", "do", "back started"], log);
        t.Frames(15);

        Assert.Equal(["out", "do", "back started", "chain"], log);
        Assert.Equal(0f, target.LocalPosition.X);
        Assert.Equal(30, outSteps);
        // The way back starts in frame 45 with no time left over, so it makes one step at ratio 0
        // and then 15 more. The way out already advances in its first frame and makes 30.
        Assert.Equal(16, backSteps);
        Assert.False(chain.Exists);
    }

    [Fact]
    public void Equal_steps_keep_the_beat_because_unused_time_passes_on()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var done = false;
        // Four steps of 0.0725 s (4.35 frames each): rounded up per step they would take 20 frames, not 18.
        var chain = Tweens.Chain().OnDone(() => done = true);
        for (var i = 1; i <= 4; i++)
        {
            // Then adds to the chain that the handle refers to, so its result need not be kept.
            chain.Then(Tweens.MoveLocalX(target, i, 0.29f / 4f).WithEase(Ease.Linear));
        }

        // The steps add up to 0.29 s, or 17.4 frames: not done after 17, done in the 18th.
        t.Frames(17);
        Assert.False(done);
        t.Frames(1);
        Assert.True(done);
        Assert.Equal(4f, target.LocalPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelling_a_chain_drops_the_pending_steps_and_their_completions(bool callComplete)
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var log = new List<string>();
        var first = Tweens.MoveLocalX(target, 1f, 0.5f).WithEase(Ease.Linear).OnDone(() => log.Add("first"));
        var second = Tweens.MoveLocalY(target, 1f, 0.5f).OnDone(() => log.Add("second"));
        var chain = Tweens.Chain().Then(first).Wait(0.1f).Do(() => log.Add("do")).Then(second).OnDone(() => log.Add("chain"));
        t.Frames(15);
        // The second move exists but has not started, as the chain holds it back.
        Assert.False(second.IsRunning);
        Assert.True(first.IsRunning);

        Assert.True(chain.Cancel(callComplete));
        t.Frames(120);

        // Completing a cancelled chain calls only its own OnDone. The steps get no completion, not
        // even the one that was under way, and x stays at 0.5.
        Assert.Equal(callComplete ? ["chain"] : Array.Empty<string>(), log);
        Assert.False(first.Exists || second.Exists || chain.Exists);
        Assert.Equal(0.5f, target.LocalPosition.X, TOLERANCE);
        Assert.Equal(0f, target.LocalPosition.Y);
    }

    [Fact]
    public void A_step_cancelled_on_its_own_is_skipped()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var skipped = Tweens.MoveLocalY(target, 5f, 1f);
        var done = false;
        Tweens.Chain().Then(skipped).Then(Tweens.MoveLocalX(target, 2f, 0.5f)).OnDone(() => done = true);

        skipped.Cancel();
        // 30 frames are just enough for the second step alone. The cancelled one second step must
        // therefore take no time, and must not stall the chain.
        t.Frames(30);

        Assert.True(done);
        Assert.Equal(2f, target.LocalPosition.X);
        Assert.Equal(0f, target.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_that_already_runs_cannot_join_a_chain()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var running = Tweens.MoveLocalX(target, 1f, 1f);
        // One frame is enough to make the tween count as running; in the other tests tweens join a
        // chain before their first frame.
        t.Frames(1);

        Tweens.Chain().Then(running);

        Assert.Single(t.Errors);
        Assert.True(running.IsRunning);
    }

    [Fact]
    public void Delayed_calls_run_once_when_due_and_die_with_their_owner()
    {
        using var t = TestEngine.Create();
        var owner = new SceneObject("owner");
        var log = new List<string>();
        var free = Tweens.Call(null, 0.5f, () => log.Add("free"));
        Tweens.Call(owner, 0.5f, () => log.Add("owned"));
        Tweens.Call(null, 0f, () => log.Add("now"));

        t.Frames(1);
        Assert.Equal(["now"], log);
        Assert.True(free.IsRunning);
        Assert.NotEqual(0, free.Id);
        // The owner goes well before its call is due at frame 30, so "owned" is never logged.
        Objects.Destroy(owner);
        t.Frames(29);
        Assert.Equal(["now", "free"], log);
        // Another 60 frames show that a call does not repeat.
        t.Frames(60);
        Assert.Equal(["now", "free"], log);
        Assert.Equal(0, Tweens.Count);
    }
}
