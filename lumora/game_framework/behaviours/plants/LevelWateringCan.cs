using System.Collections;
using Engine;
using Engine.Particles;
using Engine.Routines;
using Engine.Tweening;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// A watering can: carried over plants it tips and pours, with water and its looping sound, and step by step grows each
/// plant under it, waiting the growth sound of the plant nearest the front of its list, until none can grow any more.
/// </summary>
public sealed class LevelWateringCan : LevelDragActionItemHandlerBase
{
    public const float STEP_SECONDS = 0.75f;
    public const string DEFAULT_SOUND = "Watering_Can_Loop";
    public const float TIP_DEGREES = 25f;
    public const float TIP_SECONDS = 0.5f;
    public const float UPRIGHT_SECONDS = 0.25f;

    private readonly List<ILevelPlant> _plants = new();
    private Routine? _irrigate;
    private int _tweenID;

    public SceneObject? _pouring;
    public SceneObject? _can;
    public ParticleEmitter? _particleSystem;
    public string _soundName = DEFAULT_SOUND;
    public GameSoundPlayer? _soundPlayer;

    public bool IsPouring => _plants.Count > 0;

    /// <summary>Switches the water and its sound; location behaviours call it too.</summary>
    public void SetEmitEffectsEnabled(bool isEnabled)
    {
        if (_pouring.IsAlive())
        {
            _pouring!.SetActive(isEnabled);
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = isEnabled;
            if (isEnabled && !_particleSystem.Playing)
            {
                _particleSystem.Play();
            }
        }

        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        if (isEnabled && !string.IsNullOrWhiteSpace(_soundName))
        {
            _soundPlayer!.Play(_soundName, loop: true);
        }
        else
        {
            _soundPlayer!.Stop();
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelPlantWateringTarget && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if ((target as ILevelPlantWateringTarget)?.GetPlant() is not { } plant || _plants.Contains(plant))
        {
            return;
        }

        _plants.Add(plant);
        if (_plants.Count == 1)
        {
            StartIrrigating();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if ((target as ILevelPlantWateringTarget)?.GetPlant() is { } plant)
        {
            _plants.Remove(plant);
        }

        if (_plants.Count == 0)
        {
            StopIrrigating();
        }
    }

    protected override void OnItemHandlerDisable()
    {
        _plants.Clear();
        StopIrrigating();
    }

    private void StartIrrigating()
    {
        _irrigate?.Stop();
        _irrigate = StartRoutine(TryIrrigate());
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);

        // Without a can picture to tip, the water comes at once.
        if (!_can.IsAlive())
        {
            SetEmitEffectsEnabled(true);
            return;
        }

        _tweenID = Tweens.Rotate(_can!.Transform, new System.Numerics.Vector3(0f, 0f, TIP_DEGREES), TIP_SECONDS).OnDone(() =>
        {
            _tweenID = 0;
            SetEmitEffectsEnabled(true);
        }).Id;
    }

    private void StopIrrigating()
    {
        _irrigate?.Stop();
        _irrigate = null;
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        SetEmitEffectsEnabled(false);
        if (_can.IsAlive())
        {
            _tweenID = Tweens.Rotate(_can!.Transform, System.Numerics.Vector3.Zero, UPRIGHT_SECONDS).Id;
        }
    }

    // One pass from the last plant to the first: the wait that counts is that of the front-most plant that grew.
    private IEnumerator TryIrrigate()
    {
        if (_plants.Count == 0)
        {
            StopIrrigating();
            yield break;
        }

        yield return new WaitSeconds(STEP_SECONDS);
        while (true)
        {
            var wait = STEP_SECONDS;
            for (var i = _plants.Count - 1; i >= 0; i--)
            {
                var plant = _plants[i];
                if (!plant.IsAlive() || !plant.TryIncrementPlant())
                {
                    _plants.RemoveAt(i);
                    continue;
                }

                var length = plant.PlayIncrementSound();
                wait = length > 0f ? length : STEP_SECONDS;
                if (!plant.IsAlive() || plant.DidGrowComplete())
                {
                    _plants.RemoveAt(i);
                }
            }

            if (_plants.Count == 0)
            {
                _irrigate = null;
                StopIrrigating();
                yield break;
            }

            yield return new WaitSeconds(wait);
        }
    }
}
