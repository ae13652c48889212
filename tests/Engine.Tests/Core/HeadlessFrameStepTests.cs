namespace Engine.Tests.Core;

/// <summary>A headless run keeps its fixed step unless it plays against real time, where slow frames step by what they took.</summary>
public sealed class HeadlessFrameStepTests
{
    [Fact]
    public void A_real_time_run_steps_a_slow_frame_by_the_time_it_took_and_a_fixed_run_does_not()
    {
        using var t = TestEngine.Create();
        Assert.Equal(1f / 60f, t.Backend.WaitForNextFrame(60));

        t.Backend.StepsInRealTime = true;
        // The first frame is the fixed step, however long the loading before it took.
        Thread.Sleep(60);
        Assert.Equal(1f / 60f, t.Backend.WaitForNextFrame(60));
        Thread.Sleep(60);
        Assert.InRange(t.Backend.WaitForNextFrame(60), 0.055f, float.MaxValue);
    }
}
