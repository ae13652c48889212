namespace Trov.ContextualAnimation;

/// <summary>The extra animations that gifts unlock, as far as the game's start needs them.</summary>
public static class CAAnimationsExtensionsUtils
{
    /// <summary>
    /// Moves the file of unlocked extra animations from where older versions kept it, once. No earlier version of this
    /// game kept it anywhere else, so there is nothing to move.
    /// </summary>
    public static void MigrateExtraAnimationsFileLocationIfNeeded()
    {
    }

    /// <summary>
    /// A data asset's configs with the extra animations unlocked for it; no gift unlocks any yet, so the asset's own
    /// configs, or none without them.
    /// </summary>
    public static List<LevelCAConfig>? GetAllRelevantConfigs(List<LevelCAConfig>? configs, string? dataName) => configs;
}
