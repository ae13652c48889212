/*
 * Checks the order in which hooks of one frame phase run, and that disposing a registration or
 * throwing during the run does not disturb the other hooks. The hooks write to one journal over
 * two frames, and the whole sequence is compared.
 */
namespace Engine.Tests.Core;

public sealed class FrameHooksTests
{
    [Fact]
    public void Hooks_run_by_order_then_registration_and_removal_inside_a_run_skips_nobody_and_repeats_nobody()
    {
        using var t = TestEngine.Create();
        var hooks = t.Engine.Hooks;
        var journal = new List<string>();
        IDisposable? selfRemoving = null;
        IDisposable? late = null;
        hooks.Register(FramePhase.AfterUpdate, 10, () => journal.Add("b"));
        hooks.Register(FramePhase.AfterUpdate, 0, () => journal.Add("a"));
        // Disposes itself in mid-run; the hook that follows, "b", must not be skipped because of
        // it.
        selfRemoving = hooks.Register(FramePhase.AfterUpdate, 5, () =>
        {
            journal.Add("once");
            selfRemoving!.Dispose();
        });
        // Runs at order 10 and removes the hook at order 20 before its turn, so "late" is missing
        // even from the first frame.
        hooks.Register(FramePhase.AfterUpdate, 10, () =>
        {
            journal.Add("remover");
            late?.Dispose();
        });
        // Throws in both frames, which gives the two logged exceptions, while "last" still runs
        // after it.
        hooks.Register(FramePhase.AfterUpdate, 10, () => throw new InvalidOperationException("hook failure"));
        late = hooks.Register(FramePhase.AfterUpdate, 20, () => journal.Add("late"));
        hooks.Register(FramePhase.AfterUpdate, 30, () => journal.Add("last"));

        t.Frames(2);

        Assert.Equal(new[] { "a", "once", "b", "remover", "last", "a", "b", "remover", "last" }, journal);
        Assert.Equal(2, t.Logged.Count(e => e.Exception is InvalidOperationException));
    }
}
