using Engine.Input;
using Engine.Particles;
using KelmCore;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A toilet's flush button: a tap splashes and flushes, and it takes no tap again until the flush is heard out.</summary>
public class LevelToiletButtons : LevelStationaryItem, IPointerClickReceiver
{
    public const string DEFAULT_SOUND = "Toilet_Flush";

    public ParticleEmitter? _particleSystem;
    public string _soundName = DEFAULT_SOUND;

    private bool _isPressed;

    public bool IsPressed => _isPressed;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (_isPressed)
        {
            return;
        }

        _isPressed = true;
        _particleSystem?.Play();
        var sounds = SoundManager.Instance;
        sounds?.Play(_soundName, 1f);

        // A clip the sound manager lacks lasts no time, so the button is free again on the next frame.
        Utils.SetTimer(this, sounds?.GetSoundLength(_soundName) ?? 0f, () => _isPressed = false);
    }
}
