namespace KelmCore;

/// <summary>One step of a sound event: which sound plays, how loud and how high.</summary>
[Serializable]
public class AudioConfig
{
    /// <summary>The sound name, as listed in the clip paths.</summary>
    public string audioClipId = string.Empty;

    public float volume = 1f;

    public float pitch = 1f;

    /// <summary>Hold the clip for as long as it sounds, even when the scene that asked for it goes.</summary>
    public bool forceKeepReference;
}
