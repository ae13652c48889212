/*
 * Opens the park's car pack with a tap on its box, checks where the family car appears, then saves
 * and launches again. The second launch carries on from the first, so it shows what was kept: the
 * car is there once and the box is not.
 */
using Engine;
using Game.Level;
using Lumora.Content.Home;
using Lumora.Content.Places;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.StreetMain;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's car pack, opened as a child would, and the park after the next launch.</summary>
public sealed class ParkFamilyCarPackTests
{
    [Fact]
    public void A_tap_on_the_box_by_the_road_brings_the_family_car_up_on_the_road_in_view_and_the_box_is_gone_for_good()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ParkScene.NAME);
            var box = PackBox()!;
            Assert.Empty(Objects.FindAll<LevelPlayerVehicle>());
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));

            // The tap is aimed half a box above the box's position, at the middle of its height.
            launch.TapOnScreenAt(box.Transform.Position + new System.Numerics.Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f, 0f));
            Assert.True(box.IsClicked);
            Assert.True(launch.RunUntil(() => Objects.FindFirst<LevelPlayerVehicle>() is not null, 5f));
            var car = Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
            Assert.Equal(StreetCar.PREFAB_GUID, car.PrefabGuid);
            Assert.Equal(ParkRoad.ROAD_Y, car.Transform.Position.Y, 3);
            var view = Engine.Rendering.Camera.Main!.Transform.Position.X;
            // The car comes up at the camera's X, held within the car's own range: a camera at 12
            // with a highest X of 10 would put it at 10.
            Assert.Equal(Math.Clamp(view, car.DefaultMinX, car.DefaultMaxX), car.Transform.Position.X, 2);
            Assert.Null(Objects.FindFirst<ParkPackCarArrival>());
            Assert.True(launch.RunUntil(() => box.IsDestroyed, 5f));
            // The save must come before the relaunch, which has only the saved state to show the
            // opened pack and the car.
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

            // The variable is reassigned so that the finally block disposes the engine of the
            // latest launch.
            launch = StartupDriver.Launch(launch);
            var next = launch;
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.EnterFromMap(ParkScene.NAME);
            next.Seconds(1.5f);
            Assert.Null(PackBox());
            Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// Gives null when no box of this pack is left and throws if there are two; a box without a
    /// spawn handler compares as null and is passed over.
    /// </summary>
    private static LevelPDBulkDataShopPack? PackBox() =>
        Objects.FindAll<LevelPDBulkDataShopPack>().SingleOrDefault(b => b.GetComponent<LevelStorePackSpawnHandler>()?.GetStorePackType() == ParkFamilyCarPack.PACK);
}
