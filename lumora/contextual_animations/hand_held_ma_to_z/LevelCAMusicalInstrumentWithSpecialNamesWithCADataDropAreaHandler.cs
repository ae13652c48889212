using Engine;
using Engine.Particles;
using Trov;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The seat of an instrument, described by its data asset, whose animations others find by part of their name: while
/// one of them plays, the instrument sounds the clip of that animation and its particles fly.
/// </summary>
public class LevelCAMusicalInstrumentWithSpecialNamesWithCADataDropAreaHandler : LevelCADropAreaHandlerWithData, IHaveAnimationSearch
{
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The clip of each config, by its index; an empty entry plays nothing.</summary>
    public List<string> _soundsName = new();

    public virtual LevelCAConfig? GetCAConfigByAnimationName(string animationName) => LevelCADataSearch.Find(GetData(), animationName);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_soundPlayer.IsAlive() && config.index >= 0 && config.index < _soundsName.Count && !string.IsNullOrEmpty(_soundsName[config.index]))
        {
            _soundPlayer!.Play(_soundsName[config.index], true, 1f);
        }

        ParticleSystemSetActive(true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }

        ParticleSystemSetActive(false);
    }

    public void ParticleSystemSetActive(bool active) => ToggleAudioStep.SetEmission(_particleSystem, active);
}
