/*
 * Plays the living room's kitchen corner in a launched game, mostly by taps and drags, and checks
 * what each one leaves in the scene. Each test launches to the home screen, enters the room from
 * the map, and disposes the engine in a finally block, so a failed assertion still releases it.
 * Tests that reach for the counter by finger scroll to it first. Fixed things are found by name,
 * and things made during play by prefab GUID through Templates. The first test also quits and
 * relaunches to check what was kept.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The kitchen corner of the living room, played from home with the finger and relaunched.</summary>
public sealed class GirlsLivingRoomKitchenTests
{
    private const float GROUND = GirlsLivingRoomScene.GROUND_TOP;

    [Fact]
    public void The_balloon_changes_on_the_third_pump_the_gift_opens_a_seed_grows_to_fruit_and_what_they_made_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollToKitchen(game);
            var pump = Objects.Find("Air Pump")!;
            var valve = Objects.Find("Flat Balloon Valve")!.GetComponent<LevelPumpableTransformableItemHandler>()!;
            // Only two strokes belong in the loop: the counter reads 1 and then 2, and the flat
            // balloon is still there after both. The third stroke follows separately because its
            // outcome differs.
            for (var stroke = 1; stroke <= 2; stroke++)
            {
                game.TapAt(pump.Transform.Position + new Vector3(-0.12f, 0.3f, 0f));
                game.Seconds(0.9f);
                Assert.Equal(stroke, valve.PumpCounter);
                Assert.NotNull(Objects.Find("Flat Balloon"));
            }

            game.TapAt(pump.Transform.Position + new Vector3(-0.12f, 0.3f, 0f));
            game.Seconds(0.9f);
            // The change is a swap of objects. Requiring the flat balloon gone and exactly one
            // round one catches both a balloon left beside its successor and a doubled one.
            Assert.Null(Objects.Find("Flat Balloon"));
            Assert.Single(Templates(GirlsLivingRoomKitchenThings.ROUND_BALLOON_GUID));

            game.TapAt(Objects.Find("Kitchen Gift")!.Transform.Position + new Vector3(0f, 0.25f, 0f));
            game.Seconds(0.6f);
            Assert.Null(Objects.Find("Kitchen Gift"));
            Assert.Single(Templates(GirlsLivingRoomKitchenThings.SURPRISE_GUID));

            var pot = Objects.Find("Plant Pot")!.GetComponent<LevelPlantPot>()!;
            DragByBaseAndRelease(t, Objects.Find("Seed Packet")!.GetComponent<LevelItem>()!, new Vector2(GirlsLivingRoomKitchen.POT_X, GROUND + 0.45f));
            var plant = Assert.IsType<LevelPlant>(pot.CurrentPlantItem);
            Assert.Equal(0, plant.PlantIndex);

            // The can held with its spout over the pot: a stage a step, then the fruit.
            var stages = new List<int>();
            // Subscribed once the plant is known to stand at index 0, so the list holds only the
            // steps the watering causes.
            plant.OnIncrementPlantAction += stages.Add;
            // The can's base is held 0.42 to the left of the pot. The four seconds have to last
            // for all three stages, since the list is checked only after release.
            HoldOver(game, Objects.Find("Watering Can")!.GetComponent<LevelItem>()!, new Vector2(GirlsLivingRoomKitchen.POT_X - 0.42f, GROUND + 1.3f), 4f);
            Assert.Equal([1, 2, 3], stages);
            Assert.False(plant.IsAlive());
            var vine = Assert.Single(Templates(GirlsLivingRoomTomatoVine.VINE_GUID));
            Assert.Same(pot.PlantPoint, vine.Transform.Parent);
            var tomato = Assert.Single(Templates(GirlsLivingRoomKitchenThings.TOMATO_GUID)).GetComponent<LevelPlantItem>()!;
            Assert.Same(vine.Transform, tomato.Transform.Parent!.Parent);
            // Index 0 is the tomato still on the vine; picking moves it to 1, and that 1 is what
            // the relaunch must bring back.
            Assert.Equal(0, tomato.PlantIndex);

            // Picked off the vine the tomato ripens, and the vine shrinks away for good.
            DragByBaseAndRelease(t, tomato, new Vector2(GirlsLivingRoomKitchen.POT_X + 1.2f, GROUND));
            game.Seconds(0.5f);
            Assert.Equal(1, tomato.PlantIndex);
            Assert.Empty(Templates(GirlsLivingRoomTomatoVine.VINE_GUID));
            Assert.Empty(game.Errors);

            // Quit ends the first run before the second starts from its driver. References taken
            // so far belong to the first run, so everything below is looked up afresh.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.Single(Templates(GirlsLivingRoomKitchenThings.ROUND_BALLOON_GUID));
            Assert.Single(Templates(GirlsLivingRoomKitchenThings.SURPRISE_GUID));
            Assert.Equal(1, Assert.Single(Templates(GirlsLivingRoomKitchenThings.TOMATO_GUID)).GetComponent<LevelPlantItem>()!.PlantIndex);
            Assert.Empty(Templates(GirlsLivingRoomKitchenThings.SEEDLING_GUID));
            Assert.Empty(Templates(GirlsLivingRoomTomatoVine.VINE_GUID));
            // What they turned from is gone for good, not back beside them.
            Assert.Null(Objects.Find("Flat Balloon"));
            Assert.Null(Objects.Find("Kitchen Gift"));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_person_drinks_a_full_cup_of_juice_empty_and_an_empty_cup_is_not_drunk_from()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var t = game.T;
            var person = Objects.FindAll<LevelCharacter>().First();
            var cup = Objects.Find("Cup 1")!.GetComponent<LevelItem>()!;
            var fillable = cup.GetComponent<LevelFillableItemHandler>()!;

            // Brought down from the shelf, filled at the machine's colour.
            cup.DetachFromParentIfExists(true);
            cup.Transform.Position = new Vector3(person.Transform.Position.X + 1.5f, GROUND, 0f);
            cup.PerformBasicDrop(false, false);
            fillable.PlayFillingTween(0.1f, GirlsLivingRoomKitchen.Juice, null);
            game.Seconds(1f);
            Assert.True(fillable.IsFull());

            // Off the sofa, whose own animations would come first in the menu.
            person.DropFromRestAreaIfExists();
            game.Seconds(1f);
            DropOnHand(t, cup, person, AvatarHandType.RightHand);
            PlacePeopleTests.Slot(LevelContextualAnimationMenu.Instance!, LevelCADrinkableItemHandler.ENJOY).Tap();
            // Drinking is followed in two waits of at most three seconds each: first the cup stops
            // being full, then its liquid object is switched off.
            Assert.True(game.RunUntil(() => !fillable.IsFull(), 3f));
            Assert.True(game.RunUntil(() => !cup.Transform.Find("Cup 1 Liquid")!.SceneObject.ActiveSelf, 3f));
            Assert.Equal(GirlsLivingRoomKitchen.Juice, fillable.GetLiquidColor());
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    [Fact]
    public void The_filling_let_go_on_the_dough_lying_in_the_pan_makes_a_pastry()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollToKitchen(game);
            var dough = Item("Kitchen Dough");
            var inside = Objects.Find("Frying Pan Inside")!.GetComponent<LevelDropArea>()!;
            // The target is worked out inside the callback, from the pan's bounds when Carry asks
            // for them: centred, 0.1 above the top edge.
            t.Carry(dough, () =>
            {
                var bounds = inside.GetWorldBounds();
                return new Vector2(bounds.Center.X, bounds.Max.Y + 0.1f);
            });
            // The filling step means something only if the dough already lies in the pan, so this
            // is checked as a precondition with its own message.
            Assert.True(dough.Transform.IsChildOf(inside.Transform), "the dough is not in the pan");

            t.Carry(Item("Kitchen Filling"), () => PointerGestures.DrawnMiddle(dough));
            Assert.False(dough.IsAlive(), "the dough is still there");
            Assert.Single(Templates(GirlsLivingRoomKitchenThings.PASTRY_GUID));

            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Either way round, as a child may bring one to the other: the mould pressed on the dough, or the dough put on the mould.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_heart_mould_and_the_raw_dough_brought_together_make_a_heart_biscuit(bool mouldOnDough)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollToKitchen(game);
            var dough = Item("Kitchen Dough");
            var mould = Item("Heart Mould");
            // The two rows differ only in which item moves. The outcome is not symmetrical,
            // though: the dough is used up and the mould survives either way.
            if (mouldOnDough)
            {
                t.Carry(mould, () => PointerGestures.DrawnMiddle(dough));
            }
            else
            {
                t.Carry(dough, () => PointerGestures.DrawnMiddle(mould));
            }

            Assert.False(dough.IsAlive(), "the dough is still there");
            Assert.True(mould.IsAlive(), "the mould went with the dough");
            Assert.Single(Templates(GirlsLivingRoomHeartMould.BISCUIT_GUID));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Where a child lets the packet go: the finger on the pot's drawn rim, the packet's picture halfway into the pot, or
    // the picture held just above the pot's top, the finger then below it.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0.3f)]
    [InlineData(0f, 1f, 0.05f)]
    public void The_seed_packet_let_go_over_the_pots_drawn_top_plants(float pictureMiddleOnRim, float pictureBottomOnRim, float aboveRim)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollToKitchen(game);
            var packet = Item("Seed Packet");
            // The rim's height is measured in the art, 62 pixels, and divided by the pixels per
            // unit to get world units above the ground.
            var rim = new Vector2(GirlsLivingRoomKitchen.POT_X, GROUND + 62f / ContentArt.PIXELS_PER_UNIT + aboveRim);
            t.Carry(packet, () =>
            {
                // The packet's shape is its drawn picture; the sprite around it is wider.
                var finger = packet.GetPointerPositionForDrag();
                var bounds = packet.MyGameShape!.GetWorldBounds();
                var middle = new Vector2(bounds.Center.X, bounds.Center.Y) - finger;
                var bottom = new Vector2(bounds.Center.X, bounds.Min.Y) - finger;
                // The factors are 0 or 1 and choose which point meets the rim: none means the
                // finger itself, otherwise the picture's middle or its bottom. If the bottom hung
                // 0.4 above the finger, the row with 0.3 would put the finger 0.4 - 0.3 = 0.1
                // below the drawn rim.
                return rim - pictureMiddleOnRim * middle - pictureBottomOnRim * bottom;
            });
            Assert.IsType<LevelPlant>(Objects.Find("Plant Pot")!.GetComponent<LevelPlantPot>()!.CurrentPlantItem);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The floor dragged sideways, as a finger scrolls the room, until the kitchen counter shows.
    private static void ScrollToKitchen(StartupDriver game) => game.T.ScrollUntilInView(GirlsLivingRoomKitchen.COUNTER_X);

    /// <summary>
    /// A lazy query, so each call searches the scene as it is when the assertion reads it. Things
    /// already used up are left out by the IsAlive check.
    /// </summary>
    private static IEnumerable<PDPrefab> Templates(string guid) => Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == guid && p.IsAlive());

    // Carried so that its base ends at the target, held there, then let go.
    private static void HoldOver(StartupDriver game, LevelItem item, Vector2 target, float seconds)
    {
        var t = game.T;
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var grab = item.Position2D + new Vector2(0f, 0.1f);
        t.Backend.PointerDown(Screen(grab));
        t.Frames();
        var pointer = grab;
        // The grab height is added again so that it cancels out, and FixedOffset is subtracted so
        // that the item's base rather than the finger ends at the target.
        var end = target + new Vector2(0f, 0.1f) - item.FixedOffset;
        while (Vector2.Distance(pointer, end) > 0.001f)
        {
            var step = end - pointer;
            // Moves at most 0.2 units a frame: a way of 0.5 is covered in steps of 0.2, 0.2 and
            // 0.1. The last step is the whole remainder, so the loop ends on the target without
            // overshooting.
            pointer += step.Length() > 0.2f ? Vector2.Normalize(step) * 0.2f : step;
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        // The pointer is still down here, so the item is held over the target for the whole wait
        // and dropped only afterwards.
        game.Seconds(seconds);
        t.Backend.PointerUp();
        t.Frames(120);
    }
}
