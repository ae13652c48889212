using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places;
using Lumora.Content.Places.FurnitureStore;
using Lumora.Content.Places.StreetMain;
using Lumora.Content.World;
using Lumora.Tests.content;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.furniture_store;

public sealed class FurnitureStoreTests
{
    /// <summary>
    /// From the map into the store, a box pulled from the sofa stand and let go on the belt rides into its crate; on the
    /// main street the truck brings it and the belt carries it to the pavement; a relaunch keeps the stand's count.
    /// </summary>
    [Fact]
    public void A_box_sent_on_the_store_belt_comes_down_the_street_belt_and_the_stand_keeps_its_count()
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            launch.EnterFromMap(FurnitureStoreScene.NAME);
            var sofa = Stand("Sofa");
            var belt = Objects.FindFirst<LevelDeliverySendingPlatformHandler>()!;
            var box = PullBox(t, sofa, BeltMiddle(belt));
            Assert.Equal(1, sofa.NumberOfSpawnedFurnitures);
            Assert.Equal(FurnitureStoreTemplates.Furnitures[0].Guid, box.GetComponent<LevelBoxedFurnitureSpawn>()!.PDPrefabGUID);
            Assert.True(launch.RunUntil(() => !box.IsAlive(), 8f), "the box never rode into the crate");
            Assert.True(GlobalPD.TryLoadData(LevelDeliverySendingPlatformHandler.FURNITURE_KEY, out var flag));
            Assert.Equal(LevelDeliverySendingPlatformHandler.SHIPPED_VALUE, flag);

            Assert.True(SeparatedPDManager.TryLoadBulkData(LevelDeliverySendingPlatformHandler.FURNITURE_KEY, out var stored) && stored!.items.Count == 1);
            launch.Tap("Back");
            Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
            street_main.StreetCarTests.EnterStreet(launch);
            var street = Objects.FindFirst<LevelDeliveryReceivingPlatformHandler>()!;
            Assert.False(SeparatedPDManager.TryLoadBulkData(LevelDeliverySendingPlatformHandler.FURNITURE_KEY, out _), "the truck left the shipment in the store");
            // The child sees it come: the street opens over the stop, the truck is still on its way.
            var truck = Objects.FindFirst<LevelDeliveryTruck>()!;
            Assert.True(InView(StreetTraffic.DELIVERY_WATCH_X), $"the street opened at {GameCamera.Current!.Transform.Position.X}, away from the truck's stop");
            Assert.True(truck.Transform.Position.X > StreetTraffic.DELIVERY_STOP_X + 3f, $"the truck had already come to {truck.Transform.Position.X}");
            var seenDriving = false;
            Assert.True(launch.RunUntil(() =>
            {
                seenDriving |= truck.IsDriving && InView(truck.Transform.Position.X);
                return Landed(street) is not null;
            }, 30f), "nothing reached the end of the street's belt");
            Assert.True(seenDriving, "the truck came while the view was elsewhere");
            Assert.True(InView(Landed(street)!.Position2D.X), $"the box landed out of view at {Landed(street)!.Position2D}");
            Assert.NotNull(Landed(street)!.SceneObject.GetComponentInChildren<LevelBoxedFurnitureSpawn>(includeInactive: true));
            // Off the belt it is drawn whole again, not only inside a mask the street's belt does not have.
            Assert.All(Landed(street)!.SceneObject.GetComponentsInChildren<Engine.Rendering.SpriteView>(includeInactive: true), s => Assert.Equal(Engine.Rendering.SpriteMaskMode.None, s.MaskMode));
            Assert.Equal(LevelDeliveryTruck.DELIVERED_VALUE, GlobalPD.TryLoadData(LevelDeliverySendingPlatformHandler.FURNITURE_KEY, out var after) ? after : null);
            Assert.Empty(launch.Errors);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            launch.EnterFromMap(FurnitureStoreScene.NAME);
            Assert.Equal(1, Stand("Sofa").NumberOfSpawnedFurnitures);
            Assert.False(Stand("Sofa")._lastItemSign!.SceneObject.ActiveSelf);
            Assert.Equal("2", StockTag("Sofa"));
        }
        finally
        {
            t.Dispose();
        }
    }

    private static bool InView(float x)
    {
        var camera = GameCamera.Current!;
        return MathF.Abs(x - camera.Transform.Position.X) < camera.GetScreenWorldWidth() / 2f;
    }

    private static LevelItem? Landed(LevelDeliveryReceivingPlatformHandler belt) =>
        Objects.FindAll<LevelItem>().FirstOrDefault(i => i.CurrentDropArea == belt._nextDropArea && !i.IsDragging);

    /// <summary>What the stand's tag reads, as drawn: empty when the tag is not shown.</summary>
    internal static string StockTag(string code)
    {
        var tag = Stand(code).SceneObject.GetComponentInChildren<FurnitureStoreStockCount>()!;
        var digits = tag._digits!;
        return tag.SceneObject.GetComponent<Engine.Rendering.SpriteView>()!.IsActiveAndEnabled && digits.IsActiveAndEnabled ? digits.Text : string.Empty;
    }

    internal static LevelFurnitureSpawner Stand(string code) => Objects.Find(code + " Stand")!.GetComponent<LevelFurnitureSpawner>()!;

    internal static Vector2 BeltMiddle(LevelDeliverySendingPlatformHandler belt) =>
        PointerGestures.ToScreen(new Vector2(belt.Transform.Position.X - 0.4f, belt.Transform.Position.Y + PlaceDeliveryBelts.BELT_TOP + 0.3f));

    /// <summary>A drag that starts on the stand's furniture and lets go at <paramref name="to"/>; the box it pulled.</summary>
    internal static LevelItem PullBox(TestEngine t, LevelFurnitureSpawner stand, Vector2 to)
    {
        var before = stand._spawner!.GetInstancesCount();
        var from = PointerGestures.ToScreen(new Vector2(stand.Transform.Position.X, stand.Transform.Position.Y + FurnitureStoreStands.PODIUM_HEIGHT + 0.4f));
        t.Drag(from, to, 10);
        Assert.True(stand._spawner.GetInstancesCount() > before, "no box came out of the stand");
        return stand._spawner.Instances[^1].GetComponent<LevelItem>()!;
    }
}
