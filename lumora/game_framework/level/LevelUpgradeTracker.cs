namespace Trov.Level;

/// <summary>
/// Which levels are due for a reset of their saved state (after an upgrade, or because the player asked). The marks
/// live in memory until the global store keeps them.
/// </summary>
public static class LevelUpgradeTracker
{
    private static readonly HashSet<string> s_levelsToReset = new(StringComparer.Ordinal);

    public static void MarkLevelForReset(string sceneName) => s_levelsToReset.Add(sceneName);

    public static bool ShouldResetCurrentLevelPD(string sceneName) => s_levelsToReset.Contains(sceneName);

    public static void DeleteResetMark(string sceneName) => s_levelsToReset.Remove(sceneName);

    /// <summary>The level went through a complete init: nothing is pending for it any more.</summary>
    public static void ClearTrackingForCurrentScene(string sceneName) => s_levelsToReset.Remove(sceneName);
}
