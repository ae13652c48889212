using Engine;
using Engine.Resources;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>
/// The characters' phrase tables, one text asset per speaker kind: the languages the table offers (which the game's
/// language choice lists), its categories and phrases. A table that fails to load is remembered as absent for the run.
/// </summary>
public static class AvatarSpeechDataLoader
{
    public const string RESOURCES_PATH_PREFIX = "AvatarSpeech/Data/AvatarSpeech_";
    public const string TEXTS_START_COLUMN = "#Texts-Start";
    public const string TEXTS_END_COLUMN = "#Texts-End";

    private const char LINE_SEPARATOR = '\n';
    private const char CELL_SEPARATOR = ',';
    private const char LANGUAGE_SEPARATOR = '-';
    private const char CATEGORY_MARK = '-';
    private const string ESCAPED_COMMA = "&#44";
    private const string ANIMATIONS_COLUMN = "Animations";
    private const char ID_SEPARATOR = '_';

    // A new engine is a new run with its own resources.
    private static readonly RunLocal<Dictionary<string, Data?>> s_data = new(static () => new(StringComparer.Ordinal));

    /// <summary>The table of <paramref name="key"/>, loaded on first use; false when it is missing or does not parse.</summary>
    public static bool TryGetData(string? key, out Data? data)
    {
        data = null;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("AvatarSpeechDataLoader.TryGetData: key is null or empty!");
            return false;
        }

        var loaded = s_data.Value;
        if (!loaded.TryGetValue(key, out data))
        {
            data = Load(key);
            loaded[key] = data;
        }

        return data is not null;
    }

    private static Data? Load(string key)
    {
        var asset = Utils.LoadFromResources<TextAsset>(RESOURCES_PATH_PREFIX + key);
        return asset is null ? null : Parse(key, asset.Text);
    }

    /// <summary>
    /// Reads a whole table: the header's language and animation columns, then category lines ("-" first) and phrase
    /// rows, each row in the subcategory its first cell opens or the last one opened. Any fault drops the whole table.
    /// </summary>
    public static Data? Parse(string key, string text)
    {
        var lines = text.Split(LINE_SEPARATOR);
        if (lines.Length < 2)
        {
            return Fail(key, "lines.Length < 2!");
        }

        var data = new Data { key = key };
        var languageColumns = new List<(int Column, string Code)>();
        var animationColumn = -1;
        var isLanguageColumn = false;
        var header = lines[0].Split(CELL_SEPARATOR);
        for (var column = 0; column < header.Length; column++)
        {
            var cell = header[column].Trim();
            if (cell == TEXTS_START_COLUMN || cell == TEXTS_END_COLUMN)
            {
                isLanguageColumn = cell == TEXTS_START_COLUMN;
                continue;
            }

            if (cell == ANIMATIONS_COLUMN)
            {
                animationColumn = column;
                continue;
            }

            if (!isLanguageColumn)
            {
                continue;
            }

            var values = cell.Split(LANGUAGE_SEPARATOR);
            if (values.Length != 2)
            {
                Log.Error($"AvatarSpeechDataLoader: key[{key}] column[{cell}] values.Length != 2");
                continue;
            }

            data.availableLangauges[values[1].Trim()] = values[0].Trim();
            languageColumns.Add((column, values[0].Trim()));
        }

        OrderedDictionary<string, List<Data.Item>>? currentSubDict = null;
        List<Data.Item>? currentList = null;
        var counter = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length < 3)
            {
                continue;
            }

            var cells = line.Split(CELL_SEPARATOR);
            if (line[0] == CATEGORY_MARK)
            {
                var first = cells[0].Trim();
                if (first.Length < 2)
                {
                    return Fail(key, "firstElement length is less than 2.");
                }

                currentSubDict = new OrderedDictionary<string, List<Data.Item>>(StringComparer.Ordinal);
                data.categories[first[1..]] = currentSubDict;
                continue;
            }

            if (currentSubDict is null)
            {
                return Fail(key, "currentSubDict is null!");
            }

            var firstColumn = cells[0].Trim();
            if (!string.IsNullOrEmpty(firstColumn))
            {
                currentList = new List<Data.Item>();
                currentSubDict[firstColumn] = currentList;
            }
            else if (currentList is null)
            {
                return Fail(key, "firstColumn is null or empty!");
            }

            if (cells.Length < 3)
            {
                return Fail(key, "columns.Length < 3");
            }

            var item = new Data.Item();
            foreach (var (column, code) in languageColumns)
            {
                // A short row has no text in the columns it does not reach.
                var cellText = column < cells.Length ? cells[column].Trim().Replace(ESCAPED_COMMA, ",", StringComparison.Ordinal) : string.Empty;
                if (cellText.Length > 0)
                {
                    item.texts[code] = cellText;
                }
            }

            if (item.texts.Count == 0)
            {
                continue;
            }

            counter++;
            item.id = key + ID_SEPARATOR + counter.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.animationName = animationColumn >= 0 && animationColumn < cells.Length ? cells[animationColumn].Trim() : string.Empty;
            currentList!.Add(item);
            data.itemsById[item.id] = item;
        }

        return data;
    }

    private static Data? Fail(string key, string message)
    {
        Log.Error($"AvatarSpeechDataLoader: key[{key}] {message}");
        return null;
    }

    /// <summary>One speaker kind's table.</summary>
    public sealed class Data
    {
        public string key = string.Empty;

        /// <summary>Language name as shown, to language code, in the table's column order.</summary>
        public OrderedDictionary<string, string> availableLangauges = new(StringComparer.Ordinal);

        /// <summary>Category name to subcategory name to phrases, all in file order.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, List<Item>>> categories = new(StringComparer.Ordinal);

        public Dictionary<string, Item> itemsById = new(StringComparer.Ordinal);

        /// <summary>One phrase: its texts by language code and the animation played while it is said.</summary>
        public sealed class Item
        {
            public const string FALLBACK_LANGUAGE = "en";

            public string id = string.Empty;
            public Dictionary<string, string> texts = new(StringComparer.Ordinal);
            public string animationName = string.Empty;
            private string? _key;

            /// <summary>The table the phrase comes from: the part of its identifier before the first "_".</summary>
            public string GetDataKey()
            {
                if (string.IsNullOrEmpty(_key))
                {
                    var separator = id.IndexOf(ID_SEPARATOR, StringComparison.Ordinal);
                    _key = separator < 0 ? id : id[..separator];
                }

                return _key;
            }

            public string GetTextForCurrentLangauge()
            {
                var code = ZankGameSettings.LanguageCode;
                if (!string.IsNullOrEmpty(code) && texts.TryGetValue(code, out var text))
                {
                    return text;
                }

                if (texts.TryGetValue(FALLBACK_LANGUAGE, out var english))
                {
                    return english;
                }

                Log.Error($"No text found for English! id[{id}]");
                return string.Empty;
            }
        }
    }
}
