namespace Trov.QA.Autoplay;

/// <summary>
/// Which kinds of thing the auto-play may pair with which kinds of consumer beyond drop and hang areas. Empty: such
/// consumers never receive a thing, so the auto-play stays with what every place shares.
/// </summary>
public static class QAAutoPlayLevelMap
{
    private static readonly Engine.RunLocal<Dictionary<Type, HashSet<Type>>> s_map = new(FillMap);

    private static readonly Type[] s_notConsidered =
    [
        typeof(Trov.Level.LevelItem), typeof(Trov.Level.LevelDropArea), typeof(Trov.Level.LevelHangArea), typeof(Trov.Level.LevelBlockedArea),
        typeof(SceneObjects.LevelSpawner), typeof(SceneObjects.LevelSpawn), typeof(SceneObjects.LevelStationaryItem), typeof(Trov.Level.LevelUtils),
    ];

    public static bool IsMatch(Type first, Type second) =>
        (s_map.Value.TryGetValue(first, out var a) && a.Contains(second)) || (s_map.Value.TryGetValue(second, out var b) && b.Contains(first));

    public static bool ShouldConsiderType(Type type) => !s_notConsidered.Contains(type);

    private static Dictionary<Type, HashSet<Type>> FillMap() => new();
}
