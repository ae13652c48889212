using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The ballet room's piano: the first wrong note played while its lid is open brings out a reward, once for the life of
/// the saved place.
/// </summary>
public class LevelCABalletPianoSitAreaHandler : LevelCAPianoSitAreaHandler, IHasPersistentData
{
    public const string PD_KEY = "LevelCABalletPianoSitAreaHandler";
    public const string OPEN_IDLE = "open_idle";
    public const float RISE = 0.4f;
    public const float RISE_SECONDS = 0.8f;

    /// <summary>The reward's template, set with the piano.</summary>
    public IObjectTemplate? _spawn;

    /// <summary>The area the reward is placed under.</summary>
    public LevelDropArea? _dropArea;

    public Transform? _spawnPoint;

    /// <summary>The piano's own skeleton, whose lid must be open.</summary>
    public RigPlayer? _pianoSpine;

    private bool _isSpawned;

    public bool IsSpawned => _isSpawned;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (_isSpawned || spineEvent.Name != PLAYING_PIANO_WRONG || _pianoSpine?.Tracks?.CurrentAnimationName(0) != OPEN_IDLE || _spawnPoint is null)
        {
            return;
        }

        _isSpawned = true;
        var point = _spawnPoint.Position;
        var spawned = PDUtils.Spawn(_spawn, new Vector2(point.X, point.Y), _dropArea?.Transform, null, multiplayerGuid: true);
        if (spawned is not null)
        {
            Tweens.MoveY(spawned.Transform, point.Y + RISE, RISE_SECONDS);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSpawned }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSpawned = record.value;
        }
    }
}
