/*
 * Spawns a single key card through the spawner and seats it on a randomly picked point. The
 * spawner's instance count is the guard: while it still counts a card, nothing is spawned.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Puts the timed locker's key card on one of its places at level start, unless the last card is still about.</summary>
public class LevelTimedLockerSpawnKeyCard : LevelSpawnOnLevelPostInit
{
    public LevelSpawner? _spawner;

    public override void SpawnOnInit()
    {
        if (!_spawner.IsAlive() || _spawner.GetInstancesCount() > 0 || _points.Length == 0)
        {
            return;
        }

        // The upper bound is exclusive, so three points give an index from 0 to 2.
        _pointIndex = TrovUtils.GetRandomNumberInRange(0, _points.Length);
        if (_templateReferences.Length == 0 || !LevelSpawn.TryGetSpawn(_templateReferences[0], out var template))
        {
            return;
        }

        // Only a starting position; the card moves to the chosen point below.
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (!_spawner.TryInstantiate(template, position, null, maxInstances: 1, useFifo: true, out var card, forceCircleShapeOnVanish: true) || card is null)
        {
            return;
        }

        var point = _points[_pointIndex];
        if (point is null)
        {
            TrovUtils.LogErrorWithInfo($"LevelTimedLockerSpawnKeyCard: place {_pointIndex} is missing!", this);
            return;
        }

        // Dropping the world pose and zeroing the local position puts the card exactly on the
        // point. Snapping follows only if the point also carries a drop area.
        card.Transform.SetParent(point, keepWorldPose: false);
        card.Transform.LocalPosition = Vector3.Zero;
        if (card.GetComponent<LevelItem>() is { } item && point.SceneObject.GetComponent<LevelDropArea>() is { } area)
        {
            item.SnapToDropArea(area, null);
        }
    }
}
