/*
 * Pins down how tweens end other than by running out: by cancel, by the death of their owner, by
 * Clear, by a throwing callback, by bad input or with the engine itself. Each test creates its own
 * engine, starts tweens, ends them partway and then runs more frames to see that nothing moves or
 * calls back any more. Counters and string logs filled by the callbacks show what ran and in which
 * order. Tweens.Count and Runner.OwnerCount show that no bookkeeping is left behind.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenKillRuleTests
{
    private const float TOLERANCE = 1e-3f;

    /// <summary>
    /// An empty component, so that a tween can be owned by a component and die with it while the
    /// scene object that holds it stays.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_leaves_the_value_where_it_stands_and_completes_only_when_asked(bool callComplete)
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var done = 0;
        var tween = Tweens.MoveLocalX(target, 1f, 1f).WithEase(Ease.Linear).OnDone(() => done++);
        t.Frames(30);

        // Half the move is done at this point. Cancelling with completion calls OnDone but does
        // not jump to the end value, so x stays at 0.5 in both cases. A second cancel finds
        // nothing, returns false and does not complete again.
        Assert.True(Tweens.Cancel(tween.Id, callComplete));

        Assert.Equal(callComplete ? 1 : 0, done);
        Assert.False(Tweens.Exists(tween.Id));
        Assert.False(Tweens.Cancel(tween.Id, callComplete));
        t.Frames(30);
        Assert.Equal(0.5f, target.LocalPosition.X, TOLERANCE);
        Assert.Equal(callComplete ? 1 : 0, done);
    }

    [Fact]
    public void Cancelling_a_delayed_call_with_completion_runs_it_now()
    {
        using var t = TestEngine.Create();
        var calls = 0;
        var call = Tweens.Call(null, 5f, () => calls++);

        call.Cancel(callComplete: true);
        // The delay of 5 s is 300 frames. Running 400 would expose a call that fires at its due
        // time as well as on the cancel, since the count would then be 2.
        t.Frames(400);

        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_by_owner_takes_every_tween_and_call_of_that_object_only(bool callComplete)
    {
        using var t = TestEngine.Create();
        var owner = new SceneObject("owner");
        var bystander = new SceneObject("bystander");
        var order = new List<string>();
        Tweens.MoveLocalX(owner.Transform, 1f, 1f).OnDone(() => order.Add("move"));
        Tweens.Scale(owner.Transform, 2f, 1f).OnDone(() => order.Add("scale"));
        Tweens.Call(owner, 1f, () => order.Add("call"));
        var kept = Tweens.MoveLocalX(bystander.Transform, 1f, 1f).WithEase(Ease.Linear);
        t.Frames(6);
        var x = owner.Transform.LocalPosition.X;

        // The tweens were started on the Transform and the call on the scene object, yet
        // cancelling by the scene object finds all three. Completions run in the order of
        // creation.
        Assert.Equal(3, Tweens.Cancel(owner, callComplete));

        Assert.Equal(callComplete ? ["move", "scale", "call"] : Array.Empty<string>(), order);
        Assert.Equal(0, Tweens.Cancel(owner, callComplete));
        t.Frames(30);
        Assert.Equal(x, owner.Transform.LocalPosition.X);
        Assert.True(kept.Exists);
        // The bystander has run 6 + 30 = 36 frames of its 60, without a break.
        Assert.Equal(0.6f, bystander.Transform.LocalPosition.X, TOLERANCE);
    }

    [Fact]
    public void A_stale_id_never_reaches_a_new_tween()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var ids = new HashSet<int>();
        var old = Tweens.MoveLocalX(target, 1f, 0.1f);
        ids.Add(old.Id);
        // 0.1 s is 6 frames, so the first tween is finished and its id is stale from here on.
        t.Frames(10);

        // Records are pooled: the next tweens reuse the finished one's storage but never its id.
        Tween newest = default;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 200; i++)
            {
                newest = Tweens.MoveLocalX(target, 1f, 1f);
                // Add returns false for an id seen before. Clear ends each round and frees the
                // records, so later rounds can draw on used storage while their ids must still be
                // new.
                Assert.True(ids.Add(newest.Id));
                Assert.NotEqual(0, newest.Id);
            }

            Tweens.Clear();
        }

        newest = Tweens.MoveLocalX(target, 1f, 1f);
        // The handle in old outlived its tween. Cancelling, pausing or changing through it must do
        // nothing, even if newest now sits in the same record: newest keeps running and stays the
        // only tween.
        Assert.False(Tweens.Cancel(old.Id));
        old.Cancel();
        old.Pause();
        old.WithEase(Ease.Linear).Repeat(-1);
        Assert.True(newest.IsRunning);
        Assert.Equal(1, Tweens.Count);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_stops_silently()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        var marker = new SceneObject("marker holder").AddComponent<Marker>();
        var calls = new List<string>();
        var move = Tweens.MoveLocalX(obj.Transform, 1f, 0.5f).OnStep(_ => calls.Add("step")).OnDone(() => calls.Add("done"));
        var value = Tweens.Value(marker, 0f, 1f, _ => calls.Add("value"), 0.5f).OnDone(() => calls.Add("value done"));
        var call = Tweens.Call(marker, 0.2f, () => calls.Add("call"));
        var chain = Tweens.Chain(obj).Wait(0.1f).Do(() => calls.Add("chain do"));
        // A paused tween never finishes by itself, so it can only go away if the death of the
        // owner also reaches tweens that are not running.
        var paused = Tweens.ScaleY(obj.Transform, 2f, 0.1f).OnDone(() => calls.Add("paused done")).Paused();
        t.Frames(1);
        // Drops what the first frame logged. From here on the list holds only calls made after the
        // owners were destroyed.
        calls.Clear();

        Objects.DestroyImmediate(obj);
        Objects.Destroy(marker);
        t.Frames(60);

        // The marker is destroyed at the end of the frame, so its tweens run that one frame.
        Assert.Equal(["value"], calls);
        Assert.False(move.Exists || value.Exists || call.Exists || chain.Exists || paused.Exists);
        Assert.Equal(0, Tweens.Count);
        // The owner entries have to go as well, or the runner would keep growing with objects that
        // no longer exist.
        Assert.Equal(0, Tweens.Runner.OwnerCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Tweens_created_and_cancelled_in_callbacks_are_safe()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var steps = 0;
        var victimSteps = 0;
        // Declared ahead of the lambda that captures them. It runs only once frames pass, and by
        // then all the handles it needs are assigned.
        Tween self = default;
        Tween victim = default;
        Tween created = default;
        self = Tweens.MoveLocalX(target, 1f, 1f).OnStep(_ =>
        {
            steps++;
            if (steps == 3)
            {
                victim.Cancel();
                self.Cancel();
                created = Tweens.MoveLocalY(target, 2f, 0f);
            }
        });
        victim = Tweens.Value(null, 0f, 1f, _ => victimSteps++, 1f);
        var chained = 0;
        Tweens.Value(null, 0f, 1f, _ => { }, 0f).OnDone(() => Tweens.Value(null, 0f, 1f, _ => chained++, 0f).OnDone(() => chained += 10));

        t.Frames(3);
        Assert.Equal(3, steps);
        // The victim was created after self, so it comes later within a frame. Cancelled during
        // the third frame before its turn, it has made only 2 steps.
        Assert.Equal(2, victimSteps);
        // The setter of the inner tween adds 1 and its completion adds 10. The sum of 11 shows
        // that both ran exactly once.
        Assert.Equal(11, chained);
        Assert.True(created.Exists);
        // A tween created inside a callback waits for the next frame, even with a duration of 0.
        // It exists after frame 3, but y moves to 2 only in frame 4.
        Assert.Equal(0f, target.LocalPosition.Y);
        t.Frames(1);
        Assert.Equal(2f, target.LocalPosition.Y);
        Assert.Equal(3, steps);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_the_frame_goes_on()
    {
        using var t = TestEngine.Create();
        var setterCalls = 0;
        var other = 0f;
        Tweens.Value(null, 0f, 1f, _ =>
        {
            setterCalls++;
            throw new InvalidOperationException("setter");
        }, 1f);
        var loud = Tweens.Value(null, 0f, 1f, _ => { }, 0.1f).OnDone(() => throw new InvalidOperationException("done"));
        Tweens.Value(null, 0f, 1f, v => other = v, 0.1f).OnStarted(() => throw new InvalidOperationException("started"));

        t.Frames(10);

        // A broken setter ends its tween after logging once, instead of logging every frame.
        Assert.Equal(1, setterCalls);
        Assert.False(loud.Exists);
        // The exception in OnStarted costs only that callback; the tween goes on and reaches 1.
        Assert.Equal(1f, other);
        // One error for each of the three throwing callbacks.
        Assert.Equal(3, t.Errors.Count());
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. A new name needs an arm there,
    /// otherwise the test throws.
    /// </summary>
    public static TheoryData<string> BadInputs =>
    [
        "null target", "destroyed target", "NaN value", "infinite duration", "null setter", "null getter", "null action",
        "destroyed owner", "negative speed", "zero speed", "NaN delay", "repeat count below -1", "null curve",
        "spline of one point", "NaN control point", "camera size 0", "null camera",
    ];

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_logs_one_error_and_does_nothing(string input)
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target");
        var gone = new SceneObject("gone");
        Objects.DestroyImmediate(gone);
        var camera = new SceneObject("camera").AddComponent<Engine.Rendering.Camera>();
        var value = 0f;
        // A valid tween running alongside. It must still finish, which shows that a refused call
        // does not disturb the others.
        var good = Tweens.MoveLocalX(target.Transform, 1f, 0.5f);

        // Refused factories must return id 0: with any other id the last check would expect y 5,
        // which only the option arms can reach. Those arms start a valid move first and then get a
        // bad speed, delay, repeat count or curve.
        var id = input switch
        {
            "null target" => Tweens.Move(null, Vector3.One, 1f).Id,
            "destroyed target" => Tweens.Scale(gone.Transform, 2f, 1f).Id,
            "NaN value" => Tweens.MoveLocalY(target.Transform, float.NaN, 1f).Id,
            "infinite duration" => Tweens.Value(null, 0f, 1f, v => value = v, float.PositiveInfinity).Id,
            "null setter" => Tweens.Value(null, 0f, 1f, (Action<float>)null!, 1f).Id,
            "null getter" => Tweens.Value(null, (Func<float>)null!, v => value = v, 1f, 1f).Id,
            "null action" => Tweens.Call(null, 1f, null!).Id,
            "destroyed owner" => Tweens.Value(gone, 0f, 1f, v => value = v, 1f).Id,
            "negative speed" => Tweens.MoveLocalY(target.Transform, 5f, 1f).AtSpeed(-2f).Id,
            "zero speed" => Tweens.MoveLocalY(target.Transform, 5f, 1f).AtSpeed(0f).Id,
            "NaN delay" => Tweens.MoveLocalY(target.Transform, 5f, 1f).After(float.NaN).Id,
            "repeat count below -1" => Tweens.MoveLocalY(target.Transform, 5f, 1f).Repeat(-2, TweenLoop.PingPong).Id,
            "null curve" => Tweens.MoveLocalY(target.Transform, 5f, 1f).WithCurve(null!).Id,
            "spline of one point" => Tweens.MoveSpline(target.Transform, [Vector3.One], 1f).Id,
            "NaN control point" => Tweens.MoveBezier(target.Transform, new Vector3(float.NaN, 0f, 0f), Vector3.One, Vector3.One, 1f).Id,
            "camera size 0" => Tweens.CameraSize(camera, 0f, 1f).Id,
            "null camera" => Tweens.CameraX(null, 1f, 1f).Id,
            _ => throw new ArgumentException(input),
        };

        // Checked right after the call and again after 60 frames: the error is logged at once and
        // not repeated while time passes.
        Assert.Single(t.Errors);
        t.Frames(60);
        Assert.Single(t.Errors);
        Assert.Equal(0f, value);
        Assert.Equal(1f, target.Transform.LocalPosition.X);
        Assert.False(good.Exists);

        // An option that was refused leaves the tween as it was: a 1 s move to y 5.
        if (id != 0)
        {
            Assert.Equal(5f, target.Transform.LocalPosition.Y);
        }
    }

    [Fact]
    public void Clear_drops_everything_without_completions()
    {
        using var t = TestEngine.Create();
        // Room for 1000 objects with three entries each.
        Tweens.EnsureCapacity(3000);
        var done = 0;
        var objects = Enumerable.Range(0, 1000).Select(i => new SceneObject($"o{i}").Transform).ToArray();
        foreach (var o in objects)
        {
            Tweens.MoveLocalX(o, 1f, 1f).OnDone(() => done++);
            Tweens.Scale(o, 2f, 1f).OnDone(() => done++);
            Tweens.Call(o.SceneObject, 0.5f, () => done++);
        }

        t.Frames(10);
        // The shortest entry lasts 30 frames, so after 10 all 3000 are still there. The 60 frames
        // after Clear go past each end time and would reveal any completion still pending.
        Assert.Equal(3000, Tweens.Count);
        Tweens.Clear();
        t.Frames(60);

        Assert.Equal(0, Tweens.Count);
        Assert.Equal(0, Tweens.Runner.OwnerCount);
        Assert.Equal(0, done);
        Assert.Equal(0, Tweens.Cancel(objects[0].SceneObject));
    }

    [Fact]
    public void A_new_engine_starts_with_no_tweens()
    {
        int oldId;
        // The tween lasts 10 s and is still running when the block disposes the engine, so it
        // cannot have ended by itself.
        using (var first = TestEngine.Create())
        {
            oldId = Tweens.Value(null, 0f, 1f, _ => { }, 10f).Id;
            first.Frames(1);
        }

        using var t = TestEngine.Create(); // the first engine is gone: the runner is made anew
        var newer = Tweens.Value(null, 0f, 1f, _ => { }, 10f);

        Assert.False(Tweens.Exists(oldId));
        // Ids do not start over with a new runner, so a handle kept from the first engine cannot
        // match a new tween.
        Assert.NotEqual(oldId, newer.Id);
        Assert.Equal(1, Tweens.Count);
    }
}
