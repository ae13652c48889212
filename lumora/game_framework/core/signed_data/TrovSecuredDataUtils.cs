using Engine;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;

namespace Trov;

/// <summary>
/// Records kept in signed files, so that a file edited by hand or copied from elsewhere is not taken for the game's own.
/// The file text is a compact token (<see cref="JWTService"/>) whose payload is the record's JSON, written with
/// <see cref="TrovJson"/> or with the engine's field serializer (the same choice must be made for reading). A file that
/// fails verification is kept aside under a unique name (<see cref="DamagedFiles.KIND_REFUSED"/>), so that the next
/// save cannot replace it with a fresh record unseen. Main thread only; nothing throws; signing keys are never logged.
/// </summary>
public static class TrovSecuredDataUtils
{
    /// <summary>Writes the record signed with <paramref name="token"/>, replacing the old file; false (logged) when nothing was written.</summary>
    public static bool SaveData<T>(string fileName, string? token, T data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class
    {
        if (string.IsNullOrEmpty(token))
        {
            Log.Error($"Trying to save file[{fileName}]: token is null or empty!");
            return false;
        }

        if (!TrySerialize(data, useTrovJson, out var json))
        {
            return false;
        }

        var files = GetFileManager(nameof(SaveData), fileName);
        var signed = JWTService.GenerateToken(json, token);
        return files is not null && signed.Length > 0 && files.SaveTextFile(fileName, signed, isPrivateForAndroid);
    }

    /// <summary>True with the record when the file exists, its signature is right for <paramref name="token"/> and its JSON reads.</summary>
    public static bool TryLoadData<T>(string fileName, string? token, out T? data, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class
    {
        data = null;
        if (string.IsNullOrEmpty(token))
        {
            Log.Error($"Trying to load file[{fileName}]: token is null or empty!");
            return false;
        }

        return TryLoadData(fileName, [token], holdWhenRefused: false, out data, out _, useTrovJson, isPrivateForAndroid);
    }

    /// <summary>
    /// As <see cref="TryLoadData{T}(string, string?, out T?, bool, bool)"/> with each of <paramref name="tokens"/> tried
    /// in turn (<paramref name="matched"/> says which one signed it). A file none of them signed is kept aside, or, with
    /// <paramref name="holdWhenRefused"/>, held where it is for the run: nothing replaces it, so a key that comes back
    /// later still reads it.
    /// </summary>
    public static bool TryLoadData<T>(string fileName, IReadOnlyList<string> tokens, bool holdWhenRefused, out T? data, out int matched, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class
    {
        data = null;
        matched = -1;
        var files = GetFileManager(nameof(TryLoadData), fileName);
        if (files is null || !files.TryLoadTextFile(fileName, out var content, isPrivateForAndroid))
        {
            return false;
        }

        var json = JWTService.DecodeWithAny(content, tokens, out matched);
        if (json is null)
        {
            if (holdWhenRefused)
            {
                DamagedFiles.Hold(files.GetTextFilePath(fileName, isPrivateForAndroid), "no key this install still has verifies it");
            }
            else
            {
                KeepAside(files, fileName, isPrivateForAndroid);
            }

            return false;
        }

        return useTrovJson ? TrovJson.TryDeserialize(json, out data) : Utils.TryLoadSerializableClassFromString(json, out data);
    }

    /// <summary>The loaded record, or a new one when it cannot be loaded; never null.</summary>
    public static T LoadDataOrDefault<T>(string fileName, string? token, bool useTrovJson, bool isPrivateForAndroid = false)
        where T : class, new() =>
        TryLoadData<T>(fileName, token, out var data, useTrovJson, isPrivateForAndroid) && data is not null ? data : new T();

    private static bool TrySerialize<T>(T data, bool useTrovJson, out string json)
    {
        if (useTrovJson)
        {
            var serialized = TrovJson.TrySerialize(data, out var text);
            json = text ?? string.Empty;
            return serialized;
        }

        if (data is null)
        {
            Log.Error($"SaveData<{typeof(T).FullName}>: data is null!");
            json = string.Empty;
            return false;
        }

        // The field serializer logs its own failure and answers "".
        json = FieldJson.ToJson(data);
        return json.Length > 0;
    }

    private static FileManager? GetFileManager(string operation, string fileName)
    {
        var files = FileManager.Instance;
        if (files is null)
        {
            Log.Error($"{operation}: FileManager is missing! fileName[{fileName}]");
        }

        return files;
    }

    /// <summary>Moves a refused file out of the way under a name of its own; earlier refused copies stay.</summary>
    private static void KeepAside(FileManager files, string fileName, bool isPrivateForAndroid)
    {
        files.KeepAsideTextFile(fileName, DamagedFiles.KIND_REFUSED, "failed verification", isPrivateForAndroid);
    }
}
