namespace Trov.Level;

public partial class LevelItem
{
    /// <summary>The sorting orders an item takes; each value is the order it sets.</summary>
    public enum SortingOrderType
    {
        Default = 1,
        WithItemParent = 2,
        WithCharacterParent = 3,
        UnderDragging = 49,
        Dragging = 50,
    }
}
