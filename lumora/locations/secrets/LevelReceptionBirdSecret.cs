using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.World;

namespace Game.Level;

/// <summary>
/// A bird that perches on a desk at night and is gone by day, until a child lifts it off the perch: from then on it
/// stays wherever the child puts it, on later visits too.
/// </summary>
public class LevelReceptionBirdSecret : Component, IHasPersistentData
{
    public LevelSimpleSpawner? _spawner;
    public LevelDropArea? _dropArea;

    private bool _disposed;

    public bool IsDisposed => _disposed;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _disposed }, nameof(LevelReceptionBirdSecret));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, nameof(LevelReceptionBirdSecret)) && record is not null)
        {
            _disposed = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnLevelPostInit()
    {
        if (_disposed || !_dropArea.IsAlive())
        {
            return;
        }

        var perched = FirstOnPerch();
        if (BackgroundPlanet.IsDay)
        {
            if (perched is not null && IsBird(perched))
            {
                LevelUtils.DestroyLevelItem(perched, true);
            }
        }
        else if (perched is null)
        {
            _spawner?.SpawnOnClick();
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        // A drag lifts the thing off the perch before it starts following the finger, so the finger being down counts.
        if ((item.IsDragging || item.IsPointerDown) && IsBird(item))
        {
            _disposed = true;
        }
    }

    private LevelItem? FirstOnPerch()
    {
        foreach (var child in _dropArea!.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                return item;
            }
        }

        return null;
    }

    private bool IsBird(LevelItem item) =>
        _spawner?.GetPDRefrence()?.prefabGuid is { Length: > 0 } birdGuid && item.GetComponent<PDPrefab>()?.PrefabGuid == birdGuid;
}
