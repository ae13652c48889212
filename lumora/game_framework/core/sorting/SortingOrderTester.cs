using Engine;

namespace Trov.Sorting;

/// <summary>A mark that scenes may carry on objects whose sorting is checked by eye; nothing reads it.</summary>
public sealed class SortingOrderTester : Component
{
}
