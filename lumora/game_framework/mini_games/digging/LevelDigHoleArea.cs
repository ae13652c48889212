using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A hole hidden under plants at a spot chosen by a random-location spawner: dug once, the plants burst away, the hole
/// opens and the holes manager decides what lies in it.
/// </summary>
public sealed class LevelDigHoleArea : LevelDigArea, ILevelSpawnInRandomLocationTarget
{
    public const int VANISH_PARTICLES = 50;

    public SpriteView? _plants;
    public SceneObject? _hole;
    public LevelContainerArea? _containerArea;
    public LevelSpawner? _spawner;

    private readonly List<LevelItem> _containerAreaLevelItems = new();
    private IObjectTemplate? _prefab;
    private LevelSpawnerInRandomLocations? _mySpawner;
    private int _index;
    private LevelDigHolesManager? _manager;

    public LevelContainerArea? ContainerArea => _containerArea;

    public void Init(LevelSpawnerInRandomLocations spawner, int index)
    {
        _mySpawner = spawner;
        _index = index;
    }

    public void SetInteracted() => _mySpawner?.SetLocationInteracted(_index);

    public void SetManager(LevelDigHolesManager manager) => _manager = manager;

    public void SetPrefab(IObjectTemplate? prefab) => _prefab = prefab;

    public void SyncState() => OnSetPersistentData();

    public override void OnShovelDig()
    {
        if (!IsInteractable)
        {
            return;
        }

        RaiseDig();
        IsInteractable = false;
        // The hole opens first: the burst is parented to it and would not play under a hidden parent.
        OnSetPersistentData();
        if (_plants.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_plants!, _hole?.Transform, null, Color.White, VANISH_PARTICLES, false);
        }

        SetInteracted();
        if (_manager is null || !_containerArea.IsAlive() || _containerArea!.GetImmediateChildrenItems().Count > 0)
        {
            return;
        }

        _prefab = _manager.GetRandomPrefab();
        if (_prefab is null || !_spawner.IsAlive())
        {
            return;
        }

        var at = _containerArea.Transform.LocalPosition;
        if (_spawner!.TryInstantiate(_prefab, new Vector2(at.X, at.Y), _containerArea.Transform, 1, useFifo: false, out var instance) && instance is not null)
        {
            LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
            if (instance.GetComponent<LevelItem>() is { } find)
            {
                find.SnapToDropArea(_containerArea, null);
            }
        }
    }

    protected override void OnSetPersistentData()
    {
        if (_plants.IsAlive())
        {
            _plants!.SceneObject.SetActive(IsInteractable);
        }

        _hole?.SetActive(!IsInteractable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        App.PauseChanged += OnPauseChanged;
        GameSceneManager.OnBeforeSceneLoadStage1Action += DetachItems;
    }

    protected override void OnDestroy()
    {
        App.PauseChanged -= OnPauseChanged;
        GameSceneManager.OnBeforeSceneLoadStage1Action -= DetachItems;
        base.OnDestroy();
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            DetachItems();
            return;
        }

        foreach (var item in _containerAreaLevelItems)
        {
            if (item.IsAlive() && _containerArea.IsAlive())
            {
                item.Transform.SetParent(_containerArea!.Transform, keepWorldPose: true);
            }
        }

        _containerAreaLevelItems.Clear();
    }

    // A find still lying in the hole is saved on its own, so it outlives a hole that is placed elsewhere next visit.
    private void DetachItems()
    {
        if (IsInteractable || !_containerArea.IsAlive())
        {
            return;
        }

        foreach (var item in _containerArea!.GetImmediateChildrenItems())
        {
            item.Transform.SetParent(null, keepWorldPose: true);
            _containerAreaLevelItems.Add(item);
        }
    }
}
