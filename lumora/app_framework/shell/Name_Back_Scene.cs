namespace KelmCore;

/// <summary>Where the back key leads in each scene that has an entry, by scene name.</summary>
[Serializable]
public class Name_Back_Scene : Dictionary<string, BackSceneLoadConfig>
{
    public Name_Back_Scene()
        : base(StringComparer.Ordinal)
    {
    }
}
