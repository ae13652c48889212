/*
 * Pins down the order of work inside a single frame. Callbacks, hooks, routines, posted work, a
 * deferred destroy and a scene load are all prepared beforehand and write to one journal; then one
 * frame runs and the journal is compared as a whole. A step that moves, repeats or goes missing
 * therefore fails the test.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tests.Routines;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        using var t = TestEngine.Create();
        var engine = t.Engine;
        // Matches the length of a headless frame, so the measured frame holds one fixed step.
        Time.FixedDeltaTime = 1f / 60f;
        var journal = new List<string>();
        var host = new SceneObject("host").AddComponent<RoutineHost>();
        var doomed = new SceneObject("doomed").AddComponent<LifecycleProbe>();
        doomed.React = (_, call) =>
        {
            if (call is "disable" or "destroy")
            {
                journal.Add($"doomed:{call}");
            }
        };
        engine.Scenes.Register("next", _ => { });
        // Gets the first frame of host and doomed out of the way. probe is created afterwards, so
        // its start falls in the measured frame.
        t.Frames(1);

        // Waits once and then writes its name, so the entry marks where in the frame that kind of
        // wait resumes.
        IEnumerator Resume(object? wait, string name)
        {
            yield return wait;
            journal.Add(name);
        }

        var probe = new SceneObject("probe").AddComponent<LifecycleProbe>();
        probe.Journal = journal;
        // Covers the whole enum, so a new phase adds an entry and the expected list must grow with
        // it.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            engine.Hooks.Register(phase, 0, () => journal.Add($"hook {phase}"));
        }

        host.StartRoutine(Resume(WaitFixedStep.Instance, "fixed routine"));
        host.StartRoutine(Resume(null, "frame routine"));
        host.StartRoutine(Resume(WaitEndOfFrame.Instance, "end of frame routine"));
        engine.Lifecycle.PauseChanged += _ => journal.Add("pause");
        engine.SyncContext.Post(_ => journal.Add("posted"), null);
        engine.CallNextFrame(() => journal.Add("next frame call"));
        engine.BuildDrawList = _ => journal.Add("draw");
        engine.Scenes.SceneLoaded += (_, _) => journal.Add("scene loaded");
        // Lets the routines' owner outlive the scene change. probe is not kept, so it is disabled
        // and destroyed before "scene loaded".
        host.SceneObject.KeepAlive();
        // The destroy and the load are both requested before the frame, yet take effect only after
        // its EndOfFrame hooks.
        Objects.Destroy(doomed.SceneObject);
        engine.Scenes.Load("next");
        t.Backend.SetMinimized(true);
        journal.Clear();

        t.Frames(1);

        Assert.Equal(
            new[]
            {
                "pause", "posted", "next frame call", "probe:start", "probe:fixed", "fixed routine",
                "hook Input", "probe:update", "frame routine", "hook AfterUpdate", "probe:late", "hook AfterLateUpdate",
                "hook BeforeRender", "draw", "end of frame routine", "hook EndOfFrame",
                "doomed:disable", "doomed:destroy", "probe:disable", "probe:destroy", "scene loaded",
            },
            journal);
    }
}
