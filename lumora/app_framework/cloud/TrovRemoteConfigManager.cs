namespace KelmCore;

/// <summary>
/// The remote configuration the game reads: whether shared play is offered and which build may play it. No cloud
/// sends one yet, so the game's start hands in its own (shared play on, this build the live one).
/// </summary>
public static class TrovRemoteConfigManager
{
    public sealed class ConfigData
    {
        public bool isMultiplayerEnabled;
        public int liveBuildNumber;
    }

    /// <summary>The configuration received; null until one came.</summary>
    public static ConfigData? Data { get; private set; }

    public static bool IsDataReady => Data is not null;

    public static void SetData(ConfigData? data) => Data = data;
}
