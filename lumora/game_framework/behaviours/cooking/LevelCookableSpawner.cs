using Engine;
using Trov.Behaviours;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A spawner that gives out only once its food is cooked, such as a grill that serves its cooked sausages.</summary>
public class LevelCookableSpawner : LevelSimpleSpawner
{
    public LevelCookableItemHandler? _cookableItemHandler;

    /// <summary>Raised with each spawn.</summary>
    public event Action<LevelSpawn>? onSpawnAction;

    public override bool CanSpawn() => _cookableItemHandler.IsAlive() && _cookableItemHandler!.IsCooked;

    public override void OnSpawn(LevelSpawn instance)
    {
        base.OnSpawn(instance);
        onSpawnAction?.Invoke(instance);
    }
}
