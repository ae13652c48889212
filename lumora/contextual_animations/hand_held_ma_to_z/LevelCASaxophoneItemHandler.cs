using Engine;
using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A saxophone played with both hands: its tune loops and notes fly out while it plays.</summary>
public class LevelCASaxophoneItemHandler : LevelCAItemHandlerBase
{
    public ParticleEmitter? _particleSystem;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    // A new list on every request, as the menu may keep the one it was given.
    public override List<LevelCAConfig> GetAnimations() => [new("Play_Saxophone1_Playing", 0, ensureRequiredTextures: true)];

    public override string GetFolderName() => "Saxophone";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        SoundPlayerSetActive(true);
        if (target is not LevelCharacter character)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        ParticleSystemSetActive(true);
        ReleaseOtherItems(character);
    }

    // The notes already in the air drift on; the next tune starts them again.
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        SoundPlayerSetActive(false);
    }

    // Put down, the saxophone stops sending notes out.
    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        ParticleSystemSetActive(false);
    }

    public void SoundPlayerSetActive(bool on)
    {
        if (!_soundPlayer.IsAlive() || (on && string.IsNullOrEmpty(_soundName)))
        {
            return;
        }

        if (on)
        {
            _soundPlayer!.Play(_soundName, loop: true, volume: 1f);
        }
        else
        {
            _soundPlayer!.Stop();
        }
    }

    public void ParticleSystemSetActive(bool on) => HeldPropEffects.SetEmission(_particleSystem, on);
}
