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

    /// <summary>The key's text; false when it has no file.</summary>
    public static bool TryLoadData(string? key, out string dataString)
    {
        dataString = string.Empty;
        return !string.IsNullOrEmpty(key) && PDFiles.TryRead(GetDirectory(), key, out dataString, allowSubFolders: true);
    }

    public static bool TryLoadData<T>(string? key, out T? data, bool useTrovJson)
        where T : class
    {
        data = null;
        if (!TryLoadData(key, out var text) || text.Length == 0)
        {
            return false;
        }

        return useTrovJson ? TrovJson.TryDeserialize(text, out data) && data is not null : Utils.TryLoadSerializableClassFromString(text, out data);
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
