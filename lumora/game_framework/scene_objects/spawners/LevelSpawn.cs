using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// The mark of a template that spawners make copies of: the copy knows which spawner made it and tells that spawner
/// when it goes, whatever takes it away.
/// </summary>
public class LevelSpawn : Component
{
    private LevelSpawner? _spawner;

    public void SetSpawner(LevelSpawner? spawner) => _spawner = spawner;

    public LevelSpawner? GetSpawner() => _spawner;

    /// <summary>
    /// The template a saved reference names, for <see cref="LevelSpawner.TryInstantiate"/>; false when the reference is
    /// missing, names no template or its template does not load. Templates are built only when spawned, so one without
    /// the mark is found out by the spawner, which then keeps no count of the copy.
    /// </summary>
    public static bool TryGetSpawn(PDPrefabReference? pdPrefabReference, out IObjectTemplate? levelSpawn)
    {
        levelSpawn = pdPrefabReference?.IsValid() == true ? pdPrefabReference.GetPDPrefab() : null;
        return levelSpawn is not null;
    }

    protected override void OnDestroy()
    {
        if (_spawner.IsAlive())
        {
            _spawner!.RemoveSpawn(this);
        }
    }
}
