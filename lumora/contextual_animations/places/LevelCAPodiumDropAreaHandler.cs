/*
 * Offers winners and losers their reactions and ties a sound and a particle burst to them.
 * OnAnimationBegin starts both, and PlayParticles then watches the sound player frame by frame to
 * decide when emission stops. The sound player's state is thus both the guard against a second
 * start and the clock of the burst.
 */
using System.Collections;
using Engine;
using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The winners' podium: the first animation on it sets off applause and a burst that lasts as long as the applause.</summary>
public class LevelCAPodiumDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string APPLAUSE_SOUND = "Applause";

    public GameSoundPlayer? _soundPlayer;
    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Jumps_Excited", 0, folderNameOverride: "Sports_Field"),
        new("Cheering", 0, folderNameOverride: "Audience"),
        new("On_Knees_Defeated", 0, folderNameOverride: "Sports_Field"),
        new("Sad_Kicks_Grass", 0, folderNameOverride: "Sports_Field"),
        new("Applause", 0, folderNameOverride: "Audience"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Podium";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // While the applause still plays, another animation beginning here neither restarts the
        // sound nor starts a second routine. With either effect unset, both are skipped.
        if (_soundPlayer is null || _particleSystem is null || _soundPlayer.IsPlaying())
        {
            return;
        }

        _soundPlayer.Play(APPLAUSE_SOUND);
        StartRoutine(PlayParticles());
    }

    public IEnumerator PlayParticles()
    {
        _particleSystem!.Emission.Enabled = true;
        _particleSystem.Play();
        // Checked again each frame because the player can be destroyed between yields; that ends
        // the wait just as silence does.
        while (_soundPlayer.IsAlive() && _soundPlayer.IsPlaying())
        {
            yield return null;
        }

        // Turning off emission stops new particles only.
        if (_particleSystem.IsAlive())
        {
            _particleSystem.Emission.Enabled = false;
        }
    }
}
