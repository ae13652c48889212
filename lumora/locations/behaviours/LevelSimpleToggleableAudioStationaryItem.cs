/*
 * Flips _isOn on a tap and drives the sprite, the particles and the sound from that one flag.
 * OnPointerClick and SetPersistentData both use SyncLook for picture and particles, but only the
 * tap goes on to PlaySound, so a prop restored as on looks on and stays silent.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A fixed prop that a tap switches on or off with its picture, sound and particles; only its state is saved.</summary>
public class LevelSimpleToggleableAudioStationaryItem : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public bool _isOn;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public bool _isLoop;
    public float _volume;
    public ParticleEmitter? _particleSystem;

    public bool IsOn => _isOn;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        _isOn = !_isOn;
        SyncLook();
        ToggleAudioStep.PlaySound(_isOn, _soundPlayer, _soundName, _isLoop, _volume);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSimpleToggleableAudioItemPD { isOn = _isOn });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a record _isOn keeps its preset value and the look is left as it stands.
        if (PDUtils.TryGetData<LevelSimpleToggleableAudioItemPD>(allData, out var record) && record is not null)
        {
            _isOn = record.isOn;
            SyncLook();
        }
    }

    private void SyncLook()
    {
        // The view is looked up on the prop's own object; with none there, the particles still
        // follow the state.
        if (GetComponent<SpriteView>() is { } view)
        {
            view.Sprite = _isOn ? _onSprite : _offSprite;
        }

        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
    }
}
