/*
 * Turns a decoded suggestions answer into the two lookups the screen reads and into the text
 * MyGamesManager caches. Parse goes through the suggestion lists first and the game details
 * second, filling the typed data and the output dictionaries side by side. An entry of the wrong
 * shape is logged and skipped, so the rest still load. Order within a list reflects what is
 * installed at the moment of parsing.
 */
using Newtonsoft.Json;

namespace KelmCore.AF.MyGames;

/// <summary>Which games to suggest under each of the player's games, and each suggested game's name, stars and icon.</summary>
public sealed class MyGamesSuggestionsData
{
    /// <summary>
    /// Keyed by the player's game; MyGamesSuggestions looks up the centred game here.
    /// </summary>
    public Dictionary<int, List<int>> suggestions = new();
    /// <summary>
    /// Keyed by the suggested game; an id without an entry here gets no new bar.
    /// </summary>
    public Dictionary<int, GameInfo> gamesInfo = new();

    public sealed class GameInfo
    {
        public string title = string.Empty;
        public float rating;
        public string iconUrl = string.Empty;
    }

    /// <summary>
    /// Reads an answer: only entries about library games are kept, each list without the ids the library lacks and
    /// with the games not on the device first. The text returned is <paramref name="baseData"/> (the cached answer)
    /// with the kept entries written over it, to cache.
    /// </summary>
    public static (MyGamesSuggestionsData Data, string Json) Parse(Dictionary<string, object?> jwtData, Dictionary<string, object?>? baseData)
    {
        var source = ObjectAt(jwtData, "suggestions");
        var games = ObjectAt(jwtData, "games");
        // Without a base the answer's dictionaries are copied, so the loops write to a different
        // dictionary than they enumerate. With a base its own dictionaries are changed in place,
        // and entries the answer does not mention survive into the cached text.
        var outSuggestions = baseData is null ? new Dictionary<string, object?>(source) : ObjectAt(baseData, "suggestions", log: false);
        var outGames = baseData is null ? new Dictionary<string, object?>(games) : ObjectAt(baseData, "games", log: false);

        var library = LibraryDataManager.Instance;
        // Needs the library loaded: with none this set is empty, every suggestion key counts as
        // foreign and no list is kept.
        var libraryIds = new HashSet<int>((library?.CurrentLibraryData?.games ?? []).Where(game => game is not null).Select(game => game.id));
        var foreign = new HashSet<int>(source.Keys.Select(AsInt).OfType<int>().Where(id => !libraryIds.Contains(id)));

        var data = new MyGamesSuggestionsData();
        foreach (var (key, value) in source)
        {
            if (AsInt(key) is not { } gameId)
            {
                Utils.SystemLogError("Key is not int!");
                continue;
            }

            if (foreign.Contains(gameId))
            {
                continue;
            }

            if (value is not List<object?> list)
            {
                Utils.SystemLogError("Value is not List<object>!");
                continue;
            }

            // Going through text accepts both numbers and numeric strings; null or fractional
            // items drop out. With library games 1, 2, 3 and only 2 installed, [2, 9, 3, 1]
            // becomes [2, 3, 1] here, then [3, 1, 2] once ordered.
            var ids = list.Select(item => AsInt(Convert.ToString(item, System.Globalization.CultureInfo.InvariantCulture)))
                .OfType<int>().Where(libraryIds.Contains).ToList();
            // Games to download first; stable, so each group keeps the answer's order.
            var ordered = ids.OrderBy(id => library?.IsGameInstalled(id) == true ? 1 : 0).ToList();
            data.suggestions[gameId] = ordered;
            outSuggestions[key] = ordered.Select(id => (object?)(long)id).ToList();
        }

        foreach (var (key, value) in games)
        {
            if (AsInt(key) is not { } gameId)
            {
                Utils.SystemLogError("Key is not int!");
                continue;
            }

            if (foreign.Contains(gameId))
            {
                continue;
            }

            if (value is not Dictionary<string, object?> info)
            {
                Utils.SystemLogError("Value is not Dictionary<string, string>!");
                continue;
            }

            data.gamesInfo[gameId] = new GameInfo
            {
                title = Read<string>(info, "title") ?? string.Empty,
                rating = Read<float>(info, "rating"),
                iconUrl = Read<string>(info, "icon_url") ?? string.Empty,
            };
            // The raw value is kept, so fields GameInfo does not read also reach the cache.
            outGames[key] = value;
        }

        var json = JsonConvert.SerializeObject(new Dictionary<string, object?> { ["suggestions"] = outSuggestions, ["games"] = outGames });
        return (data, json);
    }

    private static Dictionary<string, object?> ObjectAt(Dictionary<string, object?> json, string key, bool log = true)
    {
        if (json.GetValueOrDefault(key) is Dictionary<string, object?> found)
        {
            return found;
        }

        if (log)
        {
            Utils.SystemLogError($"MyGamesSuggestionsData: [{key}] is not an object");
        }

        return new Dictionary<string, object?>();
    }

    private static T? Read<T>(Dictionary<string, object?> json, string key) =>
        Utils.TryGetValueFromJsonDictionary<T>(json, true, out var value, key) ? value : default;

    /// <summary>
    /// Null for empty, non-numeric or out-of-range text, such as "2147483648", which lets callers
    /// skip the entry without an exception.
    /// </summary>
    private static int? AsInt(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;
}
