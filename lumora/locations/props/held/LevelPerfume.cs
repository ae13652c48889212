using System.Collections;
using Engine.Input;
using Engine.Particles;
using Engine.Routines;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A perfume bottle that, carried for half a second, puffs a cloud and sparkles with a spritz every second until it is
/// let go. A held bottle's animation starts and stops the same puffs.
/// </summary>
public class LevelPerfume : LevelItem
{
    public const string SPRAY_SOUND = "Perfume_Spray_Loop";
    public const float FIRST_SPRAY_SECONDS = 0.5f;
    public const float SPRAY_PERIOD_SECONDS = 1f;

    private const string SPRAY_ROUTINE = nameof(Spray);

    public ParticleEmitter? _cloudsParticleSystem;
    public ParticleEmitter? _sparklesParticleSystem;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>How many puffs it has sprayed, for what listens to it.</summary>
    public int SprayCount { get; private set; }

    /// <summary>On starts one more spraying (a second call runs two); off ends every one.</summary>
    public void ParticlesSetActive(bool value)
    {
        if (value)
        {
            StartRoutine(Spray(), SPRAY_ROUTINE);
        }
        else
        {
            StopRoutine(SPRAY_ROUTINE);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        ParticlesSetActive(true);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        ParticlesSetActive(false);
    }

    private IEnumerator Spray()
    {
        yield return new WaitSeconds(FIRST_SPRAY_SECONDS);
        while (true)
        {
            HeldPropEffects.Replay(_cloudsParticleSystem);
            HeldPropEffects.Replay(_sparklesParticleSystem);
            if (_soundPlayer is not null)
            {
                _soundPlayer.Play(SPRAY_SOUND, loop: false, volume: 1f);
            }
            else
            {
                SoundManager.Instance?.Play(SPRAY_SOUND, 1f);
            }

            SprayCount++;
            yield return new WaitSeconds(SPRAY_PERIOD_SECONDS);
        }
    }
}
