/*
 * Keeps the tap's whole state in _isOn and copies it to the liquid, the sound and the particles in
 * SyncState. A click and a loaded record both set the flag first and then call SyncState, and new
 * code that changes the flag must do the same or the parts fall out of step.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The milk tap of a cookie machine: a tap runs or stops the milk into the cup under it; the state is saved.</summary>
public class LevelCookieMachineMilk : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public LevelDrinkDispenserLiquid? _drinkDispenserLiquid;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void OnPointerClick(PointerEvent e)
    {
        _isOn = !_isOn;
        SyncState();
    }

    public void SyncState()
    {
        // The values are written from the flag rather than flipped, so loading an off state also
        // shuts down a tap that was running.
        if (_drinkDispenserLiquid.IsAlive())
        {
            _drinkDispenserLiquid!.Enabled = _isOn;
        }

        if (_isOn)
        {
            _soundPlayer?.Play(LevelCoffeeMachine.LOOP_SOUND);
        }
        else
        {
            _soundPlayer?.Stop();
        }

        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCookieMachineMilkPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelCookieMachineMilkPD>(allData, out var record, false) && record is not null)
        {
            _isOn = record.isOn;
            SyncState();
        }
    }
}
