/*
 * Drives the scene manager of a fresh test engine through loading, unloading, activation and moves
 * between scenes. Register gives most tests two one-object scenes, and t.Frames advances the
 * engine, which matters because Load and UnloadAsync act only when a frame runs, LoadAsync spreads
 * over frames and LoadImmediate acts at once. Refused calls return false or null and leave an
 * entry in t.Errors, so several tests count those entries. Tests about ordering collect strings
 * from event handlers or probes into a list and compare the whole list.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Core;
using Engine.Tests.Routines;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void A_single_load_at_the_end_of_the_frame_replaces_every_scene_but_kept_alive_objects()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        // Made while the untitled scene is active, so this object belongs to it and must go when
        // the first Single load replaces that scene.
        var loose = new SceneObject("loose");
        Assert.True(scenes.Load("first"));
        // Load has returned true by now but has only queued the request. The active scene stays
        // untitled until the frame runs.
        Assert.Equal(SceneManager.UNTITLED_SCENE_NAME, scenes.ActiveScene.Name);
        t.Frames(1);
        Assert.Equal("first", scenes.ActiveScene.Name);
        Assert.False(loose.IsAlive());

        var inFirst = Objects.Find("first root")!;
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("kept child", kept.Transform);
        // Called on the parent alone, yet the child must follow it into KeepAliveScene, since a
        // hierarchy lives in one scene.
        kept.KeepAlive();
        Assert.True(scenes.Load(scenes.GetBuildIndex("second")));
        t.Frames(1);

        Assert.False(inFirst.IsAlive());
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        Assert.Same(scenes.KeepAliveScene, keptChild.Scene);
        // KeepAliveScene still holds two objects here but is not listed among the loaded scenes.
        Assert.Equal(new[] { "second" }, scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("second", Objects.Find("second root")?.Scene.Name);
        // Build indexes count from 0 in the order of registration: "first" is 0 and "second" is 1.
        Assert.Equal(1, scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Loads_asked_for_in_one_frame_all_happen_at_its_end_in_request_order()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var loaded = new List<string>();
        scenes.SceneLoaded += (s, mode) => loaded.Add($"{s.Name} {mode}");

        // The order matters. The Single load clears the scenes and the additive one then joins it,
        // leaving two; run the other way round, "second" would replace "first" and leave one.
        scenes.Load("second");
        scenes.Load("first", LoadSceneMode.Additive);
        t.Frames(1);

        Assert.Equal(new[] { "second Single", "first Additive" }, loaded);
        Assert.Equal(new[] { "second", "first" }, scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Additive_loads_keep_both_scenes_and_unloading_removes_only_one()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var first = scenes.LoadImmediate("first")!;
        var second = scenes.LoadImmediate("second", LoadSceneMode.Additive)!;

        Assert.Equal(new[] { first, second }, scenes.LoadedScenes);
        // An additive load leaves the active scene alone, so only LastLoadedScene points to the
        // newcomer.
        Assert.Same(first, scenes.ActiveScene);
        Assert.Same(second, scenes.LastLoadedScene);
        var inFirst = Objects.Find("first root")!;
        var inSecond = Objects.Find("second root")!;
        Assert.Same(second, inSecond.Scene);

        // The call only asks for the unload. The objects stay alive until the frame has run, as
        // the next check shows, whereas UnloadImmediate below destroys them before it returns.
        Assert.NotNull(scenes.UnloadAsync(second));
        Assert.True(inSecond.IsAlive());
        t.Frames(1);

        Assert.False(second.IsLoaded);
        Assert.False(inSecond.IsAlive());
        Assert.True(inFirst.IsAlive());
        Assert.Equal(new[] { first }, scenes.LoadedScenes);
        Assert.True(scenes.UnloadImmediate(first));
        Assert.False(inFirst.IsAlive());
        // Unloading the last scene leaves a fresh untitled one in the list, so the manager is not
        // left without a scene.
        Assert.Equal(new[] { SceneManager.UNTITLED_SCENE_NAME }, scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Scene_events_come_after_the_objects_they_concern_in_load_order()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var scenes = t.Engine.Scenes;
        foreach (var name in new[] { "first", "second" })
        {
            scenes.Register(name, _ =>
            {
                // Label and Journal are set after AddComponent, yet the expected list contains
                // "second:create". The creation callback must therefore run only after these
                // assignments; an earlier call would miss the journal.
                var probe = new SceneObject(name).AddComponent<LifecycleProbe>();
                probe.Label = name;
                probe.Journal = journal;
            });
        }

        scenes.SceneLoaded += (s, mode) => journal.Add($"loaded {s.Name} {mode}");
        scenes.SceneUnloaded += s => journal.Add($"unloaded {s.Name}");
        scenes.ActiveSceneChanged += (previous, next) => journal.Add($"active {previous.Name} > {next.Name}");

        scenes.LoadImmediate("first");
        // Lets the first probe get through its start before the journal is cleared, so that only
        // the change of scenes is recorded.
        t.Frames(1);
        journal.Clear();
        scenes.Load("second");
        // The load runs at the end of the first frame, and the second frame gives the new probe
        // the chance to start.
        t.Frames(2);

        // The old scene is torn down before the new one is built, and the active scene changes
        // only after the loaded event. Entries for the steps in FRAME_STEPS are filtered out, as
        // how often they occur is not the point here.
        Assert.Equal(
            new[]
            {
                "first:disable", "first:destroy", "unloaded first",
                "second:create", "second:enable", "loaded second Single", "active first > second",
                "second:start",
            },
            journal.Where(e => !LifecycleProbe.FRAME_STEPS.Any(s => e.EndsWith(":" + s, StringComparison.Ordinal))));
    }

    /// <summary>The handlers are kept in a list: they must still hear of a change as a delegate's invocation list would.</summary>
    [Fact]
    public void Active_scene_handlers_hear_in_the_order_they_came_the_last_equal_one_leaves_and_a_handler_added_meanwhile_hears_next_time()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var first = scenes.LoadImmediate("first")!;
        var second = scenes.LoadImmediate("second", LoadSceneMode.Additive)!;
        var heard = new List<string>();
        // Kept in a variable because it is added twice and removed once, and the removal has to
        // find an equal delegate.
        Action<Scene, Scene> a = (_, next) => heard.Add($"a {next.Name}");
        Action<Scene, Scene> b = (_, next) => heard.Add($"b {next.Name}");
        Action<Scene, Scene> late = (_, next) => heard.Add($"late {next.Name}");
        scenes.ActiveSceneChanged += a;
        scenes.ActiveSceneChanged += b;
        scenes.ActiveSceneChanged += a;
        // This handler adds a listener while the event is being raised. The first change must not
        // reach "late"; the second reaches the copy added by the first change, but not the copy it
        // adds itself.
        scenes.ActiveSceneChanged += (_, _) => scenes.ActiveSceneChanged += late;

        Assert.True(scenes.SetActiveScene(second));
        // Takes away the later of the two equal handlers and leaves a, b, the adding handler and
        // late. Had the earlier one gone, the second change would be heard as b, then a.
        scenes.ActiveSceneChanged -= a;
        Assert.True(scenes.SetActiveScene(first));

        Assert.Equal(["a second", "b second", "a second", "a first", "b first", "late first"], heard);
    }

    [Fact]
    public void The_active_scene_changes_with_the_previous_and_the_new_scene()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var first = scenes.LoadImmediate("first")!;
        var second = scenes.LoadImmediate("second", LoadSceneMode.Additive)!;
        var changes = new List<(Scene Previous, Scene Next)>();
        scenes.ActiveSceneChanged += (previous, next) => changes.Add((previous, next));

        Assert.True(scenes.SetActiveScene(second));
        // Activating the scene that is already active succeeds but raises nothing, which is why
        // only two changes are expected.
        Assert.True(scenes.SetActiveScene(second));
        Assert.Same(second, new SceneObject("made here").Scene);
        // Unloading the active scene hands activity to the remaining one, which adds the second
        // change, from second to first.
        scenes.UnloadImmediate(second);

        Assert.Equal(new[] { (first, second), (second, first) }, changes);
        Assert.Same(first, scenes.ActiveScene);
        // An unloaded scene and the keep-alive scene cannot become active. Each refusal logs one
        // error, giving the two counted below.
        Assert.False(scenes.SetActiveScene(second));
        Assert.False(scenes.SetActiveScene(scenes.KeepAliveScene));
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void An_async_load_reports_progress_and_completes_for_a_waiting_routine()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var host = new SceneObject("host").AddComponent<RoutineHost>();
        // The load is a Single one, so without this the host would be destroyed with the old scene
        // and its waiting routine would never resume.
        host.SceneObject.KeepAlive();
        var op = scenes.LoadAsync("second")!;
        var completed = 0;
        op.Completed += _ => completed++;
        var sawDone = new List<bool>();

        IEnumerator Body()
        {
            yield return op;
            sawDone.Add(op.IsDone);
        }

        host.StartRoutine(Body());
        t.Frames(1);
        Assert.InRange(op.Progress, 0.01f, 0.99f);
        Assert.False(op.IsDone);
        Assert.Empty(sawDone);

        var frames = 1;
        // The limit of ten frames makes a load that never completes fail at the checks below
        // instead of hanging the test run.
        while (!op.IsDone && frames < 10)
        {
            t.Frames(1);
            frames++;
        }

        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", op.Scene?.Name);
        Assert.Same(op.Scene, scenes.ActiveScene);
        Assert.Equal(1, completed);
        // Gives the waiting routine one more frame in which to resume. The list must then hold
        // exactly one true, so it woke once and only after the operation was done.
        t.Frames(1);
        Assert.Equal(new[] { true }, sawDone);
    }

    [Fact]
    public void An_async_load_without_activation_holds_at_nine_tenths()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var op = scenes.LoadAsync("second", LoadSceneMode.Additive)!;
        // Holds the load just before activation: progress stops at 0.9, and the scene cannot be
        // found by name however many frames pass.
        op.AllowActivation = false;

        t.Frames(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(scenes.GetSceneByName("second"));

        op.AllowActivation = true;
        // The waiting part is over by now, so a single frame is enough to activate the scene.
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.NotNull(scenes.GetSceneByName("second"));
    }

    [Fact]
    public void GetSceneByName_finds_the_last_loaded_of_that_name()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var older = scenes.LoadImmediate("first")!;
        scenes.LoadImmediate("second", LoadSceneMode.Additive);
        var newer = scenes.LoadImmediate("first", LoadSceneMode.Additive)!;

        // Two loaded scenes may share a name. Their handles tell them apart, and a search by name
        // gives the newer one.
        Assert.NotEqual(older.Handle, newer.Handle);
        Assert.Same(newer, scenes.GetSceneByName("first"));
        Assert.Equal(new[] { "first", "second", "first" }, scenes.LoadedScenes.Select(s => s.Name));
        Assert.Null(scenes.GetSceneByName("third"));
        Assert.True(scenes.IsInBuildList("second"));
        Assert.False(scenes.IsInBuildList("third"));
    }

    /// <summary>
    /// Names the ways to ask for a scene. The test turns each name into a call, with
    /// "LoadImmediate" falling to the default arm of its switch.
    /// </summary>
    public static TheoryData<string> UnknownLoads => new() { "Load", "Load by index", "LoadAsync", "LoadImmediate" };

    [Theory]
    [MemberData(nameof(UnknownLoads))]
    public void Loading_an_unknown_scene_logs_and_fails(string call)
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var before = scenes.ActiveScene;

        // Brings the different return types down to one flag. Index 7 is out of range because
        // Register fills only 0 and 1.
        var succeeded = call switch
        {
            "Load" => scenes.Load("nowhere"),
            "Load by index" => scenes.Load(7),
            "LoadAsync" => scenes.LoadAsync("nowhere") is not null,
            _ => scenes.LoadImmediate("nowhere") is not null,
        };
        // A load that had been queued in spite of the failure would take effect in these frames
        // and show as a changed active scene.
        t.Frames(2);

        Assert.False(succeeded);
        Assert.Single(t.Errors);
        Assert.Same(before, scenes.ActiveScene);
    }

    [Fact]
    public void Objects_made_while_a_scene_builds_land_in_that_scene_even_from_creation_callbacks()
    {
        using var t = TestEngine.Create();
        var scenes = t.Engine.Scenes;
        SceneObject? spawned = null;
        scenes.Register("spawner", _ =>
        {
            var probe = new SceneObject("spawner").AddComponent<LifecycleProbe>();
            // Given a parent, this object is no root, so it is missing from the expected Roots but
            // is still found in the loaded scene.
            new SceneObject("child", probe.Transform);
            // Runs from the probe's creation callback, where a new object must still land in the
            // scene being built although another scene is active.
            probe.React = (_, call) =>
            {
                if (call == "create")
                {
                    spawned = new SceneObject("spawned");
                }
            };
        });
        var active = scenes.ActiveScene;

        var loaded = scenes.LoadImmediate("spawner", LoadSceneMode.Additive)!;

        Assert.Same(active, scenes.ActiveScene);
        Assert.Equal(new[] { "spawner", "spawned" }, loaded.Roots.Select(r => r.Name));
        Assert.Same(loaded, Objects.Find("child")?.Scene);
        Assert.Same(loaded, spawned?.Scene);
        // Once the load has returned, new objects go to the active scene again.
        Assert.Same(active, new SceneObject("later").Scene);
    }

    [Fact]
    public void A_root_moved_to_another_scene_takes_its_children_and_lives_with_that_scene()
    {
        using var t = TestEngine.Create();
        var scenes = Register(t);
        var first = scenes.LoadImmediate("first")!;
        var second = scenes.LoadImmediate("second", LoadSceneMode.Additive)!;
        // "first" is active, so mover and its child start there and the move really changes their
        // scene.
        var mover = new SceneObject("mover");
        var child = new SceneObject("child", mover.Transform);

        Assert.True(scenes.MoveToScene(mover, second));
        // Only a root can be moved. The child has a parent, so the call is refused and logs the
        // one error counted at the end.
        Assert.False(scenes.MoveToScene(child, first));

        Assert.Same(second, child.Scene);
        Assert.Equal(new[] { "second root", "mover" }, second.Roots.Select(r => r.Name));
        Assert.DoesNotContain(mover, first.Roots);
        // The child has to outlive the scene it was made in and then die with the scene it was
        // moved to.
        scenes.UnloadImmediate(first);
        Assert.True(child.IsAlive());
        scenes.UnloadImmediate(second);
        Assert.False(child.IsAlive());
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// Registers two scenes whose builders each make one root named after the scene. The order
    /// fixes their build indexes, so swapping the two lines would break the index checks.
    /// </summary>
    private static SceneManager Register(TestEngine t)
    {
        var scenes = t.Engine.Scenes;
        scenes.Register("first", _ => new SceneObject("first root"));
        scenes.Register("second", _ => new SceneObject("second root"));
        return scenes;
    }
}
