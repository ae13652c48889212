using Engine;

namespace Trov.World.Buildings;

/// <summary>One group of a building's extra scenery: objects shown together (a floor, a shop front).</summary>
public sealed class WorldBuildingBatchGameObjects
{
    public List<SceneObject> gameObjects { get; } = new();
}
