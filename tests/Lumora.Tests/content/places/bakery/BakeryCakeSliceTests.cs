using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Bakery;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>A heart cake cut on the heart mould in the real bakery, cut into slices by taps once baked, a slice handed on.</summary>
public sealed class BakeryCakeSliceTests
{
    // Heights above an oven's foot where a child aims: the shut glass, the opening behind it, the folded-down door.
    private const float GLASS_MIDDLE = 0.8f;
    private const float OPENING_MIDDLE = 1f;
    private const float OPEN_DOOR_MIDDLE = 0.2f;

    [Fact]
    public void A_baked_heart_cake_is_cut_a_slice_a_tap_until_it_is_gone_and_a_slice_with_its_almonds_goes_into_the_bakers_hand()
    {
        using var t = Load();

        // The cutter throws each slice a random way; one seed, so the last slice cut lies in front where it is pressed.
        EngineRandom.InitState(1);
        var mould = Objects.Find("Heart Mould")!.GetComponent<LevelItem>()!;
        var dough = Spawn(BakeryPastries.DOUGH_GUID, mould.Position2D + new Vector2(-1.2f, 0.5f));
        Assert.True(RunUntil(t, () => !dough.IsMoving, 180));
        t.Carry(dough, () => mould.Position2D + new Vector2(0f, 0.2f));
        var cake = Objects.FindFirst<LevelBakeryPastryInteractionItemHandler>()!.GetComponent<LevelItem>()!;
        t.Carry(cake, () => mould.Position2D + new Vector2(-1.6f, 0.2f));
        Assert.True(RunUntil(t, () => !cake.IsMoving, 180));
        var almonds = Spawn(BakeryIngredients.All.First(i => i.Name == "Almonds").Guid, cake.Position2D + new Vector2(-1f, 0.2f));
        t.Frames(30);
        t.Carry(almonds, () => cake.Position2D + new Vector2(0f, 0.3f));

        // Raw, the cake is only carried: a tap cuts nothing.
        TapCake(t, cake);
        Assert.Empty(Slices());

        cake.GetComponent<LevelCookableItemHandler>()!.SetCooked();
        for (var i = 1; i <= BakeryPastries.CAKE_SLICES; i++)
        {
            TapCake(t, cake);
            Assert.Equal(i, Slices().Count);
        }

        Assert.False(cake.IsAlive(), "the cake is still there after its last slice");
        // The last slice cut lies over the others.
        var slice = Slices()[^1];
        Assert.Equal("Food_BakeryToppings/Cake_Slice/CakeSlice_Almonds_L20", slice.DecorationPath);
        Assert.NotNull(slice._decorationsRenderer!.Sprite);

        var baker = Objects.FindAll<LevelCharacter>().Single(c => c.ID == BakeryScene.BAKER_ID);
        var item = slice.GetComponent<LevelItem>()!;
        Assert.True(RunUntil(t, () => !item.IsMoving, 180));
        // The baker works at the counter, a screen away: the slice goes over in short carries, the floor dragged along.
        while (item.Position2D.X - baker.Position2D.X > 2f)
        {
            t.ScrollUntilInView(item.Position2D.X);
            var step = MathF.Max(baker.Position2D.X + 1f, item.Position2D.X - 3f);
            t.Carry(item, () => new Vector2(step, BakeryScene.GROUND_TOP + 0.3f));
            Assert.True(RunUntil(t, () => !item.IsMoving, 180));
        }

        t.ScrollUntilInView(baker.Position2D.X);
        DropOnHand(t, item, baker, AvatarHandType.RightHand);
        Assert.True(baker.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held) && held == item, $"the baker at {baker.Position2D} does not hold the slice at {item.Position2D} alive {item.IsAlive()} held {held?.SceneObject.Name}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The whole road by the finger alone: flour and a topping tapped out of their jars into the mixer, its button, the
    /// dough let go over the heart mould, the raw cake let go over an oven (the one beside the moulds, or the
    /// kitchen's a walk away): over its opening or its folded-down door once a tap on the glass opened it, or over the
    /// shut glass, which opens for it. The open door tapped shut until the bell, the glass over the baked cake tapped
    /// open, the cake taken off the shelf onto the floor beside the oven and cut by taps, a slice given to the baker.
    /// </summary>
    [Theory]
    [InlineData(BakeryMachines.PASTRY_OVEN, -1.6f, true, OPENING_MIDDLE)]
    [InlineData("Oven", 1.6f, true, OPEN_DOOR_MIDDLE)]
    [InlineData(BakeryMachines.PASTRY_OVEN, -1.6f, false, GLASS_MIDDLE)]
    public void A_cake_mixed_moulded_baked_in_an_oven_and_cut_by_the_finger_gives_the_baker_a_slice(string ovenName, float setDownBeside, bool tapOpenFirst, float letGoHeight)
    {
        using var t = Load();
        var mixer = Objects.FindFirst<LevelMixerMachine>()!;
        foreach (var name in new[] { "Flour", "BakeryTopping02" })
        {
            var jar = Objects.Find(name + " Jar")!;
            var before = Objects.FindAll<LevelItem>().ToHashSet();
            t.Click(PointerGestures.ToScreen(At(jar.Transform) + new Vector2(0f, 0.25f)));
            t.Frames(40);
            var item = Assert.Single(Objects.FindAll<LevelItem>(), i => !before.Contains(i));
            t.Carry(item, () => At(mixer._levelDropArea!.Transform) + new Vector2(0f, 0.25f));
        }

        t.Click(PointerGestures.ToScreen(At(mixer._button!.Transform)));
        Assert.True(RunUntil(t, () => !mixer.IsWorking && Objects.FindAll<LevelBakeryDoughInteractionItemHandler>().Count == 1, 400));
        var dough = Objects.FindFirst<LevelBakeryDoughInteractionItemHandler>()!.GetLevelItem()!;
        var mould = Objects.Find("Heart Mould")!.GetComponent<LevelItem>()!;
        t.Carry(dough, () => mould.Position2D + new Vector2(0f, 0.2f));
        var cake = Assert.Single(Objects.FindAll<LevelBakeryPastryInteractionItemHandler>()).GetComponent<LevelItem>()!;
        var cookable = cake.GetComponent<LevelCookableItemHandler>()!;
        Assert.True(RunUntil(t, () => !cake.IsMoving, 180));

        var oven = Objects.Find(ovenName)!.GetComponent<LevelOven>()!;
        var ovenX = oven.Transform.Position.X;
        var door = Objects.Find(ovenName + " Door")!.GetComponent<LevelDoor>()!;
        var inside = Objects.Find(ovenName + " Inside")!;
        if (MathF.Abs(cake.Position2D.X - ovenX) > 3f)
        {
            WalkAlongTheFloor(t, cake, ovenX + 1.5f);
        }

        t.ScrollUntilInView(ovenX);
        var glass = PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, GLASS_MIDDLE));
        if (tapOpenFirst)
        {
            t.Click(glass);
            t.Frames(20);
            Assert.True(door.IsOpen, "a tap on the oven's glass left it shut");
        }

        t.Carry(cake, () => At(oven.Transform) + new Vector2(0f, letGoHeight));
        Assert.True(door.IsOpen, "the oven stayed shut on the cake let go over it");
        Assert.True(cake.Transform.IsChildOf(inside.Transform), $"the cake let go over the oven lies at {cake.Position2D} under {cake.Transform.Parent?.SceneObject.Name}");
        Assert.True(RunUntil(t, () => !cake.IsMoving, 180));
        // Open, the folded-down door takes the tap that shuts it.
        t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, OPEN_DOOR_MIDDLE)));
        Assert.True(RunUntil(t, () => cookable.IsCooked, 240), $"the cake shut in the oven (on {oven.IsOn}, door open {door.IsOpen}) did not bake");

        // Shut, the glass over the baked cake opens the door, and the shelf above the open door gives the cake back.
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(cake)));
        t.Frames(20);
        Assert.True(door.IsOpen, "a tap on the glass over the baked cake left the oven shut");
        t.Carry(cake, () => new Vector2(ovenX + setDownBeside, BakeryScene.GROUND_TOP + 0.3f));
        Assert.True(RunUntil(t, () => !cake.IsMoving, 180));

        for (var i = 1; i <= BakeryPastries.CAKE_SLICES; i++)
        {
            TapCake(t, cake);
            Assert.Equal(i, Slices().Count);
        }

        var baker = Objects.FindAll<LevelCharacter>().Single(c => c.ID == BakeryScene.BAKER_ID);
        var slice = Slices()[^1].GetComponent<LevelItem>()!;
        Assert.True(RunUntil(t, () => !slice.IsMoving, 180));
        WalkAlongTheFloor(t, slice, baker.Position2D.X - 1f);
        t.ScrollUntilInView(baker.Position2D.X);
        DropOnHand(t, slice, baker, AvatarHandType.RightHand);
        Assert.True(baker.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held) && held == slice, $"the baker does not hold the slice at {slice.Position2D}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_oven_left_open_comes_back_open_after_a_relaunch_with_its_shelf_free_and_its_folded_down_door_taking_the_tap()
    {
        var t = TestKit.LoadSavedPlace(BakeryScene.NAME, BakeryScene.MACHINES_X + 7f);
        try
        {
            var door = Objects.Find(BakeryMachines.PASTRY_OVEN + " Door")!.GetComponent<LevelDoor>()!;
            t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, GLASS_MIDDLE)));
            t.Frames(20);
            Assert.True(door.IsOpen, "a tap on the oven's glass left it shut");

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = TestKit.LoadSavedPlace(BakeryScene.NAME, BakeryScene.MACHINES_X + 7f, t.Relaunch());
            door = Objects.Find(BakeryMachines.PASTRY_OVEN + " Door")!.GetComponent<LevelDoor>()!;
            Assert.True(door.IsOpen, "the oven left open came back shut");
            t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, GLASS_MIDDLE)));
            t.Frames(20);
            Assert.True(door.IsOpen, "a tap on the open oven's shelf shut it");
            t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, OPEN_DOOR_MIDDLE)));
            t.Frames(20);
            Assert.False(door.IsOpen, "a tap on the folded-down door left it open");
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A thing goes a screen's way in short carries, the floor dragged along under it, as a child scrolls.
    private static void WalkAlongTheFloor(TestEngine t, LevelItem item, float toX)
    {
        while (MathF.Abs(item.Position2D.X - toX) > 0.5f)
        {
            t.ScrollUntilInView(item.Position2D.X);
            var step = item.Position2D.X > toX ? MathF.Max(toX, item.Position2D.X - 3f) : MathF.Min(toX, item.Position2D.X + 3f);
            t.Carry(item, () => new Vector2(step, BakeryScene.GROUND_TOP + 0.3f));
            Assert.True(RunUntil(t, () => !item.IsMoving, 180));
        }
    }

    private static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    private static List<LevelBakeryToppingHandler> Slices() =>
        [.. Objects.FindAll<LevelBakeryToppingHandler>().Where(h => h.GetComponent<LevelBakeryPastryInteractionItemHandler>() is null && h.GetComponent<LevelBakeryDoughInteractionItemHandler>() is null)];

    private static void TapCake(TestEngine t, LevelItem cake)
    {
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(cake)));
        t.Frames(40);
    }

    private static LevelItem Spawn(string guid, Vector2 at)
    {
        var item = PDUtils.Spawn(guid, at, null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        return item;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BakeryScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(BakeryScene.MACHINES_X + 7f);
        t.Frames(30);
        return t;
    }
}
