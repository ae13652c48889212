using Trov.Level;

namespace Game.Level;

/// <summary>A drop area whose things may lie over each other (a heap in a basket).</summary>
public class LevelDropAllowOverlappingItemsArea : LevelDropArea
{
    public override bool ShouldAllowOverlappingItems() => true;
}
