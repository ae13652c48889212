/*
 * Starts the sound and particles after the base class has handled the begin, and stops both after
 * it has handled the end. The two effects are checked apart, so a scene may leave out either one.
 */
using Engine;
using Engine.Particles;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven drop area that plays a looping sound and particles while a being's animation runs on it.</summary>
public class LevelCADropAreaWithSoundHandler : LevelCADropAreaHandlerWithData
{
    public ParticleEmitter? _particleSystem;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
        {
            // A looped sound does not run out by itself, so it relies on the Stop in
            // OnAnimationEnd.
            _soundPlayer!.Play(_soundName, loop: true, volume: 1f);
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Play();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Stop();
        }
    }
}
