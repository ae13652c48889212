/*
 * Links one analytics scene to its engine scene names; SceneMap returns the first name when asked
 * for one.
 */
namespace KelmCore;

public sealed partial class SceneMap
{
    [Serializable]
    public sealed class Item
    {
        public SceneName sceneName;
        public List<string> gameSceneNames = new();
    }
}
