/*
 * Starts the game directly in a named scene through DeveloperStart and checks that the scene
 * becomes active and runs without errors.
 */
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;

namespace Lumora.Tests.content.startup;

public sealed class DeveloperStartTests
{
    [Theory]
    [InlineData(ParkScene.NAME)]
    [InlineData(ModernHouseScene.NAME)]
    [InlineData(FashionShopScene.NAME)]
    [InlineData("Level_GirlsRoom_Z1B1L2")]
    [InlineData("Level_Mall_F2_L9")]
    public void A_place_named_on_the_command_line_opens_after_the_apps_services_start(string scene)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);

        Assert.True(DeveloperStart.IsGameScene(scene));
        Assert.True(DeveloperStart.Start(t.Engine.Scenes, scene));
        // The scene need not be active when Start returns, so frames are run until it is. The
        // limit of 900 ends a start that hangs, and the assertion below then reports the scene
        // reached instead.
        for (var i = 0; i < 900 && t.Engine.Scenes.ActiveScene.Name != scene; i++)
        {
            t.Frames();
        }

        Assert.Equal(scene, t.Engine.Scenes.ActiveScene.Name);
        // Thirty further frames bring out errors that appear only once the scene is running.
        t.Frames(30);
        Assert.Empty(t.Errors);
    }
}
