using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A case, a lock or a display with slots that unlocks once every slot holds a thing, every slot that must stay empty
/// is empty, and an optional extra test passes. Unlocking can lock the things in place; the state is saved.
/// </summary>
public class LevelUnlockableObject : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelUnlockableObject";
    public static readonly string[] LegacyKeys = ["LevelDoorClosedStateLocker", "LevelGlassDoorState", "LevelGeekMinisSisplayHandler"];

    public bool _lockItemsOnceInside = true;
    public bool _onceUnlockedKeepUnlocked = true;
    public readonly SceneEvent OnUnlockedAction = new();
    public readonly SceneEvent OnRelockedAction = new();
    public LevelConsumerAreaBase?[] _dropAreas = [];
    public LevelConsumerAreaBase?[] _emptyDropAreas = [];
    public bool _isPoofAndDestroy;
    public bool _unlockedActionOnLoad;

    /// <summary>The extra test of a condition component; at most one, the last set wins.</summary>
    public Func<bool>? PerformCustomUnlockTestAction;

    private bool _isUnlocked;

    /// <summary>Raised for every thing that enters a slot of either list.</summary>
    public event Action<LevelItem>? OnItemConsumedAction;

    public bool IsUnlocked => _isUnlocked;

    public LevelConsumerAreaBase?[] ConsumerAreas
    {
        get => _dropAreas;
        set => _dropAreas = value ?? [];
    }

    /// <summary>The thing in slot <paramref name="index"/>: a drop area's first child item, a hang area's hung item.</summary>
    public LevelItem? GetFirstChildItemFromConsumerArea(int index)
    {
        if (index < 0 || index >= _dropAreas.Length)
        {
            return null;
        }

        return _dropAreas[index] switch
        {
            LevelDropArea dropArea when dropArea.IsAlive() => dropArea.GetFirstChildItem(),
            LevelHangArea hangArea when hangArea.IsAlive() => hangArea.CurrentItem?.LevelItem,
            _ => null,
        };
    }

    /// <summary>
    /// The index in <see cref="_dropAreas"/> of the slot <paramref name="item"/> is going into: the drop area it is
    /// dropped on, else the hang area it hangs on; −1 for any other place.
    /// </summary>
    public int IndexOfSlotEntered(LevelItem item)
    {
        LevelConsumerAreaBase? slot = item.CurrentCandidateDropArea ?? (LevelConsumerAreaBase?)item.CurrentDropArea;
        if (slot is null && item.GetComponent<LevelHangHandler>() is { } hang)
        {
            slot = _dropAreas.OfType<LevelHangArea>().FirstOrDefault(area => area.CurrentItem == hang);
        }

        return Array.IndexOf(_dropAreas, slot);
    }

    public void OnItemConsumed(LevelItem item)
    {
        OnItemConsumedAction?.Invoke(item);
        if (_isUnlocked && _onceUnlockedKeepUnlocked)
        {
            return;
        }

        UpdateUnlockIndicator();
        SyncState();
        if (_isUnlocked)
        {
            OnUnlockedAction.Invoke();
        }

        if (_isPoofAndDestroy && item.IsAlive())
        {
            TrovUtils.PlayVanishEffect(item, null, null, Color.White, true, false);
            LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: false);
        }
    }

    public void OnItemPickUp(LevelItem item)
    {
        var wasUnlocked = _isUnlocked;
        if (wasUnlocked && _onceUnlockedKeepUnlocked)
        {
            return;
        }

        UpdateUnlockIndicator();
        SyncState();
        if (wasUnlocked && !_isUnlocked)
        {
            OnRelockedAction.Invoke();
        }
    }

    /// <summary>Filled means any child object at all; the extra test is asked only when the slots agree.</summary>
    public void UpdateUnlockIndicator()
    {
        var unlocked = _dropAreas.All(area => !area.IsAlive() || area!.Transform.ChildCount > 0)
            && _emptyDropAreas.All(area => !area.IsAlive() || area!.Transform.ChildCount == 0);
        if (unlocked && PerformCustomUnlockTestAction is { } test)
        {
            unlocked = test();
        }

        _isUnlocked = unlocked;
    }

    /// <summary>Locked, the slots take things again; unlocked, the things in them are locked in place when asked.</summary>
    public void SyncState()
    {
        if (!_isUnlocked)
        {
            foreach (var area in _dropAreas)
            {
                if (area.IsAlive())
                {
                    area!.Enabled = true;
                }
            }

            return;
        }

        if (!_lockItemsOnceInside)
        {
            return;
        }

        foreach (var area in _dropAreas)
        {
            switch (area)
            {
                case LevelDropArea dropArea when dropArea.IsAlive():
                    foreach (var item in dropArea.GetImmediateChildrenItems())
                    {
                        LockInPlace(item);
                    }

                    dropArea.Enabled = false;
                    break;
                case LevelHangArea hangArea when hangArea.IsAlive() && hangArea.CurrentItem?.LevelItem is { } hung:
                    LockInPlace(hung);
                    break;
            }
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    /// <summary>Reads its own record, else one of the keys earlier saves used; a missing one leaves it locked.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (TryRead(allData, PD_KEY, out var value))
        {
            _isUnlocked = value;
            if (_isUnlocked && _unlockedActionOnLoad)
            {
                OnUnlockedAction.Invoke();
            }
        }
        else if (TryRead(allData, LegacyKeys[0], out value))
        {
            _isUnlocked = !value;
            if (_isUnlocked)
            {
                OnUnlockedAction.Invoke();
            }
        }
        else if (TryRead(allData, LegacyKeys[1], out value))
        {
            _isUnlocked = value;
            if (_isUnlocked)
            {
                OnUnlockedAction.Invoke();
            }
        }
        else if (TryRead(allData, LegacyKeys[2], out value))
        {
            _isUnlocked = value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var area in _dropAreas.Concat(_emptyDropAreas))
        {
            Subscribe(area, true);
        }

        LevelManager.OnPostInitAction += OnPostLevelInit;
    }

    protected override void OnDestroy()
    {
        foreach (var area in _dropAreas.Concat(_emptyDropAreas))
        {
            Subscribe(area, false);
        }

        LevelManager.OnPostInitAction -= OnPostLevelInit;
    }

    private static bool TryRead(IReadOnlyDictionary<string, string>? allData, string key, out bool value)
    {
        value = false;
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, false, key) || record is null)
        {
            return false;
        }

        value = record.value;
        return true;
    }

    private static void LockInPlace(LevelItem item)
    {
        item.Enabled = false;
        if (item.MyCShape.IsAlive())
        {
            item.MyCShape!.Enabled = false;
        }
    }

    private void Subscribe(LevelConsumerAreaBase? area, bool add)
    {
        switch (area)
        {
            case LevelDropArea dropArea when dropArea.IsAlive():
                if (add)
                {
                    dropArea.OnItemEndDropAction += OnItemConsumed;
                    dropArea.OnItemPickUpAction += OnItemPickUp;
                }
                else
                {
                    dropArea.OnItemEndDropAction -= OnItemConsumed;
                    dropArea.OnItemPickUpAction -= OnItemPickUp;
                }

                break;
            case LevelHangArea hangArea when hangArea.IsAlive():
                if (add)
                {
                    hangArea.OnItemHangAction += OnItemConsumed;
                    hangArea.OnItemPickUpAction += OnItemPickUp;
                }
                else
                {
                    hangArea.OnItemHangAction -= OnItemConsumed;
                    hangArea.OnItemPickUpAction -= OnItemPickUp;
                }

                break;
        }
    }

    private void OnPostLevelInit() => SyncState();
}
