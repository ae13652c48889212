namespace Game.Level;

public sealed partial class LevelStorePackMap
{
    public sealed class Entry
    {
        public StorePackType storePackType;
        public string prefabGuid = string.Empty;

        /// <summary>The resource path of the shipped bulk data of the pack's items; empty when it has none.</summary>
        public string bulkData = string.Empty;
    }
}
