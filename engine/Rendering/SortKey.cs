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
    // No refresh of the order has this number: the groups' keys as they are now.
    private const int LIVE = -1;

    // Layer place and order as one number, then depth (farther first) and hierarchy as another, so that keys in the
    // same group compare with two integer comparisons.
    private readonly long _primary;
    private readonly long _secondary;

    public SortKey(int layerPlace, int order, float depth, int hierarchyOrder, SortGroup? group = null)
    {
        _primary = ((long)layerPlace << 32) | (uint)(order ^ int.MinValue);
        _secondary = ((long)(int)(NearerLater(depth) ^ 0x80000000u) << 32) | (uint)(hierarchyOrder ^ int.MinValue);
        Group = group;
    }

    /// <summary>The sorting layer's place in <see cref="SortingLayers"/> (not its id).</summary>
    public int LayerPlace => (int)(_primary >> 32);

    public int Order => (int)(uint)_primary ^ int.MinValue;

    /// <summary>World z; the camera looks towards +z, so a larger z is farther and draws first.</summary>
    public float Depth => -FromOrdered((uint)(int)(_secondary >> 32) ^ 0x80000000u);

    /// <summary>Depth-first place in the scene tree across loaded scenes in load order, the kept-alive scene last.</summary>
    public int HierarchyOrder => (int)(uint)_secondary ^ int.MinValue;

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

    public int CompareTo(SortKey other) => Compare(in this, in other);

    /// <summary>The order of two keys without copying them (the sort's hot path).</summary>
    public static int Compare(in SortKey x, in SortKey y) => CompareBefore(in x, in y, LIVE);

    /// <summary>
    /// The order two keys had before the renderer's refresh <paramref name="refresh"/> of the order changed groups' keys: the order its
    /// kept lists are still in until the changed groups' members are placed again.
    /// </summary>
    internal static int CompareBefore(in SortKey x, in SortKey y, int refresh)
    {
        if (x.Group == y.Group)
        {
            return CompareLocal(x, y);
        }

        return CompareAcrossGroups(x, y, refresh);
    }

    private static int CompareAcrossGroups(SortKey a, SortKey b, int refresh)
    {
        // Climb to the same level, then on until both sit in the same group: their keys there decide.
        var aLevel = a.Group is null ? 0 : a.Group.LevelBefore(refresh) + 1;
        var bLevel = b.Group is null ? 0 : b.Group.LevelBefore(refresh) + 1;
        for (; aLevel > bLevel; aLevel--)
        {
            a = a.Group!.KeyBefore(refresh);
        }

        for (; bLevel > aLevel; bLevel--)
        {
            b = b.Group!.KeyBefore(refresh);
        }

        while (a.Group != b.Group)
        {
            a = a.Group!.KeyBefore(refresh);
            b = b.Group!.KeyBefore(refresh);
        }

        return CompareLocal(a, b);
    }

    public bool Equals(SortKey other) => CompareTo(other) == 0;

    /// <summary>The same values in the same group (not merely the same place in the order).</summary>
    public bool SameAs(in SortKey other) => _primary == other._primary && _secondary == other._secondary && Group == other.Group;

    public override bool Equals(object? obj) => obj is SortKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_primary, _secondary, Group);

    public override string ToString() => $"SortKey(layer place {LayerPlace}, order {Order}, depth {Depth}, hierarchy {HierarchyOrder}, level {Level})";

    private static int CompareLocal(in SortKey a, in SortKey b)
    {
        if (a._primary != b._primary)
        {
            return a._primary < b._primary ? -1 : 1;
        }

        return a._secondary.CompareTo(b._secondary);
    }

    // Float bits made to sort as integers, of -depth so that farther (larger z) comes first; -0 counts as 0.
    private static uint NearerLater(float depth)
    {
        var bits = BitConverter.SingleToUInt32Bits(depth == 0f ? 0f : -depth);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    private static float FromOrdered(uint ordered)
    {
        var bits = (ordered & 0x80000000u) != 0 ? ordered & 0x7FFFFFFFu : ~ordered;
        return BitConverter.UInt32BitsToSingle(bits);
    }
}
