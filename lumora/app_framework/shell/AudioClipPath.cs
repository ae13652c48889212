namespace KelmCore;

/// <summary>One sound name the code plays and the resource path of its clip, without extension.</summary>
[Serializable]
public class AudioClipPath
{
    public string name = string.Empty;

    public string path = string.Empty;
}
