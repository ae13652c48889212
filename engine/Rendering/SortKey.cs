namespace Engine.Rendering;

/// <summary>
/// Where a drawable falls in a camera's draw order: sorting layer place, then sorting order, then depth (farther first),
/// then hierarchy order. Hierarchy places are unique, so the order is total and the same on every run.
/// Sorting groups extend this without a second sort: two keys in different groups climb to the level where their
/// groups meet and compare the keys found there (a group's own key stands for all of its members), so a group draws
/// as one unit among its siblings while its members sort by their own keys inside it.
/// </summary>
public readonly struct SortKey : IComparable<SortKey>, IEquatable<SortKey>
{
    public SortKey(int layerPlace, int order, float depth, int hierarchyOrder, SortGroup? group = null)
    {
        LayerPlace = layerPlace;
        Order = order;
        Depth = depth;
        HierarchyOrder = hierarchyOrder;
        Group = group;
    }

    /// <summary>The sorting layer's place in <see cref="SortingLayers"/> (not its id).</summary>
    public int LayerPlace { get; }

    public int Order { get; }

    /// <summary>World z; the camera looks towards +z, so a larger z is farther and draws first.</summary>
    public float Depth { get; }

    /// <summary>Depth-first place in the scene tree across loaded scenes in load order, the kept-alive scene last.</summary>
    public int HierarchyOrder { get; }

    /// <summary>The innermost sorting group this key sorts inside; null at the root.</summary>
    public SortGroup? Group { get; }

    /// <summary>How many groups enclose the key.</summary>
    public int Level => Group is null ? 0 : Group.Level + 1;

    /// <summary>The key of the unit this key belongs to at the root: its outermost group's, or its own.</summary>
    public SortKey RootKey
    {
        get
        {
            var key = this;
            while (key.Group is not null)
            {
                key = key.Group.Key;
            }

            return key;
        }
    }

    public static SortKey Of(Drawable drawable) =>
        new(SortingLayers.IndexOf(drawable.SortingLayerId), drawable.SortingOrder, drawable.SortDepth, drawable.HierarchyOrder, drawable.SortGroup);

    public int CompareTo(SortKey other)
    {
        if (Group == other.Group)
        {
            return CompareLocal(this, other);
        }

        // Climb to the same level, then on until both sit in the same group: their keys there decide.
        var a = this;
        var b = other;
        var aLevel = a.Level;
        var bLevel = b.Level;
        for (; aLevel > bLevel; aLevel--)
        {
            a = a.Group!.Key;
        }

        for (; bLevel > aLevel; bLevel--)
        {
            b = b.Group!.Key;
        }

        while (a.Group != b.Group)
        {
            a = a.Group!.Key;
            b = b.Group!.Key;
        }

        return CompareLocal(a, b);
    }

    public bool Equals(SortKey other) => CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is SortKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(LayerPlace, Order, Depth, HierarchyOrder, Group);

    public override string ToString() => $"SortKey(layer place {LayerPlace}, order {Order}, depth {Depth}, hierarchy {HierarchyOrder}, level {Level})";

    private static int CompareLocal(in SortKey a, in SortKey b)
    {
        if (a.LayerPlace != b.LayerPlace)
        {
            return a.LayerPlace < b.LayerPlace ? -1 : 1;
        }

        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }

        if (a.Depth != b.Depth)
        {
            return a.Depth > b.Depth ? -1 : 1;
        }

        return a.HierarchyOrder.CompareTo(b.HierarchyOrder);
    }
}
