namespace Engine.Audio;

/// <summary>The whole app's sound output: one master volume and one pause over every source of the running engine.</summary>
public static class SoundOutput
{
    /// <summary>0..1; values outside are clamped.</summary>
    public static float Volume
    {
        get => SoundMixer.Current.Volume;
        set => SoundMixer.Current.Volume = value;
    }

    /// <summary>While true nothing is heard and no source advances; sources go on where they were when it clears.</summary>
    public static bool Paused
    {
        get => SoundMixer.Current.Paused;
        set => SoundMixer.Current.Paused = value;
    }
}
