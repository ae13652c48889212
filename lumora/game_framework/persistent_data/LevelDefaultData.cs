using Engine;
using Engine.Resources;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>
/// What every location holds before the player changes it: one text asset per scene name in "Level/DefaultData/", in
/// the form of a scene save file, and for each default item the location that owns it. Loaded at start-up (or on first
/// use) and kept for the run.
/// </summary>
public static class LevelDefaultData
{
    public const string RESOURCES_FOLDER = PersistentDataManager.DEFAULT_DATA_ROOT;

    private const string LEVEL_SCENE_PREFIX = "Level_";
    private const string LEVEL_ITEM_RECORD_KEY = "LevelItemPD";

    private static readonly RunLocal<State> s_states = new(Load);

    /// <summary>The default data of every location by scene name.</summary>
    public static IReadOnlyDictionary<string, PDScene> Data => Current.Data;

    private static State Current => s_states.Value;

    /// <summary>Rebuilds both maps from the resource folder; an asset that is not a JSON object is logged and skipped.</summary>
    public static void Init() => s_states.Set(Load());

    public static bool TryGetData(string? sceneName, out PDScene? data)
    {
        data = null;
        return !string.IsNullOrEmpty(sceneName) && Current.Data.TryGetValue(sceneName, out data);
    }

    /// <summary>The location whose default data owns the item: it is the main object of a default instance or a level item there.</summary>
    public static bool TryGetSceneOwnerForItem(string? sceneGuid, out string? sceneName)
    {
        sceneName = null;
        return !string.IsNullOrEmpty(sceneGuid) && Current.ScenesForSceneGuids.TryGetValue(sceneGuid, out sceneName);
    }

    public static bool IsItemPartOfScene(string? sceneName, string? sceneGuid) =>
        !string.IsNullOrEmpty(sceneGuid) && TryGetData(sceneName, out var data) && data!.ContainsSceneGuid(sceneGuid);

    private static State Load()
    {
        var state = new State();
        foreach (var asset in Resources.LoadAll<TextAsset>(RESOURCES_FOLDER))
        {
            if (!SavedSceneJson.TryParseObject(asset.Text, out var json))
            {
                Log.Error($"LevelDefaultData: {asset.Name}: defaultData is null!");
                continue;
            }

            // A location scene is "Level_" and a location type; other scenes go by their own names.
            if (asset.Name.StartsWith(LEVEL_SCENE_PREFIX, StringComparison.Ordinal) && !Enum.IsDefined(typeof(LevelType), asset.Name[LEVEL_SCENE_PREFIX.Length..]))
            {
                continue;
            }

            var scene = new PDScene(json);
            state.Data[asset.Name] = scene;
            AddOwnedItems(state, asset.Name, scene);
        }

        return state;
    }

    private static void AddOwnedItems(State state, string sceneName, PDScene scene)
    {
        foreach (var property in scene.SceneObjects.Properties())
        {
            var guid = property.Name;
            if (property.Value is not JObject records)
            {
                Log.Error($"value is not Dictionary<string ,object>! sceneGuid[{guid}] sceneName[{sceneName}]");
                continue;
            }

            var isOwned = (guid.Length > 0 && scene.GetPrefabsData().ContainsKey(guid)) || records.ContainsKey(LEVEL_ITEM_RECORD_KEY);
            if (!isOwned)
            {
                continue;
            }

            if (!state.ScenesForSceneGuids.TryAdd(guid, sceneName))
            {
                Log.Error($"Failed to add sceneGuid, it is already in the dictionary! sceneGuid[{guid}] sceneName[{sceneName}] alreadyInScene[{state.ScenesForSceneGuids[guid]}]");
            }
        }
    }

    private sealed class State
    {
        public Dictionary<string, PDScene> Data { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> ScenesForSceneGuids { get; } = new(StringComparer.Ordinal);
    }
}
