/*
 * Taps the stadium's car park barrier and checks that three things stay in step: whether the lane
 * is blocked, the idle animation shown and the saved index. The barrier and the block handler are
 * two components of one object, so they are looked up together, and again after the relaunch
 * because the old ones belong to the previous engine.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Stadium;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.stadium;

public sealed class StadiumCarParkGateTests
{
    /// <summary>A tap swings the barrier down and closes the lane; closed it comes back after a relaunch, and the next tap lifts it.</summary>
    [Fact]
    public void The_barrier_closes_the_lane_on_a_tap_stays_closed_after_a_relaunch_and_opens_on_the_next_tap()
    {
        var t = Load();
        try
        {
            var (barrier, block) = Barrier();
            Assert.False(block.GetIsBlocked());

            // Sixty frames give the swing time to end, so the track shows the closed idle and not
            // the movement into it.
            t.Click(BarrierPost(barrier), 60);
            Assert.True(block.GetIsBlocked());
            Assert.Equal(StadiumCarParkGate.CLOSED_IDLE, barrier._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            (barrier, block) = Barrier();
            Assert.True(block.GetIsBlocked());
            // Index 1 is the closed state; it must be restored along with the block, or the next
            // tap would not lift the barrier.
            Assert.Equal(1, barrier.CurrentIndex);
            Assert.Equal(StadiumCarParkGate.CLOSED_IDLE, barrier._skeletonAnimation!.Tracks!.CurrentAnimationName(0));

            t.Click(BarrierPost(barrier), 60);
            Assert.False(block.GetIsBlocked());
            Assert.Equal(StadiumCarParkGate.OPEN_IDLE, barrier._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(StadiumScene.NAME, StadiumCarParkGate.LANE_X, engine);

    private static (LevelRoadBlockAreaToggleableSpine Barrier, LevelRoadBlockAreaHandler Block) Barrier()
    {
        var barrier = Objects.FindFirst<LevelRoadBlockAreaToggleableSpine>()!;
        return (barrier, barrier.GetComponent<LevelRoadBlockAreaHandler>()!);
    }

    /// <summary>
    /// The tap lands 0.6 units above the barrier's origin, on the post and not at ground level.
    /// </summary>
    private static Vector2 BarrierPost(LevelRoadBlockAreaToggleableSpine barrier) =>
        PointerGestures.ToScreen(new Vector2(barrier.Transform.Position.X, barrier.Transform.Position.Y + 0.6f));
}
