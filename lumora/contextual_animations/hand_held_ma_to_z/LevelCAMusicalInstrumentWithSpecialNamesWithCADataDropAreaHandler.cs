using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The seat of an instrument, described by its data asset, whose animations others find by part of their name: while
/// one of them plays, the instrument sounds the loop of that animation and its particles fly.
/// </summary>
public class LevelCAMusicalInstrumentWithSpecialNamesWithCADataDropAreaHandler : LevelCADropAreaHandlerWithSearchWithData
{
    public ParticleEmitter? _particleSystem;

    /// <summary>May be a <see cref="GameSyncedSoundPlayer"/>, so that the seat plays in step with the band.</summary>
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The loop of each config, by its index; an empty entry plays nothing.</summary>
    public List<string> _soundsName = new();

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        SoundPlayerSetActive(true, config.index, config.name);
        ParticleSystemSetActive(true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        SoundPlayerSetActive(false, config.index, config.name);
        ParticleSystemSetActive(false);
    }

    /// <summary>A new loop replaces the playing one without a stop in between.</summary>
    public void SoundPlayerSetActive(bool value, int index, string name) =>
        LevelMusicalInstrumentSound.SetActive(_soundPlayer, _soundsName, value, index, name, stopBeforePlay: false);

    public void ParticleSystemSetActive(bool active) => ToggleAudioStep.SetEmission(_particleSystem, active);
}
