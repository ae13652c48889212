using System.Collections;
using Engine;
using Engine.Particles;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Makes a prop with a door and areas inside a running appliance: shut on something, it starts (a start sound, then
/// its work loop, and its start event); opened, it stops with its stop sound and event, and puffs while it stays open
/// with something inside. A level loaded or a machine spawned shut on something starts again.
/// </summary>
public class LevelAppliancesMachineHelper : Component, ILevelSpawnDuringGameplay
{
    public const string PLAY_SOUND_ROUTINE = "PlaySound";

    // The work loop starts a little before the start sound ends, so the two join without a gap.
    private const float WORK_LOOP_OVERLAP = 0.1f;

    /// <summary>Scene data: the areas inside; the machine is empty when none holds anything.</summary>
    public LevelDropArea[] _dropAreas = [];

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public LevelDoor? _door;
    public string _workSoundName = string.Empty;
    public string _turnOnSoundName = string.Empty;
    public string _turnOffSoundName = string.Empty;
    public readonly SceneEvent onStartMachineWithItemsAction = new();
    public readonly SceneEvent onStopMachineWithItemsAction = new();

    protected override void OnCreate()
    {
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction += OnDoorStateChange;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorStateChange;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    /// <summary>Any child counts, not only items.</summary>
    public bool IsEmpty() => _dropAreas.All(area => !area.IsAlive() || area.Transform.ChildCount == 0);

    public void OnDoorStateChange(bool isOpen)
    {
        if (isOpen)
        {
            StopSound();
            onStopMachineWithItemsAction.Invoke();
            if (!IsEmpty())
            {
                _particleSystem?.Play();
            }

            return;
        }

        _particleSystem?.Stop();
        if (!IsEmpty())
        {
            StartSound();
            onStartMachineWithItemsAction.Invoke();
        }
    }

    public void StartSound()
    {
        StopRoutine(PLAY_SOUND_ROUTINE);
        StartRoutine(PlaySound(), PLAY_SOUND_ROUTINE);
    }

    public void StopSound()
    {
        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        StopRoutine(PLAY_SOUND_ROUTINE);
        _soundPlayer!.Stop();
        if (!string.IsNullOrEmpty(_turnOffSoundName))
        {
            _soundPlayer.Play(_turnOffSoundName, false, 1f);
        }
    }

    public IEnumerator PlaySound()
    {
        if (!_soundPlayer.IsAlive())
        {
            yield break;
        }

        if (!string.IsNullOrEmpty(_turnOnSoundName))
        {
            var length = _soundPlayer!.Play(_turnOnSoundName, false, 1f);
            yield return new WaitSeconds(length - WORK_LOOP_OVERLAP);
        }

        _soundPlayer!.Play(_workSoundName, true, 1f);
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (!IsEmpty() && _door is { IsOpen: false })
        {
            StartSound();
            onStartMachineWithItemsAction.Invoke();
        }
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();
}
