namespace Trov.World.Buildings;

/// <summary>An ordered list of groups of one kind of extra scenery.</summary>
public sealed class WorldBuildingBatch
{
    public EnumBatchType enumBatchType { get; set; }

    public List<WorldBuildingBatchGameObjects> batchGameObjects { get; } = new();
}
