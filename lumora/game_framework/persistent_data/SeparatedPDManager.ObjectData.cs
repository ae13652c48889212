namespace Trov.PersistentData;

public static partial class SeparatedPDManager
{
    /// <summary>One saved root object: its template (empty when captured without one), its scene guid and the instances inside it, itself first.</summary>
    public sealed class ObjectData
    {
        public string prefabGuid = string.Empty;

        public string sceneGuid = string.Empty;

        public List<ItemData> items = new();
    }
}
