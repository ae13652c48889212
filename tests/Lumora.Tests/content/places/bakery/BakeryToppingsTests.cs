/*
 * Drops a bakery food on the floor, lays one layer on it through its topping handler, and compares
 * the box of the layer's picture with that of the food's. The limits are shares of the food's own
 * width and height, so foods of different sizes go through the same checks. Only the lowest height
 * allowed for the layer's middle changes from row to row.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Bakery;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Xunit.Abstractions;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>What the mixer, the jars and the cake lay on the bakery's foods is drawn across the food's top, not beside or under it.</summary>
public sealed class BakeryToppingsTests(ITestOutputHelper output)
{
    private const string TOPPINGS = LevelBakeryToppingHandler.TOPPING_DIRECTORY_PATH;

    // The dough's topping is mixed through the lump; the muffin's lies on its dome, the slice's on its flat top.
    [Theory]
    [InlineData(BakeryPastries.DOUGH_GUID, "Topping", TOPPINGS + "Dough/Raspberry_Dough_L20", 0.35f)]
    [InlineData(BakeryPastries.MUFFIN_GUID, "Topping", TOPPINGS + "Muffin_and_Buns/Raspberry_Muffin_RoundShape_L20", 0.55f)]
    [InlineData(BakeryPastries.MUFFIN_GUID, "Sauce", TOPPINGS + "Muffin_and_Buns/MeltedChocolate_MuffinRoundShape_L20", 0.45f)]
    [InlineData(BakeryPastries.MUFFIN_GUID, "Decoration", TOPPINGS + "Muffin_and_Buns/Almonds_Muffin_RoundShape_L20", 0.5f)]
    [InlineData(BakeryPastries.CAKE_SLICE_GUID, "Topping", TOPPINGS + "Cake_Slice/CakeSlice_Raspberry_L20", 0.75f)]
    [InlineData(BakeryPastries.CAKE_SLICE_GUID, "Sauce", LevelBakeryToppingHandler.SLICE_MELTED_CHOCOLATE_PATH, 0.6f)]
    [InlineData(BakeryPastries.CAKE_SLICE_GUID, "Decoration", TOPPINGS + "Cake_Slice/CakeSlice_Almonds_L20", 0.7f)]
    public void What_is_laid_on_a_bakery_food_covers_its_top(string foodGuid, string layerName, string path, float lowestMiddle)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BakeryScene.NAME);
        t.Frames(2);
        // Spawned 1 unit above the floor and left to fall; the boxes are measured only once it
        // lies still.
        var food = PDUtils.Spawn(foodGuid, new Vector2(BakeryScene.MACHINES_X, BakeryScene.GROUND_TOP + 1f), null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(food.SceneObject);
        Assert.True(RunUntil(t, () => !food.IsMoving, 180));
        var toppings = food.GetComponent<LevelBakeryToppingHandler>()!;
        // The layer's name picks the call here and is also the name of the child looked up below.
        // A name other than Topping or Sauce goes the way of a decoration.
        switch (layerName)
        {
            case "Topping":
                toppings.SetToppingSprite(path, "Raspberry");
                break;
            case "Sauce":
                toppings.SetSauce(ContentArt.Cocoa, path, path);
                break;
            default:
                toppings.SetDecoration(path, null);
                break;
        }

        t.Frames(2);
        var body = Seen(food.GetComponent<SpriteView>()!);
        // Single also fails when the food has no child of that name or has two.
        var layer = food.SceneObject.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == layerName).GetComponent<SpriteView>()!;
        Assert.NotNull(layer.Sprite);
        var laid = Seen(layer);
        var (bodySize, laidSize) = (body.Max - body.Min, laid.Max - laid.Min);
        var middle = (laid.Min + laid.Max) / 2f;
        // From 0 at the food's bottom to 1 at its top: for a food from 1 to 3 and a layer with its
        // middle at 2.2 it is 0.6, enough for the muffin's topping (0.55) but too low for the
        // slice's (0.75).
        var height = (middle.Y - body.Min.Y) / bodySize.Y;
        output.WriteLine($"{layerName} {laidSize.X / bodySize.X:P0} as wide as the food, its middle at {height:P0} of the food's height");
        // The layer's middle must lie in the middle fifth of the food, between 40% and 60% of its
        // width; on a food 2 wide, from 0.8 to 1.2.
        Assert.InRange(middle.X, body.Min.X + (bodySize.X * 0.4f), body.Max.X - (bodySize.X * 0.4f));
        Assert.InRange(laid.Min.X, body.Min.X, body.Max.X);
        Assert.InRange(laid.Max.X, body.Min.X, body.Max.X);
        // The upper limit of 0.95 stops a layer that hovers at the food's upper edge from passing
        // as lying on it.
        Assert.InRange(height, lowestMiddle, 0.95f);
        // Grown with the food, it spreads across its top rather than a speck on it.
        Assert.True(laidSize.X >= bodySize.X * 0.6f, $"the {layerName} is {laidSize.X:0.00} wide on a food {bodySize.X:0.00} wide");
        Assert.Empty(t.Errors);
    }

    private static (Vector2 Min, Vector2 Max) Seen(SpriteView view)
    {
        // Min and Max work on x and y apart, so the box encloses the corners even when the picture
        // is turned and its lowest and leftmost corners differ.
        var corners = PlacesReadAtAGlanceTests.SeenWorldCorners(view).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
