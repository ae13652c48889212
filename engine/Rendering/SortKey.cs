namespace Engine.Rendering;

/// <summary>
/// Where a drawable falls in a camera's draw order: sorting layer place, then sorting order, then depth (farther first),
/// then hierarchy order. Hierarchy places are unique, so the order is total and the same on every run.
/// Sorting groups extend this without a second sort: a grouped drawable compares by its outermost group's key first and
/// by the keys one level further in only against members of the same group.
/// </summary>
public readonly struct SortKey : IComparable<SortKey>, IEquatable<SortKey>
{
    public SortKey(int layerPlace, int order, float depth, int hierarchyOrder)
    {
        LayerPlace = layerPlace;
        Order = order;
        Depth = depth;
        HierarchyOrder = hierarchyOrder;
    }

    /// <summary>The sorting layer's place in <see cref="SortingLayers"/> (not its id).</summary>
    public int LayerPlace { get; }

    public int Order { get; }

    /// <summary>World z; the camera looks towards +z, so a larger z is farther and draws first.</summary>
    public float Depth { get; }

    /// <summary>Depth-first place in the scene tree across loaded scenes in load order, the kept-alive scene last.</summary>
    public int HierarchyOrder { get; }

    public static SortKey Of(Drawable drawable) =>
        new(SortingLayers.IndexOf(drawable.SortingLayerId), drawable.SortingOrder, drawable.SortDepth, drawable.HierarchyOrder);

    public int CompareTo(SortKey other)
    {
        if (LayerPlace != other.LayerPlace)
        {
            return LayerPlace < other.LayerPlace ? -1 : 1;
        }

        if (Order != other.Order)
        {
            return Order < other.Order ? -1 : 1;
        }

        if (Depth != other.Depth)
        {
            return Depth > other.Depth ? -1 : 1;
        }

        return HierarchyOrder.CompareTo(other.HierarchyOrder);
    }

    public bool Equals(SortKey other) => CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is SortKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(LayerPlace, Order, Depth, HierarchyOrder);

    public override string ToString() => $"SortKey(layer place {LayerPlace}, order {Order}, depth {Depth}, hierarchy {HierarchyOrder})";
}
