/*
 * Drives the café corner through simulated pointer input and checks liquids, drink choice and item
 * state. Press puts the finger down on an item and leaves it held, and SpoutOver then steers the
 * held jug over a cup; both return the finger's world position, which has to be handed to the next
 * move. A hold ends only with PointerUp. The last test repeats a shorter round, leaves the shop,
 * and checks the same objects after a kill and relaunch.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.IcecreamShop;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>
/// The café corner at the ice cream shop's left end, played with the finger: the jugs pour into the cups and are filled
/// again at the milk tap, the coffee machine makes the drink its arrows pick, the carton waters the chocolate flower, and
/// the thermos is drunk once it is open.
/// </summary>
public sealed class IcecreamShopCafeTests
{
    /// <summary>
    /// How many frames a pour is given before fullness is checked. Jugs over cups, the milk tap
    /// over the jug and the coffee machine share it, so it must cover the slowest of them.
    /// </summary>
    private const int FILL_FRAMES = 75;

    [Fact]
    public void The_lemonade_jug_fills_three_cups_runs_dry_is_filled_at_the_milk_tap_and_the_milk_jug_fills_the_last_cup()
    {
        using var t = TestKit.LoadPlace(IcecreamShopScene.NAME, IcecreamShopCafe.COUNTER_X);
        var jug = (LevelJugContainer)TestKit.Item(IcecreamShopCafe.JUG);
        var drink = jug.GetComponent<LevelJugDrinkable>()!;
        Assert.True(drink.IsFull());

        var finger = Press(t, jug);
        // The jug stays held through all three cups, so each pass starts from the finger position
        // the last one returned.
        for (var i = 1; i <= 3; i++)
        {
            finger = SpoutOver(t, finger, IcecreamShopCafe.JUG, Cup(i).Transform);
            t.Frames(FILL_FRAMES);
            Assert.True(Cup(i).IsFull(), $"cup {i}");
            Assert.Equal(IcecreamShopCafe.Lemonade, Cup(i).GetLiquidColor());
        }

        // Only the full mark is gone after three cups; that is what lets the refill below be seen.
        Assert.False(drink.IsFull());

        // Lifted clear of the cups, it goes on being held while a tap on the milk tap starts its stream.
        finger = TestKit.StepFinger(t, finger, finger + new Vector2(0f, 1.2f));
        var tap = Objects.FindFirst<LevelCookieMachineMilk>()!;
        var stream = Objects.Find("Milk Tap Stream")!.Transform.Position;
        // The jug is let go here, because the same pointer is needed for the click on the tap. It
        // is pressed afresh once the stream runs.
        t.Backend.PointerUp();
        t.Frames(30);
        t.Click(PointerGestures.ToScreen(new Vector2(tap.Transform.Position.X, tap.Transform.Position.Y + 1.4f)));
        Assert.True(tap.IsOn);

        finger = Press(t, jug);
        // Moves the finger by the gap between the stream and a point 0.3 above the jug's position.
        // With the jug at (1, 2) and the stream at (4, 3), the finger goes 3 right and 0.7 up.
        finger = TestKit.StepFinger(t, finger, finger + new Vector2(stream.X, stream.Y) - (jug.Position2D + new Vector2(0f, 0.3f)));
        t.Frames(FILL_FRAMES);
        Assert.True(drink.IsFull());
        // The jug held lemonade before, so the colour shows that the refill replaced the drink and
        // did not merely top it up.
        Assert.Equal(IcecreamShopCafe.Milk, drink.GetLiquidColor());
        t.Backend.PointerUp();
        t.Frames(30);

        var milkJug = TestKit.Item(IcecreamShopCafe.MILK_JUG);
        finger = Press(t, milkJug);
        SpoutOver(t, finger, IcecreamShopCafe.MILK_JUG, Cup(4).Transform);
        t.Frames(FILL_FRAMES);
        Assert.True(Cup(4).IsFull());
        Assert.Equal(IcecreamShopCafe.Milk, Cup(4).GetLiquidColor());
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_arrows_pick_the_drink_the_machine_pours_the_carton_grows_a_chocolate_flower_and_an_open_thermos_is_drunk()
    {
        using var t = TestKit.LoadPlace(IcecreamShopScene.NAME, IcecreamShopCafe.COUNTER_X);
        var machine = Objects.FindFirst<LevelCoffeeMachine>()!;
        // The choice wraps round three drinks: left from 0 gives 2, then two presses right pass
        // through 0 and end on 1.
        t.Click(Screen("Coffee Arrow Left"));
        Assert.Equal(2, machine.DrinkTypeCounter);
        t.Click(Screen("Coffee Arrow Right"));
        t.Click(Screen("Coffee Arrow Right"));
        Assert.Equal(1, machine.DrinkTypeCounter);

        t.Click(PointerGestures.ToScreen(new Vector2(machine.Transform.Position.X, machine.Transform.Position.Y + 1.1f)));
        var place = Objects.Find("Coffee Cup Place")!.GetComponent<LevelSingleItemDropArea>()!;
        var cup = place.GetSingleLevelItem();
        Assert.NotNull(cup);
        // The cup is in its place at once but disabled while it fills, so it can be used only
        // after the wait below.
        Assert.False(cup.Enabled);
        t.Frames(FILL_FRAMES);
        Assert.True(cup.Enabled);
        Assert.True(cup.GetComponent<LevelFillableItemHandler>()!.IsFull());
        Assert.Equal(IcecreamShopCafe.Cocoa, cup.GetComponent<LevelFillableItemHandler>()!.GetLiquidColor());
        Assert.Equal(IcecreamShopCafe.CUP_HOT_DATA, cup.GetComponent<LevelCAItemHandlerWithSwappableData>()!.Data?.Name);

        // Three pours of milk over the pot: sprouts, taller sprouts, then a flower to pick.
        var pot = Objects.FindFirst<LevelChocolateFlowerPot>()!;
        var carton = TestKit.Item(IcecreamShopCafe.CARTON);
        var finger = Press(t, carton);
        // The transform is kept, not its position, so each pass of the loop reads where the pour
        // point is by then.
        var pour = Objects.Find("Milk Carton Pour")!.Transform;
        for (var i = 0; i < 3; i++)
        {
            // Shifts the finger by the distance from the pour point to the pot, which brings the
            // pour point, not the carton's middle, onto the pot.
            finger = TestKit.StepFinger(t, finger, finger + new Vector2(pot.Transform.Position.X, pot.Transform.Position.Y) - new Vector2(pour.Position.X, pour.Position.Y));
            t.Frames(10);
            // Lifting the carton away ends this pour, so that coming down again counts as the next
            // one.
            finger = TestKit.StepFinger(t, finger, finger + new Vector2(0f, 1.5f));
            t.Frames(10);
        }

        t.Backend.PointerUp();
        t.Frames(60);
        Assert.True(pot.HasFlower);
        // The flower is recognised by its prefab's guid, so this checks that the item itself
        // exists besides the pot's own flag.
        Assert.Contains(Objects.FindAll<Trov.PersistentData.PDPrefab>(), prefab => prefab.PrefabGuid == IcecreamShopCafe.FLOWER_GUID);

        // Shut, the thermos is not drunk; a tap opens it, and then the guest drinks from it.
        var guest = TestKit.Person(IcecreamShopCafe.GUEST_ID)!;
        var thermos = TestKit.Item(IcecreamShopCafe.THERMOS);
        t.Carry(thermos, () => Mouth(guest));
        // Drinking shows as the thermos becoming a child of the guest, so a refused one must not
        // be under her transform.
        Assert.False(thermos.Transform.IsChildOf(guest.Transform));
        // The refused thermos may have come to rest elsewhere, so its position is read anew and
        // brought into view before the tap.
        t.ScrollUntilInView(thermos.Transform.Position.X);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(thermos)));
        Assert.False(((LevelFoldableItem)thermos).IsFolded);
        t.Carry(thermos, () => Mouth(guest));
        Assert.True(thermos.Transform.IsChildOf(guest.Transform));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void After_a_relaunch_the_machine_keeps_its_drink_and_its_cup_of_tea_the_cups_their_lemonade_the_dry_jug_stays_dry_and_the_thermos_open()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        t.ScrollUntilInView(IcecreamShopCafe.COUNTER_X);
        // One press left from the first drink picks number 2, the tea expected after the relaunch.
        t.Click(Screen("Coffee Arrow Left"));
        var coffee = Objects.FindFirst<LevelCoffeeMachine>()!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(coffee.X, coffee.Y + 1.1f)));
        t.Frames(FILL_FRAMES);
        var jug = TestKit.Item(IcecreamShopCafe.JUG);
        var finger = Press(t, jug);
        for (var i = 1; i <= 3; i++)
        {
            finger = SpoutOver(t, finger, IcecreamShopCafe.JUG, Cup(i).Transform);
            t.Frames(FILL_FRAMES);
        }

        t.Backend.PointerUp();
        t.Frames(60);
        var thermos = TestKit.Item(IcecreamShopCafe.THERMOS);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(thermos)));

        // The shop is left completely before the kill, so the checks below compare against the
        // state it had on leaving.
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        Assert.Equal(2, Objects.FindFirst<LevelCoffeeMachine>()!.DrinkTypeCounter);
        var machine = Objects.FindFirst<LevelCoffeeMachine>()!;
        // The counter alone would not show that the machine's picture was restored too, so the
        // shown sprite is compared with the one at that index.
        Assert.Same(machine._coffeeTypeSprites[2], machine._coffeeType!.Sprite);
        // Reaching the cup through the machine's drop area also proves that it was put back in its
        // place.
        var tea = machine._cupDropArea!.GetSingleLevelItem()!.GetComponent<LevelFillableItemHandler>()!;
        Assert.True(tea.IsFull());
        Assert.Equal(IcecreamShopCafe.Tea, tea.GetLiquidColor());
        Assert.Equal(IcecreamShopCafe.CUP_HOT_DATA, tea.GetComponent<LevelCAItemHandlerWithSwappableData>()!.Data?.Name);
        for (var i = 1; i <= 3; i++)
        {
            Assert.True(Cup(i).IsFull(), $"cup {i}");
            Assert.Equal(IcecreamShopCafe.Lemonade, Cup(i).GetLiquidColor());
        }

        // Nothing was poured into the fourth cup, so it guards against a restore that fills them
        // all.
        Assert.False(Cup(4).IsFull());
        Assert.False(Objects.Find(IcecreamShopCafe.JUG)!.GetComponent<LevelJugDrinkable>()!.IsFull());
        Assert.False(((LevelFoldableItem)TestKit.Item(IcecreamShopCafe.THERMOS)).IsFolded);
        Assert.Empty(game.Errors.Concat(next.Errors));
    }

    /// <summary>
    /// Numbers start at one, as in the object names; a missing cup makes the test fail with an
    /// exception.
    /// </summary>
    private static LevelFillableItemHandler Cup(int number) => Objects.Find($"Cafe Cup {number}")!.GetComponent<LevelFillableItemHandler>()!;

    /// <summary>
    /// Gives a screen point for the view as it is now, so call it after any scrolling.
    /// </summary>
    private static Vector2 Screen(string name)
    {
        var at = Objects.Find(name)!.Transform.Position;
        return PointerGestures.ToScreen(new Vector2(at.X, at.Y));
    }

    private static Vector2 Mouth(LevelCharacter person) =>
        person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Mouth).GetWorldCenter();

    // The finger goes down on the thing's picture and lifts it a little; where the finger is, in the world.
    private static Vector2 Press(TestEngine t, LevelItem item)
    {
        // The item must be in view before its middle is turned into a screen point, or the press
        // would miss it.
        t.ScrollUntilInView(item.Transform.Position.X);
        var finger = PointerGestures.DrawnMiddle(item);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        // Lets the engine handle the press before the finger starts to move.
        t.Frames(2);
        return TestKit.StepFinger(t, finger, finger + new Vector2(0f, 0.6f));
    }

    // Carries the held jug so that its spout's sensor hangs over the middle of the cup.
    private static Vector2 SpoutOver(TestEngine t, Vector2 finger, string jug, Transform cup)
    {
        // The carried jug trails the finger, so the aim is taken again once it has caught up.
        for (var pass = 0; pass < 2; pass++)
        {
            var spout = Objects.Find(jug + " Spout")!.Transform.Position;
            var target = new Vector2(cup.Position.X, cup.Position.Y + 0.3f);
            // Brings a point 0.1 below the spout to 0.3 above the cup's position. With the cup at
            // (2, 1) and the spout at (1.5, 2), the finger moves 0.5 right and 0.6 down. The
            // second pass removes whatever gap the trailing jug left.
            finger = TestKit.StepFinger(t, finger, finger + target - new Vector2(spout.X, spout.Y - 0.1f));
            t.Frames(10);
        }

        return finger;
    }
}
