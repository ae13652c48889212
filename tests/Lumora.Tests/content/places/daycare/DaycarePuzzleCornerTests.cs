/*
 * Plays the daycare's ring tower, link chain and tooth brush through a simulated finger and checks
 * what the game world then holds. The first test solves the tower and the chain, saves, relaunches
 * and looks again. The second holds the finger down while the brush moves over the caregiver's
 * head and away from it. The third needs no scene: it builds a tower whose settings disagree and
 * expects an error. A test that relaunches replaces its engine variable, so objects found earlier
 * have to be looked up again.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare's puzzle corner, played with the finger and reloaded.</summary>
public sealed class DaycarePuzzleCornerTests
{
    [Fact]
    public void The_tower_gives_its_gift_once_for_rings_3_2_1_not_3_1_2_and_the_chain_for_links_2_3_4_both_kept_after_a_reload()
    {
        // Held in a plain variable with try and finally, because the relaunch below assigns a
        // second engine and a using variable can't be reassigned.
        var t = TestKit.LoadSavedPlace(DaycareScene.NAME, DaycarePuzzleCorner.TOWER_X + 2f);
        try
        {
            var tower = Objects.FindFirst<LevelHanoiTowerItemHandler>()!;
            // Ring numbers are padded to two digits, so 3 looks up the name ending in "03".
            var ring = new Func<int, LevelItem>(n => TestKit.Item(DaycarePuzzleCorner.RING_NAME + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
            void Stack(params int[] rings)
            {
                foreach (var n in rings)
                {
                    t.Carry(ring(n), () => new Vector2(tower.Transform.Position.X, tower.Transform.Position.Y + 1.2f));
                }
            }

            // Each ring goes down at a spot worked out from its own number, so rings taken off
            // together do not pile up on the floor.
            void TakeOff(params int[] rings)
            {
                foreach (var n in rings)
                {
                    t.Carry(ring(n), () => new Vector2(DaycarePuzzleCorner.FIRST_RING_X + (n * DaycarePuzzleCorner.RING_SPACING), DaycareScene.GROUND_TOP + 0.2f));
                }
            }

            // The wrong order comes first, to show that a full tower alone does not give the gift.
            Stack(3, 1, 2);
            Assert.Equal([3, 1, 2], tower.RingsInPlaces);
            Assert.False(tower.IsGiftTaken);

            // Only the top ring comes off: a press on the bottom one does not free it.
            Assert.False(ring(3).Enabled);
            // Rings leave from the top down, 2 before 1. Ring 3 stays, so stacking 2 and 1 again
            // makes 3, 2, 1.
            TakeOff(2, 1);
            Stack(2, 1);
            Assert.Equal([3, 2, 1], tower.RingsInPlaces);
            Assert.True(tower.IsGiftTaken);
            Assert.Single(Gifts());
            // Lifting the last ring and putting it back solves the tower a second time, and the
            // count of gifts must stay at one.
            TakeOff(1);
            Stack(1);
            Assert.Single(Gifts());

            var chain = Objects.FindFirst<LevelChainSortingItemHandler>()!;
            var link = new Func<int, LevelItem>(n => TestKit.Item("Chain Link 0" + n));
            // Each link carried up and let go over the one before it, in order.
            foreach (var n in new[] { 2, 3, 4 })
            {
                // Link 1 is never carried: it is the start that link 2 hangs from, in its first
                // drop area.
                var above = link(n - 1);
                t.Carry(link(n), () => new Vector2(above.Transform.Position.X, above.Transform.Position.Y + 0.25f));
                Assert.Same(above.GetFirstDropArea(), link(n).CurrentDropArea);
                // False after links 2 and 3, true only once link 4 hangs.
                Assert.Equal(n == 4, chain.IsGiftTaken);
            }

            Assert.True(chain.IsGiftTaken);
            // The chain's gift has the same prefab guid as the tower's, so the two are counted
            // together.
            Assert.Equal(2, Gifts().Count);
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = TestKit.LoadSavedPlace(DaycareScene.NAME, DaycarePuzzleCorner.TOWER_X + 2f, t.Relaunch());
            Assert.True(Objects.FindFirst<LevelHanoiTowerItemHandler>()!.IsGiftTaken);
            Assert.True(Objects.FindFirst<LevelChainSortingItemHandler>()!.IsGiftTaken);
            Assert.Equal(2, Gifts().Count);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_tooth_brush_scrubs_with_foam_while_carried_over_the_caregivers_head_and_stops_when_taken_away()
    {
        var t = TestKit.LoadSavedPlace(DaycareScene.NAME, DaycarePuzzleCorner.TOOTH_BRUSH_X - 2f);
        try
        {
            var carer = TestKit.Person(DaycareCaregiver.NAME);
            // The caregiver is stood two units left of the brush, where the view was loaded, so
            // the carry is short.
            carer.Transform.Position = new Vector3(DaycarePuzzleCorner.TOOTH_BRUSH_X - 2f, DaycareScene.GROUND_TOP, 0f);
            t.Frames(5);
            var brush = TestKit.Item("Tooth Brush");
            var scrub = brush.GetComponent<LevelToothBrushItemHandler>()!;
            var finger = PointerGestures.DrawnMiddle(brush);
            t.Backend.PointerDown(PointerGestures.ToScreen(finger));
            t.Frames(2);
            var head = carer.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head);
            // The returned position is kept because the next step starts from it.
            finger = TestKit.StepFinger(t, finger, new Vector2(head.GetWorldCenter().X, head.GetWorldCenter().Y) - new Vector2(0f, 0.3f));
            t.Frames(20);
            Assert.True(scrub.IsScrubbing, "the brush does not scrub over the head");
            Assert.True(scrub._particleSystem!.Emission.Enabled);

            // The finger is still down here, so the scrubbing must end through distance and not
            // through letting go.
            TestKit.StepFinger(t, finger, finger + new Vector2(3f, -1.5f));
            t.Frames(10);
            Assert.False(scrub.IsScrubbing);
            Assert.False(scrub._particleSystem.Emission.Enabled);
            t.Backend.PointerUp();
            t.Frames(30);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_tower_whose_places_and_condition_differ_logs_and_stays_out_of_play()
    {
        using var t = TestEngine.Create();
        LevelHanoiTowerItemHandler tower;
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject("Tower");
            tower = obj.AddComponent<LevelHanoiTowerItemHandler>();
            // One place against a condition of three rings is the mismatch. Both fields are set
            // before the build scope closes and the first frames run.
            tower._dropAreas = [new SceneObject("Place").AddComponent<LevelDropArea>()];
            tower._solvingCondition = [3, 2, 1];
        }

        t.Frames(2);
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelHanoiTowerItemHandler.MISMATCH_ERROR, StringComparison.Ordinal));
        Assert.Empty(tower.RingsInPlaces);
    }

    private static List<LevelItem> Gifts() => [.. Objects.FindAll<LevelItem>().Where(item => item.GetPDPrefabGuid() == GirlsLivingRoomPartyCorner.GIFT_GUID)];
}
