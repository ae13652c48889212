using Engine;
using Engine.Particles;
using KelmCore;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>The look and sounds a fixed tap and a carried one share: the stream, its liquid and the sounds of opening.</summary>
public static class DrinkDispenserTap
{
    /// <summary>The liquid runs and the stream emits exactly while open; <paramref name="ensurePlay"/> also starts and stops the stream itself.</summary>
    public static void Sync(LevelDrinkDispenserLiquid? liquid, ParticleEmitter? stream, bool isOpen, bool ensurePlay)
    {
        if (liquid.IsAlive())
        {
            liquid!.Enabled = isOpen;
        }

        if (!stream.IsAlive())
        {
            return;
        }

        stream!.Emission.Enabled = isOpen;
        if (!ensurePlay)
        {
            return;
        }

        if (isOpen && !stream.Emitting)
        {
            stream.Play();
        }
        else if (!isOpen && stream.Emitting)
        {
            stream.Stop();
        }
    }

    /// <summary>The one-shot sound of the new state through the app's sound, then the loop on the tap's own player while open.</summary>
    public static void PlaySounds(bool isOpen, string? onSound, string? offSound, GameSoundPlayer? soundPlayer, string? loopSound, float volume)
    {
        var clip = isOpen ? onSound : offSound;
        if (!string.IsNullOrWhiteSpace(clip))
        {
            SoundManager.Instance?.Play(clip, 1f, 1f);
        }

        if (!soundPlayer.IsAlive() || string.IsNullOrWhiteSpace(loopSound))
        {
            return;
        }

        if (isOpen)
        {
            soundPlayer!.Play(loopSound, true, volume);
        }
        else
        {
            soundPlayer!.Stop();
        }
    }
}
