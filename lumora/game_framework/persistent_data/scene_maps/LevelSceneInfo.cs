using Engine;
using Engine.Resources;

namespace Trov.PersistentData;

/// <summary>What a location is (its flags), the shipped bulk data whose objects belong to it, and its default template instances.</summary>
public sealed partial class LevelSceneInfo
{
    public const string ASSETS_ROOT_PATH = "Level/SceneInfo/";

    private static readonly RunLocal<Dictionary<string, LevelSceneInfo>> s_infos = new(LoadInfos);

    public LevelSceneFlags flags;

    /// <summary>Resource paths of the shipped bulk data texts of the location.</summary>
    public List<string> bulkDataAssets = new();

    public List<PrefabData> levelDefaultPerfabsData = new();

    public static bool TryGetInfo(string? sceneName, out LevelSceneInfo? info)
    {
        info = null;
        return !string.IsNullOrEmpty(sceneName) && Infos.TryGetValue(sceneName, out info);
    }

    public static IReadOnlyDictionary<string, LevelSceneInfo> GetAllInfos() => Infos;

    /// <summary>The location's shipped bulk data; a path without a text is logged and left out.</summary>
    public List<PDTextBulkData> GetBulkDataAssets()
    {
        var assets = new List<PDTextBulkData>();
        foreach (var path in bulkDataAssets ?? [])
        {
            if (Resources.Load<TextAsset>(path) is { } text)
            {
                assets.Add(new PDTextBulkData(text.Name, text));
            }
        }

        return assets;
    }

    private static Dictionary<string, LevelSceneInfo> Infos => s_infos.Value;

    private static Dictionary<string, LevelSceneInfo> LoadInfos()
    {
        var infos = new Dictionary<string, LevelSceneInfo>(StringComparer.Ordinal);
        foreach (var (sceneName, info) in SceneMapAssets.LoadAll<LevelSceneInfo>(ASSETS_ROOT_PATH))
        {
            infos[sceneName] = info;
        }

        return infos;
    }
}
