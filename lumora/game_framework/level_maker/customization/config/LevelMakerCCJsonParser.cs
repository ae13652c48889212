/*
 * Builds the table dictionary from JSON assets, taking the kind from the part of the asset's name
 * before the first underscore. Each asset is handled by itself: one that is empty, badly named,
 * unreadable or of unknown kind is logged and skipped, and the rest still load. The result has the
 * same shape as the comma-separated reader's, keyed by full table name.
 */
using Engine;
using Engine.Resources;
using Engine.Serialization;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>
/// Reads the same tables from JSON text, one table per resource named "Colors_", "Tiles_", "Group_" or "Config_" and
/// more. The game ships the comma-separated form; this reader serves tools that keep tables as JSON.
/// </summary>
public static class LevelMakerCCJsonParser
{
    public static Dictionary<string, LevelMakerCCBase> Prase(string folder) => Prase(Resources.LoadAll<TextAsset>(folder));

    public static Dictionary<string, LevelMakerCCBase> Prase(IReadOnlyList<TextAsset> assets)
    {
        var result = new Dictionary<string, LevelMakerCCBase>();
        foreach (var asset in assets)
        {
            if (string.IsNullOrWhiteSpace(asset.Text))
            {
                Log.Error($"text is empty! textAsset[{asset.Name}]", asset);
                continue;
            }

            // "Colors_Warm" gives "Colors" and "Warm"; only the first part is used, so further
            // underscores do no harm. A name without an underscore gives one part and is refused.
            var parts = asset.Name.Split('_');
            if (parts.Length < 2)
            {
                Log.Error($"Array wrong length! textAsset[{asset.Name}]", asset);
                continue;
            }

            var type = parts[0];
            // Catches names that begin with an underscore, such as "_Warm", whose first part is
            // empty.
            if (string.IsNullOrWhiteSpace(type))
            {
                Log.Error($"typeString is empty! textAsset[{asset.Name}]", asset);
                continue;
            }

            LevelMakerCCBase? table;
            try
            {
                table = type switch
                {
                    "Colors" => FieldJson.FromJson<LevelMakerCCColors>(asset.Text),
                    "Tiles" => FieldJson.FromJson<LevelMakerCCTiles>(asset.Text),
                    "Group" => FieldJson.FromJson<LevelMakerCCGroup>(asset.Text),
                    "Config" => FieldJson.FromJson<LevelMakerCCMainGroup>(asset.Text),
                    _ => null,
                };
                // An unknown kind also leaves the table null; testing it here gives it its own
                // message, apart from JSON that yields null. A new kind must be added both here
                // and in the switch.
                if (type is not ("Colors" or "Tiles" or "Group" or "Config"))
                {
                    Log.Error($"No case found for type[{type}] in textAsset[{asset.Name}]", asset);
                    continue;
                }
            }
            catch (Exception e)
            {
                // Malformed text costs only its own table, as the loop goes on with the next
                // asset.
                Log.Error($"Exception when trying to parse textAsset[{asset.Name}]\nException:{e.Message}", asset);
                continue;
            }

            if (table is null)
            {
                Log.Error($"result is null for type[{type}] in textAsset[{asset.Name}]", asset);
                continue;
            }

            // The asset's name replaces any name in the JSON, so key and table name agree and
            // groups can find the table by it.
            table.name = asset.Name;
            // On a repeated name the first table stays and the later one is dropped.
            if (!result.TryAdd(table.name, table))
            {
                Log.Error($"Failed to add name[{table.name}] because it is already used! type[{type}] in textAsset[{asset.Name}]", asset);
            }
        }

        return result;
    }
}
