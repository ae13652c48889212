/*
 * Each leg waits until its scene is active, so a door that leads nowhere fails at its own step,
 * and the next door is looked up in the scene just entered.
 */
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The walk from the map to the dressing room, through the park and the house, by tapping their doors.</summary>
internal static class FashionShopTrip
{
    public static void EnterDressingRoom(StartupDriver launch)
    {
        launch.EnterFromMap(ParkScene.NAME);
        TapDoorTo(launch, ModernHouseScene.NAME);
        TapDoorTo(launch, FashionShopScene.NAME);
    }

    public static void TapDoorTo(StartupDriver launch, string scene)
    {
        // Throws when no door found leads to the wanted scene, so call this from a place that has
        // one.
        var door = Engine.Objects.FindAll<PlaceDoor>().First(d => d.TargetScene == scene);
        Trov.GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
        // The camera move gets two frames before the door's screen point is worked out from it.
        launch.T.Frames(2);
        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == scene, 3f), $"not in {scene} but {launch.ActiveScene}");
        launch.Seconds(0.5f);
    }
}
