namespace Trov.PersistentData;

public sealed partial class PDScene
{
    /// <summary>One instance entry of "Prefabs": its template, its scene guids and its place in the template's list.</summary>
    public sealed class PrefabData
    {
        public string prefabGuid = string.Empty;

        public PDPrefab.SceneData sceneData = new();

        public int dataIndex;

        /// <summary>The instance's main scene guid; the empty text when the entry lists none.</summary>
        public string GetFirstSceneGuid() => sceneData?.sceneObjects is { Count: > 0 } guids ? guids[0] ?? string.Empty : string.Empty;
    }
}
