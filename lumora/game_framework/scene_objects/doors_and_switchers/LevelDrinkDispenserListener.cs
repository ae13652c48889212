using Engine;
using Engine.Particles;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Particles that follow a tap a while after it opens or closes (steam that rises once the water has run a bit); only
/// the last change counts. What they show is saved and comes back at once.
/// </summary>
public class LevelDrinkDispenserListener : Component, IHasPersistentData
{
    public LevelDrinkDispenser? _drinkDispenser;
    public ParticleEmitter? _particleSystem;
    public float _delay;

    private bool _isOn;
    private int _delayedStep;

    public bool IsOn => _isOn;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDrinkDispenserListenerPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelDrinkDispenserListenerPD>(allData, out var record) && record is not null)
        {
            Tweens.Cancel(_delayedStep);
            _isOn = record.isOn;
            DrinkDispenserTap.Sync(null, _particleSystem, _isOn, false);
        }
    }

    protected override void OnCreate()
    {
        if (_drinkDispenser.IsAlive())
        {
            _drinkDispenser!.OnSyncStateAction += OnSyncState;
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_delayedStep);
        if (_drinkDispenser.IsAlive())
        {
            _drinkDispenser!.OnSyncStateAction -= OnSyncState;
        }
    }

    private void OnSyncState(bool isOpen)
    {
        _isOn = isOpen;
        Tweens.Cancel(_delayedStep);
        _delayedStep = Tweens.Call(this, _delay, () => DrinkDispenserTap.Sync(null, _particleSystem, _isOn, false)).Id;
    }
}
