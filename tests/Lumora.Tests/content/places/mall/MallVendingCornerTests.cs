/*
 * Works the machines of the mall's vending corner by taps and carried items: drink taps, snack
 * slots, recycler, packing belt and popcorn stand. TapOn and OnTop turn world positions into
 * finger positions, and the camera is moved to a machine before it is used. Most tests start from
 * a full launch through the home screen, and one quits and relaunches to check saved state. The
 * popcorn test loads the mall directly. Waits on a machine's own progress flag separate one step
 * from the next.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's vending corner at its left end: soda taps, snack slots, the recycler and the packing line, as a child uses them.</summary>
public sealed class MallVendingCornerTests
{
    /// <summary>
    /// The first half checks the taps within one launch, the second checks that the tap left open
    /// is restored and still takes part in the rule that only one runs.
    /// </summary>
    [Fact]
    public void Pressing_another_tap_closes_the_running_one_and_after_a_relaunch_with_a_tap_open_pressing_another_still_leaves_one_running()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            var taps = Objects.FindFirst<LevelDrinkMachineManager>()!._buttons;
            var cup = Item("Soda Cup 1");
            var under = taps[0]._liquid!.Transform.Position;
            GameCamera.Current!.FocusOnXPosition(under.X);
            t.Frames(2);
            // The finger holds the cup by the middle of its picture, so the distance from there to
            // the cup's own position is added to the goal. That brings the cup itself under the
            // liquid at the height of the tray.
            t.Carry(cup, () => new Vector2(under.X, Objects.Find("Soda Fountain Tray")!.Transform.Position.Y) + (PointerGestures.DrawnMiddle(cup) - cup.Position2D));
            TapOn(game, taps[0].Transform);
            Assert.True(taps[0].IsOpen);
            game.Seconds(1.5f);
            var drink = cup.GetComponent<LevelFillableItemHandler>()!;
            Assert.True(drink.IsFull());
            Assert.Equal(MallVendingCorner.DrinkColors[0], drink.GetLiquidColor());
            // Tap 0 is still running here, and nothing but this press closes it. Pressing tap 1 a
            // second time below shows that a tap also closes itself.
            TapOn(game, taps[1].Transform);
            Assert.False(taps[0].IsOpen);
            Assert.True(taps[1].IsOpen);
            Assert.Equal(MallVendingCorner.DrinkColors[1], taps[1]._liquid!.Color);
            TapOn(game, taps[1].Transform);
            Assert.False(taps[1].IsOpen);
            TapOn(game, taps[2].Transform);
            Assert.True(taps[2].IsOpen);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MallScene.NAME);
            // The buttons held so far belong to the engine that was quit, so they are fetched
            // again from the new scene.
            taps = Objects.FindFirst<LevelDrinkMachineManager>()!._buttons;
            Assert.Equal([false, false, true], taps.Select(b => b.IsOpen));
            // Tap 2 was opened by the restore and not by a press in this launch. It must close all
            // the same when another is pressed.
            TapOn(game, taps[0].Transform);
            Assert.Equal([true, false, false], taps.Select(b => b.IsOpen));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// IsPressed marks a slot as busy. It must block a second tap during a drop, and clear both
    /// after a drop and after a failed one.
    /// </summary>
    [Fact]
    public void A_slot_tapped_twice_quickly_drops_one_snack_onto_the_tray_and_a_slot_that_cannot_drop_is_free_again()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            // Sorting by height fixes which slots are used: slots[0] is the highest and slots[1]
            // the next.
            var slots = Objects.FindAll<LevelSnackMachineItem>().OrderByDescending(s => s.Transform.Position.Y).ToList();
            var slot = slots[0];
            TapOn(game, slot.Transform);
            TapOn(game, slot.Transform);
            Assert.True(slot.IsPressed);
            Assert.Single(slot._spawner!.Instances);
            Assert.True(game.RunUntil(() => !slot.IsPressed, 4f));
            var snack = slot._spawner.Instances[0].GetComponent<LevelItem>()!;
            var tray = slot.Transform.Parent!.Find("Snack Tray Height")!;
            // A snack may land up to MAX_LANDING_SPREAD below the tray's height but not above it.
            // The 0.01 on each side allows for rounding.
            Assert.InRange(snack.Transform.Position.Y, tray.Position.Y - LevelSnackMachineItem.MAX_LANDING_SPREAD - 0.01f, tray.Position.Y + 0.01f);
            // The snack has left the machine's hierarchy and stands at the root of the scene.
            Assert.Null(snack.Transform.Parent);
            TapOn(game, slot.Transform);
            Assert.Equal(2, slot._spawner.Instances.Count);

            // A slot not used so far is changed, so the drops already counted on the first slot
            // are not affected.
            slots[1]._snack = new PDPrefabReference { prefabGuid = "00000000-0000-0000-0000-000000000000" };
            TapOn(game, slots[1].Transform);
            // Checked straight after the tap, without the wait a good drop needs: a failed drop
            // frees the slot at once.
            Assert.False(slots[1].IsPressed);
            Assert.Contains(game.Errors, e => e.Contains("could not drop a snack"));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The refused snack comes first, so the bottles also show that the machine still works after a
    /// refusal.
    /// </summary>
    [Fact]
    public void The_recycler_refuses_food_takes_a_bottle_and_gives_its_outcomes_in_turn()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            var machine = Objects.FindFirst<LevelRecycleMachine>()!;
            var input = machine._inputDropArea!;
            GameCamera.Current!.FocusOnXPosition(machine.Transform.Position.X);
            t.Frames(2);

            var slot = Objects.FindAll<LevelSnackMachineItem>().First();
            TapOn(game, slot.Transform);
            Assert.True(game.RunUntil(() => !slot.IsPressed, 4f));
            var snack = slot._spawner!.Instances[0].GetComponent<LevelItem>()!;
            // The snack lies at its slot and the recycler stands elsewhere, so the camera is set
            // halfway between them for the carry.
            GameCamera.Current!.FocusOnXPosition((machine.Transform.Position.X + snack.Position2D.X) / 2f);
            t.Frames(2);
            t.Carry(snack, () => OnTop(snack, input));
            Assert.NotSame(input, snack.CurrentDropArea);
            Assert.True(snack.IsAlive() && !snack.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));

            var outcomes = new List<string?>();
            // The list is made before the loop starts, because each round uses up a bottle and
            // brings a new item into the scene.
            foreach (var bottle in Objects.FindAll<LevelItem>().Where(i => i.Name.StartsWith("Empty Bottle")).Take(2).ToList())
            {
                GameCamera.Current!.FocusOnXPosition(machine.Transform.Position.X);
                t.Frames(2);
                t.Carry(bottle, () => OnTop(bottle, input), settleFrames: 2);
                // The start has to be seen before the end is awaited. Otherwise the second wait
                // could pass at once, before the machine had begun. The short settling time in the
                // carry above helps not to miss the start.
                Assert.True(game.RunUntil(() => machine.IsInProgress, 2f));
                Assert.True(game.RunUntil(() => !machine.IsInProgress, 5f));
                Assert.True(!bottle.IsAlive() || bottle.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
                // Earlier outcomes may still lie in the output area, so the last item is taken as
                // the newest.
                var made = machine._outputDropArea!.SceneObject.GetComponentsInChildren<LevelItem>().Last();
                Assert.NotNull(made.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
                outcomes.Add(made.GetComponent<PDPrefab>()?.PrefabGuid);
                game.Seconds(0.5f);
            }

            // Compares both order and length, so two bottles must bring out the machine's whole
            // list of outcomes, each once.
            Assert.Equal(machine._outcomes.Select(o => o.prefabGuid), outcomes);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Parcels_put_on_the_belt_one_after_another_are_packed_in_the_order_they_arrive()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            var machine = Objects.FindFirst<LevelPackingMachine>()!;
            var belt = machine._conveyorDropArea!;
            GameCamera.Current!.FocusOnXPosition(belt.Transform.Position.X);
            t.Frames(2);
            var packed = new List<LevelItem>();
            // Subscribed before the first parcel is put down, so packed records every arrival in
            // the order it happened.
            machine._targetDropArea!.OnItemEndDropAction += packed.Add;
            var parcels = Objects.FindAll<LevelItem>().Where(i => i.Name.StartsWith("Parcel")).OrderBy(p => p.Name).ToList();
            // All parcels are let go at the same place, 0.4 in from the belt's left edge, so their
            // order comes from time and not from position.
            var left = belt.GetWorldXBounds().min + 0.4f;
            foreach (var parcel in parcels)
            {
                t.Carry(parcel, () => OnTop(parcel, belt) with { X = left }, settleFrames: 30);
            }

            Assert.True(game.RunUntil(() => packed.Count == parcels.Count, 20f), $"packed {packed.Count}");
            Assert.Equal(parcels, packed);
            Assert.All(parcels, p => Assert.Same(machine._targetDropArea, p.CurrentDropArea));
            // The last parcel reaches the target before the machine has come to rest, so its end
            // is awaited separately before the queue is checked.
            Assert.True(game.RunUntil(() => !machine.IsInProgress, 5f));
            Assert.Empty(machine.Queue);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The stand holds one cup. The second is carried to it in the same way and must end up under
    /// another parent, with the first still the only child.
    /// </summary>
    [Fact]
    public void A_popcorn_cup_stands_under_the_popcorn_machine_a_little_lower_and_a_second_cup_is_refused_while_it_is_there()
    {
        using var t = LoadPlace(MallScene.NAME, MallVendingCorner.POPCORN_X);
        var place = Objects.FindFirst<LevelPopcornCupDropArea>()!;
        var cups = Objects.FindAll<LevelPopcornCup>().Select(c => c.GetComponent<LevelItem>()!).ToList();
        Assert.Equal(2, cups.Count);

        t.Carry(cups[0], () => OnTop(cups[0], place));
        Assert.Same(place.Transform, cups[0].Transform.Parent);
        var stand = new Vector2(place.Transform.Position.X, place.Transform.Position.Y) + LevelPopcornCupDropArea.CUP_OFFSET;
        Assert.True(Vector2.Distance(stand, cups[0].Position2D) < 0.02f, $"cup at {cups[0].Position2D}, expected {stand}");

        t.Carry(cups[1], () => OnTop(cups[1], place));
        Assert.NotSame(place.Transform, cups[1].Transform.Parent);
        Assert.Single(place.Transform.Children);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Gives the finger's goal for an item held by the middle of its picture. With the item at (2,
    /// 1), its picture's middle at (2, 1.3) and the area at (5, 0), the finger goes to (5, 0.3) and
    /// the item's own position comes to (5, 0).
    /// </summary>
    private static Vector2 OnTop(LevelItem item, LevelDropArea area)
    {
        var p = area.Transform.Position;
        return new Vector2(p.X, p.Y) + (PointerGestures.DrawnMiddle(item) - item.Position2D);
    }

    /// <summary>
    /// The camera moves first and gets two frames, because the screen point is worked out from the
    /// view at that moment. A point taken before the move would miss the target.
    /// </summary>
    private static void TapOn(StartupDriver game, Transform target)
    {
        GameCamera.Current!.FocusOnXPosition(target.Position.X);
        game.T.Frames(2);
        var p = target.Position;
        game.Tap(PointerGestures.ToScreen(new Vector2(p.X, p.Y)));
    }
}
