/*
 * Tries the axe, the net and the sword in the woods, each in a freshly loaded place that opens
 * near the thing under test. The axe and net work while they are held, so those tests keep the
 * pointer down and move it with `StepFinger`, lifting it only when the effect has been seen. The
 * sword needs only a finished drag, so `DragAndRelease` does the whole gesture.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Campsite;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The campsite's woods by the finger: the axe held on the stump, the net passed over a butterfly, the sword in the rock.</summary>
public sealed class CampsiteWoodsTests
{
    [Fact]
    public void The_axe_held_on_the_stump_splits_a_log_and_stops_when_taken_away()
    {
        using var t = LoadPlace(CampsiteScene.NAME, CampsiteWoods.STUMP_X);
        var axe = (LevelAxe)Item(CampsiteWoods.AXE_NAME);
        var stump = Objects.Find("Chopping Stump")!;
        // The press lands 0.3 above the axe's position, and the same point is where the finger's
        // path starts.
        var grab = axe.Position2D + new Vector2(0f, 0.3f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var finger = StepFinger(t, grab, new Vector2(stump.Transform.Position.X, stump.Transform.Position.Y + 1f));
        // The finger stays down and still, so the log has to come from holding the axe over the
        // stump, within a limit of 240.
        Assert.True(RunUntil(t, () => Logs() == 1, 240));
        Assert.True(axe.IsAnimating);
        // Moves on from where the finger stopped, still pressed: it is the distance from the stump
        // that must end the chopping, not letting go.
        StepFinger(t, finger, finger + new Vector2(2.5f, 1f));
        Assert.False(axe.IsAnimating);
        // The counter has to return to its start, so progress towards a second log is not carried
        // over.
        Assert.Equal(LevelAxe.START_COUNTER, axe.LoopCounter);
        t.Backend.PointerUp();
        t.Frames(60);
        // Sixty more frames without a second log show that the chopping really ended.
        Assert.Equal(1, Logs());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_net_catches_a_butterfly_and_a_butterfly_let_go_flies_back_up()
    {
        using var t = LoadPlace(CampsiteScene.NAME, CampsiteWoods.Butterflies[0].X);
        var net = Item(CampsiteWoods.NET_NAME);
        // Takes the butterfly nearest to the first listed position, which is also where the view
        // was loaded.
        var butterfly = Objects.FindAll<LevelCatchableInsect>().OrderBy(b => MathF.Abs(b.Position2D.X - CampsiteWoods.Butterflies[0].X)).First();
        var grab = net.Position2D + new Vector2(0f, 0.4f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // The finger stops 1 below the butterfly, as it holds the net from lower down.
        StepFinger(t, grab, butterfly.Position2D + new Vector2(0f, -1f));
        Assert.True(RunUntil(t, () => butterfly.IsInNet, 60));
        t.Backend.PointerUp();
        t.Frames(60);
        // The catch has to outlast the release of the net, not just the moment of contact.
        Assert.True(butterfly.IsInNet);

        DragAndRelease(t, butterfly, new Vector2(CampsiteWoods.NET_X - 1.5f, CampsiteScene.GROUND_TOP + 0.5f));
        t.Frames(60);
        Assert.False(butterfly.IsInNet);
        // The butterfly was let go near the ground, so being within about 1 of its flight height
        // shows that it flew back up.
        Assert.InRange(butterfly.Transform.Position.Y, butterfly._flightYPosition - 1.01f, butterfly._flightYPosition + 1.01f);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_sword_comes_out_of_the_rock_and_the_rock_takes_only_the_sword_back()
    {
        using var t = LoadPlace(CampsiteScene.NAME, CampsiteWoods.ROCK_X);
        var sword = Item(CampsiteWoods.SWORD_NAME);
        var rock = Objects.FindFirst<LevelFantasyRocksDropArea>()!;
        Assert.Same(rock.Transform, sword.Transform.Parent);
        DragAndRelease(t, sword, new Vector2(CampsiteWoods.ROCK_X + 2.2f, CampsiteScene.GROUND_TOP));
        Assert.NotSame(rock.Transform, sword.Transform.Parent);
        // The axe is only offered to the rock's check, not dragged there, so the rock is still
        // empty when the sword returns.
        Assert.False(rock.CanConsumeItem(Item(CampsiteWoods.AXE_NAME)));
        DragAndRelease(t, sword, new Vector2(rock.Transform.Position.X, rock.Transform.Position.Y));
        Assert.Same(rock.Transform, sword.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Counts chopped logs by prefab GUID, so other saved prefabs in the scene are left out.
    /// </summary>
    private static int Logs() => Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == CampsiteWoods.CHOPPED_LOG_GUID);
}
