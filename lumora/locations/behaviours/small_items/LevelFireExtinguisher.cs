/*
 * Keeps one on/off state, _isOn, which a tap flips and the persistent data carries over. Both
 * paths end in SyncSpray, which brings particles and sound in line with the state. The target
 * callbacks narrow the base class's targets to LevelFireArea and read the state when one is
 * entered.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A fire extinguisher: a tap switches its spray and hiss on or off, and carried over a fire while it sprays it puts
/// the fire out. A running extinguisher sprays again after a reload.
/// </summary>
public class LevelFireExtinguisher : LevelSimpleDragActionItemBase
{
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private bool _isOn;

    public bool IsOn => _isOn;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFireExtinguisherPD { isOn = _isOn });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFireExtinguisherPD>(allData, out var saved, false) && saved is not null)
        {
            _isOn = saved.isOn;
            // Setting the field alone would leave particles and sound as the scene placed them, so
            // the restored state is applied here too.
            SyncSpray();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isOn = !_isOn;
        SyncSpray();
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelFireArea;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        // The state is read on entry: an extinguisher that is off passes into a fire without
        // effect.
        if (_isOn && target is LevelFireArea fire)
        {
            fire.Extinguish();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
    }

    private void SyncSpray()
    {
        // Emission is set before the sound player is checked, so an extinguisher without a player
        // still sprays.
        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        if (_isOn)
        {
            _soundPlayer!.Play(_soundName, true, 1f);
        }
        else
        {
            _soundPlayer!.Stop();
        }
    }
}
