/*
 * Finds a free cell for a block on its owner, treating footprints as upright boxes in projected
 * 2D. TrySnapToProperPlaceOnOwner gathers the other blocks' boxes, walks the cells from the
 * owner's minimum corner and moves the block only once a cell is accepted. The small box helpers
 * carry the tolerances that decide whether a cell fits, while AreObjectsIntesectingInXY compares
 * two blocks directly with its own threshold.
 */
using System.Numerics;

namespace Trov.World;

public sealed partial class UGCGridItem
{
    public const float SNAP_EPSILON = 0.01f;

    // Neighbours count at 99 % of their size, so blocks that only touch along an edge both fit.
    private const float OBSTACLE_SHRINK = 0.99f;

    /// <summary>
    /// Searches the owner's cells column by column, row by row, for one where the whole footprint lies inside the
    /// owner and overlaps no other block standing on it; with a target the accepted cell nearest it wins (the
    /// earliest of equals). False, and the block stays, when no cell is free.
    /// </summary>
    public bool TrySnapToProperPlaceOnOwner(Vector2? target)
    {
        if (_owner is null)
        {
            return false;
        }

        RefreshShapes();
        var block = GetBottomCShapeMinMaxInProjected2D();
        var owner = UGCUtils.Normalized(_owner.GetProjected2DMinMax());
        var size = block.Max - block.Min;
        var obstacles = new List<(Vector2 Min, Vector2 Max, bool ZeroWidth, bool ZeroDepth)>();
        // An owner without a parent for blocks gives no obstacles, so only its bounds limit the
        // search.
        foreach (var child in _owner.GetParentForGridItems()?.Children ?? [])
        {
            if (child.SceneObject.GetComponent<UGCGridItem>() is { } other && other != this)
            {
                var box = Shrink(other.GetBottomCShapeMinMaxInProjected2D());
                var otherSize = box.Max - box.Min;
                obstacles.Add((box.Min, box.Max, MathF.Abs(otherSize.X) < SNAP_EPSILON, MathF.Abs(otherSize.Y) < SNAP_EPSILON));
            }
        }

        var cellWidth = GetScaledUnitWidth();
        var cellDepth = GetScaledUnitDepth();
        // Rounding up also tries a partial last cell: a width of 2.5 with cells of 1 gives 3
        // columns, and Contains rejects those where the block sticks out.
        var columns = (int)MathF.Ceiling((owner.Max.X - owner.Min.X) / cellWidth);
        var rows = (int)MathF.Ceiling((owner.Max.Y - owner.Min.Y) / cellDepth);
        var zeroWidth = MathF.Abs(size.X) < SNAP_EPSILON;
        var zeroDepth = MathF.Abs(size.Y) < SNAP_EPSILON;
        // A block without width can also stand on the far edge, hence the extra column. For an
        // owner from 0 to 4 with cells of 1 the last try is at 3.95, which passes Contains; at
        // exactly 4 the inset corner, 4.01, would fail against an unwidened owner.
        if (zeroWidth)
        {
            owner = (owner.Min - new Vector2(0.05f, 0f), owner.Max + new Vector2(0.05f, 0f));
            columns++;
        }

        if (zeroDepth)
        {
            owner = (owner.Min - new Vector2(0f, 0.05f), owner.Max + new Vector2(0f, 0.05f));
            rows += 2;
        }

        Vector2? best = null;
        var bestDistance = float.MaxValue;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var min = owner.Min + new Vector2(cellWidth * c, cellDepth * r);
                // Opposite corners are tested 0.01 inward, so rounding does not reject a block
                // that exactly reaches the owner's edge.
                if (!Contains(owner, min + new Vector2(SNAP_EPSILON)) || !Contains(owner, min + size - new Vector2(SNAP_EPSILON)))
                {
                    continue;
                }

                // Blocks 1 wide at 0 and 1 shrink to 0.005-0.995 and 1.005-1.995, leaving a gap
                // that Intersects accepts.
                var candidate = Shrink((min, min + size));
                if (obstacles.Any(o => Intersects(candidate, Grow(o, zeroWidth, zeroDepth))))
                {
                    continue;
                }

                // Without a target the first free cell ends the search: lowest column, then lowest
                // row.
                if (target is not { } aim)
                {
                    MoveToProjected2DIn3D(min);
                    return true;
                }

                // The distance runs from the cell's minimum corner, so the target must be a
                // minimum corner in projected 2D too, not a centre.
                var distance = Vector2.Distance(min, aim);
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (min, distance);
                }
            }
        }

        if (best is not { } winner)
        {
            return false;
        }

        MoveToProjected2DIn3D(winner);
        return true;
    }

    /// <summary>Whether two blocks' footprints overlap by at least 0.1 (product of the x and y overlaps).</summary>
    public static bool AreObjectsIntesectingInXY(UGCGridItem a, UGCGridItem b)
    {
        var (aMin, aMax) = a.GetBottomCShapeMinMaxInProjected2D();
        var (bMin, bMax) = b.GetBottomCShapeMinMaxInProjected2D();
        var x = MathF.Min(aMax.X, bMax.X) - MathF.Max(aMin.X, bMin.X);
        var y = MathF.Min(aMax.Y, bMax.Y) - MathF.Max(aMin.Y, bMin.Y);
        // Both overlaps must be positive before multiplying, since two negative ones would also
        // give a positive product. Overlaps of 0.5 and 0.1 give 0.05 and do not count; 0.5 and 0.5
        // give 0.25 and do.
        return x > 0f && y > 0f && x * y >= 0.1f;
    }

    private static (Vector2 Min, Vector2 Max) Shrink((Vector2 Min, Vector2 Max) box)
    {
        var center = (box.Min + box.Max) * 0.5f;
        var half = (box.Max - box.Min) * 0.5f * OBSTACLE_SHRINK;
        return (center - half, center + half);
    }

    private static (Vector2 Min, Vector2 Max) Grow((Vector2 Min, Vector2 Max, bool ZeroWidth, bool ZeroDepth) o, bool zeroWidth, bool zeroDepth)
    {
        // Two boxes without width meet only at equal x, so the 0.005 margin lets a tiny rounding
        // difference still count as the same place.
        if (zeroWidth && o.ZeroWidth)
        {
            return (o.Min - new Vector2(0.005f, 0f), o.Max + new Vector2(0.005f, 0f));
        }

        return zeroDepth && o.ZeroDepth ? (o.Min - new Vector2(0f, 0.005f), o.Max + new Vector2(0f, 0.005f)) : (o.Min, o.Max);
    }

    private static bool Contains((Vector2 Min, Vector2 Max) box, Vector2 p) => p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y;

    // Touching counts as intersecting.
    private static bool Intersects((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;
}
