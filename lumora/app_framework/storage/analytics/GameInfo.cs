/*
 * Holds a build number and a library version, and IsSynced compares them with a fresh pair taken
 * from the settings and analytics managers.
 */
namespace KelmCore;

[Serializable]
public sealed class GameInfo
{
    public int buildNumber;
    public int kelmcoreVersion;

    /// <summary>
    /// Without a settings manager the build number becomes 0, so an instance made then matches only
    /// while none exists or its code is 0.
    /// </summary>
    public static GameInfo CreateSynced() =>
        new() { buildNumber = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0, kelmcoreVersion = AnalyticsManager.KELMCORE_VERSION };

    public bool IsSynced()
    {
        var current = CreateSynced();
        return buildNumber == current.buildNumber && kelmcoreVersion == current.kelmcoreVersion;
    }
}
