using Trov.Game.ScavengerHunt;
using Trov.PersistentData;

namespace Trov.ScavengerHunt;

/// <summary>One game of a hunt: its items, where they may hide, its countdown and its reward.</summary>
public sealed class ScavengerHuntTypeData
{
    public const string RESOURCES_FOLDER = "Game/ScavengerHunt/Data/";

    public ScavengerHuntType type;
    public int gameNumber;
    public int timeLimit;
    public PDPrefabReference outcomeItemPrefab = new();
    public PDPrefabReference[] itemsPrefabs = [];
    public int spawnersCount;
    public List<SceneData> sceneDataList = new();

    private HashSet<string>? _itemGuids;
    private Dictionary<string, SceneData>? _sceneDataByName;

    /// <summary>The scene a game may hide items in, with the ids of the spawners placed there.</summary>
    public sealed class SceneData
    {
        public string scene = string.Empty;
        public List<int> spawnerIds = new();
    }

    private HashSet<string> ItemGuids => _itemGuids ??= itemsPrefabs.Select(item => item.prefabGuid).Where(guid => !string.IsNullOrEmpty(guid)).ToHashSet(StringComparer.Ordinal);

    public bool TryGetSceneData(string sceneName, out SceneData? sceneData)
    {
        if (_sceneDataByName is null)
        {
            _sceneDataByName = new Dictionary<string, SceneData>(StringComparer.Ordinal);
            foreach (var data in sceneDataList)
            {
                _sceneDataByName[data.scene] = data;
            }
        }

        return _sceneDataByName.TryGetValue(sceneName, out sceneData);
    }

    public bool IsPartOfItemsCollection(string? prefabGuid) => prefabGuid is not null && ItemGuids.Contains(prefabGuid);

    public bool IsPartOfItemsToFind(PDPrefab? instance) => instance is not null && IsPartOfItemsCollection(instance.PrefabGuid);

    /// <summary>Whether <paramref name="instances"/> hold every item of the game; <paramref name="countedItems"/> are the items found among them.</summary>
    public bool IsPassingRequirement(IEnumerable<PDPrefab> instances, out HashSet<string> countedItems)
    {
        countedItems = new HashSet<string>(StringComparer.Ordinal);
        foreach (var instance in instances)
        {
            if (IsPartOfItemsToFind(instance))
            {
                countedItems.Add(instance.PrefabGuid);
            }
        }

        return countedItems.Count == ItemGuids.Count;
    }
}
