using System.Numerics;
using Engine;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorItemsMenuTests
{
    /// <summary>
    /// In edit mode the menu button opens the catalogue: the category, then the pack of living-room pieces, one create
    /// button per item with the object's picture; a tap on the sofa's button puts a sofa in a good place of the floor.
    /// </summary>
    [Fact]
    public void The_menu_leads_to_the_sofa_whose_tap_puts_a_sofa_on_the_floor_in_a_good_place()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        launch.Tap("Items Menu Button");
        launch.Seconds(0.3f);
        var menu = LevelMakerItemsMenu.Instance!;
        Assert.True(menu.IsVisible);

        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        Assert.Equal("Furniture", menu.InsideCategory?.name);
        launch.Tap("Category Button");
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count == 3, 2f));
        Assert.All(menu.CurrentItems, button => Assert.NotNull(button.SceneObject.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "ViewParent")));

        var sofaButton = menu.CurrentItems.Single(button => button.PrefabGuid == MakerCatalogue.SOFA_GUID);
        launch.Tap(StartupDriver.CenterOf(sofaButton.SceneObject));
        launch.Seconds(0.3f);
        var sofa = LevelMakerItem.List.OfType<LevelMakerFloorItem>().Single(item => item.GetPDPrefabGuid() == MakerCatalogue.SOFA_GUID);
        Assert.True(sofa.IsInGoodPosition);
        Assert.True(sofa.IsCurrentPositionGoodForDrop(out var floor));
        Assert.IsType<Trov.Level.LevelFloorArea>(floor);
        Assert.Empty(launch.Errors);
    }
}
