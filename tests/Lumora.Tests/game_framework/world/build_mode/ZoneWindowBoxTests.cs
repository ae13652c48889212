using System.Numerics;
using Engine;
using Lumora.Content.Home;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>The shops' flower box, a piece that hangs on a shop's walls.</summary>
public sealed class ZoneWindowBoxTests
{
    /// <summary>
    /// While building, the map's hint to tap a door is gone. The box from the catalogue hangs on the tapped shop's
    /// front; dragged onto the shop's right wall it turns to run along it, and after a visit home it is still there.
    /// </summary>
    [Fact]
    public void The_flower_box_hangs_on_the_shops_front_moves_to_its_side_wall_when_dragged_and_stays_there()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        Assert.True(Objects.Find("Hint") is not null);
        BuildZone.StartBuilding(game);
        Assert.Null(Objects.Find("Hint"));
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        var shop = Assert.Single(BuildZone.Blocks());
        game.TapOnScreenAt(new Vector3(shop.GetFrontCenter() + new Vector2(0f, 0.3f), 0f));
        Assert.Same(shop, UGCManager.Instance!.SelectedItem);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK, picture: "Front");
        game.Tap("Items Menu Close");

        var box = Assert.Single(Objects.FindAll<UGCFlatWallItem>());
        Assert.Same(shop, box.GetOwner());
        Assert.Equal(UGCFlatWallItem.StateType.Front, box.CurrentState);
        Assert.True(shop.GetFrontCShape()!.IsPointInsideShape(box.Position2D));
        t.Drag(BuildZone.ScreenOf(box.Position2D), BuildZone.ScreenOf(shop.GetSideCenter()));
        Assert.Equal(UGCFlatWallItem.StateType.Side, box.CurrentState);
        Assert.True(box._sideState!.ActiveSelf && !box._frontState!.ActiveSelf);

        game.Tap("Build Button");
        Assert.True(Objects.Find("Hint") is not null);
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME));
        game.PlayToMap();
        game.Seconds(0.5f);
        var reloaded = Assert.Single(Objects.FindAll<UGCFlatWallItem>());
        Assert.Equal(UGCFlatWallItem.StateType.Side, reloaded.CurrentState);
        Assert.Same(Assert.Single(BuildZone.Blocks()), reloaded.GetOwner());
        Assert.Empty(game.Errors);
    }
}
