namespace Trov.LevelMaker;

/// <summary>The levels in which raised floor platforms are not offered, by scene name.</summary>
public static class LevelDisabledSmartPlatformLevels
{
    public static readonly IReadOnlyDictionary<string, LevelType> DisabledSmartPlatformLevels =
        new[] { LevelType.LuxuryHouse_F2_L44, LevelType.LuxuryHouse_F3_L50, LevelType.Island_HM_F3_L93 }
            .ToDictionary(static type => type.GetSceneName(), static type => type, StringComparer.Ordinal);
}
