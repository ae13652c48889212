using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand-held instrument, drawn as a skin on its player while an animation plays: the loop of that animation sounds
/// and the notes fly, and the player lets go of anything else held.
/// </summary>
public abstract class LevelCAMusicalInstrumentItemHandlerBase : LevelCAItemWithSkinHandlerBase
{
    public int _skinIndex = 1;
    public ParticleEmitter? _particleSystem;

    /// <summary>One more loop, appended to <see cref="_soundsName"/> when the component starts.</summary>
    public string _soundName = string.Empty;

    /// <summary>May be a <see cref="GameSyncedSoundPlayer"/>, so that a band plays in step.</summary>
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The loop of each animation, by its index; an empty entry plays nothing.</summary>
    public List<string> _soundsName = new();

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        SoundPlayerSetActive(true, config.index, config.name);
        if (target is LevelCharacter player)
        {
            ReleaseOtherItems(player);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        SoundPlayerSetActive(false, config.index, config.name);
    }

    /// <summary>Only the picture and the touch shape go: the item itself stays enabled.</summary>
    public override void OnSkinAdded()
    {
        SetPictureAndTouch(MyLevelItem?.MyRenderer, false);
        ParticleSystemSetActive(true);
    }

    public override void OnSkinRemoved()
    {
        SetPictureAndTouch(MyLevelItem?.MyRenderer, true);
        ParticleSystemSetActive(false);
    }

    public void SoundPlayerSetActive(bool value, int index, string name) =>
        LevelMusicalInstrumentSound.SetActive(_soundPlayer, _soundsName, value, index, name, stopBeforePlay: true);

    public void ParticleSystemSetActive(bool value) => ToggleAudioStep.SetEmission(_particleSystem, value);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!string.IsNullOrEmpty(_soundName))
        {
            _soundsName.Add(_soundName);
        }
    }
}
