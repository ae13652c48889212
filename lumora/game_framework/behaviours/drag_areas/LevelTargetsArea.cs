using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>An area with spots, each filled by its own template when a spawning tool is dragged over it and the spot is empty.</summary>
public class LevelTargetsArea : LevelConsumerAreaBase
{
    public SceneObject[] _targets = [];
    public PDPrefabReference?[] _pdPrefabReferences = [];
    public readonly SceneEvent onSpawnOnTargets = new();

    public SceneObject[] Targets => _targets;

    public PDPrefabReference?[] PdPrefabReferences => _pdPrefabReferences;

    public bool HasEmptySpot() => _targets.Any(target => target.IsAlive() && target.Transform.ChildCount == 0);
}
