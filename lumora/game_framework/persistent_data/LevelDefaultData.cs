using Engine;
using Engine.Resources;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>The saved state each scene starts from before the player changes it: one record per text asset, keyed by the asset's name.</summary>
public static class LevelDefaultData
{
    public const string RESOURCES_FOLDER = "Level/DefaultData/";

    private static readonly Dictionary<string, JObject> s_records = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, JObject> Records => s_records;

    /// <summary>Empties the table and refills it from the resource folder; an asset that is not a JSON object is logged and skipped.</summary>
    public static void Init()
    {
        s_records.Clear();
        foreach (var asset in Resources.LoadAll<TextAsset>(RESOURCES_FOLDER))
        {
            if (SavedSceneJson.TryParse(asset.Text, $"asset[{asset.Name}]", out var record))
            {
                s_records[asset.Name] = record;
            }
        }
    }
}
