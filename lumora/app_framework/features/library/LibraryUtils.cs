namespace KelmCore;

/// <summary>The library's orderings: the catalogue's sort names read, and games sorted by them.</summary>
public static class LibraryUtils
{
    /// <summary>The sort types of <paramref name="names"/> in their order; empty, unknown and "None" names are dropped.</summary>
    public static List<SortType> ParseSortTypes(IEnumerable<string>? names) =>
        (names ?? []).Select(name => Enum.TryParse<SortType>(name, ignoreCase: true, out var type) && Enum.IsDefined(type) ? type : SortType.None)
            .Where(type => type != SortType.None).ToList();

    /// <summary>
    /// A new list of <paramref name="gameIds"/>, stably sorted by one key per sort type, the first the most significant;
    /// one random draw per id serves the random keys of the whole call.
    /// </summary>
    public static List<int> SortGameIds(IReadOnlyList<int> gameIds, IReadOnlyList<SortType> sortTypes, Func<int, bool>? isInstalled = null, Random? random = null)
    {
        isInstalled ??= IsGameInstalled;
        random ??= new Random();
        var draws = gameIds.Distinct().ToDictionary(id => id, _ => random.Next());
        IOrderedEnumerable<int>? ordered = null;
        foreach (var sortType in sortTypes)
        {
            Func<int, long>? key = sortType switch
            {
                SortType.Random => id => draws[id],
                SortType.Installed => id => isInstalled(id) ? 0 : 1,
                SortType.Uninstalled => id => isInstalled(id) ? 1 : 0,
                SortType.InstalledRandom => id => isInstalled(id) ? draws[id] : int.MaxValue,
                SortType.UninstalledRandom => id => isInstalled(id) ? int.MaxValue : draws[id],
                _ => null,
            };
            if (key is null)
            {
                Utils.SystemLogError($"No case found for sortType[{sortType}]");
                continue;
            }

            ordered = ordered is null ? gameIds.OrderBy(key) : ordered.ThenBy(key);
        }

        return (ordered ?? gameIds.AsEnumerable()).ToList();
    }

    public static bool IsGameInstalled(int gameId) => LibraryDataManager.Instance?.IsGameInstalled(gameId) ?? false;
}
