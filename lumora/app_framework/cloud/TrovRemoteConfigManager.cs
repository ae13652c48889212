using Engine;

namespace KelmCore;

/// <summary>
/// The remote configuration. No configuration service is reached yet, so the game's own defaults are the data and
/// they are ready at once; the game's start hands in the shared-play values (shared play on, this build the live one).
/// </summary>
public sealed class TrovRemoteConfigManager
{
    // The game's start hands its values in for each run.
    private static readonly RunLocal<TrovRemoteConfigManager> s_instance = new(static () => new TrovRemoteConfigManager());

    public static TrovRemoteConfigManager Instance => s_instance.Value;

    /// <summary>Whether the configuration arrived and is valid.</summary>
    public static bool IsDataReady => Instance.Data is not null;

    public ConfigData Data { get; set; } = new();
}
