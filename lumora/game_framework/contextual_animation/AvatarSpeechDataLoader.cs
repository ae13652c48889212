using Engine;
using Engine.Resources;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>
/// The characters' phrase tables, one text asset per speaker kind. For now only the header is read: the languages the
/// table offers, which the game's language choice lists. A table that fails to load is remembered as absent for the run.
/// </summary>
public static class AvatarSpeechDataLoader
{
    public const string RESOURCES_PATH_PREFIX = "AvatarSpeech/Data/AvatarSpeech_";
    public const string TEXTS_START_COLUMN = "#Texts-Start";
    public const string TEXTS_END_COLUMN = "#Texts-End";

    private const char LINE_SEPARATOR = '\n';
    private const char CELL_SEPARATOR = ',';
    private const char LANGUAGE_SEPARATOR = '-';

    private static readonly Dictionary<string, Data?> s_data = new(StringComparer.Ordinal);
    private static GameEngine? s_engine;

    /// <summary>The table of <paramref name="key"/>, loaded on first use; false when it is missing or does not parse.</summary>
    public static bool TryGetData(string? key, out Data? data)
    {
        data = null;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("AvatarSpeechDataLoader.TryGetData: key is null or empty!");
            return false;
        }

        EnsureBound();
        if (!s_data.TryGetValue(key, out data))
        {
            data = Load(key);
            s_data[key] = data;
        }

        return data is not null;
    }

    private static Data? Load(string key)
    {
        var asset = Utils.LoadFromResources<TextAsset>(RESOURCES_PATH_PREFIX + key);
        if (asset is null)
        {
            return null;
        }

        var lines = asset.Text.Split(LINE_SEPARATOR);
        if (lines.Length < 2)
        {
            Log.Error($"AvatarSpeechDataLoader: key[{key}] lines.Length < 2!");
            return null;
        }

        var data = new Data { key = key };
        var isLanguageColumn = false;
        foreach (var rawCell in lines[0].Split(CELL_SEPARATOR))
        {
            var cell = rawCell.Trim();
            if (cell == TEXTS_START_COLUMN || cell == TEXTS_END_COLUMN)
            {
                isLanguageColumn = cell == TEXTS_START_COLUMN;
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
        }

        return data;
    }

    /// <summary>A new engine is a new run with its own resources.</summary>
    private static void EnsureBound()
    {
        if (s_engine == GameEngine.Current)
        {
            return;
        }

        s_engine = GameEngine.Current;
        s_data.Clear();
    }

    /// <summary>One speaker kind's table.</summary>
    public sealed class Data
    {
        public string key = string.Empty;

        /// <summary>Language name as shown, to language code, in the table's column order.</summary>
        public OrderedDictionary<string, string> availableLangauges = new(StringComparer.Ordinal);
    }
}
