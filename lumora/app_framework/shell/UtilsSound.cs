namespace KelmCore;

public static partial class Utils
{
    /// <summary>
    /// Mutes or unmutes the music and every sound channel but <paramref name="excludeChannels"/>, whose mute flags stay
    /// as they are. Views shown over the game mute it with channel <see cref="int.MaxValue"/> excluded, so that their own
    /// sounds, played there, are still heard.
    /// </summary>
    public static void SetGameSoundMute(bool mute, int[]? excludeChannels = null)
    {
        BackgroundMusic.Instance?.SetMute(mute);
        SoundManager.Instance?.SetMute(mute, excludeChannels);
    }
}
