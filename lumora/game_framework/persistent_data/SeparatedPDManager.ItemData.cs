namespace Trov.PersistentData;

public static partial class SeparatedPDManager
{
    /// <summary>One template instance inside a saved root: its template guid and its scene objects in the order of its scene-object list.</summary>
    public sealed class ItemData
    {
        public string prefabGuid = string.Empty;

        public List<SceneObjectData> sceneObjectsData = new();
    }
}
