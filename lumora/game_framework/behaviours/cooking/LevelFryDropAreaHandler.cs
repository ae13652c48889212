using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>
/// Turns a drop area into a hot spot: on while something stands on it (or after its switch), showing its on look and
/// frying what stands on it; nobody is put on it. Whether it is on is saved.
/// </summary>
public class LevelFryDropAreaHandler : Component, IHasPersistentData
{
    [Saved]
    private SceneObject? _onState;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string _soundName = LevelFryArea.DEFAULT_SOUND_NAME;
    [Saved]
    private float _volume = LevelFryArea.DEFAULT_VOLUME;

    private bool _isOn;
    private LevelDropArea? _dropArea;

    public SceneObject? OnState
    {
        get => _onState;
        set => _onState = value;
    }

    public GameSoundPlayer? SoundPlayer
    {
        get => _soundPlayer;
        set => _soundPlayer = value;
    }

    public bool IsOn => _isOn;

    /// <summary>The switch: flips the state and makes the pan standing here fry or stop.</summary>
    public void ToggleState()
    {
        SyncState(!_isOn);
        if (_dropArea?.GetFirstChildItem()?.GetComponent<LevelFryApplianceHandler>() is { } appliance)
        {
            if (_isOn)
            {
                appliance.TryFry();
            }
            else
            {
                appliance.StopFry();
            }
        }
    }

    public void SyncState(bool value)
    {
        _isOn = value;
        if (_onState.IsAlive())
        {
            _onState!.SetActive(value);
        }

        SyncSound();
    }

    public void SyncSound() => LevelFryArea.SyncFryingLoop(_soundPlayer, _isOn && Transform.ChildCount > 0, _soundName, _volume);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFryAreaPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFryAreaPD>(allData, out var record) && record is not null)
        {
            SyncState(record.isOn);
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is null)
        {
            TrovUtils.LogErrorWithInfo("drop Area is null for fry area", this);
            return;
        }

        LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(SceneObject);
        _dropArea.OnItemEndDropAction += OnItemEndDrop;
        _dropArea.OnItemPickUpAction += OnItemPickUp;
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    // A pan set down on the cold spot lands before the spot is on: it is told to fry once the spot is.
    private void OnItemEndDrop(LevelItem levelItem)
    {
        SyncState(Transform.ChildCount > 0);
        if (_isOn && levelItem.GetComponent<LevelFryApplianceHandler>() is { } appliance)
        {
            appliance.TryFry();
        }
    }

    private void OnItemPickUp(LevelItem _) => SyncState(Transform.ChildCount > 0);
}
