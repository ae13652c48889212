/*
 * Counts hits on a pinata's body, turns the last one into a spawned reward and decides at level
 * start whether the pinata hangs whole. OnHit advances _hits and the animations until Fall picks a
 * gift or candies, which both go through Spawn and Drop. _canHit gates the hits, while
 * _lastGiftIndex and _lastTimeGiftTaken are the saved state. SetPersistentData has to run before
 * OnLevelPostInit, which reads the _didTimePass worked out on load.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.PersistentData;

namespace Trov.Level.Toys;

/// <summary>
/// A pinata hanging in a place: each sword hit swings it, the fifth breaks it into a wrapped gift (the gifts in turn, at
/// most one an interval) or a handful of candies. Whole or broken on a later visit follows from the last gift's time.
/// </summary>
public sealed class LevelPinata : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const int MAX_HIT_POINTS = 5;
    public const float HIT_COOLDOWN = 1f;
    public const string PD_KEY = nameof(LongArrayPD);

    public LevelPinataArea? _pinataArea;
    public SceneObject? _aroundPinataArea;
    public PDPrefabReference[] _gifts = [];
    public PDPrefabReference? _giftWrapper;
    public PDPrefabReference[] _candies = [];
    public Vector2 _numberOfCandiesRange;
    public LevelDropArea? _dropArea;
    public int _interval;
    public string _hitSoundName = string.Empty;
    public bool _shouldAutoSpawn = true;
    public RigPlayer? _skeletonAnimation;
    public string[] _hitAnimations = [];
    public string[] _idleAnimations = [];
    public string _fallAnimation = string.Empty;

    /// <summary>
    /// The body OnHit was attached to, so that unsubscribing reaches the same object even if
    /// _pinataArea is reassigned.
    /// </summary>
    private LevelPinataArea? _subscribedBody;
    private int _hits;
    private bool _canHit;
    /// <summary>
    /// -1 means no gift given yet: with three gifts the first is (-1 + 1) % 3 = 0, and after index
    /// 2 the turn wraps to 0.
    /// </summary>
    private int _lastGiftIndex = -1;
    private DateTime _lastTimeGiftTaken;
    private bool _didTimePass = true;

    public int Hits => _hits;

    public bool CanHit => _canHit;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LongArrayPD { values = [_lastGiftIndex, _lastTimeGiftTaken.Ticks] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record needs both the index and the ticks; otherwise the fields keep their initial
        // values and the pinata starts whole.
        if (!PDUtils.TryGetData<LongArrayPD>(allData, out var record, true, PD_KEY) || record is null || record.values.Length < 2)
        {
            return;
        }

        _lastGiftIndex = (int)record.values[0];
        var ticks = record.values[1];
        // The DateTime constructor throws on ticks outside its range, so such a value becomes
        // default, which OnLevelPostInit reads as no gift taken.
        _lastTimeGiftTaken = ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Local) : default;
        _didTimePass = DidTimePass();
    }

    public void OnSpawnDuringGameplay() => OnLevelPostInit();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _subscribedBody = _pinataArea;
        if (_subscribedBody.IsAlive())
        {
            _subscribedBody.OnHitAction += OnHit;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        Tweens.Cancel(this);
        if (_subscribedBody.IsAlive())
        {
            _subscribedBody.OnHitAction -= OnHit;
        }
    }

    private void OnLevelPostInit()
    {
        // SpawnCandies leaves the time unset, so a pinata with only candies is whole at each
        // start. With _shouldAutoSpawn off, one that gave a gift stays broken on later visits,
        // however long ago that was.
        if ((_shouldAutoSpawn && _didTimePass) || _lastTimeGiftTaken == default)
        {
            Restart();
            return;
        }

        // Index 4 is also the idle that the fifth hit queues, so a broken pinata looks the same
        // after loading.
        Loop(Animation(_idleAnimations, MAX_HIT_POINTS - 1));
        _canHit = false;
        SetAreas(false);
    }

    private void Restart()
    {
        _hits = 0;
        _canHit = true;
        Loop(Animation(_idleAnimations, 0));
        SetAreas(true);
    }

    private void OnHit()
    {
        if (!_canHit)
        {
            return;
        }

        _canHit = false;
        // Either this timer or the end of the hit animation's cycle below ends the wait, whichever
        // comes first. The timer also covers a pinata without a skeleton or hit animation.
        Tweens.Call(this, HIT_COOLDOWN, () => _canHit = true);
        if (!string.IsNullOrEmpty(_hitSoundName))
        {
            SoundManager.Instance?.Play(_hitSoundName);
        }

        // _hits is still the count before this hit, so the five hits use indices 0 to 4 of both
        // animation lists.
        if (_skeletonAnimation?.Tracks is { } tracks && Animation(_hitAnimations, _hits) is { Length: > 0 } hit)
        {
            var play = tracks.Play(0, hit, false);
            // Runs after _hits has grown, so the end of the fifth hit's animation leaves hits
            // blocked.
            play.CycleDone += _ => _canHit = _hits < MAX_HIT_POINTS;
            if (Animation(_idleAnimations, _hits) is { Length: > 0 } idle)
            {
                tracks.Queue(0, idle, true, 0f);
            }
        }

        _hits++;
        if (_hits >= MAX_HIT_POINTS)
        {
            Fall();
        }
    }

    private void Fall()
    {
        // Without this, the cooldown started by the fifth hit would set _canHit to true again.
        Tweens.Cancel(this);
        _canHit = false;
        if (_aroundPinataArea.IsAlive())
        {
            _aroundPinataArea.SetActive(false);
        }

        if (_subscribedBody.IsAlive())
        {
            _subscribedBody.OnHitAction -= OnHit;
        }

        if (_gifts.Length > 0)
        {
            _didTimePass = DidTimePass();
            // The first gift skips the wait; for later ones the time is checked afresh at the
            // moment of breaking, not taken from load.
            if (_lastGiftIndex != -1 && !_didTimePass)
            {
                return;
            }

            // The turn and the time move on only once the gift is really there, so a failed spawn gives it again next time.
            var next = (_lastGiftIndex + 1) % _gifts.Length;
            if (!SpawnGift(next))
            {
                return;
            }

            _lastGiftIndex = next;
            _lastTimeGiftTaken = DateTime.Now;
        }
        else if (_candies.Length > 0)
        {
            SpawnCandies();
        }
        else
        {
            return;
        }

        SetAreas(false);
    }

    private bool SpawnGift(int index)
    {
        if (Spawn(_giftWrapper) is not { } item)
        {
            return false;
        }

        if (item.GetComponent<LevelTransformableCustomItemHandler>() is not { } transformable)
        {
            TrovUtils.LogErrorWithInfo("No LevelTransformableCustomItemHandler found!", this);
            return false;
        }

        transformable.SetPrefabReference(_gifts[index]);
        Drop(item);
        return true;
    }

    private void SpawnCandies()
    {
        // Casting drops fractions, so a range of 3.9 to 6.5 is passed on as 3 and 6.
        var count = TrovUtils.GetRandomNumberInRange((int)_numberOfCandiesRange.X, (int)_numberOfCandiesRange.Y);
        for (var i = 0; i < count; i++)
        {
            if (Spawn(_candies[TrovUtils.GetRandomNumberInRange(0, _candies.Length)]) is not { } candy)
            {
                return;
            }

            Drop(candy);
        }
    }

    private LevelItem? Spawn(PDPrefabReference? reference)
    {
        if (reference?.GetPDPrefab() is not { } template)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            return null;
        }

        var at = _pinataArea.IsAlive() ? _pinataArea.Transform.Position : Transform.Position;
        if (PDUtils.Spawn(template, new Vector2(at.X, at.Y), null, SceneObject.Scene, true)?.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo("No LevelItem found!", this);
            return null;
        }

        return item;
    }

    private void Drop(LevelItem item)
    {
        if (_dropArea.IsAlive())
        {
            item.DropOnDropArea(_dropArea, true, null);
        }
        else
        {
            item.PerformBasicDrop(false, true);
        }

        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
    }

    /// <summary>
    /// Strictly more than _interval seconds: with 60, a gift taken at 12:00:00 still blocks at
    /// exactly 12:01:00. A default time lies centuries back and passes.
    /// </summary>
    private bool DidTimePass() => (DateTime.Now - _lastTimeGiftTaken).TotalSeconds > _interval;

    private void SetAreas(bool on)
    {
        if (_aroundPinataArea.IsAlive())
        {
            _aroundPinataArea.SetActive(on);
        }

        if (_pinataArea.IsAlive())
        {
            _pinataArea.Enabled = on;
        }
    }

    private void Loop(string animation)
    {
        if (_skeletonAnimation?.Tracks is { } tracks && animation.Length > 0)
        {
            tracks.Play(0, animation, true);
        }
    }

    /// <summary>
    /// An empty name stands for no animation; callers check its length, so a list that is too short
    /// plays nothing.
    /// </summary>
    private static string Animation(string[] names, int index) => index >= 0 && index < names.Length ? names[index] : string.Empty;
}
