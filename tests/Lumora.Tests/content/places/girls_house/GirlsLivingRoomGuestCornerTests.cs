/*
 * Plays the guest corner with clicks, drags and scrolling, from the way the room first opens to
 * the folding bed, the cooker, the drinks and the wrapping table. Tests that need no saved state
 * load the room straight into a test engine, most of them through LoadPlace with the x position
 * they work at. The wrapping test launches the whole game instead, because it quits and starts
 * again to see the present restored.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Behaviours;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's corner past the garden door, played with the finger: the guest bed folds and the cooker cooks.</summary>
public sealed class GirlsLivingRoomGuestCornerTests
{
    [Fact]
    public void The_room_still_opens_at_the_garden_door_and_scrolls_on_to_the_guest_corner()
    {
        // The scene is loaded by hand and not through LoadPlace, which takes an x position, so
        // that the view stays where the room itself opens.
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(GirlsLivingRoomScene.NAME);
        t.Frames(5);
        // The room's left edge has to fall on the screen's left edge, x 0, give or take two
        // pixels.
        var left = PointerGestures.ToScreen(new Vector2(-GirlsLivingRoomScene.HALF_WIDTH, GirlsLivingRoomScene.GROUND_TOP)).X;
        Assert.InRange(left, -2f, 2f);
        t.ScrollUntilInView(GirlsLivingRoomGuestCorner.BED_X);
        Assert.InRange(PointerGestures.ToScreen(new Vector2(GirlsLivingRoomGuestCorner.BED_X, 0f)).X, 0f, Engine.Rendering.Camera.Main!.PixelWidth);
    }

    [Fact]
    public void A_tap_folds_the_guest_bed_up_letting_its_pillow_fall_and_another_lets_it_down()
    {
        using var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomGuestCorner.BED_X);
        var bed = Objects.FindAll<LevelFoldedObjectHandler>().Single(b => b.Name == GirlsLivingRoomGuestCorner.BED);
        var pillow = TestKit.Item(GirlsLivingRoomGuestCorner.PILLOW);
        Assert.Equal("Guest Bed Mattress", pillow.CurrentDropArea?.Name);

        // The screen point is worked out once and used for both taps, which holds as long as the
        // view stays still between them.
        var frame = PointerGestures.ToScreen(new Vector2(bed.Transform.Position.X + 1f, bed.Transform.Position.Y + 0.2f));
        t.Click(frame);
        Assert.True(bed.IsFolded);
        // The pillow needs these frames to drop from the folded bed before its new area is read.
        t.Frames(90);
        Assert.IsType<LevelFloorArea>(pillow.CurrentDropArea);
        // The pattern accepts both a mattress that Find does not return and one that is found but
        // inactive.
        Assert.False(Objects.Find("Guest Bed Mattress") is { ActiveInHierarchy: true });

        t.Click(frame);
        Assert.False(bed.IsFolded);
        Assert.True(Objects.Find("Guest Bed Mattress")!.ActiveInHierarchy);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_knob_lights_the_cooker_and_an_egg_and_a_sausage_on_it_are_cooked_a_moment_later()
    {
        using var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomGuestCorner.COOKER_X);
        var egg = TestKit.Item(GirlsLivingRoomGuestCorner.EGG).GetComponent<LevelCookableItemHandler>()!;
        var sausage = TestKit.Item(GirlsLivingRoomGuestCorner.SAUSAGE);
        var hob = Objects.Find("Little Cooker Hob")!.Transform;
        // Just the sausage is carried here; the egg is left where the room puts it, so the test
        // relies on it already lying on the cooker.
        t.Carry(sausage, () => new Vector2(hob.Position.X + 0.4f, hob.Position.Y + 0.3f));
        Assert.Equal(hob, sausage.Transform.Parent);

        var knob = Objects.Find("Little Cooker Knob")!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(knob.X, knob.Y)));
        var cooker = Objects.FindFirst<LevelCooker>()!;
        Assert.True(cooker.IsOn);
        Assert.True(Objects.Find("Little Cooker Ring") is { ActiveSelf: true });
        Assert.False(egg.IsCooked);
        Assert.True(TestKit.RunUntil(t, () => egg.IsCooked, 200), "egg");
        // No further waiting is allowed, so the sausage has to be done by the time the egg is.
        Assert.True(sausage.GetComponent<LevelCookableItemHandler>()!.IsCooked, "sausage");
        Assert.Same(egg.FriedSprite, egg.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_lemonade_tap_fills_the_cup_under_it_the_jar_fizzes_a_moment_later_and_the_keg_and_jug_fill_cups_too()
    {
        using var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomGuestDrinks.STAND_X);
        var tap = Objects.Find("Lemonade Tap")!.GetComponent<LevelDrinkDispenser>()!;
        var fizz = Objects.Find("Lemonade Fizz")!.GetComponent<Engine.Particles.ParticleEmitter>()!;
        var stream = Objects.Find("Lemonade Stream")!.Transform.Position;

        // A cup put on the stand under the tap, then the tap opened: it fills at once.
        var first = TestKit.Item("Guest Cup 1");
        t.Carry(first, () => new Vector2(stream.X, GirlsLivingRoomScene.GROUND_TOP + GirlsLivingRoomGuestDrinks.STAND_HEIGHT + 0.2f));
        t.Click(PointerGestures.ToScreen(new Vector2(tap.Transform.Position.X, tap.Transform.Position.Y)));
        Assert.True(tap.IsOpen);
        Assert.True(first.GetComponent<LevelFillableItemHandler>()!.IsFull());
        Assert.Equal(GirlsLivingRoomGuestDrinks.Lemonade, first.GetComponent<LevelFillableItemHandler>()!.GetLiquidColor());
        // The cup fills at once but the fizz comes later: it is still off right after the tap
        // opens and on 70 frames on.
        Assert.False(fizz.Emission.Enabled);
        t.Frames(70);
        Assert.True(fizz.Emission.Enabled);

        // The filled cup is taken from under the pouring tap, back to where it stood.
        t.Carry(first, () => new Vector2(GirlsLivingRoomGuestDrinks.STAND_X + 0.15f, GirlsLivingRoomScene.GROUND_TOP + GirlsLivingRoomGuestDrinks.STAND_HEIGHT + 0.2f));
        // The cup was let go at STAND_X + 0.15, so this accepts a landing up to 0.15 to either
        // side.
        Assert.InRange(first.Transform.Position.X, GirlsLivingRoomGuestDrinks.STAND_X, GirlsLivingRoomGuestDrinks.STAND_X + 0.3f);

        // The keg, opened with a tap, fills a cup held under its little tap.
        var keg = TestKit.Item("Juice Keg");
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(keg)));
        Assert.True(keg.GetComponent<LevelDrinkDispenserItemHandler>()!.IsOpen);
        var second = TestKit.Item("Guest Cup 2");
        var kegStream = Objects.Find("Juice Keg Stream")!.Transform.Position;
        t.Carry(second, () => new Vector2(kegStream.X, kegStream.Y - 0.1f));
        Assert.True(second.GetComponent<LevelFillableItemHandler>()!.IsFull());
        Assert.Equal(GirlsLivingRoomKitchen.Juice, second.GetComponent<LevelFillableItemHandler>()!.GetLiquidColor());

        // The jug carried with its spout over the third cup pours into it.
        var third = TestKit.Item("Guest Cup 3");
        var jug = TestKit.Item("Mint Jug");
        t.Carry(third, () => new Vector2(GirlsLivingRoomGuestDrinks.JUG_X + 1.2f, GirlsLivingRoomScene.GROUND_TOP + 0.05f));
        var grab = PointerGestures.DrawnMiddle(jug);
        // The offset from the jug's position to the point where the finger holds it; the aim below
        // needs it to turn a jug position into a finger position.
        var held = grab - jug.Position2D;
        var spout = Objects.Find("Mint Jug Spout")!.Transform;
        t.Carry(jug, grab, () =>
        {
            var cup = third.MyGameShape!.GetWorldBounds().Center;
            // Moves the finger by the gap between spout and cup. With the jug at (2, 1), held
            // (0.3, 0.5), the spout at (2.6, 1.4) and the cup at (3.6, 0.9), the gap is (1, -0.5)
            // and the finger goes to (3.3, 1). The positions are read on each call, so once the
            // spout is over the cup the gap is zero and the aim stays put.
            return jug.Position2D + held + new Vector2(cup.X - spout.Position.X, cup.Y - spout.Position.Y);
        });
        Assert.True(third.GetComponent<LevelFillableItemHandler>()!.IsFull());
        Assert.Equal(GirlsLivingRoomGuestDrinks.Mint, third.GetComponent<LevelFillableItemHandler>()!.GetLiquidColor());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_teddy_put_on_the_wrapping_table_comes_back_wrapped_and_the_present_is_there_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomWrappingTable.TABLE_X);
            var teddy = TestKit.Item(GirlsLivingRoomWrappingTable.TEDDY);
            var top = Objects.Find("Wrapping Table Top")!.GetComponent<LevelDropArea>()!;
            t.Carry(teddy, () => new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.3f));
            var present = Assert.Single(Presents());
            // The present takes the teddy's place on the table top, while the teddy moves into a
            // container area beneath the present in the hierarchy.
            Assert.Same(top, present.GetComponent<LevelItem>()!.CurrentDropArea);
            Assert.IsType<LevelContainerArea>(teddy.CurrentDropArea);
            Assert.True(teddy.Transform.IsChildOf(present.Transform));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            present = Assert.Single(Presents());
            // Finding one present is not enough: the teddy has to be restored inside it, not loose
            // in the room.
            Assert.True(TestKit.Item(GirlsLivingRoomWrappingTable.TEDDY).Transform.IsChildOf(present.Transform));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Presents are recognised by their prefab's GUID being among the table's package GUIDs, and
    /// destroyed objects are left out. Callers expect exactly one, so a wrapping that made two
    /// would fail in Assert.Single.
    /// </summary>
    private static List<Trov.PersistentData.PDPrefab> Presents() =>
        Objects.FindAll<Trov.PersistentData.PDPrefab>().Where(p => p.IsAlive() && GirlsLivingRoomWrappingTable.PackageGuids.Contains(p.PrefabGuid)).ToList();
}
