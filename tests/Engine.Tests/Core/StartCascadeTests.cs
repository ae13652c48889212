/*
 * Checks that components added from a start callback are started in rounds, with a cap per frame.
 * Each link adds the next one as it starts, and static counters record how many have run. The
 * first frame must stop at the cap with one warning, and the second must finish the chain without
 * another.
 */
namespace Engine.Tests.Core;

public sealed class StartCascadeTests
{
    [Fact]
    public void A_chain_of_starts_longer_than_the_limit_spills_into_the_next_frame_with_one_warning()
    {
        using var t = TestEngine.Create();
        ChainLink.Started = 0;
        ChainLink.Remaining = 12;
        new SceneObject("chain").AddComponent<ChainLink>();

        t.Frames();
        Assert.Equal(ComponentRunner.MAX_CASCADE_ROUNDS, ChainLink.Started);
        var warning = Assert.Single(t.Logged, e => e.Level == LogLevel.Warning);
        Assert.Contains("wait for the next frame", warning.Message, StringComparison.Ordinal);

        t.Frames();
        Assert.Equal(12, ChainLink.Started);
        Assert.Single(t.Logged, e => e.Level == LogLevel.Warning);
    }

    /// <summary>Adds the next link when it starts, until the chain is as long as asked.</summary>
    private sealed class ChainLink : Component
    {
        public static int Started;
        public static int Remaining;

        protected override void OnStart()
        {
            Started++;
            // The count includes this link: from 12, the twelfth start brings it to 0 and adds
            // nothing.
            if (--Remaining > 0)
            {
                SceneObject.AddComponent<ChainLink>();
            }
        }
    }
}
