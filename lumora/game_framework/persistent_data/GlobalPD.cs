using Engine;
using Engine.Serialization;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>
/// Small named texts that belong to no single scene, one file per key beside the scene files (so the shared-play tree
/// has its own). A key may hold "/" to name a file in a sub-folder. Main thread only, no cache; nothing throws.
/// </summary>
public static class GlobalPD
{
    public const string FOLDER_NAME = "GlobalPD";

    /// <summary>An entry above this is kept aside unread: the entries are small records (progress, lists of guids), none near a megabyte.</summary>
    public const long MAX_ENTRY_BYTES = 4L * 1024 * 1024;

    public static string GetDirectory() => PersistentDataManager.GetFolderWithoutOverrides() + FOLDER_NAME + "/";

    public static void EnsureFolder() => PDFiles.EnsureFolder(GetDirectory());

    public static string GetKeyInFolder(string key) => GetDirectory() + key;

    /// <summary>Writes the text as the key's file; an empty key or text is logged and nothing is written.</summary>
    public static bool SaveData(string? key, string? dataString)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("GlobalPD: key is null or empty!");
            return false;
        }

        if (string.IsNullOrEmpty(dataString))
        {
            Log.Error("GlobalPD: dataString is null or empty!");
            return false;
        }

        return PDFiles.Write(GetDirectory(), key, dataString, allowSubFolders: true);
    }

    /// <summary>Writes the record's JSON, by the framework's serializer or the engine's record serializer.</summary>
    public static bool SaveData<T>(string? key, T? data, bool useTrovJson)
        where T : class
    {
        if (data is null)
        {
            Log.Error("GlobalPD: data is null!");
            return false;
        }

        string? text;
        if (useTrovJson)
        {
            TrovJson.TrySerialize(data, out text);
        }
        else
        {
            text = FieldJson.ToJson(data);
        }

        return SaveData(key, text);
    }

    /// <summary>
    /// The key's text; false when it has no file or it cannot be read. Empty texts are never saved, so a zero-byte file
    /// is damage and is kept aside.
    /// </summary>
    public static bool TryLoadData(string? key, out string dataString)
    {
        var loaded = TryLoadRecord(key, static text => text, out var text);
        dataString = text ?? string.Empty;
        return loaded;
    }

    /// <summary>The key's record; a file that reads but does not parse is kept aside, so the next save cannot replace it unseen.</summary>
    public static bool TryLoadData<T>(string? key, out T? data, bool useTrovJson)
        where T : class =>
        TryLoadRecord(key, text => useTrovJson
            ? TrovJson.TryDeserialize<T>(text, out var parsed) ? parsed : null
            : Utils.TryLoadSerializableClassFromString<T>(text, out var loaded) ? loaded : null, out data);

    private static bool TryLoadRecord<T>(string? key, Func<string, T?> parse, out T? data)
        where T : class
    {
        data = null;
        if (string.IsNullOrEmpty(key) || !PDFiles.TryReadRecord(GetDirectory(), key, parse, out data, allowSubFolders: true, MAX_ENTRY_BYTES))
        {
            data = null;
            return false;
        }

        return true;
    }

    public static bool DeleteData(string? key, bool logErrorIfNotExist)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("GlobalPD: key is null or empty!");
            return false;
        }

        return PDFiles.Delete(GetDirectory(), key, logErrorIfNotExist, allowSubFolders: true);
    }
}
