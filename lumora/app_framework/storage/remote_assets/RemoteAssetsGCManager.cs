using Engine;

namespace KelmCore.RemoteAssetsGC;

/// <summary>
/// Deletes downloaded remote assets that no user needs any more. Each user names itself by a key and hands over the
/// full set of local names it needs now; a name that leaves a key's set and is held by no other key loses its file.
/// Names no key ever listed are never touched. The table lives in a text file of the data folder.
/// </summary>
public static class RemoteAssetsGCManager
{
    // The table read from this run's data folder; the next engine may stand on another folder and reads its own.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public enum AssetType
    {
        None = 0,
        Texture = 1,
        AudioClip = 2,
    }

    public static class Keys
    {
        public const string DATA = "KelmCore_RemoteAssetsGC_Data";
    }

    /// <summary>Whether the table was loaded in this run.</summary>
    public static bool IsLoaded => s_run.ValueIfMade?.Data is not null;

    /// <summary>Reads the table file; a missing or unreadable one gives an empty table.</summary>
    public static void LoadData()
    {
        var fileName = GetKey(Keys.DATA);
        var files = FileManager.Instance;
        var path = files is null ? string.Empty : files.GetTextFilePath(fileName);
        s_run.Value.Data = path.Length > 0 && File.Exists(path) && Utils.TryLoadSerializableClassFromTextFile<RemoteAssetsGCData>(fileName, out var loaded) && loaded is not null
            ? loaded
            : new RemoteAssetsGCData();
    }

    /// <summary>Forgets the loaded table, so that the next use reads the file again (a new run).</summary>
    public static void UnloadData() => s_run.Reset();

    public static void SetRequiredTextures(string? key, IEnumerable<string> assetNames, bool areSharedAssets) =>
        SetRequiredAssets(AssetType.Texture, key, assetNames, areSharedAssets);

    public static void SetRequiredAduioClips(string? key, IEnumerable<string> assetNames) =>
        SetRequiredAssets(AssetType.AudioClip, key, assetNames, false);

    /// <summary>Stores the key's new set, deletes the names it dropped that no key holds, and writes the table.</summary>
    public static void SetRequiredAssets(AssetType assetType, string? key, IEnumerable<string> assetNames, bool isShared)
    {
        if (s_run.Value.Data is null)
        {
            LoadData();
        }

        if (string.IsNullOrEmpty(key))
        {
            Utils.SystemLogError("key is null or empty!");
            return;
        }

        var data = s_run.Value.Data!;
        data.HashedData.TryGetValue(key, out var previous);
        data.HashedData[key] = new HashSet<string>(assetNames, StringComparer.Ordinal);
        if (previous is { Count: > 0 })
        {
            DeleteUnusedAssetsFrom(assetType, previous, isShared);
        }

        var files = FileManager.Instance;
        if (files is null)
        {
            Utils.SystemLogError($"SetRequiredAssets: FileManager is missing! key[{key}]");
            return;
        }

        files.SaveTextFile(GetKey(Keys.DATA), Engine.Serialization.FieldJson.ToJson(data));
    }

    /// <summary>Deletes every tested name that no key's set holds; the number deleted.</summary>
    public static int DeleteUnusedAssetsFrom(AssetType assetType, IEnumerable<string> assetNamesToTest, bool isShared)
    {
        var data = s_run.Value.Data ?? new RemoteAssetsGCData();
        var deleted = 0;
        foreach (var name in assetNamesToTest)
        {
            if (data.HashedData.Values.Any(set => set.Contains(name)))
            {
                continue;
            }

            DeleteAsset(assetType, name, isShared);
            RemoteAssetsManager.Instance?.RemoveAssetNameFromSuccededCollection(name);
            deleted++;
        }

        return deleted;
    }

    public static void DeleteAsset(AssetType assetType, string assetName, bool isShared)
    {
        var files = FileManager.Instance;
        switch (assetType)
        {
            case AssetType.AudioClip:
                if (isShared)
                {
                    Log.Error("AuioClips has no support for shared files!");
                    return;
                }

                files?.DeleteAudioClip(assetName, false);
                return;
            case AssetType.Texture:
                if (isShared)
                {
                    files?.DeleteSharedTexture(assetName, false);
                    return;
                }

                files?.DeleteTexture(assetName, false, true, false);
                return;
            default:
                Log.Error($"No case found for assetType[{assetType}]");
                return;
        }
    }

    public static string GetKey(string key) => KeychainManager.GetKeyForEnvironment(key);

    private sealed class RunState
    {
        public RemoteAssetsGCData? Data { get; set; }
    }
}
