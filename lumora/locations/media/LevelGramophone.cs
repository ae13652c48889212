/*
 * Joins a portable item to a LevelRecordTurntable, which does the playing and holds the state.
 * Drops, taps, and saving and loading are checked or unpacked here and passed on to it. The
 * turntable is built on first use, so the view fields must be set before anything asks for it;
 * OnCreate initialises it and OnDestroy stops it.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A gramophone the child can carry about: an open record let go on it plays while the record and needle bob, a tap
/// starts or stops the music, and dragging the record off stops it. What lies on it and whether it plays are saved.
/// </summary>
public class LevelGramophone : LevelSimpleConsumerItemBase
{
    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _needle;
    public SpriteView? _recordOnPlayer;
    public ParticleEmitter? _particleSystem;

    private LevelRecordTurntable? _turntable;

    public bool IsOn => Turntable.IsOn;

    public LevelMusicRecord? CurrentRecord => Turntable.CurrentRecord;

    /// <summary>
    /// The four view fields are copied once, when the turntable is built, so assigning one of them
    /// later does not reach it. The camera is handed over as a method, to be looked up when needed.
    /// </summary>
    private LevelRecordTurntable Turntable => _turntable ??= new LevelRecordTurntable(this, CameraGetter.GetMainCamera)
    {
        SoundPlayer = _soundPlayer,
        Needle = _needle,
        RecordOnPlayer = _recordOnPlayer,
        ParticleSystem = _particleSystem,
    };

    public void PutRecord(LevelMusicRecord record, bool forceTurnOn) => Turntable.PutRecord(record, forceTurnOn);

    public void SetState(bool isOn) => Turntable.SetState(isOn);

    public void ToggleMusic() => Turntable.ToggleMusic();

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        // A closed record, or another kind of item, returns false with the turntable untouched. An
        // accepted record goes on with forceTurnOn set.
        if (levelItem is not LevelMusicRecord { IsOpen: true } record || !LevelUtils.CanItemInteractWithConsumer(record, this, true, false))
        {
            return false;
        }

        PutRecord(record, true);
        return true;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, Turntable.GetRecord());
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Without a saved record the turntable stays as it is.
        if (PDUtils.TryGetData<LevelMusicRecordPlayerPD>(allData, out var saved, false))
        {
            Turntable.Restore(saved, sceneObjects);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        Turntable.Init();
    }

    protected override void OnDestroy()
    {
        // Stopped before the base class tears the item down.
        Turntable.Stop();
        base.OnDestroy();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        ToggleMusic();
    }
}
