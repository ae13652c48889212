using Engine;
using Engine.Particles;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// What a fixed tap and a carried one share: the stream, its liquid, the sounds of opening, who is told of a change
/// and the saved record.
/// </summary>
public static class DrinkDispenserTap
{
    /// <summary>The look follows the new state, then the tap's listeners and its on or off event hear of it.</summary>
    public static void SyncAndTell(LevelDrinkDispenserLiquid? liquid, ParticleEmitter? stream, bool isOpen, bool ensurePlay,
        Action<bool>? onSync, SceneEvent onOpen, SceneEvent onClose)
    {
        Sync(liquid, stream, isOpen, ensurePlay);
        onSync?.Invoke(isOpen);
        (isOpen ? onOpen : onClose).Invoke();
    }

    /// <summary>The saved record: whether the tap runs.</summary>
    public static Dictionary<string, string> SaveState(bool isOpen)
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDrinkDispenserPD { isOpen = isOpen });
        return data;
    }

    /// <summary>Whether a saved state is to be shown; false when the tap ignores its record or has none.</summary>
    public static bool TryLoadState(bool ignoreSaved, IReadOnlyDictionary<string, string>? allData, out bool isOpen)
    {
        isOpen = false;
        if (ignoreSaved || !PDUtils.TryGetData<LevelDrinkDispenserPD>(allData, out var record) || record is null)
        {
            return false;
        }

        isOpen = record.isOpen;
        return true;
    }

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
