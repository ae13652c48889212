using Engine;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>How a fixture plays a sound: on its own sound player when it has one, else on the sound manager's first channel.</summary>
public static class FixtureSounds
{
    /// <summary>Nothing for a blank name.</summary>
    public static void Play(GameSoundPlayer? soundPlayer, string? soundName, float volume = 1f, bool loop = false)
    {
        if (string.IsNullOrWhiteSpace(soundName))
        {
            return;
        }

        if (soundPlayer.IsAlive())
        {
            soundPlayer.Play(soundName, loop, volume);
            return;
        }

        SoundManager.Instance?.Play(soundName, volume, 1f, SoundManager.DEFAULT_CHANNEL, loop);
    }
}
