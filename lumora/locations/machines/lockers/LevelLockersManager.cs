using Engine;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Deals a row of lockers their contents at level start: each filled locker gets one item, or one piece of clothing,
/// from shuffled pools; at least <see cref="_minFullLockers"/> are filled, the others by chance.
/// </summary>
public class LevelLockersManager : Component
{
    public const float FILL_CHANCE = 0.6f;

    public LevelLockerSpawnOnPostInit?[] _lockers = [];
    public int _minFullLockers;
    public List<PDPrefabReference> _items = [];
    public string[] _clothes = [];

    public void InitLists()
    {
        _items.Clear();
        var first = _lockers.Length > 0 ? _lockers[0] : null;
        if (first is null)
        {
            return;
        }

        _items.AddRange(first.GetPDPrefabReference().OfType<PDPrefabReference>());
        Utils.ShuffleIList(_items, TrovUtils.GetGlobalRandom());
        if (first.GetClothingList() is { } list && Utils.TryLoadSerializableClassFromString<LevelSpawnOnLevelPostInit.Config>(list.Text, out var config)
            && config?.items is { } clothes)
        {
            _clothes = [.. clothes];
            Utils.ShuffleIList(_clothes, TrovUtils.GetGlobalRandom());
        }
    }

    public void InitLockers()
    {
        InitLists();
        if (_items.Count == 0)
        {
            Log.Error("LevelLockersManager: the first locker has no items to deal!", this);
            return;
        }

        var count = _lockers.Length;
        var filled = 0;
        for (var i = 0; i < count; i++)
        {
            var index = i < _items.Count ? i : TrovUtils.GetRandomNumberInRange(0, _items.Count);
            var chance = TrovUtils.GetRandomNumberInRange(0f, 1f);
            if (chance > FILL_CHANCE && count - i > _minFullLockers - filled)
            {
                continue;
            }

            // A clothing pool shorter than the items deals no clothing past its end.
            var cloth = index < _clothes.Length ? _clothes[index] : null;
            if (_lockers[i] is { } locker && locker.IsAlive())
            {
                locker.SpawnOnInit(_items[index], cloth);
            }

            filled++;
        }
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += InitLockers;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= InitLockers;
}
