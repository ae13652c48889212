/*
 * Chooses one of several templates for each spawn. GetPrefabToSpawn picks at random or moves
 * _nextIndex on by one, then resolves that reference to a LevelSpawn. SpawnByIndex uses the same
 * path by setting the turn just before the wanted index, and puts the turn and the random flag
 * back afterwards.
 */
using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>A simple spawner of several templates, taken in turn or at random.</summary>
public class LevelSimpleMultiPrefabSpawner : LevelSimpleSpawnerBase
{
    public bool _isRandom;
    public PDPrefabReference[] _prefabReferences = [];
    /// <summary>
    /// Holds the index last taken: from 0 with three templates the turns go 1, 2, 0, and -1 makes
    /// the first turn 0.
    /// </summary>
    public int _nextIndex;

    /// <summary>Makes the template at <paramref name="index"/> as a tap would, leaving the turn order as it was.</summary>
    public void SpawnByIndex(int index)
    {
        var remembered = _nextIndex;
        // With three templates, index 0 becomes 2 and steps on to 0, while index 4 becomes 0 and
        // steps on to 1.
        _nextIndex = _prefabReferences.Length > 0 ? (((index - 1) % _prefabReferences.Length) + _prefabReferences.Length) % _prefabReferences.Length : index - 1;
        var wasRandom = _isRandom;
        _isRandom = false;
        SpawnOnClick();
        _isRandom = wasRandom;
        _nextIndex = remembered;
    }

    public override IObjectTemplate? GetPrefabToSpawn()
    {
        if (_prefabReferences.Length == 0)
        {
            Log.Error($"{SceneObject.GetHierarchyPath()}: _prefabReferences.Length == 0", this);
            return null;
        }

        int index;
        if (_isRandom)
        {
            index = TrovUtils.GetRandomNumberInRange(0, _prefabReferences.Length);
        }
        else
        {
            // A C# remainder takes the sign of its left side, so the length is added and a second
            // remainder taken to keep the index in range.
            _nextIndex = (((_nextIndex + 1) % _prefabReferences.Length) + _prefabReferences.Length) % _prefabReferences.Length;
            index = _nextIndex;
        }

        if (!LevelSpawn.TryGetSpawn(_prefabReferences[index], out var template))
        {
            Log.Error($"{SceneObject.GetHierarchyPath()}: No LevelSpawn found!", this);
            return null;
        }

        return template;
    }
}
