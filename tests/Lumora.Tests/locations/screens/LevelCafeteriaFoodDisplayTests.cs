/*
 * Builds a board with three menus, stores a menu value for some cases and checks which sprite,
 * dish and drink are shown. The value is stored after the first build, so those cases move to a
 * copy of the scene, where a newly built board reads it.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.locations.screens;

/// <summary>The cafeteria board reading the menu the hallway's sign left in the global store.</summary>
public sealed class LevelCafeteriaFoodDisplayTests
{
    /// <summary>
    /// With three menus, 0 to 2 are valid. Past the end (7), below zero (-1) and not a number
    /// (pasta) fall back to menu 1 and log an error. Nothing stored also gives menu 1, but without
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData("0", 0, false)]
    [InlineData("2", 2, false)]
    [InlineData("7", 1, true)]
    [InlineData("-1", 1, true)]
    [InlineData("pasta", 1, true)]
    public void The_board_shows_the_stored_menu_and_the_second_one_when_none_or_a_bad_one_was_stored(string? stored, int shown, bool logged)
    {
        using var scene = new LevelTestScene(null, Build);
        if (stored is not null)
        {
            Assert.True(GlobalPD.SaveData(LevelHallwayMenu.KeyFor(LevelType.Cafeteria_L14), stored));
            scene.RegisterCopyAs(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.OTHER);
        }

        var display = Objects.FindFirst<LevelCafeteriaFoodDisplay>()!;
        Assert.Equal(shown, display.MenuIndex);
        Assert.Same(display._menuDisplaySprites[shown], display._menuDisplaySpriteRenderer!.Sprite);
        // Both sets of objects are checked for each menu, so one left active from another menu
        // fails too.
        for (var menu = 0; menu < 3; menu++)
        {
            Assert.Equal(menu == shown, display._foodDisplaysPart1[menu].ActiveSelf);
            Assert.Equal(menu == shown, display._foodDisplaysPart2[menu].ActiveSelf);
        }

        Assert.Equal(logged, scene.Test.Errors.Any(e => e.Message.Contains("bad menu index", StringComparison.Ordinal)));
    }

    private static void Build()
    {
        var board = new SceneObject("Board");
        var view = board.AddComponent<SpriteView>();
        var display = board.AddComponent<LevelCafeteriaFoodDisplay>();
        display._menuDisplaySpriteRenderer = view;
        // The sprites and the two object lists run in parallel: index `i` in each of them belongs
        // to the same menu.
        display._menuDisplaySprites = [.. Enumerable.Range(0, 3).Select(i => LevelTestScene.ItemSprite($"cafeteria-tests/menu-{i}")!)];
        display._foodDisplaysPart1 = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Dish {i}"))];
        display._foodDisplaysPart2 = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Drink {i}"))];
    }
}
