using Engine;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A dish counter: each plate of the room holds one of these, and when the scene asks, the plates holding one of the
/// wanted dishes are counted; the event fires as soon as the count reaches the number.
/// </summary>
public sealed class LevelCountItemsInDropAreaInMakerItemsByGUID : Component, ILevelSpawnDuringGameplay
{
    // The live counters of this run's level, in the order they became ready.
    private static readonly RunLocal<List<LevelCountItemsInDropAreaInMakerItemsByGUID>> s_instancesInScene = new(() => new());

    public LevelMakerItem? _makerItem;
    public int _numberOfItemsToCount;
    public LevelSingleItemDropArea? _singleItemDropArea;
    public List<PDPrefabReference> _pDPrefabReferences = new();
    public readonly SceneEvent _onCoundReached = new();

    public LevelSingleItemDropArea? GetSingleItemDropArea() => _singleItemDropArea;

    public void OnLevelPostInit() => Join();

    public void OnSpawnDuringGameplay() => Join();

    public void CountItemsInDropAreas()
    {
        var count = 0;
        foreach (var counter in s_instancesInScene.Value.ToArray())
        {
            if (!counter.IsAlive() || counter.GetSingleItemDropArea() is not { } area || !area.IsAlive() || area.GetSingleLevelItem() is not { } item)
            {
                continue;
            }

            var guid = item.GetPDPrefabGuid();
            if (guid.Length > 0 && _pDPrefabReferences.Exists(r => r.prefabGuid == guid))
            {
                count++;
            }

            if (count == _numberOfItemsToCount)
            {
                _onCoundReached.Invoke();
                return;
            }
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        s_instancesInScene.ValueIfMade?.Remove(this);
    }

    private void Join()
    {
        var instances = s_instancesInScene.Value;
        if (!instances.Contains(this))
        {
            instances.Add(this);
        }
    }
}
