/*
 * Feeds the take-away counter a full cup, then a banana, then the bag it made for the banana, and
 * follows the spawner's list of instances: one after the cup, two after the banana, still two
 * after the bag. Bring does the carrying and splits a long way into hops, with Look moving the
 * camera along so that each hop stays on screen.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.Bakery;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>The take-away counter past the bakery's machines, fed by the finger.</summary>
public sealed class BakeryPackagingCounterTests
{
    [Fact]
    public void A_drink_comes_back_in_a_takeaway_cup_of_its_colour_food_goes_into_a_bag_and_a_bag_is_left_alone()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(BakeryScene.NAME);
            var packer = Objects.FindFirst<LevelBakeryPackagingAreaHandler>()!;
            var counter = packer._dropArea!;
            var spawner = packer._spawner!;

            var cup = Item("Smoothie Cup 1");
            var drink = cup.GetComponent<LevelFillableItemHandler>()!;
            drink.SnapToState(true);
            drink.SetLiquidColor(Lumora.Content.ContentArt.Berry);
            Bring(t, cup, counter);
            // The cup may be gone already or only tagged as destroyed at this moment, and either
            // counts as taken.
            Assert.True(!cup.IsAlive() || cup.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
            var takeaway = Assert.Single(spawner.Instances);
            Assert.Equal(BakeryPackagingCounter.CUP_GUID, takeaway.GetComponent<PDPrefab>()!.PrefabGuid);
            game.Seconds(0.2f);
            Assert.Equal(Lumora.Content.ContentArt.Berry, takeaway.GetComponent<LevelFillableItemHandler>()!.GetLiquidColor());
            Assert.True(takeaway.GetComponent<LevelFillableItemHandler>()!.IsFull());

            var fruit = Item("Banana");
            Bring(t, fruit, counter);
            Assert.Equal(2, spawner.Instances.Count);
            // Instances stand in the order they were made, so index 0 is the cup and index 1 the
            // bag.
            var bag = spawner.Instances[1].GetComponent<LevelItem>()!;
            Assert.Equal(BakeryPackagingCounter.BAG_GUID, bag.GetComponent<PDPrefab>()!.PrefabGuid);
            Assert.True(game.RunUntil(() => fruit.CurrentDropArea is LevelContainerArea, 2f));
            Assert.True(fruit.Transform.IsChildOf(bag.Transform));

            // Taken by its corner, as the fruit in it is drawn over its middle, and put down again.
            var corner = new Vector2(0.25f, 0.08f);
            var spot = new Vector2(counter.Transform.Position.X + 0.6f, counter.Transform.Position.Y);
            // The corner is added to both ends: the finger grips the bag at its position plus the
            // corner and lets go at the spot plus the corner, which puts the bag's own position on
            // the spot.
            t.Carry(bag, bag.Position2D + corner, () => spot + corner);
            Assert.Equal(2, spawner.Instances.Count);
            Assert.Same(counter, bag.CurrentDropArea);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Carried across the room in hops along the floor that stay on screen, then onto the counter.
    private static void Bring(TestEngine t, LevelItem item, LevelDropArea area)
    {
        var p = area.Transform.Position;
        // The oven's funnel takes food let go over it: the hops land clear of it.
        var funnel = Objects.Find("Baking Oven Funnel")!.Transform.Position.X;
        // Hops go rightwards and stop within 6 units of the counter: from 0 to a counter at 15 the
        // item lands at 6 and 12, and the last carry covers the remaining 3.
        while (p.X - item.Position2D.X > 6f)
        {
            var hop = new Vector2(item.Position2D.X + 6f, BakeryScene.GROUND_TOP);
            if (MathF.Abs(hop.X - funnel) < 1.5f)
            {
                // Pushed to the right, never back, so each hop still gains ground: with the funnel
                // at 10, a hop meant for 9 or for 11 lands at 11.5. A hop is thus between 6 and 9
                // units long.
                hop.X = funnel + 1.5f;
            }

            Look(t, item.Position2D.X + 3f);
            // The finger holds the item by the middle of its picture, so the goal is shifted by
            // the same offset for the item's own position to land on the hop.
            t.Carry(item, () => hop + (PointerGestures.DrawnMiddle(item) - item.Position2D));
        }

        Look(t, (item.Position2D.X + p.X) / 2f);
        t.Carry(item, () => new Vector2(p.X, p.Y) + (PointerGestures.DrawnMiddle(item) - item.Position2D));
    }

    private static void Look(TestEngine t, float x)
    {
        GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(2);
    }
}
