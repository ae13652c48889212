using Engine;
using Newtonsoft.Json.Linq;
using Trov.Behaviours;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>
    /// Whether a save path handed in by another device names a file inside this device's multiplayer saved-data
    /// folder. Save paths are relative to the data folder (a leading "/" included); anything rooted otherwise, or
    /// climbing out with "..", is refused. Full paths are compared canonically, the folder's with its separator.
    /// </summary>
    public static bool IsPathInsideMultiplayerFolder(string? filePath, string dataFolder)
    {
        if (string.IsNullOrEmpty(filePath) || filePath.Contains('\0') || filePath.Contains(':') || filePath.Contains('\\'))
        {
            return false;
        }

        var relative = filePath.TrimStart('/');
        if (relative.Length == 0 || Path.IsPathRooted(relative))
        {
            return false;
        }

        var root = Path.GetFullPath(Path.Combine(dataFolder, PersistentDataManager.MULTIPLAYER_ROOT_FOLDER.Trim('/')));
        if (!root.EndsWith(Path.DirectorySeparatorChar))
        {
            root += Path.DirectorySeparatorChar;
        }

        var full = Path.GetFullPath(Path.Combine(dataFolder, relative));
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }

    /// <summary>
    /// The saved file of a scene as scene data for another device; false when the scene has no save (quietly) or the
    /// file cannot be read (logged). The avatars of the scene travel with it: the live ones of the active scene, else
    /// those whose level record names the scene.
    /// </summary>
    public static bool TryGetSceneData(string? sceneId, out MPSceneData? sceneData)
    {
        sceneData = null;
        if (!LevelUserData.TryGetData(sceneId, out var entry) || entry is null)
        {
            return false;
        }

        // Save paths are relative to the data folder, a leading "/" included.
        string json;
        try
        {
            json = File.ReadAllText(Path.Combine(Engine.Storage.DataFolder.Path, (entry.filePath ?? string.Empty).TrimStart('/')));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Failed to load file! path[{entry.filePath}]! {ex.Message}");
            return false;
        }

        sceneData = new MPSceneData { sceneId = sceneId, filePath = entry.filePath, json = json, avatarDatas = CollectSceneAvatars(sceneId) };
        return true;
    }

    private static List<MPAvatarData>? CollectSceneAvatars(string? sceneId)
    {
        var avatars = new List<MPAvatarData>();
        if (GameEngine.HasCurrent && sceneId == Trov.GameSceneManager.GetActiveSceneId())
        {
            foreach (var avatar in Avatars.LevelAvatars.ListIncludeInactive.Where(a => Avatars.LevelAvatarExtensionMethods.IsAlive(a)))
            {
                if (TryCreateMPAvatarData(avatar.ID, out var data) && data is not null)
                {
                    avatars.Add(data);
                }
                else
                {
                    TrovUtils.LogErrorWithInfo("Can't get MPAvatarData for avatar" + avatar.ID, avatar.GetLevelItem());
                }
            }
        }
        else
        {
            foreach (var record in Behaviours.LevelAvatarData.Multiplayer_GetCache().Where(r => r.gameSceneId == sceneId).ToList())
            {
                if (TryCreateMPAvatarData(record.characterId, out var data) && data is not null)
                {
                    avatars.Add(data);
                }
            }
        }

        return avatars.Count > 0 ? avatars : null;
    }

    /// <summary>
    /// Copies a folder's files and the subfolders the filter accepts into another folder, overwriting; a folder into
    /// itself copies nothing. At most 300 folders; any failure is logged and ends the copy.
    /// </summary>
    public static void CopyDirectory(string source, string destination, Func<DirectoryInfo, bool>? filter = null)
    {
        try
        {
            var counter = 0;
            CopyDirectory(new DirectoryInfo(source), new DirectoryInfo(destination), ref counter, filter);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CopyDirectory: Failed!", ex);
        }
    }

    /// <summary>
    /// Whether the host takes a scene a guest handed in: only the scene <paramref name="expectedSceneId"/> the guest is
    /// recorded in while the host is not (the host's own copy of a scene it plays in stays the truth), under that
    /// scene's own save path. Of the avatars that come with it, only the guest's own and those whose level record
    /// names that scene are kept; the others are dropped from the data. Every refusal is logged.
    /// </summary>
    public static bool TryAcceptGuestSceneData(MPSceneData? sceneData, int senderUID, string? expectedSceneId)
    {
        if (sceneData is null || !sceneData.IsValid(true))
        {
            return false;
        }

        var sceneId = sceneData.sceneId!;
        string? refusal = null;
        if (string.IsNullOrEmpty(expectedSceneId) || sceneId != expectedSceneId)
        {
            refusal = $"it is not the scene[{expectedSceneId}] asked for";
        }
        else if (!MPManager.IsPlayerInScene(senderUID, sceneId))
        {
            refusal = "the player is not in it";
        }
        else if (MPManager.IsPlayerInScene(MPHost.HOST_UID, sceneId))
        {
            refusal = "the host is in it";
        }
        else if (sceneData.filePath != PersistentDataManager.GetFolderWithoutOverrides() + sceneId &&
            !(LevelUserData.TryGetData(sceneId, out var entry) && entry!.filePath == sceneData.filePath))
        {
            refusal = $"path[{sceneData.filePath}] is not its save file";
        }

        if (refusal is not null)
        {
            Log.Error($"Refused the scene data of player[{senderUID}] for scene[{sceneId}]: {refusal}");
            return false;
        }

        sceneData.avatarDatas?.RemoveAll(avatar =>
        {
            if (GetPlayerUIDForAvatarId(avatar.morvane) == senderUID || IsAvatarOfScene(avatar, sceneId))
            {
                return false;
            }

            Log.Error($"Refused the avatar morvane[{avatar.morvane}] player[{senderUID}] sent with scene[{sceneId}]: it is in no such place");
            return true;
        });
        return true;
    }

    // The level record that comes with the avatar, else the one this device has, places it in the scene.
    private static bool IsAvatarOfScene(MPAvatarData avatar, string sceneId)
    {
        var sent = avatar.levelData is { Type: JTokenType.Object } level ? level.Value<string>(nameof(LevelAvatarData.gameSceneId)) : null;
        if (sent is not null)
        {
            return sent == sceneId;
        }

        return LevelAvatarData.TryGetData(avatar.morvane, out var known) && known!.gameSceneId == sceneId;
    }

    /// <summary>Stores a scene handed in by the host as this device's save of it, when its path stays inside the multiplayer folder.</summary>
    public static void SetSceneDataAsCurrentData(MPSceneData? sceneData)
    {
        if (sceneData is null)
        {
            Log.Error("SetSceneDataAsCurrentData: sceneData is null!");
            return;
        }

        if (!sceneData.IsValid(true))
        {
            return;
        }

        var dataFolder = Engine.Storage.DataFolder.Path;
        if (!IsPathInsideMultiplayerFolder(sceneData.filePath, dataFolder))
        {
            Log.Error($"SetSceneDataAsCurrentData: path[{sceneData.filePath}] is outside the multiplayer folder; nothing written");
            return;
        }

        var full = Path.GetFullPath(Path.Combine(dataFolder, sceneData.filePath!.TrimStart('/')));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Engine.Storage.AtomicFile.WriteAllText(full, sceneData.json!))
        {
            Log.Error($"SetSceneDataAsCurrentData: path[{sceneData.filePath}] could not be written");
        }

        foreach (var avatar in sceneData.avatarDatas ?? [])
        {
            avatar.ApplyData();
        }
    }

    private static void CopyDirectory(DirectoryInfo source, DirectoryInfo target, ref int counter, Func<DirectoryInfo, bool>? filter)
    {
        const int MAX_FOLDERS = 300;
        if (counter > MAX_FOLDERS)
        {
            Log.Error("recursionCounter reached max value!");
            return;
        }

        if (string.Equals(Path.GetFullPath(source.FullName).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(target.FullName).TrimEnd(Path.DirectorySeparatorChar), StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        target.Create();
        foreach (var file in source.GetFiles())
        {
            file.CopyTo(Path.Combine(target.FullName, file.Name), overwrite: true);
        }

        foreach (var folder in source.GetDirectories())
        {
            if (filter is null || filter(folder))
            {
                counter++;
                CopyDirectory(folder, target.CreateSubdirectory(folder.Name), ref counter, filter);
            }
        }
    }
}
