using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Scatters a fresh random set of things over its places whenever the level starts, or whenever asked (a train that
/// arrives): what it placed last time goes, and at most one thing lands on each place.
/// </summary>
public class LevelSpawnMultipleInRandomLocations : Component
{
    public int _minNumberOfItemsToSpawn;
    public int _maxNumberOfItemsToSpawn;
    public PDPrefabReference[] _templates = [];
    public Transform[] _locations = [];

    private readonly List<PDPrefabReference> _refrences = new();
    private readonly List<int> _indexs = new();

    public void DestroyAndSpawnNewItems()
    {
        DestroyCurrentItems();
        SpawnItem();
    }

    /// <summary>Editor events may call it; it only clears.</summary>
    public void OnLevelPostInit() => DestroyCurrentItems();

    public void DestroyCurrentItems()
    {
        foreach (var place in _locations)
        {
            if (place is null || place.ChildCount == 0)
            {
                continue;
            }

            // What lies on the thing falls before the thing goes; only the thing's own areas let go, so a place that is
            // itself an area keeps the thing to remove.
            var first = place.GetChild(0).SceneObject;
            foreach (var area in first.GetComponentsInChildren<LevelConsumerAreaBase>(includeInactive: true))
            {
                area.ReleaseItems(null);
            }

            if (first.GetComponent<LevelItem>() is { } item)
            {
                LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
            }
            else
            {
                TrovUtils.DestroyGeneric(first);
            }
        }
    }

    public void SpawnItem()
    {
        _indexs.Clear();
        for (var i = 0; i < _locations.Length; i++)
        {
            _indexs.Add(i);
        }

        Utils.ShuffleIList(_indexs, TrovUtils.GetGlobalRandom());
        _refrences.Clear();
        _refrences.AddRange(_templates);
        Utils.ShuffleIList(_refrences, TrovUtils.GetGlobalRandom());

        // Never more than there are places or templates, so a wrong setting cannot read past a list.
        var count = TrovUtils.GetRandomNumberInRange(_minNumberOfItemsToSpawn, _maxNumberOfItemsToSpawn + 1);
        count = Math.Min(count, Math.Min(_indexs.Count, _refrences.Count));
        for (var i = 0; i < count; i++)
        {
            var place = _locations[_indexs[0]];
            _indexs.RemoveAt(0);
            if (place is null)
            {
                continue;
            }

            var at = place.Position;
            _refrences[i]?.Spawn(new Vector2(at.X, at.Y), place);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += DestroyAndSpawnNewItems;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= DestroyAndSpawnNewItems;
}
