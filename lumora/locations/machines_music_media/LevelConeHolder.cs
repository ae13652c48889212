/*
 * Refills a drop area: each pick-up from it raises OnItemPickUp, and when no immediate child is
 * left, numberOfSpawns cones are made one after another. Each cone is created at the spawn point
 * and then dropped on the topmost area above _dropArea.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A cone dispenser: when its last cone is taken it stacks new ones.</summary>
public class LevelConeHolder : Component
{
    public LevelDropArea? _dropArea;
    public Transform? _spawnPoint;
    public PDPrefabReference? _prefabToSpawn;
    public LevelSpawner? _spawner;
    public string _soundName = string.Empty;
    public int _maxInstances = 20;
    public int numberOfSpawns = 1;

    public void OnItemPickUp(LevelItem item)
    {
        // This relies on the taken cone having left the area's children by the time the event is
        // raised.
        if (_dropArea.IsAlive() && _dropArea!.GetImmediateChildrenItems().Count == 0)
        {
            for (var i = 0; i < numberOfSpawns; i++)
            {
                SpawnSinglePrefab();
            }
        }
    }

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_prefabToSpawn, out var spawn) ? spawn : null;

    public void SpawnSinglePrefab()
    {
        var at = (_spawnPoint ?? Transform).Position;
        // Both alive checks come before TryInstantiate, so no cone is made when there is no area
        // to receive it.
        if (!_spawner.IsAlive() || !_dropArea.IsAlive()
            || !_spawner!.TryInstantiate(GetPrefabToSpawn(), new Vector2(at.X, at.Y), null, _maxInstances, useFifo: true, out var spawn)
            || spawn!.GetComponent<LevelItem>() is not { } cone)
        {
            return;
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        TrovUtils.PlayVanishEffect(cone, cone.Transform, null, Color.White, false, false);
        // The topmost area is looked up anew for each cone, since the drop before it can change
        // the answer.
        cone.DropOnDropArea(LevelUtils.GetTopmostDropArea(_dropArea!), true, null);
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction -= OnItemPickUp;
        }
    }
}
