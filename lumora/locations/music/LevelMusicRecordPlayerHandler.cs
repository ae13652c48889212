using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A record player that is an area of its place: an open record let go on it plays at once while the record and needle
/// bob, a tap starts or stops the music with a click of the player, and dragging the record off stops it. Others hear
/// of every record change. What lies on it and whether it plays are saved.
/// </summary>
public class LevelMusicRecordPlayerHandler : MusicRecordPlayerHandlerBase, IHasPersistentData
{
    public const string DEFAULT_ON_SOUND = "Record_Player_On";
    public const string DEFAULT_OFF_SOUND = "Record_Player_Off";

    public SceneObject? _needle;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _onSound = DEFAULT_ON_SOUND;
    public string _offSound = DEFAULT_OFF_SOUND;
    public Sprite? _onState;
    public Sprite? _offState;
    public SpriteView? _spriteRenderer;
    public readonly SceneEvent<bool> OnStateChanged = new();

    private LevelRecordTurntable? _turntable;

    public bool IsOn => Turntable.IsOn;

    private LevelRecordTurntable Turntable => _turntable ??= new LevelRecordTurntable(this, CameraGetter.GetMainCamera)
    {
        SoundPlayer = _soundPlayer,
        Needle = _needle,
        RecordOnPlayer = _recordOnPlayer,
        ParticleSystem = _particleSystem,
        RecordChanged = OnTurntableRecordChanged,
        StateChanged = OnTurntableStateChanged,
    };

    public void ToggleMusic() => Turntable.ToggleMusic();

    public void SetState(bool isOn) => Turntable.SetState(isOn);

    /// <summary>Flips the player on or off, with or without a record (for scene-wired switches).</summary>
    public void SwitchState() => Turntable.SetState(!Turntable.IsOn);

    /// <summary>Puts <paramref name="record"/> on; one already there falls off, and a forced one plays at once.</summary>
    public override void PutRecord(LevelMusicRecord record, bool forceTurnOn)
    {
        Turntable.PutRecord(record, forceTurnOn);
        _currentRecord = Turntable.CurrentRecord;
    }

    /// <summary>Takes the record away for good: it is destroyed and the player falls silent.</summary>
    public void DestroyRecord()
    {
        if (Turntable.CurrentRecord is not { } record)
        {
            return;
        }

        SetState(false);
        Turntable.OnPreBeginDrag(record.SceneObject, new PointerEvent(PointerEventSystem.Current));
        Objects.Destroy(record.SceneObject);
    }

    public override bool OnPreBeginDrag(SceneObject receiver, PointerEvent eventData) => Turntable.OnPreBeginDrag(receiver, eventData);

    public override bool OnPreClick(SceneObject receiver, PointerEvent eventData) => Turntable.OnPreClick(receiver, eventData);

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (!eventData.Dragging)
        {
            ToggleMusic();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, Turntable.GetRecord());
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelMusicRecordPlayerPD>(allData, out var saved, false))
        {
            Turntable.Restore(saved, sceneObjects);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer ??= GetComponent<SpriteView>();
        Turntable.Init();
    }

    protected override void OnDestroy()
    {
        Turntable.Stop();
        base.OnDestroy();
    }

    private void OnTurntableRecordChanged(LevelMusicRecord? record)
    {
        _currentRecord = record;
        OnRecordChanged.Invoke(record);
    }

    private void OnTurntableStateChanged(bool isOn)
    {
        if (_spriteRenderer.IsAlive() && (isOn ? _onState : _offState) is { } look)
        {
            _spriteRenderer!.Sprite = look;
        }

        if (isOn)
        {
            if (!string.IsNullOrEmpty(_onSound))
            {
                SoundManager.Instance?.Play(_onSound, 1f, 1f);
            }
        }
        else if (!string.IsNullOrEmpty(_offSound))
        {
            _soundPlayer?.Play(_offSound, false, 1f);
        }

        OnStateChanged.Invoke(isOn);
    }
}
