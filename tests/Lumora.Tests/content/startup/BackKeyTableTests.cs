/*
 * Checks where the escape key leads from a scene when the window manager uses the back table from
 * StartupSettings. The test loads the scene, hands the table over through a SettingsManager,
 * presses escape and compares the outcome with the expected one: a quit question, no reaction, or
 * another scene.
 */
using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;
using Lumora.Tests.app_framework.shell.windows;

namespace Lumora.Tests.content.startup;

public class BackKeyTableTests
{
    /// <summary>
    /// This value and NOTHING share the expected parameter with real scene names, so neither may
    /// equal the name of a scene.
    /// </summary>
    private const string QUIT_QUESTION = "quit question";
    private const string NOTHING = "nothing";

    [Theory]
    [InlineData(HomeScene.NAME, QUIT_QUESTION)]
    [InlineData("World", HomeScene.NAME)]
    [InlineData(ParkScene.NAME, "World")]
    [InlineData(ModernHouseScene.NAME, "World")]
    [InlineData(FashionShopScene.NAME, "World")]
    [InlineData("Skewed Floor", NOTHING)]
    public void The_games_settings_hand_the_window_manager_where_escape_leads_from_each_scene(string scene, string expected)
    {
        using var f = new WindowFixture();
        var scenes = GameEngine.Current.Scenes;
        foreach (var name in new[] { HomeScene.NAME, "World", ParkScene.NAME, ModernHouseScene.NAME, FashionShopScene.NAME, "Skewed Floor" })
        {
            // Empty builders are enough, as only the active scene's name is checked. The targets
            // need registering too, or the back step could not load them.
            scenes.Register(name, _ => { });
        }

        scenes.LoadImmediate(scene);
        using (Objects.BeginBuild())
        {
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
                .SetSettings(new GameSettings(), new GameExtraSettings { nameBackScene = StartupSettings.CreateBackScenes() });
        }

        f.Engine.Frames(1);
        var quits = 0;
        // A counter replaces the real quit action, so confirming the question can be observed
        // while the test goes on running.
        f.Manager.androidDialog!.QuitAction = () => quits++;

        f.PressEscape();
        f.Engine.Frames(1);

        switch (expected)
        {
            case QUIT_QUESTION:
                // Escape alone must not quit: one message opens and the scene stays. Only its
                // button raises the counter to 1.
                var question = Assert.IsType<Message>(Assert.Single(f.Manager.OpenWindows));
                Assert.Equal(scene, scenes.ActiveScene.Name);
                question.OnCtaClick();
                Assert.Equal(1, quits);
                break;
            case NOTHING:
                // A scene without a back target must show no window and stay where it is.
                Assert.Empty(f.Manager.OpenWindows);
                Assert.Equal(scene, scenes.ActiveScene.Name);
                break;
            default:
                Assert.Empty(f.Manager.OpenWindows);
                Assert.Equal(expected, scenes.ActiveScene.Name);
                break;
        }
    }
}
