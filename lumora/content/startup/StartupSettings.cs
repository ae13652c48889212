using Engine;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Content.Library;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;

namespace Lumora.Content.Startup;

/// <summary>The build's settings: the app's identity and the framework switches and tables.</summary>
internal static class StartupSettings
{
    public static GameSettings CreateMain() => new()
    {
        androidStore = GameSettings.AndroidStoreType.GooglePlay,
        androidIdentifier = AppInfo.Identifier,
        bundleVersionCode = AppInfo.BuildNumber,
    };

    /// <summary>The switches and tables; the game's sounds must be registered first, as the scene music is looked up here.</summary>
    public static GameExtraSettings CreateExtra()
    {
        var clipPaths = new AudioClipPaths
        {
            paths =
            {
                new AudioClipPath { name = CompanySplashManager.JINGLE_SOUND_NAME, path = StartupSounds.JINGLE_PATH },
                new AudioClipPath { name = CompanySplashManager.VOICE_SOUND_NAME, path = StartupSounds.VOICE_PATH },
            },
        };
        GameSounds.AddClipPaths(clipPaths);
        return new GameExtraSettings
        {
            nameBackScene = CreateBackScenes(),
            audiolClipPaths = clipPaths,
            backgroundMusics = GameSounds.CreateBackgroundMusics(),
            dontDestroyOnLoad = { TimeManagerTemplate, Skills.SkivContent.TrackerTemplate },
            useAnalytics = true,
            // The hub's play button stands in the footer, and home leaves its own out.
            useActionBarHomePlayButton = true,
            // Home's quit window shows the cards of the maker's other games, not only a more-games button.
            useNewEndSession = true,
        };
    }

    /// <summary>
    /// The server-time keeper of the game's timed features; the loader makes it with the keep-list, which it instantiates
    /// again each time "Start" is entered, so a run that already has one gets no second.
    /// </summary>
    public static readonly IObjectTemplate TimeManagerTemplate = new CodeTemplate("Services/" + nameof(TrovTimeManager), (SceneObject root) =>
    {
        if (!TrovTimeManager.Instance.IsAlive())
        {
            root.AddComponent<TrovTimeManager>();
        }
    });

    /// <summary>Back on home asks whether to quit; back on the world map goes home; back in a level goes to the map.</summary>
    public static Name_Back_Scene CreateBackScenes()
    {
        var scenes = new Name_Back_Scene
        {
            [HomeScene.NAME] = new BackSceneLoadConfig { backScene = BackSceneLoadConfig.ANDROID_DIALOG },
            [World.WorldMapScene.NAME] = new BackSceneLoadConfig { backScene = HomeScene.NAME },
        };
        foreach (var level in new[] { ParkScene.NAME, ModernHouseScene.NAME, FashionShopScene.NAME })
        {
            scenes[level] = new BackSceneLoadConfig { backScene = World.WorldMapScene.NAME };
        }

        return scenes;
    }
}
