/*
 * Reacts to landings by swapping a sprite for a moment and, when enough time has passed, spawning
 * the next present from a shuffled queue of indexes. UpdateSpriteOnLanding checks the clock and
 * calls GivePresent, which takes the front index, refills the queue when it is empty and hands the
 * prefab to Spawn. The clock restarts only if GivePresent reports success. Loading restores clock
 * and queue, so the order carries on from where it was saved.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A bread carpet that squashes under what lands on it and, at most once per interval of real time, pops out a present
/// that has not come out yet: every present comes once, in a shuffled order, before any comes again. Its clock and
/// the presents still to come are saved.
/// </summary>
public class LevelBreadCarpet : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const int DEFAULT_TIME_BETWEEN_GIFTS = 86400;
    public const float SQUASH_SECONDS = 1f;
    public const float HOP_HEIGHT = 1.2f;
    public const float HOP_SECONDS = 0.5f;

    public SpriteView? _renderer;
    public Sprite?[] _sprites = [];
    /// <summary>
    /// In seconds; the default is 24 hours.
    /// </summary>
    public int _timeBetweenGifts = DEFAULT_TIME_BETWEEN_GIFTS;
    public PDPrefabReference[] _prefabReferences = [];
    public Transform? _spawnPoint;

    /// <summary>
    /// The minimum date makes the first landing of a carpet without a saved record due at once
    /// under the default interval.
    /// </summary>
    private DateTime _startingTime = DateTime.MinValue;
    /// <summary>
    /// A queue whose front is the next present. Null or empty means that it must be refilled before
    /// use.
    /// </summary>
    private List<int>? _prefabsIndexes;
    private int tweenId;
    private int _squashTweenId;

    public IReadOnlyList<int>? PrefabsIndexes => _prefabsIndexes;

    /// <summary>Bound to the landing of things on the carpet.</summary>
    public void UpdateSpriteOnLanding()
    {
        SetSprite(1);
        // Restarts the squash: a second landing after 0.6 seconds keeps the carpet flat until 1.6
        // instead of letting the first timer lift it at 1.
        Tweens.Cancel(_squashTweenId);
        _squashTweenId = Tweens.Call(this, SQUASH_SECONDS, () => SetSprite(0)).Id;
        var now = WallClock.Current.LocalNow;
        // GivePresent runs only once the interval is over, and a failure leaves the clock alone,
        // so the next landing tries again.
        if ((now - _startingTime).TotalSeconds > _timeBetweenGifts && GivePresent())
        {
            _startingTime = now;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // A carpet that has given nothing yet writes 0 ticks, which the load treats as now.
        PDUtils.AddData(data, new LevelBreadCarpetPD { startingTime = _startingTime.Ticks, prefabsIndexes = _prefabsIndexes?.ToArray() ?? [] });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelBreadCarpetPD>(allData, out var record) || record is null)
        {
            return;
        }

        // A time that cannot be a date counts as now: a full interval before the next present.
        _startingTime = record.startingTime is >= 1 and <= 3155378975999999999 ? new DateTime(record.startingTime) : WallClock.Current.LocalNow;
        _prefabsIndexes = record.prefabsIndexes?.ToList() ?? new List<int>();
        if (_prefabsIndexes.Count == 0)
        {
            Refill();
        }
    }

    private bool GivePresent()
    {
        if (_prefabReferences.Length == 0)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: _prefabReferences.Length == 0", this);
            return false;
        }

        while (true)
        {
            if (_prefabsIndexes is null || _prefabsIndexes.Count == 0)
            {
                Refill();
            }

            var index = _prefabsIndexes![0];
            // Taken out before the spawn, so an index is used up whatever the spawn brings.
            _prefabsIndexes.RemoveAt(0);
            // Ends this attempt, but the bad index is already gone and the next landing goes on
            // with the one behind it.
            if (index < 0)
            {
                Log.Error("index in  _prefabsIndexes is negative, PD corrupted", this);
                return false;
            }

            // An index beyond the list is skipped: with 3 prefabs and a queue of [5, 1], 5 is
            // dropped and 1 is given. The loop ends because Refill yields valid indexes only.
            if (index < _prefabReferences.Length)
            {
                Spawn(_prefabReferences[index]);
                return true;
            }
        }
    }

    private void Refill()
    {
        _prefabsIndexes = Enumerable.Range(0, _prefabReferences.Length).ToList();
        Utils.ShuffleIList(_prefabsIndexes, TrovUtils.GetGlobalRandom());
    }

    private void Spawn(PDPrefabReference reference)
    {
        var at = _spawnPoint ?? Transform;
        var spawned = LevelUtils.SpawnDuringGameplay(reference.GetPDPrefab(), new Vector2(at.Position.X, at.Position.Y));
        if (spawned?.GetComponent<LevelItem>() is not { } present)
        {
            return;
        }

        Tweens.Cancel(tweenId);
        // Drawn in the dragging order during the hop and put back when it is done, if the present
        // still exists by then.
        present.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        tweenId = Tweens.MoveLocalY(present.Transform, present.Transform.LocalPosition.Y + HOP_HEIGHT, HOP_SECONDS).Repeat(1, TweenLoop.PingPong).OnDone(() =>
        {
            if (present.IsAlive())
            {
                present.SetSortingOrder(LevelItem.SortingOrderType.Default);
            }
        }).Id;
    }

    private void SetSprite(int index)
    {
        // A list without a squashed picture keeps the sprite it shows.
        if (_renderer.IsAlive() && index < _sprites.Length)
        {
            _renderer.Sprite = _sprites[index];
        }
    }
}
