namespace KelmCore;

/// <summary>The background music of each scene that has one, by scene name.</summary>
[Serializable]
public class Name_Audio : Dictionary<string, BackgroundMusicConfig>
{
    public Name_Audio()
        : base(StringComparer.Ordinal)
    {
    }
}
