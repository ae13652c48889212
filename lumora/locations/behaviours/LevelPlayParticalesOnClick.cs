using Engine;
using Engine.Input;
using Engine.Particles;
using Trov;

namespace Game.Level;

/// <summary>A tap plays a set of effects together, with one sound.</summary>
public class LevelPlayParticalesOnClick : Component, IPointerClickReceiver
{
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public ParticleEmitter[] _particales = [];

    public void OnPointerClick(PointerEvent e) => ForceClick();

    public void ForceClick()
    {
        foreach (var effect in _particales)
        {
            if (!effect.IsAlive())
            {
                continue;
            }

            effect.Play();

            // The player restarts its clip for each effect, so the sound is heard once.
            _soundPlayer?.Play(_soundName, false, 1f);
        }
    }
}
