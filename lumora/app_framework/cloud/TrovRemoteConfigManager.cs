namespace KelmCore;

/// <summary>
/// The remote configuration. No configuration service is reached yet, so the game's own defaults are the data and
/// they are ready at once; the game's start hands in the shared-play values (shared play on, this build the live one).
/// </summary>
public sealed class TrovRemoteConfigManager
{
    private static TrovRemoteConfigManager? s_instance;

    public static TrovRemoteConfigManager Instance => s_instance ??= new TrovRemoteConfigManager();

    /// <summary>Whether the configuration arrived and is valid.</summary>
    public static bool IsDataReady => Instance.Data is not null;

    public ConfigData Data { get; set; } = new();
}
