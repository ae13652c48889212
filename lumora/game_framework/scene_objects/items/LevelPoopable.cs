using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>Lets a pet leave a poop at a point: at most six lie about, and a seventh takes the oldest away.</summary>
public sealed class LevelPoopable : Component
{
    public const int MAX_POOPS = 6;

    public IObjectTemplate? _poopPrefab;
    public Transform? _poopSpawnPoint;
    public LevelSpawner? _spawner;

    /// <summary>True when a poop was made and dropped as if let go there.</summary>
    public bool TryPoop()
    {
        var point = _poopSpawnPoint is not null ? _poopSpawnPoint.Position : Transform.Position;
        if (!_spawner.IsAlive() || !_spawner.TryInstantiate(_poopPrefab, new Vector2(point.X, point.Y), null, MAX_POOPS, true, out var instance)
            || instance?.GetComponent<LevelPoop>() is not { } poop)
        {
            return false;
        }

        poop.PerformBasicDrop(false, true);
        return true;
    }
}
