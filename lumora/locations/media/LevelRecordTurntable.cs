using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The record-playing part the gramophone and the record player share: the record on it, its picture and needle that
/// bob while the record plays, the relay on the picture that lets a finger drag the record off, and the saved record.
/// </summary>
public sealed class LevelRecordTurntable
{
    /// <summary>Where a record on a player waits out of sight; it comes back by itself when no player holds it.</summary>
    public static readonly Vector3 PARKED_POSITION = new(0f, 1000f, 0f);
    public const float BOB_HEIGHT = 0.01f;
    public const float RECORD_BOB_SECONDS = 0.5f;
    public const float NEEDLE_BOB_SECONDS = 0.3f;
    public const float RETURN_SECONDS = 0.5f;

    private readonly Component _owner;
    private readonly Func<Camera?> _camera;
    private Vector2 _recordOnPlayerStartPosition;
    private Vector2 _needleStartPosition;
    private int _recordTweenId;
    private int _needleTweenId;
    private bool _isOn;

    public LevelRecordTurntable(Component owner, Func<Camera?> camera)
    {
        _owner = owner;
        _camera = camera;
    }

    public GameSoundPlayer? SoundPlayer { get; set; }

    public SceneObject? Needle { get; set; }

    public SpriteView? RecordOnPlayer { get; set; }

    public ParticleEmitter? ParticleSystem { get; set; }

    public LevelMusicRecord? CurrentRecord { get; private set; }

    /// <summary>Called with the new record, or null, whenever a record goes on or comes off.</summary>
    public Action<LevelMusicRecord?>? RecordChanged { get; set; }

    /// <summary>Called with the new state whenever the music starts or stops.</summary>
    public Action<bool>? StateChanged { get; set; }

    public bool IsOn => _isOn;

    /// <summary>Takes the start places of the record picture and the needle, and hides an empty picture.</summary>
    public void Init()
    {
        if (RecordOnPlayer.IsAlive())
        {
            _recordOnPlayerStartPosition = ToVector2(RecordOnPlayer!.Transform.LocalPosition);
            RecordOnPlayer.Enabled = CurrentRecord is not null;
        }

        if (Needle.IsAlive())
        {
            _needleStartPosition = ToVector2(Needle!.Transform.LocalPosition);
        }

        ToggleAudioStep.SetEmission(ParticleSystem, false);
    }

    /// <summary>Sets the music on or off; syncs only on a change.</summary>
    public void SetState(bool isOn)
    {
        if (_isOn != isOn)
        {
            _isOn = isOn;
            Sync();
        }
    }

    /// <summary>Flips the music; nothing without a record.</summary>
    public void ToggleMusic()
    {
        if (CurrentRecord is null)
        {
            return;
        }

        _isOn = !_isOn;
        Sync();
    }

    /// <summary>
    /// Puts <paramref name="record"/> on: a record already there falls out, the picture shows the new one and hands a
    /// drag on it to the record, and the record item waits out of sight.
    /// </summary>
    public void PutRecord(LevelMusicRecord? record, bool forceTurnOn)
    {
        if (!record.IsAlive())
        {
            return;
        }

        if (CurrentRecord.IsAlive() && CurrentRecord != record)
        {
            RemoveRelay();
            var old = CurrentRecord!;
            old.Holder = null;
            old.Transform.Position = RecordOnPlayer.IsAlive() ? RecordOnPlayer!.Transform.Position with { Z = 0f } : _owner.Transform.Position;
            old.PerformBasicDrop(false, true);
            var wasOn = _isOn;
            _isOn = false;
            if (wasOn && !forceTurnOn)
            {
                Sync();
            }
        }

        CurrentRecord = record;
        record!.Holder = _owner;
        RecordChanged?.Invoke(record);
        if (RecordOnPlayer.IsAlive())
        {
            RecordOnPlayer!.Sprite = record.RecordOnPlayerSprite;
            RecordOnPlayer.Enabled = true;
            var relay = RecordOnPlayer.GetComponent<GameInputEventTrigger>() ?? RecordOnPlayer.SceneObject.AddComponent<GameInputEventTrigger>();
            relay!.SetReceiver(record.SceneObject);
            relay.SetPreCall(PointerEventKind.BeginDrag, OnPreBeginDrag);
            relay.SetPreCall(PointerEventKind.PointerClick, OnPreClick);
        }

        record.Transform.SetParent(null, true);
        record.Transform.Position = PARKED_POSITION;
        if (forceTurnOn && !_isOn)
        {
            _isOn = true;
            Sync();
        }
    }

    /// <summary>The saved record: whether it plays and which record lies on it.</summary>
    public LevelMusicRecordPlayerPD GetRecord()
    {
        var guid = CurrentRecord.IsAlive() ? CurrentRecord!.GetComponent<PDSceneObject>()?.SceneGuid : null;
        return new LevelMusicRecordPlayerPD { isOn = _isOn, recordSceneGuid = string.IsNullOrEmpty(guid) ? null : guid };
    }

    /// <summary>Puts the saved record back and plays it as it was; a record that is gone leaves the player empty and silent.</summary>
    public void Restore(LevelMusicRecordPlayerPD? saved, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (saved is null || string.IsNullOrEmpty(saved.recordSceneGuid) || sceneObjects is null
            || !sceneObjects.TryGetValue(saved.recordSceneGuid, out var sceneObject) || !sceneObject.IsAlive()
            || sceneObject.GetComponent<LevelMusicRecord>() is not { } record)
        {
            return;
        }

        PutRecord(record, false);
        SetState(saved.isOn);
    }

    /// <summary>Stops the tweens the player runs, when it goes.</summary>
    public void Stop()
    {
        TrovUtils.TryCancelTween(RecordOnPlayer?.SceneObject, ref _recordTweenId, false, false);
        TrovUtils.TryCancelTween(Needle, ref _needleTweenId, false, false);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    private void Sync()
    {
        ToggleAudioStep.SetEmission(ParticleSystem, _isOn);
        Stop();
        if (_isOn && CurrentRecord is not null)
        {
            SoundPlayer?.Play(CurrentRecord.ClipName, true, 1f);
            _recordTweenId = Bob(RecordOnPlayer?.Transform, _recordOnPlayerStartPosition.Y + BOB_HEIGHT, RECORD_BOB_SECONDS, true);
            _needleTweenId = Bob(Needle?.Transform, _needleStartPosition.Y + BOB_HEIGHT, NEEDLE_BOB_SECONDS, true);
        }
        else
        {
            SoundPlayer?.Stop();
            _recordTweenId = Bob(RecordOnPlayer?.Transform, _recordOnPlayerStartPosition.Y, RETURN_SECONDS, false);
            _needleTweenId = Bob(Needle?.Transform, _needleStartPosition.Y, RETURN_SECONDS, false);
        }

        StateChanged?.Invoke(_isOn);
    }

    private static int Bob(Transform? target, float y, float seconds, bool isLooping)
    {
        if (target is null)
        {
            return 0;
        }

        var tween = Tweens.MoveLocalY(target, y, seconds);
        if (isLooping)
        {
            tween.Repeat(-1, TweenLoop.PingPong);
        }

        return tween.Id;
    }

    private void RemoveRelay()
    {
        if (RecordOnPlayer.IsAlive() && RecordOnPlayer!.GetComponent<GameInputEventTrigger>() is { } relay)
        {
            Objects.Destroy(relay);
        }
    }

    /// <summary>A drag begun on the record's picture takes the record off: the music stops and the record comes to the finger.</summary>
    public bool OnPreBeginDrag(SceneObject receiver, PointerEvent e)
    {
        var record = CurrentRecord;
        if (record is null)
        {
            return false;
        }

        SetState(false);
        record.Holder = null;
        CurrentRecord = null;
        RecordChanged?.Invoke(null);
        if (RecordOnPlayer.IsAlive())
        {
            RecordOnPlayer!.Enabled = false;
        }

        var camera = _camera();
        if (camera.IsAlive())
        {
            var world = camera!.ScreenToWorldPoint(e.Position);
            record.Transform.Position = new Vector3(world.X, world.Y, 0f);
        }

        return true;
    }

    /// <summary>A tap on the record's picture is the player's own tap: it never reaches the record.</summary>
    public bool OnPreClick(SceneObject receiver, PointerEvent e)
    {
        if (!e.Dragging)
        {
            ToggleMusic();
        }

        return false;
    }
}
