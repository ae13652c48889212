namespace Trov.PersistentData;

public static partial class LevelUserData
{
    /// <summary>One indexed location: its scene id, its save file (relative to the data folder) and the parsed data.</summary>
    public sealed class UserSceneData
    {
        public string sceneId = string.Empty;

        public string filePath = string.Empty;

        public PDScene pdScene = new(new Newtonsoft.Json.Linq.JObject
        {
            [PersistentDataManager.PREFABS_KEY] = new Newtonsoft.Json.Linq.JObject(),
            [PersistentDataManager.SCENE_OBJECTS_KEY] = new Newtonsoft.Json.Linq.JObject(),
        });

        /// <summary>Edited in memory since last written.</summary>
        public bool IsDirty { get; set; }
    }
}
