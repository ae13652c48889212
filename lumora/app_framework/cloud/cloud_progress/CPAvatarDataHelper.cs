using Engine;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.CloudProgress;

/// <summary>
/// The avatar records that still live in preferences travel as files: each saved avatar's record (an unchanged premade
/// one stays out) and each avatar's carried items, written out while an archive is built and read back after a restore.
/// </summary>
public static class CPAvatarDataHelper
{
    public const string AVATARS_DATA_FOLDER_PATH = "/AvatarDataForCloudProgress/";
    public const string AVATARS_DATA_FOLDER_SPINE_PATH = "/AvatarDataForCloudProgress/SpineData/";
    public const string AVATARS_DATA_FOLDER_LEVEL_PATH = "/AvatarDataForCloudProgress/LevelData/";
    public const string SPINE_FILE_PREFIX = "AvatarSpineData_";
    public const string LEVEL_FILE_PREFIX = "AvatarLevelData_";
    public const string JSON_EXTENSION = ".json";

    /// <summary>Writes the avatar records as files under the export folder and adds their paths to <paramref name="files"/>.</summary>
    public static void TryAddAvatarsData(string dataFolder, List<string> files)
    {
        DeleteCPAvatarData(dataFolder);
        if (AvatarSpineDataManager.TryLoadIDList(out var ids, excludeSpecial: true) && ids is { Count: > 0 })
        {
            var folder = dataFolder + AVATARS_DATA_FOLDER_SPINE_PATH;
            Directory.CreateDirectory(folder);
            foreach (var id in ids)
            {
                if (!AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var data) || data is null)
                {
                    continue;
                }

                var json = AvatarSpineDataJson.ToJson(data);
                if (!AvatarSpineDataManager.IsMakerID(id) && AvatarSpineDataManager.TryLoadPremadeFromResources(id, out var premade) && premade is not null &&
                    AvatarSpineDataJson.ToJson(premade) == json)
                {
                    continue;
                }

                Write(folder + SPINE_FILE_PREFIX + Name(id) + JSON_EXTENSION, json, files);
            }
        }

        if (LevelAvatarData.TryGetListOfIds(out var levelIds) && levelIds is { Count: > 0 })
        {
            var folder = dataFolder + AVATARS_DATA_FOLDER_LEVEL_PATH;
            Directory.CreateDirectory(folder);
            foreach (var id in levelIds)
            {
                if (LevelAvatarData.TryGetData(id, out var data) && data is not null && TrovJson.TrySerialize(data, out var json) && json is not null)
                {
                    Write(folder + LEVEL_FILE_PREFIX + Name(id) + JSON_EXTENSION, json, files);
                }
            }
        }
    }

    /// <summary>Saves the restored avatar records, then the carried-items records with their id list, and deletes the export folder.</summary>
    public static void ApplyAvatarsData(string dataFolder)
    {
        var spineFolder = dataFolder + AVATARS_DATA_FOLDER_SPINE_PATH;
        foreach (var path in Files(spineFolder))
        {
            if (Utils.TryLoadSerializableClassFromString(File.ReadAllText(path), out AvatarSpineData? data) && data is not null)
            {
                AvatarSpineDataManager.SaveCharacter(data);
            }
            else
            {
                Log.Error($"CPAvatarDataHelper.ApplyAvatarsData: skipped an unreadable avatar record file[{Path.GetFileName(path)}]");
            }
        }

        var levelFolder = dataFolder + AVATARS_DATA_FOLDER_LEVEL_PATH;
        if (Directory.Exists(levelFolder))
        {
            var ids = new List<int>();
            foreach (var path in Files(levelFolder))
            {
                if (TrovJson.TryDeserialize(File.ReadAllText(path), out LevelAvatarData? data) && data is not null)
                {
                    data.Save();
                    ids.Add(data.characterId);
                }
                else
                {
                    Log.Error($"CPAvatarDataHelper.ApplyAvatarsData: skipped an unreadable carried-items file[{Path.GetFileName(path)}]");
                }
            }

            LevelAvatarData.SetIDsList(ids);
        }

        DeleteCPAvatarData(dataFolder);
    }

    public static void DeleteCPAvatarData(string dataFolder)
    {
        var folder = dataFolder + AVATARS_DATA_FOLDER_PATH;
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CPAvatarDataHelper.DeleteCPAvatarData: {ex.Message}");
        }
    }

    private static string Name(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<string> Files(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Order(StringComparer.Ordinal) : [];

    private static void Write(string path, string json, List<string> files)
    {
        try
        {
            File.WriteAllText(path, json);
            files.Add(path.Replace('\\', '/'));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CPAvatarDataHelper.TryAddAvatarsData: {ex.Message}");
        }
    }
}
