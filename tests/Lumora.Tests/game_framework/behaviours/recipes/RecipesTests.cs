/*
 * Tests the recipe that turns dough and jam filling into a pastry, first by dragging one onto the
 * other and then by calling ApplyRecipe directly. Build registers the templates and places both
 * ingredients under the names the tests search for. The second test swaps in a broken pastry
 * template to check that a failed recipe costs no ingredients.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours.recipes;

/// <summary>The kitchen's dough and jam filling on the fixture's floor, put on each other by the finger.</summary>
public sealed class RecipesTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;

    [Theory]
    [InlineData("Dough", "Filling")]
    [InlineData("Filling", "Dough")]
    public void Dough_and_filling_put_on_each_other_make_one_pastry_in_either_order(string dropped, string onto)
    {
        using var scene = Build();
        var pairs = new List<(LevelItem, LevelItem)>();
        void Record(LevelItem consumer, LevelItem self) => pairs.Add((consumer, self));
        // The event is static, so the recorder is removed in the finally block; otherwise it would
        // go on collecting pairs from later tests.
        LevelRecipeItemHandler.OnApplyRecipeAction += Record;
        try
        {
            var target = scene.Item(onto);
            // Aims at the middle of the target's shape, because its position lies at floor level.
            var middle = target.MyGameShape!.GetWorldBounds().Center;
            scene.DragItemTo(scene.Item(dropped), new Vector2(middle.X, middle.Y));
            scene.Release(40);
        }
        finally
        {
            LevelRecipeItemHandler.OnApplyRecipeAction -= Record;
        }

        Assert.Null(Objects.Find("Dough"));
        Assert.Null(Objects.Find("Filling"));
        // Fails on a second pastry as well as on none. Both ingredients carry a recipe handler, so
        // this and the single recorded pair show that only one of them acted.
        var pastry = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == GirlsLivingRoomKitchenThings.PASTRY_GUID);
        Assert.NotNull(pastry.GetComponent<LevelItem>()!.CurrentDropArea);
        Assert.Single(pairs);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_outcome_that_is_no_level_item_goes_at_once_and_the_ingredients_stay()
    {
        using var scene = Build();

        // The pastry's template without its item part.
        TemplateRegistry.Register(GirlsLivingRoomKitchenThings.TemplatePath("Pastry"), root =>
        {
            // Registered after Build under the same path, so this template takes the real pastry's
            // place. It keeps the GUID and the scene object but has no LevelItem.
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = GirlsLivingRoomKitchenThings.PASTRY_GUID;
            prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
        });
        var filling = scene.Item("Filling").GetComponent<LevelRecipeItemHandler>()!;
        var dough = scene.Item("Dough").GetComponent<LevelRecipeItemHandler>()!;

        Assert.False(filling.ApplyRecipe(dough, GirlsLivingRoomKitchenThings.PASTRY_GUID));
        // The rejected instance is given two frames to disappear before the scene is searched.
        scene.Test.Frames(2);
        Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == GirlsLivingRoomKitchenThings.PASTRY_GUID && p.IsAlive());
        Assert.NotNull(Objects.Find("Dough"));
        Assert.NotNull(Objects.Find("Filling"));
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("instance doesn't have LevelItem!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Templates are registered before Place looks them up, since Place doesn't handle a missing
    /// one.
    /// </summary>
    private static LevelTestScene Build() => new(null, () =>
    {
        Lumora.Content.Effects.VanishEffectContent.Register();
        GirlsLivingRoomKitchenThings.RegisterTemplates();
        Place("Dough", new Vector2(-2f, FLOOR), 1);
        Place("Filling", new Vector2(2f, FLOOR), 2);
    });

    private static void Place(string name, Vector2 position, int index)
    {
        var instance = Objects.Instantiate(TemplateRegistry.Find(GirlsLivingRoomKitchenThings.TemplatePath(name))!, null)!;
        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        // Each ingredient needs its own scene GUID, hence the differing indices passed by Build.
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(LevelTestScene.GuidOf(index));
    }
}
