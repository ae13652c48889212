using Engine;

namespace Trov.Behaviours;

/// <summary>
/// A tool's crafting data: its tool type and, per crafting type, what it makes. The results of linked data of the same
/// tool are added and win over the item's own; their own links are not followed.
/// </summary>
public sealed class LevelCraftingDataItem
{
    public string name = string.Empty;
    public LevelCraftingToolType toolType;
    public List<LevelCraftingResult> results = new();
    public List<LevelCraftingDataItem?> linkedDataList = new();

    private Dictionary<LevelCraftingType, LevelCraftingResult>? _hashedResults;

    public bool TryGetCraftingOutcomes(LevelCraftingType craftingType, out LevelCraftingResult? result)
    {
        EnsureHashedResults();
        return _hashedResults!.TryGetValue(craftingType, out result);
    }

    // Built at the first lookup and kept: data is content, not changed while the game runs.
    private void EnsureHashedResults()
    {
        if (_hashedResults is not null)
        {
            return;
        }

        _hashedResults = new Dictionary<LevelCraftingType, LevelCraftingResult>();
        Add(results);
        foreach (var linked in linkedDataList)
        {
            if (linked is null)
            {
                Log.Error(name + ": linkedData item is null!");
            }
            else if (ReferenceEquals(linked, this))
            {
                Log.Error(name + ": Data is linked to itself!");
            }
            else if (linked.toolType != toolType)
            {
                Log.Error(name + ": Bad toolType is linkedData item!");
            }
            else
            {
                Add(linked.results);
            }
        }
    }

    private void Add(List<LevelCraftingResult> list)
    {
        foreach (var result in list.Where(r => r is not null))
        {
            _hashedResults![result.type] = result;
        }
    }
}
