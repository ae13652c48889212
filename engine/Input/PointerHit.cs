using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One object under a pointer, as a raycaster reports it. The event system orders hits front to back with
/// <see cref="PointerHitComparer"/>: module first, then sorting layer, sorting order, depth, distance and index.
/// </summary>
public struct PointerHit
{
    /// <summary>Sorting keys split into sorting order, depth and distance at these powers of ten.</summary>
    public const long SORTING_KEY_ORDER_UNIT = 100_000_000_000L;
    public const long SORTING_KEY_DEPTH_UNIT = 1_000_000L;

    public SceneObject? Object { get; set; }

    /// <summary>The raycaster that found the hit; null for hits built by hand (replays).</summary>
    public PointerRaycaster? Module { get; set; }

    /// <summary>Lower is nearer and comes first.</summary>
    public float Distance { get; set; }

    /// <summary>Lower comes first among otherwise equal hits.</summary>
    public int Index { get; set; }

    /// <summary>Higher is in front (for UI graphics, the draw index).</summary>
    public int Depth { get; set; }

    /// <summary>The place of the object's sorting layer in the layer list; later layers draw in front and come first.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Higher is in front.</summary>
    public int SortingOrder { get; set; }

    public int SortingGroupId { get; set; }

    public int SortingGroupOrder { get; set; }

    public Vector3 WorldPosition { get; set; }

    public Vector3 WorldNormal { get; set; }

    public Vector2 ScreenPosition { get; set; }

    public int DisplayIndex { get; set; }

    public readonly bool IsValid => Object.IsAlive();

    /// <summary>
    /// Orders the hit by a 64-bit sorting key, highest first, and between equal keys by enable sequence, last enabled first.
    /// The key is split over sorting order (key / 10^11), depth (the next five digits) and distance (minus the last six
    /// digits), and the index becomes minus the sequence, so the standard order of hits sorts by the key.
    /// </summary>
    public void SetSortingKey(long key, int enableSequence)
    {
        SortingOrder = (int)(key / SORTING_KEY_ORDER_UNIT);
        Depth = (int)(key % SORTING_KEY_ORDER_UNIT / SORTING_KEY_DEPTH_UNIT);
        Distance = -(key % SORTING_KEY_DEPTH_UNIT);
        Index = -enableSequence;
    }

    public override readonly string ToString() =>
        $"hit[{Object?.Name}] module[{Module?.Name}] layer[{SortingLayer}] order[{SortingOrder}] depth[{Depth}] distance[{Distance}] index[{Index}]";
}
