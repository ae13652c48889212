/*
 * Answers each event of the spray animation with one burst of drops and one hiss, whatever the
 * event is called, so three events give three puffs.
 */
using Engine.Particles;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A water spray for hair: each puff of its animation bursts its drops and hisses.</summary>
public class LevelCAHairWaterSprayItemHandler : LevelCAItemHandlerBase
{
    public const string SPRAY_SOUND = "Cleaning_Spray_Loop";

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    public override List<LevelCAConfig> GetAnimations() => [new("Spray_Water_Other_" + HandSuffix.Of(this), 1)];

    public override string GetFolderName() => "Water_Spray";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Burst 0 exists only when the count is above zero; without it no drops fly, but the sound
        // still plays.
        if (_particleSystem is { Emission.BurstCount: > 0 } particles)
        {
            particles.Burst(particles.Emission.GetBurst(0).Count);
        }

        // Played once rather than looped, as no code here stops it.
        _soundPlayer?.Play(SPRAY_SOUND, false, 1f);
    }
}
