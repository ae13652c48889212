using Engine;
using Engine.Particles;
using KelmCore;
using Trov;

namespace Game.Level;

/// <summary>The sound and particle steps the on/off props with a sound share.</summary>
public static class ToggleAudioStep
{
    /// <summary>
    /// On: the clip on the prop's player (looping if asked) or once through the app's sound. Off: a loop stops, any other
    /// clip is heard once more, so a plain click sounds both ways. A blank name is silent.
    /// </summary>
    public static void PlaySound(bool isOn, GameSoundPlayer? soundPlayer, string? soundName, bool isLoop, float volume)
    {
        if (string.IsNullOrWhiteSpace(soundName))
        {
            return;
        }

        var hasPlayer = soundPlayer.IsAlive();
        if (!isOn && isLoop)
        {
            if (hasPlayer)
            {
                soundPlayer!.Stop();
            }

            return;
        }

        if (hasPlayer)
        {
            soundPlayer!.Play(soundName, isOn && isLoop, volume);
            return;
        }

        SoundManager.Instance?.Play(soundName, volume);
    }

    /// <summary>Switches the emission to <paramref name="isOn"/>; a missing system is skipped.</summary>
    public static void SetEmission(ParticleEmitter? particleSystem, bool isOn)
    {
        if (!particleSystem.IsAlive())
        {
            return;
        }

        particleSystem!.Emission.Enabled = isOn;
        if (isOn)
        {
            particleSystem.Play();
        }
    }

    /// <summary>Whether the system is set, playing and emitting.</summary>
    public static bool IsEmitting(ParticleEmitter? particleSystem) => particleSystem.IsAlive() && particleSystem!.Emitting && particleSystem.Emission.Enabled;
}
