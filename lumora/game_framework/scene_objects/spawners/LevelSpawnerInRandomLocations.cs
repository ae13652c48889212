using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Places a number of copies of a thing (eggs to find, holes to dig) at locations picked at random from a list,
/// remembers which locations are in use and which copies the player has dealt with, and tops the number up on the
/// next visit. The copies are made anew each visit; their locations' states are saved.
/// </summary>
public class LevelSpawnerInRandomLocations : Component, IHasPersistentData
{
    public const string MISSING_OBJECT_PREFIX = "Object at index: [";

    public int _numberOfItemsToSpawn;
    public IObjectTemplate? _prefab;
    public Transform[] _locations = [];

    private readonly List<ILevelSpawnInRandomLocationTarget> _targets = new();
    private bool _isHasPersistentData;
    private List<LocationState> _locationsStates = new();
    private List<int> _indexs = new();

    public event Action<ILevelSpawnInRandomLocationTarget>? OnSpawnAction;

    public IReadOnlyList<LocationState> LocationsStates => _locationsStates;

    public IReadOnlyList<int> Indexes => _indexs;

    public IReadOnlyList<ILevelSpawnInRandomLocationTarget> Targets => _targets;

    public void SetLocationInteracted(int index)
    {
        var state = _locationsStates.FirstOrDefault(s => s.index == index);
        if (state is null || !state.isObjectExist)
        {
            TrovUtils.LogErrorWithInfo($"{MISSING_OBJECT_PREFIX}{index}] doesn't exist!", this);
            return;
        }

        state.isObjectInteracted = true;
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpawnerInRandomLocationsPD { locationsStates = _locationsStates, indexes = _indexs });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpawnerInRandomLocationsPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        _isHasPersistentData = true;
        _locationsStates = record.locationsStates ?? new List<LocationState>();
        _indexs = record.indexes ?? new List<int>();
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += OnPrePostInit;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnPrePostInit;

    private void OnPrePostInit()
    {
        // A saved list that no longer fits the locations (content changed) starts over rather than naming a missing one.
        if (!_isHasPersistentData || _locationsStates.Count != _locations.Length || _locationsStates.Any(s => s.index < 0 || s.index >= _locations.Length))
        {
            _locationsStates = Enumerable.Range(0, _locations.Length).Select(i => new LocationState { index = i }).ToList();
            _indexs.Clear();
        }

        if (_indexs.Count < _numberOfItemsToSpawn)
        {
            RebuildOrder();
        }

        var waiting = _locationsStates.Where(s => s.isObjectExist && !s.isObjectInteracted).ToList();
        for (var i = _numberOfItemsToSpawn - waiting.Count; i > 0 && _indexs.Count > 0; i--)
        {
            var index = _indexs[0];
            _indexs.RemoveAt(0);
            var state = _locationsStates[index];
            state.isObjectExist = true;
            state.isObjectInteracted = false;
            Place(index);
        }

        foreach (var state in waiting)
        {
            Place(state.index);
        }
    }

    // Only locations without a copy waiting there go into the new order, so two copies never share a location.
    private void RebuildOrder()
    {
        _indexs = _locationsStates.Where(s => !(s.isObjectExist && !s.isObjectInteracted)).Select(s => s.index).ToList();
        // From the end, on the engine's generator, so a seeded run places the copies alike.
        for (var n = _indexs.Count; n > 1; n--)
        {
            var k = EngineRandom.Range(0, n);
            (_indexs[k], _indexs[n - 1]) = (_indexs[n - 1], _indexs[k]);
        }
    }

    private void Place(int index)
    {
        var location = _locations[index];
        if (_prefab?.Instantiate(location.Parent) is not { } copy)
        {
            return;
        }

        copy.Transform.Position = new Vector3(location.LocalPosition.X, location.LocalPosition.Y, 0f);
        copy.Transform.Rotation = Quaternion.Identity;
        if (copy.GetComponent<ILevelSpawnInRandomLocationTarget>() is { } target)
        {
            OnSpawnAction?.Invoke(target);
            target.Init(this, index);
            _targets.Add(target);
        }
    }
}
