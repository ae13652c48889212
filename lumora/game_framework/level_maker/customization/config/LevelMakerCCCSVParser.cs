/*
 * Turns table text into a dictionary of palettes, tile sets and groups keyed by prefixed name.
 * Prase picks the kind from the start of each asset's name, and the three short methods pass
 * ParseGeneric the matching type, prefix and way to add a value. All assets fill the same
 * dictionary, so a name is unique across them and the first table to claim it stays.
 */
using Engine;
using Engine.Resources;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>
/// Reads the customization tables from comma-separated text: column 0 labels rows, a "PaletteRow" row names the tables
/// of its columns, and each column is read top down into the table named last in it. There is no quoting.
/// </summary>
public static class LevelMakerCCCSVParser
{
    public const string PALETTE_ROW = "PaletteRow";
    public const string COLORS_ASSET = "MKR_Colors";
    public const string TILES_ASSET = "MKR_Tiles";
    public const string GROUPS_ASSET = "MKR_Groups";

    public static Dictionary<string, LevelMakerCCBase> Prase(string folder) => Prase(Resources.LoadAll<TextAsset>(folder));

    public static Dictionary<string, LevelMakerCCBase> Prase(IReadOnlyList<TextAsset> assets)
    {
        var result = new Dictionary<string, LevelMakerCCBase>();
        foreach (var asset in assets)
        {
            if (asset.Name.StartsWith(COLORS_ASSET, StringComparison.Ordinal))
            {
                PraseColors(asset, result);
            }
            else if (asset.Name.StartsWith(TILES_ASSET, StringComparison.Ordinal))
            {
                PraseTiles(asset, result);
            }
            else if (asset.Name.StartsWith(GROUPS_ASSET, StringComparison.Ordinal))
            {
                ParseGroups(asset, result);
            }
            else
            {
                Log.Error($"Bad asset name! assetName[{asset.Name}]", asset);
            }
        }

        return result;
    }

    /// <summary>
    /// The prefix keeps kinds apart: a palette and a tile set may both be called "Warm", as
    /// "Colors_Warm" and "Tiles_Warm".
    /// </summary>
    public static void PraseColors(TextAsset asset, Dictionary<string, LevelMakerCCBase> result) =>
        ParseGeneric<LevelMakerCCColors>(asset, "Colors_", result, static (table, value) => table.colors.Add(value));

    public static void PraseTiles(TextAsset asset, Dictionary<string, LevelMakerCCBase> result) =>
        ParseGeneric<LevelMakerCCTiles>(asset, "Tiles_", result, static (table, value) => table.tiles.Add(value));

    public static void ParseGroups(TextAsset asset, Dictionary<string, LevelMakerCCBase> result) =>
        ParseGeneric<LevelMakerCCGroup>(asset, "Group_", result, static (table, value) => table.items.Add(value));

    /// <summary>
    /// Walks column by column, since a table runs downwards. From the rows "PaletteRow,Warm,Cool"
    /// and "a,#F00,#00F", with prefix "Colors_", column 1 gives Colors_Warm holding "#F00" and
    /// column 2 gives Colors_Cool holding "#00F".
    /// </summary>
    public static void ParseGeneric<T>(TextAsset asset, string prefix, Dictionary<string, LevelMakerCCBase> result, Action<T, string> addValue)
        where T : LevelMakerCCBase, new()
    {
        var text = asset.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var rows = text.Split('\n').Select(row => row.Split(',')).ToArray();
        // The first row sets the width: cells further right in longer rows are not read, while
        // shorter rows are allowed for below.
        var columns = rows[0].Length;
        for (var column = 1; column < columns; column++)
        {
            // Starts empty for each column, so values above a column's first table name are
            // dropped and none leak in from the column before.
            T? current = null;
            foreach (var row in rows)
            {
                // An empty cell is skipped even in a PaletteRow row, so the column's current table
                // then simply continues.
                if (column >= row.Length || row[column].Length == 0)
                {
                    continue;
                }

                // Splitting on '\n' leaves a '\r' on the last cell of Windows-style lines; Trim
                // removes it before the cell becomes a name or value.
                var cell = row[column].Trim();
                if (cell.Length == 0 || cell.StartsWith("//", StringComparison.Ordinal))
                {
                    continue;
                }

                if (row[0] == PALETTE_ROW)
                {
                    // A repeated name keeps the first table; what follows goes to a table nobody keeps.
                    current = new T { name = prefix + cell };
                    if (!result.TryAdd(current.name, current))
                    {
                        Log.Error($"Duplicated name! name[{current.name}] value[{cell}] textAsset[{asset.Name}]", asset);
                    }
                }
                else if (current is not null)
                {
                    addValue(current, cell);
                }
            }
        }
    }
}
