using Engine;
using Trov;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The loop of an instrument's animation, by the config's index: a synced player joins the link of the animation's name,
/// so every instrument playing that animation keeps in step.
/// </summary>
public static class LevelMusicalInstrumentSound
{
    /// <summary>Switches the loop on or off; <paramref name="stopBeforePlay"/> false lets a new loop simply replace the playing one.</summary>
    public static void SetActive(GameSoundPlayer? player, IReadOnlyList<string> sounds, bool value, int index, string name, bool stopBeforePlay)
    {
        if (!player.IsAlive())
        {
            return;
        }

        if (!value || stopBeforePlay)
        {
            player!.Stop();
        }

        if (!value || index < 0 || index >= sounds.Count || string.IsNullOrEmpty(sounds[index]))
        {
            return;
        }

        (player as GameSyncedSoundPlayer)?.SetLinkID(name);
        player!.Play(sounds[index], true, 1f);
    }
}
