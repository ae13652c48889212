/*
 * Fills one randomly chosen place with a newly spawned item as the level starts. OnCreate ties
 * SpawnOnInit to the level's pre-post-init event and DestroyCurrentItems to the event before a
 * scene load, unless a subclass opts out. SpawnOnInit looks for a kept item first, then draws a
 * template or a skin name and parents the result under the place. No reference to the item is
 * kept, so the later search, removal and guid collection find it through that parenting. Saved
 * bags must be restored before the first draw for the old sequence to continue.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Puts one thing (a template or a piece of clothing) on one of its places when the level starts, kept until the player
/// takes it or renewed each visit. Entries come from shuffled bags saved with the level, so every entry shows before
/// any repeats, across visits.
/// </summary>
public partial class LevelSpawnOnLevelPostInit : Component, IHasPersistentData
{
    public SpineType _spineType = SpineType.Character;
    public PDPrefabReference?[] _templateReferences = [];
    public Transform?[] _points = [];
    public bool _isNewEveryLoad;
    public TextAsset? _textAsset;
    /// <summary>
    /// Index into _points of the place last chosen or found occupied; it is not saved, so
    /// SpawnOnInit works it out again on each start.
    /// </summary>
    public int _pointIndex;

    protected string[]? _clothingItems;
    /// <summary>
    /// Indexes into _templateReferences still to be drawn, next one first; null or empty means a
    /// new shuffle is due.
    /// </summary>
    protected List<int>? _prefabsBag;
    protected List<int>? _clothesBag;

    public IReadOnlyList<int> PrefabsBag => _prefabsBag ?? [];

    /// <summary>True in this class; a subclass that says false decides itself when to spawn and remove.</summary>
    public virtual bool UseNormalSpawnAndDestroyBehavior() => true;

    public virtual void SpawnOnInit()
    {
        if (_points.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("LevelSpawnOnLevelPostInit: no places to spawn on!", this);
            return;
        }

        // A kept thing may lie on any place (the last choice is not saved), so every place is asked before a new one comes.
        if (!_isNewEveryLoad && FindOccupiedPoint() is { } occupied)
        {
            _pointIndex = occupied;
            return;
        }

        DestroyCurrentItems();
        _pointIndex = TrovUtils.GetRandomNumberInRange(0, _points.Length);
        var point = _points[_pointIndex];
        if (point is null)
        {
            TrovUtils.LogErrorWithInfo($"LevelSpawnOnLevelPostInit: place {_pointIndex} is missing!", this);
            return;
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        LevelItem? spawned;
        // Without a text asset the clothes choice is not even rolled and a template is used; once
        // clothes are chosen, a failure below ends the call with no fall back to a template.
        if (_textAsset is not null && GetIsClothes())
        {
            var skinName = GetClothingItem();
            if (skinName is null || !TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, skinName, out var category, false, SceneObject))
            {
                return;
            }

            spawned = LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skinName, position, null);
        }
        else
        {
            var reference = GetItemPrefab();
            if (reference is null)
            {
                TrovUtils.LogErrorWithInfo("reference is null!", this);
                return;
            }

            var instance = reference.Spawn(position);
            instance?.EnsureSceneObjectGuids(considerMultiplayer: true);
            spawned = instance?.GetComponent<LevelItem>();
        }

        if (spawned is null)
        {
            return;
        }

        // Dropping the world pose and zeroing the local position puts the item on the place's
        // origin, though it was spawned at this object's position.
        spawned.Transform.SetParent(point, keepWorldPose: false);
        spawned.Transform.LocalPosition = Vector3.Zero;
        if (point.SceneObject.GetComponent<LevelDropArea>() is { } area)
        {
            spawned.SnapToDropArea(area, null);
        }
    }

    /// <summary>The next template from the bag; none when there are none.</summary>
    public virtual PDPrefabReference? GetItemPrefab()
    {
        if (_templateReferences.Length == 0)
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": _templateReferences is empty!", SceneObject);
            return null;
        }

        return _templateReferences[Draw(ref _prefabsBag, _templateReferences.Length)];
    }

    /// <summary>The next skin name from the bag; none when the list is empty.</summary>
    public virtual string? GetClothingItem()
    {
        if (_clothingItems is not { Length: > 0 })
        {
            _clothingItems = ReadClothingItems();
        }

        if (_clothingItems.Length == 0)
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": _config.items.Length == 0", SceneObject);
            return null;
        }

        return _clothingItems[Draw(ref _clothesBag, _clothingItems.Length)];
    }

    /// <summary>A renewing spawner takes away what it put out, before the level is saved.</summary>
    public void DestroyCurrentItems()
    {
        if (!_isNewEveryLoad)
        {
            return;
        }

        foreach (var point in _points)
        {
            if (point is { ChildCount: > 0 } && point.GetChild(0).SceneObject.GetComponent<LevelItem>() is { } item && item.IsAlive())
            {
                LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
            }
        }
    }

    public void FillDisposableOnLevelResetSceneGuids(HashSet<string> guids)
    {
        foreach (var point in _points)
        {
            if (point is null)
            {
                continue;
            }

            foreach (var item in point.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                if (item.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } sceneObject)
                {
                    guids.Add(sceneObject.SceneGuid);
                }
            }
        }
    }

    public virtual bool GetIsClothes() => TrovUtils.GetRandomNumberInRange(0f, 1f) > 0.5f;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        // An empty bag is saved as a full new shuffle, so once the last entry is drawn the next
        // visit starts another round.
        if (_prefabsBag is not { Count: > 0 })
        {
            _prefabsBag = NewBag(_templateReferences.Length);
        }

        // The clothes bag can be sized only once the names are read; until then it is saved empty,
        // and loading turns that into a new shuffle.
        if (_clothesBag is not { Count: > 0 } && _clothingItems is { Length: > 0 })
        {
            _clothesBag = NewBag(_clothingItems.Length);
        }

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpawnOnLevelPostInitPD { prefabsIndexes = [.. _prefabsBag], clothesIndexes = [.. _clothesBag ?? []] });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpawnOnLevelPostInitPD>(allData, out var record) || record is null)
        {
            return;
        }

        _prefabsBag = record.prefabsIndexes is { Length: > 0 } saved ? [.. saved] : NewBag(_templateReferences.Length);
        // The saved clothes bag is taken over only when there are names for its indexes to point
        // at; otherwise both clothes fields stay as they were.
        if (_textAsset is not null && ReadClothingItems() is { Length: > 0 } names)
        {
            _clothingItems = names;
            _clothesBag = record.clothesIndexes is { Length: > 0 } clothes ? [.. clothes] : NewBag(names.Length);
        }
    }

    protected override void OnCreate()
    {
        if (UseNormalSpawnAndDestroyBehavior())
        {
            LevelManager.OnPrePostInitAction += SpawnOnInit;
            GameSceneManager.OnBeforeSceneLoadStage1Action += DestroyCurrentItems;
        }

        // Hooked up whatever UseNormalSpawnAndDestroyBehavior says, so a subclass with its own
        // timing still reports its guids.
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction += FillDisposableOnLevelResetSceneGuids;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was not added has no effect, so the spawn mode need not be
        // checked here.
        LevelManager.OnPrePostInitAction -= SpawnOnInit;
        GameSceneManager.OnBeforeSceneLoadStage1Action -= DestroyCurrentItems;
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction -= FillDisposableOnLevelResetSceneGuids;
    }

    private static List<int> NewBag(int count)
    {
        var bag = Enumerable.Range(0, count).ToList();
        Utils.ShuffleIList(bag, TrovUtils.GetGlobalRandom());
        return bag;
    }

    // An index left from a longer list of an older save is thrown away and the draw goes on.
    private static int Draw(ref List<int>? bag, int count)
    {
        // Needs a count above 0, which both callers check: an empty new bag would make bag[0]
        // throw. With count 3 and a bag of 5, 1, 0, the 5 is dropped, 1 is returned and 0 stays
        // for the next draw. The loop ends because a new bag holds only valid indexes.
        while (true)
        {
            if (bag is not { Count: > 0 })
            {
                bag = NewBag(count);
            }

            var index = bag[0];
            bag.RemoveAt(0);
            if (index >= 0 && index < count)
            {
                return index;
            }
        }
    }

    private int? FindOccupiedPoint()
    {
        for (var i = 0; i < _points.Length; i++)
        {
            // The search goes below the place and includes inactive items; a LevelItem on the
            // place object itself does not count as occupying it.
            if (_points[i] is { } point && point.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true) is { } item && item.Transform != point)
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>
    /// A missing asset, text that fails to load and a config without items all give an empty array,
    /// so callers test only the length.
    /// </summary>
    private string[] ReadClothingItems() =>
        _textAsset is not null && Utils.TryLoadSerializableClassFromString<Config>(_textAsset.Text, out var config) && config?.items is { } items
            ? items
            : [];
}
