using Engine;
using KelmCore;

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

    public static GameExtraSettings CreateExtra() => new()
    {
        audiolClipPaths = new AudioClipPaths
        {
            paths =
            {
                new AudioClipPath { name = CompanySplashManager.JINGLE_SOUND_NAME, path = StartupSounds.JINGLE_PATH },
                new AudioClipPath { name = CompanySplashManager.VOICE_SOUND_NAME, path = StartupSounds.VOICE_PATH },
            },
        },
    };
}
