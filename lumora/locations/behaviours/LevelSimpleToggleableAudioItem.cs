using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A carried prop that a tap switches on or off (a radio, a torch): its picture, its sound and its particles follow,
/// and the state is saved beside the item's own records. Coming back on, it shows on but stays quiet until tapped.
/// </summary>
public class LevelSimpleToggleableAudioItem : LevelItem
{
    public bool _isOn;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public bool _isLoop;
    public float _volume = 1f;
    public ParticleEmitter? _particleSystem;

    public bool IsOn => _isOn;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelSimpleToggleableAudioItemPD { isOn = _isOn });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelSimpleToggleableAudioItemPD>(allData, out var record) && record is not null)
        {
            _isOn = record.isOn;
            SyncLook();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isOn = !_isOn;
        SetSprite(_isOn ? _onSprite : _offSprite);
        ToggleAudioStep.PlaySound(_isOn, _soundPlayer, _soundName, _isLoop, _volume);
        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
    }

    private void SyncLook()
    {
        SetSprite(_isOn ? _onSprite : _offSprite);
        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
    }
}
