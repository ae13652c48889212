using Trov.Json;
using Trov.PersistentData;

namespace Trov.Inventory;

public sealed partial class ItemsState
{
    /// <summary>A delivered item placed in a location: where it was put and everything it held then.</summary>
    public sealed class Item
    {
        public string sceneGuid = string.Empty;
        public string prefabGuid = string.Empty;
        public string sceneName = string.Empty;
        public YelvVector2 position = new(0f, 0f);
        public PDPrefabPDSnapshot pdSnapshot = new();
    }
}
