using Engine;
using Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>The player's saved state of each scene, one file per scene id in the data folder's saved-scene folder.</summary>
public static class LevelUserData
{
    public const string SAVED_SCENES_FOLDER = "PersistentData";

    private const string TEMPORARY_FILE_EXTENSION = ".tmp";

    private static readonly Dictionary<string, JObject> s_records = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, JObject> Records => s_records;

    /// <summary>Empties the table and refills it from every file of the folder; a file that cannot be read or parsed is logged and skipped.</summary>
    public static void Init()
    {
        s_records.Clear();
        var folder = DataFolder.Combine(SAVED_SCENES_FOLDER);
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"LevelUserData.Init: Failed! path[{folder}]", ex);
            return;
        }

        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            // A write cut short leaves its temporary file behind; the saved file beside it is whole.
            if (file.EndsWith(TEMPORARY_FILE_EXTENSION, StringComparison.Ordinal))
            {
                continue;
            }

            if (AtomicFile.TryReadAllText(file, out var text) && SavedSceneJson.TryParse(text, $"path[{file}]", out var record))
            {
                s_records[Path.GetFileNameWithoutExtension(file)] = record;
            }
        }
    }
}
