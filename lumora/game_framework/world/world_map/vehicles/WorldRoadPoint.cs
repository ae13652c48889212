using Engine;

namespace Trov.World;

/// <summary>A point of the map's roads and the points a car may drive to from it.</summary>
public sealed class WorldRoadPoint : Component
{
    public List<WorldRoadPoint> NextPoints { get; } = new();

    public WorldRoadPoint? GetFirstNextPoint() => NextPoints.Count > 0 ? NextPoints[0] : null;

    /// <summary>None without next points, the only one, or one drawn at random.</summary>
    public WorldRoadPoint? GetRandomNextPoint() => NextPoints.Count switch
    {
        0 => null,
        1 => NextPoints[0],
        _ => NextPoints[EngineRandom.Range(0, NextPoints.Count)],
    };
}
