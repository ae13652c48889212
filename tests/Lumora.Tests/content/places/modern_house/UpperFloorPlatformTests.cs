using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorPlatformTests
{
    /// <summary>
    /// A raised platform tapped in from the menu glides onto the front of the floor, where the room's floor strip lies
    /// over it in order; a press on the platform's picture still takes it and it follows the finger.
    /// </summary>
    [Fact]
    public void A_platform_made_from_the_menu_is_taken_by_a_press_on_its_picture_and_follows_the_finger()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var menu = UpperFloorItemsMenuTests.OpenItemsMenu(launch);
        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        launch.Tap("Category Button");
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Any(button => button.PrefabGuid == MakerCatalogue.PLATFORM_GUID), 2f));
        var before = LevelMakerItem.List.OfType<LevelMakerSmartPlatformItem>().ToHashSet();
        launch.Tap(StartupDriver.CenterOf(menu.CurrentItems.Single(button => button.PrefabGuid == MakerCatalogue.PLATFORM_GUID).SceneObject));
        launch.Seconds(0.5f);
        launch.Tap("Items Menu Close");
        launch.Seconds(0.5f);
        var platform = Assert.Single(LevelMakerItem.List.OfType<LevelMakerSmartPlatformItem>(), item => !before.Contains(item));
        Assert.True(platform.IsInGoodPosition);

        var bounds = platform.SceneObject.GetComponent<SpriteView>()!.Bounds;
        var grab = PointerGestures.ToScreen(new Vector2(bounds.Center.X, bounds.Center.Y));
        var start = platform.Transform.Position;
        t.PressAndMove(grab, grab + new Vector2(-200f, 0f), steps: 20);
        Assert.True(platform.IsDragging, "the press did not take the platform");
        t.Backend.PointerUp();
        launch.Seconds(0.5f);

        Assert.True(platform.Transform.Position.X < start.X - 1f, $"the platform stayed at {platform.Transform.Position}");
        Assert.True(platform.IsInGoodPosition);
        Assert.Empty(launch.Errors);
    }
}
