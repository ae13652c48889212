using Engine;
using Engine.Serialization;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>
/// Per location, the default items destroyed during play that its next load re-creates from the default data. The
/// lists are written to one file per location and read back when the run starts, so a restart keeps them.
/// </summary>
public static partial class LevelDefaultDataItemsToRestore
{
    public const string FOLDER_NAME = "LevelDefaultDataItemsToRestore";

    private static readonly RunLocal<Dictionary<string, State>> s_states = new(ReadAll);

    private static Dictionary<string, State> States => s_states.Value;

    /// <summary>Reads every location's list back from its file, replacing what is in memory.</summary>
    public static void Init() => s_states.Set(ReadAll());

    public static string GetFolderName() => PersistentDataManager.Const_GetRootFolder() + FOLDER_NAME;

    public static string GetStateFilePath(State state) => GetFolderName() + "/" + state.sceneName;

    public static void AddItem(string? sceneName, string? sceneGuid)
    {
        if (!PDPaths.IsValidKey(sceneName, allowSubFolders: false) || string.IsNullOrEmpty(sceneGuid))
        {
            Log.Error($"LevelDefaultDataItemsToRestore.AddItem: refused sceneName[{sceneName}] sceneGuid[{sceneGuid}]");
            return;
        }

        if (!States.TryGetValue(sceneName!, out var state))
        {
            States[sceneName!] = state = new State { sceneName = sceneName! };
        }

        state.sceneGuids.Add(sceneGuid);
        state.IsDirty = true;
    }

    /// <summary>A new set of the location's listed guids; false when it lists none.</summary>
    public static bool TryGetSceneGuids(string? sceneName, out HashSet<string>? sceneGuids)
    {
        sceneGuids = null;
        if (string.IsNullOrEmpty(sceneName) || !States.TryGetValue(sceneName, out var state) || state.sceneGuids.Count == 0)
        {
            return false;
        }

        sceneGuids = new HashSet<string>(state.sceneGuids, StringComparer.Ordinal);
        return true;
    }

    /// <summary>Forgets the location's list and deletes its file.</summary>
    public static void ClearState(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !States.Remove(sceneName, out var state))
        {
            return;
        }

        state.sceneGuids.Clear();
        PDFiles.Delete(GetFolderName(), sceneName, logErrorIfNotExist: false);
    }

    /// <summary>Writes every changed list; one whose write fails stays marked and is written at the next save.</summary>
    public static void SaveDirtyData()
    {
        foreach (var state in States.Values)
        {
            if (state.IsDirty && SaveToDisk(state))
            {
                state.IsDirty = false;
            }
        }
    }

    public static bool SaveToDisk(State state) => PDFiles.Write(GetFolderName(), state.sceneName, FieldJson.ToJson(state));

    public static void DeleteAllData()
    {
        States.Clear();
        PDFiles.DeleteFolder(GetFolderName(), nameof(LevelDefaultDataItemsToRestore));
    }

    private static Dictionary<string, State> ReadAll()
    {
        var states = new Dictionary<string, State>(StringComparer.Ordinal);
        var folder = GetFolderName();
        foreach (var sceneName in PDFiles.ListFileNames(folder, $"{nameof(LevelDefaultDataItemsToRestore)}: Failed to list folder[{folder}]"))
        {
            if (PDFiles.TryReadRecord(folder, sceneName, static text => Utils.TryLoadSerializableClassFromString<State>(text, out var parsed) ? parsed : null, out var state) &&
                state is not null)
            {
                // The file's name is the location's; the name inside is not trusted with a path.
                state.sceneName = sceneName;
                state.sceneGuids ??= new List<string>();
                states[sceneName] = state;
            }
        }

        return states;
    }
}
