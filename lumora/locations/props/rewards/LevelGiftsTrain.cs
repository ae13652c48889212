/*
 * Moves a train along its local X axis and hands out presents from a list in turn. A tap starts
 * Circle: the train rides out, jumps to the near side, may load a present in TryLoadPresent and
 * rides in to the tower. Picking that present up, seen through the gift area's event, empties the
 * train and sends it out with no return. Three things steer it all: _isMoving blocks taps,
 * _currentPresentGuid marks a loaded train, and _index with the last time decides whether a new
 * present is due. Init places the train once, from saved or default values.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A toy train that brings a present now and then: tapped while empty it goes round and stops at the tower, loading
/// the next present of its list on the way back once enough real time has passed since the last one was taken.
/// Taking the present sends it away for the rest of the visit. The present given last, when, and the one on board
/// are saved. Its stops are measured from its parent, so the track can lie anywhere in a place.
/// </summary>
public class LevelGiftsTrain : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>
    /// The stops are local X values, and the train rides towards higher ones: out from 22.21 to
    /// 38.03, then in from 18.01 to 22.21.
    /// </summary>
    public const float TOWER_X_POSITION = 22.21f;
    public const float VANISH_X_POSITION = 38.03f;
    public const float BEFORE_TOWER_X_POSITION = 18.01f;
    public const float GO_OUT_SECONDS = 4f;
    public const float RETURN_WAIT_SECONDS = 4f;
    public const float ARRIVE_SECONDS = 3f;
    public const int INIT_EVENTS_ORDER = -2;

    public PDPrefabReference[] _giftsPrefabReferences = [];
    public GameSoundPlayer? _soundPlayer;
    public string _trainMovingSoundName = string.Empty;
    public string _trainWhistleSoundName = string.Empty;
    /// <summary>
    /// In seconds; the default is 24 hours.
    /// </summary>
    public int _interval = 86400;
    public LevelDropArea? _giftDropArea;
    public LevelDropArea? _locomotiveDropArea;
    public LevelSitArea? _sitArea;

    private bool _isMoving;
    private bool _isInit;
    private bool _didTimePass;
    /// <summary>
    /// Position of the present given last. The value -1 means none so far, and then the first one
    /// is loaded without a look at the clock.
    /// </summary>
    private int _index = -1;
    /// <summary>
    /// Stamped in TryLoadPresent, when a present is loaded, not when it is lifted off.
    /// </summary>
    private DateTime _lastTimeGiftTaken = DateTime.MinValue;
    /// <summary>
    /// Null means an empty train, which is what a tap requires.
    /// </summary>
    private string? _currentPresentGuid;
    private int _movingOutTweenId;
    private int _movingInTweenId;
    private int _movingInDelayTweenId;

    public int Index => _index;

    public bool IsMoving => _isMoving;

    public string? CurrentPresentGuid => _currentPresentGuid;

    public void OnPointerClick(PointerEvent e)
    {
        // After a present is taken _isMoving stays true, so taps have no effect for the rest of
        // the visit.
        if (!_isMoving && _currentPresentGuid is null)
        {
            Circle();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelGiftTrainPD { giftindex = _index, lastTimeGiftReceived = _lastTimeGiftTaken.Ticks, currentPresentGuid = _currentPresentGuid });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelGiftTrainPD>(allData, out var record) && record is not null)
        {
            _index = record.giftindex;

            // A corrupted time counts as never, so the next present is not held back for ever.
            _lastTimeGiftTaken = record.lastTimeGiftReceived is >= 0 and <= 3155378975999999999 ? new DateTime(record.lastTimeGiftReceived) : DateTime.MinValue;
            // An empty text counts as no present, since the other methods test for null.
            _currentPresentGuid = string.IsNullOrEmpty(record.currentPresentGuid) ? null : record.currentPresentGuid;
        }

        // Called after the fields are restored, because Init places the train by them.
        Init();
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, INIT_EVENTS_ORDER);
        if (_giftDropArea.IsAlive())
        {
            _giftDropArea.OnItemPickUpAction += OnItemPickUp;
        }

        LevelManager.OnPostInitAction += Init;
    }

    protected override void OnDestroy()
    {
        if (_giftDropArea.IsAlive())
        {
            _giftDropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        LevelManager.OnPostInitAction -= Init;
    }

    private static DateTime Now => WallClock.Current.LocalNow;

    private void TestTime() => _didTimePass = (Now - _lastTimeGiftTaken).TotalSeconds > _interval;

    private void Init()
    {
        // Both a load and the end of level start call this; the first call places the train and
        // later ones leave it where it is.
        if (_isInit)
        {
            return;
        }

        // Must come before the choice of place, which reads _didTimePass. With a present given an
        // hour ago, a daily interval and nothing on board, the train starts out of sight.
        TestTime();

        // A present still on board keeps the train at the tower, where the present can be reached.
        if (_index != -1 && !_didTimePass && _currentPresentGuid is null)
        {
            PlaceAt(VANISH_X_POSITION);
        }
        else
        {
            SetAreasEnabled(true);
            PlaceAt(TOWER_X_POSITION);
        }

        _isInit = true;
    }

    private void Circle()
    {
        // Old movements are dropped first, so that no two of them set the same X position.
        CancelTweens();
        GoOutOfScreen(ReturnToCastle);
    }

    private void GoOutOfScreen(Action onDone)
    {
        // Set here for both ways out; only the arrival in ReturnToCastle clears it.
        _isMoving = true;
        _movingOutTweenId = MoveX(VANISH_X_POSITION, GO_OUT_SECONDS).WithEase(Ease.InQuart).OnDone(onDone).Id;
        if (!_soundPlayer.IsAlive() || string.IsNullOrEmpty(_trainWhistleSoundName))
        {
            return;
        }

        // The value returned by Play is used as the delay, so the moving sound starts looping that
        // long after the whistle begins.
        var whistle = _soundPlayer.Play(_trainWhistleSoundName, false, 1f);
        if (!string.IsNullOrEmpty(_trainMovingSoundName))
        {
            Tweens.Call(this, whistle, () => _soundPlayer.Play(_trainMovingSoundName, true, 1f));
        }
    }

    private void ReturnToCastle()
    {
        Transform.LocalPosition = new Vector3(BEFORE_TOWER_X_POSITION, Transform.LocalPosition.Y, 0f);
        // Loaded before the wait and the ride in, so the present is on board when the train
        // arrives.
        TryLoadPresent();
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_trainWhistleSoundName))
        {
            _soundPlayer.Play(_trainWhistleSoundName, false, 1f);
        }

        // From tap to stop it takes 4 seconds out, 4 waiting and 3 riding in, 11 in all.
        _movingInDelayTweenId = Tweens.Call(this, RETURN_WAIT_SECONDS, () =>
        {
            _movingInTweenId = MoveX(TOWER_X_POSITION, ARRIVE_SECONDS).WithEase(Ease.OutQuart).OnDone(() =>
            {
                // From here on an empty train can be tapped again.
                _isMoving = false;
                _soundPlayer?.Stop();
            }).Id;
        }).Id;
    }

    private void TryLoadPresent()
    {
        // Measured afresh, as the interval may have run out since Init.
        TestTime();
        if (_index != -1 && !_didTimePass)
        {
            return;
        }

        if (_giftsPrefabReferences.Length == 0)
        {
            Log.Error("No PDPrefab found!", this);
            return;
        }

        // Wraps round at the end: with 3 presents the index goes from -1 to 0, 1, 2 and back to 0.
        // Index and time change before the checks below, so an entry without a prefab still uses
        // up its turn and the interval.
        _index = (_index + 1) % _giftsPrefabReferences.Length;
        _lastTimeGiftTaken = Now;
        if (_giftsPrefabReferences[_index]?.GetPDPrefab() is not { } template)
        {
            Log.Error("No PDPrefab found!", this);
            return;
        }

        if (!_giftDropArea.IsAlive())
        {
            Log.Error("No DropArea found!", this);
            return;
        }

        var spawned = LevelUtils.SpawnDuringGameplay(template, new Vector2(_giftDropArea.Transform.Position.X, _giftDropArea.Transform.Position.Y), _giftDropArea.Transform);
        if (spawned?.GetComponent<LevelItem>() is not { } present)
        {
            Log.Error("No LevelItem found!", this);
            return;
        }

        present.SnapToDropArea(_giftDropArea, null);
        // Remembered so that OnItemPickUp can tell this present from other things. Without a
        // PDPrefab it is null and the train counts as empty.
        _currentPresentGuid = present.GetComponent<PDPrefab>()?.PrefabGuid;
    }

    private void OnItemPickUp(LevelItem item)
    {
        // Things other than the loaded present may be lifted off without sending the train away.
        if (_currentPresentGuid is null || item.GetComponent<PDPrefab>()?.PrefabGuid != _currentPresentGuid)
        {
            return;
        }

        _currentPresentGuid = null;
        // Things and avatars on board are released before their areas are switched off and the
        // train leaves.
        _locomotiveDropArea?.ReleaseItems(null);
        _giftDropArea?.ReleaseItems(null);
        _sitArea?.ReleaseAvatars();
        SetAreasEnabled(false);
        // The present can be taken while the train is still riding in; that ride has to end, or it
        // would pull against the one going out.
        CancelTweens();
        GoOutOfScreen(() => _soundPlayer?.Stop());
    }

    private void SetAreasEnabled(bool isEnabled)
    {
        foreach (var area in new Component?[] { _locomotiveDropArea, _giftDropArea, _sitArea })
        {
            if (area.IsAlive())
            {
                area.Enabled = isEnabled;
            }
        }
    }

    /// <summary>
    /// Starts from the current local X and writes each step through PlaceAt, so height and depth
    /// stay as they are.
    /// </summary>
    private Tween<float> MoveX(float x, float seconds) =>
        Tweens.Value(this, () => Transform.LocalPosition.X, value => PlaceAt(value), x, seconds);

    private void PlaceAt(float x) => Transform.LocalPosition = new Vector3(x, Transform.LocalPosition.Y, Transform.LocalPosition.Z);

    /// <summary>
    /// The IDs are zeroed after the cancel, so a later call does not refer to movements already
    /// ended.
    /// </summary>
    private void CancelTweens()
    {
        Tweens.Cancel(_movingOutTweenId);
        Tweens.Cancel(_movingInTweenId);
        Tweens.Cancel(_movingInDelayTweenId);
        (_movingOutTweenId, _movingInTweenId, _movingInDelayTweenId) = (0, 0, 0);
    }
}
