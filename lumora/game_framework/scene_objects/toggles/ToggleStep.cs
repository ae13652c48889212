using Engine;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>The step and sound rules every tap toggle shares.</summary>
public static class ToggleStep
{
    /// <summary>
    /// The index after <paramref name="current"/> in a list of <paramref name="count"/>, before wrapping: the next one,
    /// or at random one that is never the current (a draw of the current takes the next).
    /// </summary>
    public static int Next(int current, int count, bool isRandom)
    {
        if (!isRandom)
        {
            return current + 1;
        }

        var drawn = TrovUtils.GetRandomNumberInRange(0, count);
        return drawn == current ? drawn + 1 : drawn;
    }

    /// <summary>The sound of reaching <paramref name="index"/>: leaving the first entry, coming back to it, or any other step.</summary>
    public static string SoundFor(int index, string onClick, string onFirstIndexClick, string onLastIndexClick) => index switch
    {
        1 when onFirstIndexClick.Length > 0 => onFirstIndexClick,
        0 when onLastIndexClick.Length > 0 => onLastIndexClick,
        _ => onClick,
    };

    /// <summary>Once on the toggle's own player when it has one, else through the app's sound on its first channel; an empty name plays nothing.</summary>
    public static void PlaySound(GameSoundPlayer? soundPlayer, string? soundName, float volume)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        if (soundPlayer.IsAlive())
        {
            soundPlayer!.Play(soundName, loop: false, volume);
            return;
        }

        SoundManager.Instance?.Play(soundName, volume, 1f, SoundManager.DEFAULT_CHANNEL);
    }
}
