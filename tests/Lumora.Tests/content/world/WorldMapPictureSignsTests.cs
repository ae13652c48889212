/*
 * Checks that a building on the map has a picture sign exactly when WorldMapPictureSigns.HasSign
 * says so for its type, then taps the ice cream shop's sign and expects to land inside the shop.
 */
using Engine;
using Lumora.Content.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.world;

/// <summary>The picture signs that say what is inside the map's buildings.</summary>
public sealed class WorldMapPictureSignsTests
{
    [Fact]
    public void Each_shop_and_place_wears_its_sign_homes_do_not_and_a_tap_on_the_sign_still_goes_in()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        var buildings = Objects.FindAll<WorldBuilding>().ToList();
        // Both kinds must be on the map, or the loop below could pass with one of them never
        // tried.
        Assert.Contains(buildings, b => WorldMapPictureSigns.HasSign(b.WorldBuildingType));
        Assert.Contains(buildings, b => !WorldMapPictureSigns.HasSign(b.WorldBuildingType));
        foreach (var building in buildings)
        {
            var sign = building.View!.Transform.Find("Picture Sign");
            // The null test binds tighter than the equality, so this compares two booleans: a
            // missing sign and an unwanted one both fail.
            Assert.True(WorldMapPictureSigns.HasSign(building.WorldBuildingType) == sign is not null, $"{building.SceneObject.Name}: sign {sign is not null}");
        }

        // The sign is a picture: the building under it takes the finger.
        var shop = buildings.First(b => b.WorldBuildingType == Trov.Game.World.Buildings.WorldBuildingType.Icecreamshop_L16);
        // Only X changes, which brings the shop into view and keeps the camera's height and depth.
        Engine.Rendering.Camera.Main!.Transform.Position = Engine.Rendering.Camera.Main.Transform.Position with { X = shop.Transform.Position.X };
        t.Frames(2);
        game.TapAt(shop.View!.Transform.Find("Picture Sign")!.Position);
        Assert.True(game.RunUntil(() => game.ActiveScene != WorldMapScene.NAME, 10f), "still on the map");
        // The wait above ends on any scene but the map, so the name is what proves the right door
        // opened.
        Assert.Contains("Icecream", game.ActiveScene, StringComparison.Ordinal);
    }
}
