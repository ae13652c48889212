/*
 * Wraps the pack list from which FillHashsedData builds its lookups, skipping null packs and empty
 * guids.
 */
namespace Trov.Inventory;

public sealed partial class InventoryBuildData
{
    public sealed class PackToItems
    {
        public List<Pack> packs = new();
    }
}
