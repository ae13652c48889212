/*
 * Counts taps and lets the base spawn on one of them only. SpawnOnClick moves _numOfClicks on and
 * compares it with _requiredClicksToSpawn, while the persistent data methods carry that count
 * between visits.
 */
using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>Makes its one template once, on a set tap; the taps are saved, so it never makes another after a reload.</summary>
public class LevelSingleUsePrefabSpawner : LevelSimpleSpawnerBase, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelSingleUsePrefabSpawner);

    public PDPrefabReference? _prefabReference;
    public int _requiredClicksToSpawn;
    /// <summary>
    /// Starting at -1, the first tap brings the count to 0, so a requirement of 0 spawns on the
    /// first tap and 2 on the third.
    /// </summary>
    public int _numOfClicks = -1;

    public override void SpawnOnClick()
    {
        _numOfClicks++;
        // Equality, not "at least", keeps it to one spawn: the count goes on rising past the
        // requirement with later taps.
        if (_numOfClicks == _requiredClicksToSpawn)
        {
            base.SpawnOnClick();
        }
    }

    public override IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_prefabReference, out var template) ? template : null;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _numOfClicks }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _numOfClicks = record.value;
        }
    }
}
