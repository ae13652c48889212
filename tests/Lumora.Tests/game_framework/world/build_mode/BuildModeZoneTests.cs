/*
 * Follows a placed shop through a drag, a visit home and a relaunch, and checks the pictures on
 * the catalogue's buttons. Both tests start at home, go to the map and enter build mode through
 * BuildZone. Positions are compared by the lower corner of the shop's bottom shape, so a shop
 * found again after loading can be matched to its cell without keeping the old object. The
 * catalogue test goes down from category to packs to items, reading the buttons at each level.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Home;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

public sealed class BuildModeZoneTests
{
    /// <summary>
    /// From the map: build, tap the ground, the shop from the catalogue lands on the first cell; dragged a cell to the
    /// right it snaps there; after home and back, and after a relaunch, it stands on the same cell under the floor, in
    /// front of the floor.
    /// </summary>
    [Fact]
    public void A_shop_from_the_catalogue_lands_on_the_first_cell_snaps_a_cell_over_when_dragged_and_is_there_after_a_visit_home()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);

        var floor = BuildZone.Floor();
        var block = Assert.Single(BuildZone.Blocks());
        var floorMin = floor.GetProjected2DMinMax().Min;
        AssertNear(floorMin, block.GetBottomCShapeMinMaxInProjected2D().Min);
        Assert.Equal(UGCGridItem.SORTING_ORDER_OFFSET, block.GetSortingOrder());

        game.Tap("Items Menu Close");
        // One cell in world units: the unit width times the scale at which the zone stands on the
        // map.
        var cell = UGCConstants.UNIT_WIDTH * WorldMapZone.SCALE;
        var from = block.GetFrontCenter();
        // The drag covers 1.2 cells, off the grid on purpose, and the shop has to settle exactly
        // one cell over. It starts at the shop's front centre so that the press hits the shop.
        t.Drag(BuildZone.ScreenOf(from), BuildZone.ScreenOf(from + new Vector2(cell * 1.2f, 0f)));
        var moved = floorMin + new Vector2(cell, 0f);
        AssertNear(moved, block.GetBottomCShapeMinMaxInProjected2D().Min);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME));
        game.PlayToMap();
        game.Seconds(0.5f);
        var reloaded = Assert.Single(BuildZone.Blocks());
        AssertNear(moved, reloaded.GetBottomCShapeMinMaxInProjected2D().Min);
        Assert.Equal(UGCGridItem.SORTING_ORDER_OFFSET, reloaded.GetSortingOrder());
        // The map was entered without build mode, so the shop's grid component is expected to be
        // switched off.
        Assert.False(reloaded.Enabled);
        Assert.Empty(game.Errors);

        // The first run quits before the next one starts, so the shop found afterwards has to come
        // from what was stored.
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        // The waiting lambda captures this variable, which is assigned once, while game has been
        // reassigned.
        var next = game;
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        next.Seconds(0.5f);
        next.PlayToMap();
        next.Seconds(0.5f);
        var kept = Assert.Single(BuildZone.Blocks());
        AssertNear(moved, kept.GetBottomCShapeMinMaxInProjected2D().Min);
        Assert.Equal(UGCGridItem.SORTING_ORDER_OFFSET, kept.GetSortingOrder());
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// The catalogue's category and pack buttons, big in the list and small in the strip above it, each show their
    /// own picture: a blank button tells a child nothing.
    /// </summary>
    [Fact]
    public void Every_button_of_the_catalogue_and_of_its_strip_shows_its_own_picture()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        game.Tap("Build Items Button");
        var menu = LevelMakerItemsMenu.Instance!;
        game.T.Frames(2);
        var category = Assert.Single(Shown<LevelMakerCategoryButton>(menu._itemsParent!.SceneObject));
        AssertPictured([category]);

        game.Tap(StartupDriver.CenterOf(category.SceneObject));
        game.T.Frames(2);
        // Packs appear under the same parent and with the same button type as the category, so the
        // list is read afresh after the tap.
        var packs = Shown<LevelMakerCategoryButton>(menu._itemsParent!.SceneObject);
        // The order matters too: BuildZone.PlaceFromCatalogue picks a pack by its index, shops
        // first.
        Assert.Equal([ZoneCatalogue.SHOPS_PACK, ZoneCatalogue.PARK_PACK], packs.Select(b => b.PackName));
        AssertPictured(packs);
        AssertPictured(Shown<LevelMakerSmallCategoryButton>(menu._categoriesParent!.SceneObject));

        game.Tap(StartupDriver.CenterOf(packs[1].SceneObject));
        // The cards are not there right after the tap, so wait until the pack has filled the list.
        Assert.True(game.RunUntil(() => menu.CurrentItems.Count > 0));
        var strip = Shown<LevelMakerSmallCategoryButton>(menu._categoriesParent!.SceneObject);
        Assert.Equal([ZoneCatalogue.SHOPS_PACK, ZoneCatalogue.PARK_PACK], strip.Select(b => b.PackName));
        AssertPictured(strip);
        // The small strip has to show the same pictures as the big buttons, in the same order.
        Assert.Equal(packs.Select(b => b._image!.Sprite), strip.Select(b => b._image!.Sprite));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Looks at direct children only and skips inactive ones. The exact type check is needed
    /// because a small button is also a LevelMakerCategoryButton and would otherwise be listed
    /// among the big ones.
    /// </summary>
    private static List<T> Shown<T>(SceneObject parent)
        where T : Component =>
        [.. parent.Transform.Children.Select(c => c.SceneObject.GetComponent<T>()).OfType<T>().Where(b => b.SceneObject.ActiveInHierarchy && b.GetType() == typeof(T))];

    /// <summary>
    /// The list must not be empty, since Assert.All would pass on one. Counting distinct sprites
    /// then fails when two buttons share a picture: two buttons with one sprite give 1 instead of
    /// 2.
    /// </summary>
    private static void AssertPictured(IReadOnlyList<LevelMakerCategoryButton> buttons)
    {
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.NotNull(b._image?.Sprite));
        Assert.Equal(buttons.Count, buttons.Select(b => b._image!.Sprite).Distinct().Count());
    }

    /// <summary>
    /// Allows 0.02 world units for rounding in the drag and in loading.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
