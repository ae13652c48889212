/*
 * Joins a fixed consumer to a LevelRecordTurntable, which keeps the record and the on/off state.
 * Accepted drops reach it through PutRecord, taps through ToggleMusic, and saved data through
 * Restore. It is created the first time it is asked for, from the view fields as they are then;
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
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A record player that stands in its place: an open record let go on it plays while the record and needle bob, a tap
/// starts or stops the music, and dragging the record off stops it. What lies on it and whether it plays are saved.
/// </summary>
public class LevelMusicRecordPlayer : LevelSimpleStationaryConsumerBase, IPointerClickReceiver, IHasPersistentData
{
    public Camera? _camera;
    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _needle;
    public SpriteView? _recordOnPlayer;
    public ParticleEmitter? _particleSystem;

    private LevelRecordTurntable? _turntable;

    public bool IsOn => Turntable.IsOn;

    public LevelMusicRecord? CurrentRecord => Turntable.CurrentRecord;

    /// <summary>
    /// The camera is chosen anew whenever the turntable asks: _camera while it is alive, otherwise
    /// the main camera.
    /// </summary>
    private LevelRecordTurntable Turntable => _turntable ??= new LevelRecordTurntable(this, () => _camera.IsAlive() ? _camera : CameraGetter.GetMainCamera())
    {
        SoundPlayer = _soundPlayer,
        Needle = _needle,
        RecordOnPlayer = _recordOnPlayer,
        ParticleSystem = _particleSystem,
    };

    public void PutRecord(LevelMusicRecord record, bool forceTurnOn) => Turntable.PutRecord(record, forceTurnOn);

    public void SetState(bool isOn) => Turntable.SetState(isOn);

    public void ToggleMusic() => Turntable.ToggleMusic();

    public void OnPointerClick(PointerEvent e)
    {
        // The end of a drag can arrive as a click too, and must not switch the music.
        if (!e.Dragging)
        {
            ToggleMusic();
        }
    }

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        // The record has to be open and LevelUtils has to agree; a refusal leaves the record now
        // playing alone.
        if (levelItem is not LevelMusicRecord { IsOpen: true } record || !LevelUtils.CanItemInteractWithConsumer(record, this, true, false))
        {
            return false;
        }

        PutRecord(record, true);
        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        // Starts from an empty dictionary, so the turntable's record is all that is saved here.
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, Turntable.GetRecord());
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // LevelGramophone saves the same record type, so a change to its fields affects both
        // players.
        if (PDUtils.TryGetData<LevelMusicRecordPlayerPD>(allData, out var saved, false))
        {
            Turntable.Restore(saved, sceneObjects);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Turntable.Init();
    }

    protected override void OnDestroy()
    {
        Turntable.Stop();
        base.OnDestroy();
    }
}
