using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.IceCreamLayout;
using Lumora.Content.World;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>The sweets pack's lot past the zone, which starts with the pack's shop.</summary>
public sealed class ZonePackLotTests
{
    private static UGCGridFloor Lot() => UGCGridFloor.List.Single(f => f.IsAlive() && f.SceneObject.Name == WorldMapZone.PACK_LOT_NAME);

    private static List<UGCGridItem> Shops() =>
        Lot()._gridItemsParent!.Children.Select(c => c.SceneObject.GetComponent<UGCGridItem>()).OfType<UGCGridItem>().ToList();

    /// <summary>
    /// A child scrolls the map past the zone to the pack's lot and finds its shop standing there, whose door opens a shop
    /// of its own; on the next visit the same shop stands there, not a second one.
    /// </summary>
    [Fact]
    public void The_pack_lot_shows_its_shop_whose_door_opens_its_own_shop_and_it_is_placed_once()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        game.Tap("Build Button");
        game.Seconds(0.5f);

        var pack = Lot().Transform.Parent!.SceneObject.GetComponent<UGCStorePackHandler>()!;
        Assert.Equal((StorePackType.MallSweetsP3, WorldMapScene.NAME), (pack.GetStorePackType(), pack.GetWorldSceneName()));
        var shop = Assert.Single(Shops());
        Assert.True(Lot().GetComponent<UGCStorePackGridFloorHandler>()!.DidSpawnPreset);

        // Drags along the sky bring the lot's shop in from the right.
        var door = new Vector3(shop.GetFrontCenter(), 0f);
        for (var i = 0; i < 6 && Camera.Main!.WorldToScreenPoint(door).X > t.Backend.ScreenWidth * 0.8f; i++)
        {
            t.Drag(new Vector2(1000f, 120f), new Vector2(500f, 120f), settleFrames: 20);
        }

        game.TapOnScreenAt(door);
        Assert.True(game.RunUntil(() => game.ActiveScene == IceCreamLayoutScene.NAME));
        game.Seconds(0.5f);
        var guid = GameSceneManager.CurrentSceneSuffix;
        Assert.False(string.IsNullOrEmpty(guid));

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        Assert.Equal(guid, Assert.Single(Shops()).GetComponent<PDSceneObject>()!.SceneGuid);
        Assert.Empty(game.Errors);
    }
}
