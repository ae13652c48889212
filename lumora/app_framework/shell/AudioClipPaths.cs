namespace KelmCore;

/// <summary>The table from sound names (unique) to clip resource paths.</summary>
[Serializable]
public class AudioClipPaths
{
    public List<AudioClipPath> paths = new();
}
