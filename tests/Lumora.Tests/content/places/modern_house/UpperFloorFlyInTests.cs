using Engine;
using Engine.Input;
using Lumora.Content.Places.ModernHouse;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorFlyInTests
{
    /// <summary>
    /// A delivered pack's pieces fly from its box to the menu button, one every 0.05 s, while taps and the camera
    /// rest; then the menu opens on the pack and input comes back. A box naming no pack starts nothing.
    /// </summary>
    [Fact]
    public void A_pack_box_flies_its_pieces_into_the_menu_which_opens_on_the_pack()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        var box = new SceneObject("Pack Box");
        box.Transform.Position = new System.Numerics.Vector3(2f, ModernHouseUpperFloorScene.GROUND_TOP, 0f);
        var component = box.AddComponent<Trov.PersistentData.PDSceneObject>();

        var events = PointerEventSystem.Current!;
        Assert.False(LevelMakerItemsMenuUtils.TryAnimateItemsToLevelMakerMenu(component, 0f, string.Empty));
        Assert.True(LevelMakerItemsMenuUtils.TryAnimateItemsToLevelMakerMenu(component, 0f, MakerCatalogue.LIVING_PACK));
        t.Frames(1);
        Assert.False(events.Enabled);

        var mostFlying = 0;
        var menu = LevelMakerItemsMenu.Instance!;
        Assert.True(launch.RunUntil(() =>
        {
            mostFlying = Math.Max(mostFlying, Objects.FindAll<Engine.Rendering.SpriteView>().Where(v => v.SceneObject.Transform.Parent?.SceneObject.Name == "Flying Copy").Select(v => v.SceneObject.Transform.Parent).Distinct().Count());
            return menu.IsVisible && events.Enabled;
        }, 5f));
        Assert.InRange(mostFlying, 1, 5);
        Assert.Equal(MakerCatalogue.LIVING_PACK, menu.InsideSubcategory);
        launch.Seconds(0.5f);
        Assert.DoesNotContain(Objects.FindAll<Engine.Rendering.SpriteView>(), v => v.SceneObject.Transform.Parent?.SceneObject.Name == "Flying Copy");
        Assert.Empty(launch.Errors);
    }
}
