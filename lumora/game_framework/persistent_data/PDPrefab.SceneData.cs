namespace Trov.PersistentData;

public sealed partial class PDPrefab
{
    /// <summary>An instance's scene guids in the order of its scene-object list, the main object first; saved per instance under "Prefabs".</summary>
    public sealed class SceneData
    {
        public List<string> sceneObjects = new();
    }
}
