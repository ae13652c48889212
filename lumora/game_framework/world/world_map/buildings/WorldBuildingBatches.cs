using Engine;

namespace Trov.World.Buildings;

/// <summary>A building's extra scenery (more floors, more shop fronts), shown when the building starts.</summary>
public sealed class WorldBuildingBatches : Component
{
    /// <summary>Of each batch the first groups show.</summary>
    public const int GROUPS_SHOWN = 2;

    public List<WorldBuildingBatch> worldBuildingBatches { get; } = new();

    /// <summary>Shows the first groups of every batch of a kind; a batch of no kind shows nothing.</summary>
    public void ActiveAsstes()
    {
        foreach (var batch in worldBuildingBatches)
        {
            if (batch.enumBatchType == EnumBatchType.None)
            {
                continue;
            }

            foreach (var group in batch.batchGameObjects.Take(GROUPS_SHOWN))
            {
                foreach (var obj in group.gameObjects.Where(o => o.IsAlive()))
                {
                    obj.SetActive(true);
                }
            }
        }
    }
}
