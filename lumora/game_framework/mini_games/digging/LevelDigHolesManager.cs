using Engine;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// Decides what each dug hole holds: a draw over the finds' probabilities, where a find whose limit is used up passes
/// its share to the next one with room. The remaining counts are saved, so a limited find stays rare across visits.
/// </summary>
public sealed class LevelDigHolesManager : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelDigHolesManager";
    public const int MAX_ATTEMPTS = 100;
    public const string NO_RESULT_ERROR = "probabilities problems, should never get here";

    public ProbabilityPerPrefab[] references = [];
    public LevelSpawnerInRandomLocations? _spawner;

    private List<int>? _totalInstantiations;

    public IReadOnlyList<int> RemainingInstantiations => EnsureCounts();

    public IObjectTemplate? GetRandomPrefab()
    {
        var counts = EnsureCounts();
        for (var attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            var r = TrovUtils.GetRandomNumberInRange(0f, 1f);
            var sum = 0f;
            for (var i = 0; i < references.Length; i++)
            {
                var entry = references[i];
                sum += entry.probability;
                if (sum < r)
                {
                    continue;
                }

                if (entry.maxInstantiations == 0 || counts[i] > 0)
                {
                    if (entry.maxInstantiations != 0)
                    {
                        counts[i]--;
                    }

                    return entry.reference.IsValid() ? entry.reference.GetPDPrefab() : null;
                }

                // No room left: its share goes to the next entry with room.
                r += entry.probability;
            }
        }

        Log.Error(NO_RESULT_ERROR, this);
        return null;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntArrayPD { values = [.. EnsureCounts()] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { } values)
        {
            _totalInstantiations = [.. values];
        }
    }

    protected override void OnCreate()
    {
        if (_spawner.IsAlive())
        {
            _spawner!.OnSpawnAction += OnHoleSpawned;
        }
    }

    protected override void OnDestroy()
    {
        if (_spawner.IsAlive())
        {
            _spawner!.OnSpawnAction -= OnHoleSpawned;
        }
    }

    private void OnHoleSpawned(ILevelSpawnInRandomLocationTarget target)
    {
        if (target is LevelDigHoleArea hole)
        {
            hole.SetManager(this);
        }
    }

    // A saved list of another length belongs to other finds: it starts again from the configuration.
    private List<int> EnsureCounts()
    {
        if (_totalInstantiations is null || _totalInstantiations.Count != references.Length)
        {
            _totalInstantiations = [.. references.Select(entry => entry.maxInstantiations)];
        }

        return _totalInstantiations;
    }
}
