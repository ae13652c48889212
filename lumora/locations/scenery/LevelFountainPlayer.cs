/*
 * Runs a fountain's looping sound and a timed show over two sets of jets. The level's post-init
 * starts the loop; Play starts the Show routine, which holds _isPlaying from its first step to its
 * last, and Play does nothing while that flag is up. Show switches the jets through SetJets and
 * waits between steps, so its length comes from the constants and not from the sounds.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A fountain that babbles quietly and, when asked, puts on a 35-second water show: the big jets rise, then all jets
/// pulse in three rounds, and the fountain goes back to its babble. A request during a show is ignored.
/// </summary>
public class LevelFountainPlayer : Component
{
    public const string WATERFALL_LOOP = "Small_Waterfall_Loop";
    public const string REWARD_SOUND = "Magic_Bubble_Reward";
    public const string SHOW_SOUND = "Playful_Fountain_Show";
    public const int ROUNDS = 3;
    public const int PULSES = 17;
    public const float START_SECONDS = 1f;
    public const float ROUND_PAUSE_SECONDS = 2f;
    public const float PULSE_OFF_SECONDS = 0.15f;
    public const float PULSE_ON_SECONDS = 0.35f;
    public const float END_SECONDS = 2.5f;

    /// <summary>1 + 3 × (2 + 17 × 0.5) + 2.5.</summary>
    public const float SHOW_SECONDS = START_SECONDS + ROUNDS * (ROUND_PAUSE_SECONDS + PULSES * (PULSE_OFF_SECONDS + PULSE_ON_SECONDS)) + END_SECONDS;

    private const string SHOW_ROUTINE = nameof(Show);

    public LevelParticleSystemSetEmission?[] _setEmissionParticleSystems = [];
    public LevelParticleSystemSetEmission?[] _setEmissionBigParticleSystems = [];
    public GameSoundPlayer? _soundPlayer;

    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    public void Play()
    {
        if (!_isPlaying)
        {
            StartRoutine(Show(), SHOW_ROUTINE);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    // Without a sound manager (a place built for tools) there is nothing to babble through.
    private void OnLevelPostInit()
    {
        if (SoundManager.Instance is not null)
        {
            _soundPlayer?.Play(WATERFALL_LOOP, loop: true, volume: 1f);
        }
    }

    private IEnumerator Show()
    {
        _isPlaying = true;
        _soundPlayer?.Play(REWARD_SOUND, loop: false, volume: 1f);
        yield return new WaitSeconds(START_SECONDS);
        _soundPlayer?.Play(SHOW_SOUND, loop: false, volume: 1f);
        // Only the big jets start here; the other set keeps whatever state it had until the first
        // pulse.
        SetJets(_setEmissionBigParticleSystems, true);
        for (var round = 0; round < ROUNDS; round++)
        {
            yield return new WaitSeconds(ROUND_PAUSE_SECONDS);
            // A pulse lasts 0.15 + 0.35 = 0.5 s, so 17 of them take 8.5 s and a round with its
            // pause 10.5 s. Each pulse ends with the jets on, so they run through the next round's
            // pause.
            for (var pulse = 0; pulse < PULSES; pulse++)
            {
                SetJets(_setEmissionParticleSystems, false);
                SetJets(_setEmissionBigParticleSystems, false);
                yield return new WaitSeconds(PULSE_OFF_SECONDS);
                SetJets(_setEmissionParticleSystems, true);
                SetJets(_setEmissionBigParticleSystems, true);
                yield return new WaitSeconds(PULSE_ON_SECONDS);
            }
        }

        // The last pulse left both sets on; the big jets stop here and the others are left running
        // after the show.
        SetJets(_setEmissionBigParticleSystems, false);
        yield return new WaitSeconds(END_SECONDS);
        // The show's two sounds were played on this same player without looping, so the babble has
        // to be asked for again.
        _soundPlayer?.Play(WATERFALL_LOOP, loop: true, volume: 1f);
        _isPlaying = false;
    }

    private static void SetJets(LevelParticleSystemSetEmission?[] jets, bool isOn)
    {
        foreach (var jet in jets)
        {
            // Empty slots and destroyed jets are skipped, so one missing jet doesn't end the show
            // for the rest.
            if (!jet.IsAlive())
            {
                continue;
            }

            if (isOn)
            {
                jet!.PlayParticles();
            }
            else
            {
                jet!.StopParticles();
            }
        }
    }
}
