/*
 * Pins down when component callbacks run: creation, activation, start, frame steps, disabling and
 * destruction. A LifecycleProbe records the calls it receives, can copy them as "label:call" into
 * a journal shared by several probes, and can run a React delegate inside a callback. Tests build
 * objects, step frames and compare the recorded order. Without a build scope AddComponent runs
 * create and enable before it returns, so a probe that must react to or journal those two calls is
 * set up inside Objects.BeginBuild.
 */
namespace Engine.Tests.Core;

public sealed class ComponentLifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_lifecycle_order_and_creation_runs_inside_AddComponent()
    {
        using var t = TestEngine.Create();
        // With a fixed step as long as a frame, each frame runs exactly one, which makes the
        // expected list predictable.
        Time.FixedDeltaTime = 1f / 60f;
        var obj = new SceneObject("obj");
        var probe = obj.AddComponent<LifecycleProbe>();
        Assert.Equal(new[] { "create", "enable" }, probe.Calls);

        t.Frames(2);
        // Destroy is deferred: the third frame still runs all its steps, and only then come
        // disable and destroy.
        Objects.Destroy(obj);
        t.Frames(1);

        Assert.Equal(
            new[]
            {
                "create", "enable", "start",
                "fixed", "update", "late",
                "fixed", "update", "late",
                "fixed", "update", "late",
                "disable", "destroy",
            },
            probe.Calls);
    }

    /// <summary>
    /// Expected steps are one second * time scale / fixed step, so 0.5 / 0.02 gives 25 and a scale
    /// of 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.01f, 1f, 100)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(0.02f, 0f, 0)]
    public void Fixed_steps_keep_their_rate_over_a_second_of_frames(float fixedDelta, float timeScale, int expectedSteps)
    {
        using var t = TestEngine.Create();
        Time.FixedDeltaTime = fixedDelta;
        Time.TimeScale = timeScale;
        var deltas = new List<float>();
        var probe = new SceneObject("obj").AddComponent<LifecycleProbe>();
        probe.React = (_, call) =>
        {
            if (call == "fixed")
            {
                // Inside a fixed step DeltaTime must read as the fixed step, not the frame time,
                // and the time scale must not change it.
                deltas.Add(Time.DeltaTime);
            }
        };

        t.Frames(60);

        Assert.Equal(expectedSteps, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(fixedDelta, d));
    }

    public static TheoryData<string> FirstActivations => new() { "parent activated", "moved under an active parent" };

    [Theory]
    [MemberData(nameof(FirstActivations))]
    public void Creation_under_an_inactive_parent_waits_for_the_first_activation_and_runs_once(string activation)
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var probe = child.AddComponent<LifecycleProbe>();
        t.Frames(1);
        // Even a stepped frame creates nothing while the parent is inactive.
        Assert.Empty(probe.Calls);

        if (activation == "parent activated")
        {
            parent.SetActive(true);
        }
        else
        {
            child.Transform.SetParent(new SceneObject("active").Transform);
        }

        Assert.Equal(new[] { "create", "enable" }, probe.Calls);
        // Switched off and on before the first frame: enable runs again, but create does not, and
        // start still comes only once, with the frame.
        child.SetActive(false);
        child.SetActive(true);
        t.Frames(1);

        Assert.Equal(new[] { "create", "enable", "disable", "enable", "start" }, probe.LifecycleCalls);
    }

    [Fact]
    public void A_component_disabled_before_creation_is_created_only_and_starts_once_when_enabled()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        LifecycleProbe probe;
        using (Objects.BeginBuild())
        {
            probe = obj.AddComponent<LifecycleProbe>();
            // Inside the scope the component is disabled before creation runs. Done after a plain
            // AddComponent, enable would already have been called.
            probe.Enabled = false;
        }

        t.Frames(2);
        Assert.Equal(new[] { "create" }, probe.Calls);

        probe.Enabled = true;
        t.Frames(1);
        probe.Enabled = false;
        t.Frames(1);
        probe.Enabled = true;
        t.Frames(1);

        Assert.Equal(new[] { "create", "enable", "start", "disable", "enable" }, probe.LifecycleCalls);
        // Of the three frames stepped since enabling, the middle one ran while the component was
        // disabled, so only two updates are counted.
        Assert.Equal(2, probe.Count("update"));
    }

    [Fact]
    public void Deferred_destruction_lets_the_frame_finish_then_the_object_is_missing()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        var probe = obj.AddComponent<LifecycleProbe>();
        var aliveInLateUpdate = false;
        probe.React = (p, call) =>
        {
            if (call == "update")
            {
                Objects.Destroy(obj);
            }
            else if (call == "late")
            {
                // Between Destroy and the end of the frame the object counts as alive, with
                // IsDestroyPending as the only sign of what is coming.
                aliveInLateUpdate = obj.IsAlive() && p.IsAlive() && obj.IsDestroyPending;
            }
        };

        t.Frames(1);

        Assert.True(aliveInLateUpdate);
        Assert.False(obj.IsAlive());
        Assert.False(probe.IsAlive());
        // Looking up a component on a destroyed object gives null and does not throw.
        Assert.Null(obj.GetComponent<LifecycleProbe>());
        Assert.Empty(t.Engine.Scenes.ActiveScene.Roots);
        Assert.Equal(new[] { "create", "enable", "start", "update", "late", "disable", "destroy" }, probe.Calls);
        t.Frames(1);
        Assert.Equal(1, probe.Count("update"));
        // IsAlive may be called on a null reference and answers false, so callers need no null
        // check first.
        SceneObject? none = null;
        Assert.False(none.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_parent_destroys_its_children_with_their_callbacks(bool immediate)
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);
        var journal = new List<string>();
        foreach (var obj in new[] { parent, child, grandchild })
        {
            var probe = obj.AddComponent<LifecycleProbe>();
            probe.Label = obj.Name;
            probe.Journal = journal;
        }

        t.Frames(1);
        journal.Clear();
        if (immediate)
        {
            Objects.DestroyImmediate(parent);
        }
        else
        {
            Objects.Destroy(parent);
            // Deferred destruction leaves the whole tree alive until the frame is stepped.
            Assert.True(grandchild.IsAlive());
            t.Frames(1);
            // The deferred case runs one more frame, whose step entries are removed so that both
            // cases compare against the same list.
            journal.RemoveAll(e => LifecycleProbe.FRAME_STEPS.Any(s => e.EndsWith(":" + s, StringComparison.Ordinal)));
        }

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(grandchild.IsAlive());
        // The whole tree is disabled, parent first, before the first destroy callback runs.
        Assert.Equal(
            new[]
            {
                "parent:disable", "child:disable", "grandchild:disable",
                "parent:destroy", "child:destroy", "grandchild:destroy",
            },
            journal);
    }

    /// <summary>
    /// Frames are seconds / time scale * 60, so 0.5 s at half speed takes 60 frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 0.5f, 60)]
    public void Destroy_after_seconds_of_game_time_takes_effect_on_the_frame_that_reaches_it(float seconds, float timeScale, int frames)
    {
        using var t = TestEngine.Create();
        Time.TimeScale = timeScale;
        // Frames stepped beforehand make sure the delay counts from the Destroy call and not from
        // the start of the engine.
        t.Frames(3);
        var obj = new SceneObject("obj");
        Objects.Destroy(obj, seconds);

        t.Frames(frames - 1);
        Assert.True(obj.IsAlive());
        t.Frames(1);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Destroy_after_seconds_waits_while_game_time_stands_still()
    {
        using var t = TestEngine.Create();
        Time.TimeScale = 0f;
        var obj = new SceneObject("obj");
        Objects.Destroy(obj, 0.1f);
        // A full second of frames passes, ten times the delay, but no game time. Once time runs
        // again the whole 0.1 s, or 6 frames, is still to come.
        t.Frames(60);
        Assert.True(obj.IsAlive());
        Time.TimeScale = 1f;
        t.Frames(6);
        Assert.False(obj.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_component_leaves_its_object_and_the_other_components(bool immediate)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        var first = obj.AddComponent<LifecycleProbe>();
        var doomed = obj.AddComponent<LifecycleProbe>();
        var last = obj.AddComponent<StillComponent>();
        t.Frames(1);

        if (immediate)
        {
            Objects.DestroyImmediate(doomed);
        }
        else
        {
            Objects.Destroy(doomed);
            // A component waiting for destruction keeps its place in the list. Only its removal
            // moves the last component from index 2 to 1.
            Assert.Equal(1, obj.GetComponentIndex(doomed));
            t.Frames(1);
        }

        Assert.False(doomed.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.True(first.IsActiveAndEnabled);
        Assert.Equal(new[] { "create", "enable", "start", "disable", "destroy" }, doomed.LifecycleCalls);
        Assert.Equal(new Component[] { first, last }, obj.Components);
        Assert.Equal(1, obj.GetComponentIndex(last));
        var updates = first.Count("update");
        t.Frames(1);
        Assert.Equal(updates + 1, first.Count("update"));
        // The deferred component still takes part in the frame that destroys it, so it has one
        // update more than the immediate one.
        Assert.Equal(immediate ? 1 : 2, doomed.Count("update"));
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame_before_its_frame_steps()
    {
        using var t = TestEngine.Create();
        Time.FixedDeltaTime = 1f / 60f;
        var journal = new List<string>();
        var obj = new SceneObject("obj");
        var adder = obj.AddComponent<LifecycleProbe>();
        adder.Label = "adder";
        adder.Journal = journal;
        adder.React = (p, call) =>
        {
            if (call == "update" && p.Count("update") == 1)
            {
                // Create and enable have already run when the label and journal are assigned, so
                // the journal holds nothing of this component before its start.
                var added = new SceneObject("added").AddComponent<LifecycleProbe>();
                added.Label = "added";
                added.Journal = journal;
            }
        };

        t.Frames(2);

        // The added component gets no late step in the frame that created it. In the next frame
        // its start precedes the first fixed step, and each kind of step then visits both
        // components before the next kind begins.
        Assert.Equal(
            new[]
            {
                "adder:start", "adder:fixed", "adder:update", "adder:late",
                "added:start", "adder:fixed", "added:fixed", "adder:update", "added:update", "adder:late", "added:late",
            },
            journal.SkipWhile(e => e != "adder:start"));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void An_exception_in_a_callback_is_logged_and_every_component_goes_on(string failingCall)
    {
        using var t = TestEngine.Create();
        LifecycleProbe thrower;
        // React must be in place before creation, or the create and enable cases would never
        // throw.
        using (Objects.BeginBuild())
        {
            thrower = new SceneObject("thrower").AddComponent<LifecycleProbe>();
            thrower.React = (_, call) =>
            {
                if (call == failingCall)
                {
                    throw new InvalidOperationException("probe failure");
                }
            };
        }

        var bystander = new SceneObject("bystander").AddComponent<LifecycleProbe>();
        t.Frames(2);
        Objects.Destroy(thrower.SceneObject);
        Objects.Destroy(bystander.SceneObject);
        t.Frames(1);

        // Three frames give three update and late pairs, and the failing call is listed too, as
        // the probe records before it reacts. Fixed steps are filtered out because they do not
        // fall evenly on frames at the default rate.
        var expected = new[] { "create", "enable", "start", "update", "late", "update", "late", "update", "late", "disable", "destroy" };
        Assert.Equal(expected, thrower.Calls.Where(c => c != "fixed"));
        Assert.Equal(expected, bystander.Calls.Where(c => c != "fixed"));
        // The log entry must carry the exception itself and name the object it came from.
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Exception && e.Exception is InvalidOperationException && e.Message.Contains("thrower"));
        Assert.False(thrower.IsAlive());
    }

    [Fact]
    public void A_build_scope_holds_creation_until_the_outermost_scope_ends_then_runs_it_in_attach_order()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        // Setting the label and journal after AddComponent is early enough here only because the
        // open build scope holds creation back.
        LifecycleProbe Attach(SceneObject obj, string label)
        {
            var probe = obj.AddComponent<LifecycleProbe>();
            probe.Label = label;
            probe.Journal = journal;
            return probe;
        }

        using (Objects.BeginBuild())
        {
            var root = new SceneObject("root");
            Attach(root, "root1");
            var child = new SceneObject("child", root.Transform);
            Attach(child, "child1");
            using (Objects.BeginBuild())
            {
                Attach(root, "root2");
            }

            // The inner scope has ended by now, yet nothing has run: only the end of the outermost
            // scope releases creation.
            Assert.Empty(journal);
        }

        // The order is that of attaching, not of the hierarchy: root2 comes after child1 although
        // it sits on the parent. Each component finishes create and enable before the next one
        // begins.
        Assert.Equal(
            new[] { "root1:create", "root1:enable", "child1:create", "child1:enable", "root2:create", "root2:enable" },
            journal);
    }

    [Fact]
    public void Still_components_cost_no_per_frame_visits()
    {
        using var t = TestEngine.Create();
        var runner = t.Engine.Runner;
        for (var i = 0; i < 2500; i++)
        {
            new SceneObject($"still {i}").AddComponent<StillComponent>();
        }

        var movers = Enumerable.Range(0, 50).Select(i => new SceneObject($"mover {i}").AddComponent<LifecycleProbe>()).ToList();
        t.Frames(2);

        // The runner's lists hold just the 50 probes, so the 2500 still components add nothing to
        // the work of a frame.
        Assert.Equal(50, runner.Updates.Count);
        Assert.Equal(50, runner.LateUpdates.Count);
        Assert.Equal(50, runner.FixedUpdates.Count);
        foreach (var mover in movers)
        {
            mover.Enabled = false;
        }

        // Disabling takes a component off the lists at once, with no frame in between. Counts
        // cannot be negative, so a sum of 0 means that each list is empty.
        Assert.Equal(0, runner.Updates.Count + runner.LateUpdates.Count + runner.FixedUpdates.Count);
    }
}
