/*
 * Holds one on/off flag that a tap flips and saved data overwrites; both paths then call
 * SyncState, which brings sound, sprite and particles into line with it.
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

/// <summary>A radio: a tap switches its tune and its notes on or off; a radio left on plays again on the next visit.</summary>
public class LevelRadio : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string LOOP_SOUND = "Train_Station_Loop";

    public GameSoundPlayer? _soundPlayer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public ParticleEmitter? _particleSystem;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void OnPointerClick(PointerEvent e)
    {
        // A click that arrives while the pointer is dragging is ignored, so moving a finger across
        // the radio does not switch it.
        if (!e.Dragging)
        {
            _isOn = !_isOn;
            SyncState();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelRadioPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the flag and the visuals stay as they are; a saved false still
        // syncs, stopping the sound and setting the off sprite.
        if (PDUtils.TryGetData<LevelRadioPD>(allData, out var saved, false) && saved is not null)
        {
            _isOn = saved.isOn;
            SyncState();
        }
    }

    /// <summary>
    /// Reads only the flag, so call it after each write to _isOn. A missing player or view skips
    /// just its own step.
    /// </summary>
    private void SyncState()
    {
        if (_isOn)
        {
            _soundPlayer?.Play(LOOP_SOUND, true, 1f);
        }
        else
        {
            _soundPlayer?.Stop();
        }

        if (GetComponent<SpriteView>() is { } view)
        {
            view.Sprite = _isOn ? _onSprite : _offSprite;
        }

        ToggleAudioStep.SetEmission(_particleSystem, _isOn);
    }
}
