namespace Trov.Behaviours;

/// <summary>A tool's crafting data: its tool type and, per crafting type, what it makes; linked data items add theirs.</summary>
public sealed class LevelCraftingDataItem
{
    public LevelCraftingToolType toolType;
    public List<LevelCraftingResult> results = new();
    public List<LevelCraftingDataItem> linkedDataItems = new();

    /// <summary>The first result for the type, its own before its linked items'; a cycle of links is walked once.</summary>
    public bool TryGetCraftingOutcomes(LevelCraftingType type, out LevelCraftingResult? result) =>
        TryGetCraftingOutcomes(type, new HashSet<LevelCraftingDataItem>(ReferenceEqualityComparer.Instance), out result);

    private bool TryGetCraftingOutcomes(LevelCraftingType type, HashSet<LevelCraftingDataItem> visited, out LevelCraftingResult? result)
    {
        result = null;
        if (!visited.Add(this))
        {
            return false;
        }

        result = results.FirstOrDefault(r => r.type == type);
        if (result is not null)
        {
            return true;
        }

        foreach (var linked in linkedDataItems)
        {
            if (linked.TryGetCraftingOutcomes(type, visited, out result))
            {
                return true;
            }
        }

        return false;
    }
}
