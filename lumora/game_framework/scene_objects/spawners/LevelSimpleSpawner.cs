/*
 * Resolves its template reference anew at each spawn, so a reference set through SetPDRefrence
 * counts from the next item on; one that does not resolve gives null.
 */
using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>A simple spawner of one saved template.</summary>
public class LevelSimpleSpawner : LevelSimpleSpawnerBase
{
    public PDPrefabReference? _prefabReference;

    public void SetPDRefrence(PDPrefabReference? reference) => _prefabReference = reference;

    public PDPrefabReference? GetPDRefrence() => _prefabReference;

    public override IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_prefabReference, out var template) ? template : null;
}
