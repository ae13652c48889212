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
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>A heart cake cut on the heart mould in the real bakery, cut into slices by taps once baked, a slice handed on.</summary>
public sealed class BakeryCakeSliceTests
{
    [Fact]
    public void A_baked_heart_cake_is_cut_a_slice_a_tap_until_it_is_gone_and_a_slice_with_its_almonds_goes_into_the_bakers_hand()
    {
        using var t = Load();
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
