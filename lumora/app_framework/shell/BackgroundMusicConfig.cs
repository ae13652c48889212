/*
 * Holds the clip, volume and pitch BackgroundMusic applies when a scene loads.
 */
using Engine.Audio;

namespace KelmCore;

/// <summary>One scene's music.</summary>
[Serializable]
public class BackgroundMusicConfig
{
    public SoundClip? audioClip;

    public float volume = 1f;

    public float pitch = 1f;
}
