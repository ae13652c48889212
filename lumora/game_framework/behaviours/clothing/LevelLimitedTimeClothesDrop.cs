using System.Numerics;
using Engine;
using Game.Level;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A shop's limited-time clothes. Entering the shop counts its current drop as seen (home's badge and widget go until
/// the next drop); when a new drop has begun since the last visit, the old drop's clothes vanish from the displays,
/// whatever else stood on them is packed into a shopping bag, and the new drop's clothes are put out.
/// </summary>
public sealed class LevelLimitedTimeClothesDrop : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelLimitedTimeClothesDrop);
    public const int INIT_ORDER = -2;

    public LevelClothesDropConsumerHandler?[] _parents = [];
    public PDPrefabReference? _shoppingBagPrefabReference;
    public Transform? _bagSpawnPoint;
    public bool isReplacingClothes = true;

    [Saved]
    private LevelType _levelType;

    private PDTextBulkData? _prevClothesFile;
    private PDTextBulkData? _nextClothesFile;
    private ClothesDropDataMap? _map;
    private string _lastDropName = string.Empty;
    private long _currentTime;
    private long _currentDropEndTime;

    public LevelType LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    /// <summary>The drop last put on the displays; empty before the first.</summary>
    public string LastDropName => _lastDropName;

    public long CurrentDropEndTime => _currentDropEndTime;

    /// <summary>The bag the last clearing packed; null when nothing needed packing.</summary>
    public LevelItem? LastBag { get; private set; }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.SetInitEventsOrder(this, INIT_ORDER);
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnPrePostInit;

    /// <summary>Clears the displays and puts the current drop's clothes on them.</summary>
    public void ReplaceClothesWithNextClothes()
    {
        EnsureNothingInAllPlaces();
        if (_nextClothesFile is null)
        {
            TrovUtils.LogErrorWithInfo("PDBulkData File is null!", this);
            return;
        }

        var spawnedAny = _nextClothesFile.TrySpawn(out var spawned, true);
        var loadedAny = _nextClothesFile.TryLoadSceneElementsPDFromBulkData(out _);
        if (!spawnedAny && !loadedAny)
        {
            TrovUtils.LogErrorWithInfo("Can't spawn from saved data", this);
            return;
        }

        foreach (var root in spawned ?? [])
        {
            LevelUtils.CallSpawnDuringGameplay(root.SceneObject);
        }
    }

    /// <summary>
    /// The old drop's clothes on the displays vanish; every other piece on them, and what the mannequins wear beyond
    /// their own bodies and the old drop, goes into one shopping bag. The mannequins stand bare.
    /// </summary>
    public void EnsureNothingInAllPlaces()
    {
        var toRemove = new List<LevelItem>();
        var toBag = new List<LevelItem>();
        foreach (var place in _parents)
        {
            if (place is null)
            {
                continue;
            }

            if (place.GetComponent<LevelMannequin>() is { } mannequin)
            {
                UndressIntoBagList(mannequin, toBag);
                continue;
            }

            foreach (var clothing in place.SceneObject.GetComponentsInChildren<LevelClothingItem>(includeInactive: true))
            {
                (IsInConfigs(clothing.GetSpineType(), clothing.GetSkinName()) ? toRemove : toBag).Add(clothing);
            }
        }

        foreach (var item in toRemove)
        {
            LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
        }

        LastBag = null;
        LevelDropArea? bag = null;
        if (toBag.Count > 0)
        {
            if (!TrySpawnBagOrLog(out bag))
            {
                return;
            }

            foreach (var item in toBag)
            {
                PackInto(item, bag!);
            }
        }

        foreach (var place in _parents)
        {
            foreach (var item in place is null ? [] : place.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelItem>()).OfType<LevelItem>().ToList())
            {
                if (bag is null && !TrySpawnBagOrLog(out bag))
                {
                    return;
                }

                PackInto(item, bag!);
            }
        }
    }

    /// <summary>Whether a clothing record of the old drop has this skin for this skeleton.</summary>
    public bool IsInConfigs(SpineType spineType, string? skinName) =>
        !string.IsNullOrEmpty(skinName) && _prevClothesFile?.GetClothingItemsPD(spineType)?.Exists(clothing => clothing.skinName == skinName) == true;

    /// <summary>Spawns the shopping bag at its point as a thing of the play; its level item, or null (logged).</summary>
    public LevelItem? SpawnBag()
    {
        var at = (_bagSpawnPoint ?? Transform).Position;
        if (_shoppingBagPrefabReference?.Spawn(new Vector2(at.X, at.Y)) is not { } bag)
        {
            return null;
        }

        LevelUtils.CallSpawnDuringGameplay(bag.SceneObject);
        if (bag.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo("No levelItem found!", this);
            return null;
        }

        return item;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = _lastDropName }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _lastDropName = record.value ?? string.Empty;
        }
    }

    private static void PackInto(LevelItem item, LevelDropArea area)
    {
        item.DetachFromParentIfExists(true);
        item.SnapToDropArea(area, null);
    }

    private bool TrySpawnBagOrLog(out LevelDropArea? area)
    {
        LastBag = SpawnBag();
        area = LastBag.IsAlive() ? LastBag!.SceneObject.GetComponentInChildren<LevelDropArea>(includeInactive: true) : null;
        if (area is null)
        {
            TrovUtils.LogErrorWithInfo("Bag for clothes drop didn't spawn", this);
            return false;
        }

        return true;
    }

    // The mannequin's own body and the old drop stay out of the bag; the rest come off it as pieces to pack.
    private void UndressIntoBagList(LevelMannequin mannequin, List<LevelItem> toBag)
    {
        if (mannequin.SkinsManager is not { } skins)
        {
            return;
        }

        foreach (var (category, skin) in skins.GetSkinNameByCategoryType().ToList())
        {
            if (category == 0 || (category == (int)Avatars.Categories.CharacterCategoryType.Misc && skin.Contains("annequin", StringComparison.Ordinal))
                || IsInConfigs(SpineType.Character, skin))
            {
                continue;
            }

            if (LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, Vector2.Zero, skins) is { } piece)
            {
                LevelUtils.CallSpawnDuringGameplay(piece.SceneObject);
                toBag.Add(piece);
            }
        }

        mannequin.ResetMannaquin();
    }

    private void OnPrePostInit()
    {
        if (TrovTimeManager.Instance is not { } clock || !clock.TryGetServerTime(out var time))
        {
            return;
        }

        _currentTime = time;
        ClothesDropUtils.OnLevelEnter(_levelType, time);
        _map = ClothesDropUtils.GetDataMapByLevelType(_levelType);
        if (_map is null)
        {
            return;
        }

        _nextClothesFile = _map.GetDropDataForTime(_currentTime, out _currentDropEndTime, out _);
        _prevClothesFile = _map.GetDropDataFromName(_lastDropName);
        if (_nextClothesFile is null || (_prevClothesFile is not null && _nextClothesFile.Name == _lastDropName))
        {
            return;
        }

        if (isReplacingClothes)
        {
            ReplaceClothesWithNextClothes();
            _lastDropName = _nextClothesFile.Name ?? string.Empty;
            GameCamera.Current?.FocusOnXPosition(Transform.Position.X);
        }
    }
}
