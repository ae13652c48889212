using Engine;
using Trov.Behaviours;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A hob or grill: on while something lies on it, showing its on-state and playing a frying loop; a burner button
/// toggles it, which makes the pan on it fry or stop. Whether it is on is saved.
/// </summary>
public class LevelFryArea : LevelSingleItemDropArea, IHasPersistentData
{
    public const string DEFAULT_SOUND_NAME = "Frying_Loop";
    public const float DEFAULT_VOLUME = 0.5f;

    [Saved]
    private SceneObject? _onState;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string _soundName = DEFAULT_SOUND_NAME;
    [Saved]
    private float _volume = DEFAULT_VOLUME;

    private bool _isOn;

    /// <summary>Scene data: shown exactly while the area is on.</summary>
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

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value;
    }

    public float Volume
    {
        get => _volume;
        set => _volume = value;
    }

    public virtual bool IsOn => _isOn;

    public void SyncState(bool value)
    {
        _isOn = value;
        if (_onState.IsAlive())
        {
            _onState.SetActive(value);
        }

        SyncSound();
    }

    /// <summary>The loop plays exactly while the hob is on and something lies on it.</summary>
    public virtual void SyncSound() => SyncFryingLoop(_soundPlayer, _isOn && Transform.ChildCount > 0, _soundName, _volume);

    /// <summary>
    /// Starts the loop when it should sound and is silent, stops it when it should not; a loop already playing goes
    /// on, so a second pan on a hot hob does not silence it.
    /// </summary>
    public static void SyncFryingLoop(GameSoundPlayer? player, bool shouldSound, string soundName, float volume)
    {
        if (!player.IsAlive())
        {
            return;
        }

        if (!shouldSound)
        {
            player!.Stop();
        }
        else if (!player!.IsPlaying())
        {
            player.Play(soundName, loop: true, volume: volume);
        }
    }

    /// <summary>The burner's switch: flips the state and makes the pan on it fry or stop.</summary>
    public void ToggleState()
    {
        SyncState(!_isOn);
        if (GetFirstChildItem()?.GetComponent<LevelFryApplianceHandler>() is { } appliance)
        {
            // Through the property: a spot over a fire is on while the fire burns.
            if (IsOn)
            {
                appliance.TryFry();
            }
            else
            {
                appliance.StopFry();
            }
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        SyncState(Transform.ChildCount > 0);

        // A pan set down on the cold hob lands before the hob is on: it is told to fry once the hob is.
        if (IsOn && levelItem.GetComponent<LevelFryApplianceHandler>() is { } appliance)
        {
            appliance.TryFry();
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        SyncState(Transform.ChildCount > 0);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFryAreaPD { isOn = _isOn });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFryAreaPD>(allData, out var record) && record is not null)
        {
            SyncState(record.isOn);
        }
    }

    // Nobody is put on a hot hob.
    protected override void OnCreate()
    {
        base.OnCreate();
        LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(SceneObject);
    }
}
