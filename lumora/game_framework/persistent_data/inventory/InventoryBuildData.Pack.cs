namespace Trov.Inventory;

public sealed partial class InventoryBuildData
{
    /// <summary>A pack's template guid and its items' template guids.</summary>
    public sealed class Pack
    {
        public string guid = string.Empty;
        public List<string> items = new();
    }
}
