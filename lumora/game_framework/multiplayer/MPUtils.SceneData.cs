using Engine;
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
    }
}
