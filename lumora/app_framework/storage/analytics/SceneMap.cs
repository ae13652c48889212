namespace KelmCore;

/// <summary>Which engine scenes belong to which analytics scene; by default every non-core scene maps to its own name.</summary>
[Serializable]
public sealed partial class SceneMap
{
    public List<Item> _items = new();

    public SceneMap()
    {
        foreach (var scene in Enum.GetValues<SceneName>())
        {
            if (scene != SceneName.None && !scene.IsCoreScene())
            {
                _items.Add(new Item { sceneName = scene, gameSceneNames = new List<string> { scene.ToString() } });
            }
        }
    }

    /// <summary>The first item listing <paramref name="gameSceneName"/> wins.</summary>
    public SceneName? GetSceneName(string? gameSceneName)
    {
        foreach (var item in _items)
        {
            if (item.gameSceneNames is not null && item.gameSceneNames.Contains(gameSceneName ?? string.Empty))
            {
                return item.sceneName;
            }
        }

        return null;
    }

    public string? GetFirstGameSceneName(SceneName sceneName)
    {
        foreach (var item in _items)
        {
            if (item.sceneName == sceneName)
            {
                return item.gameSceneNames is { Count: > 0 } names ? names[0] : null;
            }
        }

        return null;
    }
}
