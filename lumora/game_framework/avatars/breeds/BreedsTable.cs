/*
 * Keeps the breed rows in three indexes, each split by spine type first: default rows by breed,
 * all rows by name, and a list in the order added. Add fills them together while the text is
 * parsed, and the lookups then only read. A lookup that finds nothing returns false with null
 * data, whether the kind or the key is unknown.
 */
namespace Trov.Avatars;

/// <summary>The pet maker's breed rows by kind: the default row of each breed, every row by name, and each kind's rows in file order.</summary>
public sealed class BreedsTable
{
    private readonly Dictionary<SpineType, Dictionary<string, BreedDefaultData>> _defaults = new();
    private readonly Dictionary<SpineType, Dictionary<string, BreedDefaultData>> _allByName = new();
    private readonly Dictionary<SpineType, List<BreedDefaultData>> _rows = new();

    public bool TryGetDefaultData(SpineType spineType, string breed, out BreedDefaultData? data)
    {
        data = _defaults.TryGetValue(spineType, out var map) && map.TryGetValue(breed, out var row) ? row : null;
        return data is not null;
    }

    public bool TryGetDataByName(SpineType spineType, string name, out BreedDefaultData? data)
    {
        data = _allByName.TryGetValue(spineType, out var map) && map.TryGetValue(name, out var row) ? row : null;
        return data is not null;
    }

    /// <summary>
    /// Hands out the table's own list, not a copy.
    /// </summary>
    public bool TryGetSpineTypeData(SpineType spineType, out IReadOnlyList<BreedDefaultData>? dataList)
    {
        dataList = _rows.TryGetValue(spineType, out var list) ? list : null;
        return dataList is not null;
    }

    internal void Add(BreedDefaultData row)
    {
        if (row.isDefault)
        {
            // Should two default rows share a breed, the later wins here, as it does by name
            // below; the list keeps both.
            Index(_defaults, row.spineType)[row.breed] = row;
        }

        Index(_allByName, row.spineType)[row.name] = row;
        if (!_rows.TryGetValue(row.spineType, out var list))
        {
            _rows[row.spineType] = list = [];
        }

        list.Add(row);
    }

    private static Dictionary<string, BreedDefaultData> Index(Dictionary<SpineType, Dictionary<string, BreedDefaultData>> indexes, SpineType spineType)
    {
        if (!indexes.TryGetValue(spineType, out var index))
        {
            indexes[spineType] = index = new Dictionary<string, BreedDefaultData>(StringComparer.Ordinal);
        }

        return index;
    }
}
