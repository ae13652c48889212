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
    /// right it snaps there; after home and back it stands on the same cell under the floor, in front of the floor.
    /// </summary>
    [Fact]
    public void A_shop_from_the_catalogue_lands_on_the_first_cell_snaps_a_cell_over_when_dragged_and_is_there_after_a_visit_home()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);

        var floor = BuildZone.Floor();
        var block = Assert.Single(BuildZone.Blocks());
        var floorMin = floor.GetProjected2DMinMax().Min;
        AssertNear(floorMin, block.GetBottomCShapeMinMaxInProjected2D().Min);
        Assert.Equal(UGCGridItem.SORTING_ORDER_OFFSET, block.GetSortingOrder());

        game.Tap("Items Menu Close");
        var cell = UGCConstants.UNIT_WIDTH * WorldMapZone.SCALE;
        var from = block.GetFrontCenter();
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
        Assert.False(reloaded.Enabled);
        Assert.Empty(game.Errors);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
