/*
 * Checks in which frame deferred work runs, both for callbacks queued with CallNextFrame and for
 * continuations of awaited tasks. Work is queued between frames or from inside one, then t.Frames
 * steps the engine, and Time.FrameCount read inside the work names the frame it ran in, counting
 * from 0.
 */
using Engine.Tests.Routines;

namespace Engine.Tests.Core;

public sealed class DeferredWorkTests
{
    [Fact]
    public void CallNextFrame_runs_once_on_the_next_frame()
    {
        using var t = TestEngine.Create();
        var host = new SceneObject("host").AddComponent<RoutineHost>();
        var ranAt = new List<int>();
        var probe = host.SceneObject.AddComponent<LifecycleProbe>();
        // The second update falls in frame 1, so a call queued there must wait for frame 2. The
        // call queued before the first frame runs in frame 0, and four frames show that neither
        // repeats.
        probe.React = (p, call) =>
        {
            if (call == "update" && p.Count("update") == 2)
            {
                host.CallNextFrame(() => ranAt.Add(Time.FrameCount));
            }
        };

        host.CallNextFrame(() => ranAt.Add(Time.FrameCount));
        Assert.Empty(ranAt);
        t.Frames(4);

        Assert.Equal(new[] { 0, 2 }, ranAt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CallNextFrame_is_dropped_when_its_owner_is_gone(bool destroyed)
    {
        using var t = TestEngine.Create();
        var host = new SceneObject("host").AddComponent<RoutineHost>();
        var ran = false;
        host.CallNextFrame(() => ran = true);

        // The owner is lost after the call was queued but before a frame ran; deactivating it is
        // enough to drop the call.
        if (destroyed)
        {
            Objects.DestroyImmediate(host.SceneObject);
        }
        else
        {
            host.SceneObject.SetActive(false);
        }

        t.Frames(2);
        Assert.False(ran);
    }

    [Fact]
    public void Awaited_continuations_resume_on_the_main_thread_at_the_next_frame_pump()
    {
        using var t = TestEngine.Create();
        var steps = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        var fromWorker = new TaskCompletionSource();

        async Task Work()
        {
            steps.Add($"began {Time.FrameCount}");
            await Task.Yield();
            steps.Add($"yielded {Time.FrameCount}");
            await Task.Yield();
            steps.Add($"yielded again {Time.FrameCount}");
            await fromWorker.Task;
            steps.Add($"worker done {Time.FrameCount} main {Environment.CurrentManagedThreadId == mainThread}");
        }

        t.Frames(3);
        // Frames 0 to 2 are over, so the count reads 3. Work runs synchronously up to its first
        // await.
        var work = Work();
        Assert.Equal(new[] { "began 3" }, steps);

        // The first continuation runs in frame 3. The second is posted while that pump is running
        // and must wait for frame 4 instead of joining the same pump.
        t.Frames(2);
        Assert.Equal(new[] { "began 3", "yielded 3", "yielded again 4" }, steps);

        // Join guarantees that the result is set before the check. The step count stays 3 because
        // the continuation is queued for the main thread, not run on the worker.
        var worker = new Thread(() => fromWorker.SetResult());
        worker.Start();
        worker.Join();
        Assert.Equal(3, steps.Count);
        t.Frames(1);
        Assert.Equal("worker done 5 main True", steps[^1]);
        Assert.True(work.IsCompletedSuccessfully);
    }
}
