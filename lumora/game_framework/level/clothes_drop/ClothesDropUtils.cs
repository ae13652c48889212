using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The shops' clothes drops: their calendars, found by level type, and which drop the player has seen in each shop
/// and whether its notice was dismissed.
/// </summary>
public static class ClothesDropUtils
{
    public const string CLOTHES_DROP_MAP_PATH = "Level/ClothesDropSystemMap/ClothesDropMap_";
    public const string SHOP_DROP_INTERACTION_DATA_KEY = "Trov_World_ShopDropInteractionHistory";
    public const int HOUR_OF_UPDATE = 14;
    public const int LAST_CHANCE_DURATION_HOURS = 24;
    public const long LAST_CHANCE_DURATION = LAST_CHANCE_DURATION_HOURS * 3_600_000L;

    /// <summary>How many frames the server time is waited for after the first try.</summary>
    public const int SERVER_TIME_FRAMES = 100;

    // Per run: a map of an earlier run is another object than the one its resources now hold.
    private static readonly RunLocal<List<(LevelType LevelType, ClothesDropDataMap Map)>> s_maps = new(static () => new());

    /// <summary>The maps found, in level type order; a build without any looks again on every question.</summary>
    public static IReadOnlyList<(LevelType LevelType, ClothesDropDataMap Map)> levelToClothesDropMapDictionary
    {
        get
        {
            EnsureData();
            return Maps;
        }
    }

    /// <summary>
    /// Asks the server time once a frame until it is known or asked 101 times; without it the time stays 0, at which
    /// no drop has begun.
    /// </summary>
    public static IEnumerator WaitForServerTime(Action<long> then)
    {
        long time = 0;
        for (var tries = 0; tries <= SERVER_TIME_FRAMES; tries++)
        {
            if (TrovTimeManager.Instance is { } clock && clock.TryGetServerTime(out time))
            {
                break;
            }

            time = 0;
            yield return null;
        }

        then(time);
    }

    private static List<(LevelType LevelType, ClothesDropDataMap Map)> Maps => s_maps.Value;

    public static void EnsureData()
    {
        if (Maps.Count > 0)
        {
            return;
        }

        foreach (var levelType in Enum.GetValues<LevelType>().Distinct().Order())
        {
            var path = CLOTHES_DROP_MAP_PATH + levelType;
            if (Resources.Exists(path) && Resources.Load<ClothesDropDataMap>(path) is { } map)
            {
                Maps.Add((levelType, map));
            }
        }
    }

    /// <summary>Forgets the maps found, for a test that registers its own.</summary>
    public static void ClearMaps() => Maps.Clear();

    public static ClothesDropDataMap? GetDataMapByLevelType(LevelType levelType)
    {
        EnsureData();
        return Maps.FirstOrDefault(m => m.LevelType == levelType).Map;
    }

    public static string? GetCurrentDropName(LevelType levelType, long time) =>
        GetDataMapByLevelType(levelType)?.GetDropDataForTime(time, out _, out _)?.Name;

    public static Sprite? GetWidgetIconByLevelType(LevelType levelType) => GetDataMapByLevelType(levelType)?.GetWidgetIconSprite();

    /// <summary>The shop was entered: its current drop counts as seen.</summary>
    public static void OnLevelEnter(LevelType levelType, long time)
    {
        if (levelType != LevelType.None)
        {
            MarkLastSeen(levelType, GetCurrentDropName(levelType, time));
        }
    }

    public static void MarkLastSeen(LevelType levelType, string? dropName) => Update(levelType, entry =>
    {
        entry.lastDropName = dropName;
        entry.isNotificationSeen = true;
    });

    public static void SetIsNotificationSeen(LevelType levelType, bool isSeen) => Update(levelType, entry => entry.isNotificationSeen = isSeen);

    public static bool GetIsNotificationSeen(LevelType levelType) => Find(LoadTable(), levelType)?.isNotificationSeen == true;

    public static string? GetLastDropNameSeen(LevelType levelType) => Find(LoadTable(), levelType)?.lastDropName;

    /// <summary>
    /// Whether a shop's drop at <paramref name="time"/> is one the player has not seen inside it; the one that began
    /// latest wins, the lower level type among equals.
    /// </summary>
    public static bool CheckIsAnyNewDropExist(long time, out LevelType levelType)
    {
        levelType = LevelType.None;
        var latestStart = long.MinValue;
        var table = LoadTable();
        foreach (var (type, map) in levelToClothesDropMapDictionary)
        {
            var drop = map.GetDropDataForTime(time, out _, out var start);
            if (drop is null || string.IsNullOrEmpty(drop.Name) || drop.Name == Find(table, type)?.lastDropName)
            {
                continue;
            }

            if (start > latestStart)
            {
                (levelType, latestStart) = (type, start);
            }
        }

        return levelType != LevelType.None;
    }

    public static bool CheckIsAnyLastChanceDropExist() => true;

    // A missing or unreadable table reads as empty; the next write makes it again.
    private static ShopDropInteractionTable? LoadTable() =>
        GlobalPD.TryLoadData<ShopDropInteractionTable>(SHOP_DROP_INTERACTION_DATA_KEY, out var table, useTrovJson: false) ? table : null;

    private static LevelTypeToLastClothesDropName? Find(ShopDropInteractionTable? table, LevelType levelType) =>
        table?.lastDropNameInteractionHistory?.FirstOrDefault(e => e.levelType == levelType);

    private static void Update(LevelType levelType, Action<LevelTypeToLastClothesDropName> change)
    {
        var table = LoadTable() ?? new ShopDropInteractionTable();
        table.lastDropNameInteractionHistory ??= new List<LevelTypeToLastClothesDropName>();
        var entry = Find(table, levelType);
        if (entry is null)
        {
            entry = new LevelTypeToLastClothesDropName { levelType = levelType };
            table.lastDropNameInteractionHistory.Add(entry);
        }

        change(entry);
        GlobalPD.SaveData(SHOP_DROP_INTERACTION_DATA_KEY, table, useTrovJson: false);
    }
}
