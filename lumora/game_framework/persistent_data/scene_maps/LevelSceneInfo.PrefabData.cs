namespace Trov.PersistentData;

public sealed partial class LevelSceneInfo
{
    /// <summary>A default template instance of the location, by its main scene guid.</summary>
    public sealed class PrefabData
    {
        public string MainSceneGuid = string.Empty;
        public string PrefabGuid = string.Empty;
    }
}
