namespace Trov.PersistentData;

public static partial class SeparatedPDManager
{
    /// <summary>One saved object: its scene guid and one record-dictionary text per record component, in component order.</summary>
    public sealed class SceneObjectData
    {
        public string sceneGuid = string.Empty;

        public List<string> persistentDataList = new();
    }
}
