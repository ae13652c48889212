using Engine;
using KelmCore;
using Lumora.Content.Library;
using Lumora.Content.Sound;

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
            audiolClipPaths = clipPaths,
            backgroundMusics = GameSounds.CreateBackgroundMusics(),
            dontDestroyOnLoad = { BuiltInLibrary.CreateTemplate() },
        };
    }
}
