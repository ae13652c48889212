namespace Trov.PersistentData;

public sealed partial class PDPrefabPDSnapshot
{
    /// <summary>One scene object of the instance: its guid and one record-dictionary text per record component, in component order.</summary>
    public sealed class SceneObjectData
    {
        public string sceneGuid = string.Empty;

        public List<string> persistentDataList = new();
    }
}
