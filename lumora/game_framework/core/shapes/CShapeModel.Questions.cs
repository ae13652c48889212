/*
 * Answers questions about a shape in world space: whether a point lies inside, whether two shapes
 * overlap, where a segment meets the outline and which outline point is nearest. KindOf reduces
 * the shape's type to polygon, circle or capsule, and each has its own arithmetic. Polygons and
 * capsules take their corners from GetWorldPoints, which recomputes them when dirty, while circles
 * are worked out directly from position, offset, scale and radius. Sprite outlines also read
 * worldBounds as it stands, so it has to be current before a question is asked. Missing points or
 * an unknown type log an error and give false or Vector2.Zero, whereas GetHitBounds answers
 * Everything.
 */
using System.Numerics;
using Engine;

namespace Trov.Shapes;

public sealed partial class CShapeModel
{
    /// <summary>
    /// The families of arithmetic behind the shape types. The switches and the pair table in
    /// IsTouching work on these, so a new type that is really a polygon only needs an entry in
    /// KindOf.
    /// </summary>
    private enum Kind
    {
        /// <summary>
        /// Stands first, so that it is also the enum's default value.
        /// </summary>
        Unknown,
        Polygon,
        Circle,
        Capsule,
    }

    /// <summary>Whether the world point lies inside the outline (edges excluded for circles and capsules).</summary>
    public bool IsPointInsideShape(Vector2 point)
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return false;
        }

        switch (KindOf(type))
        {
            case Kind.Polygon:
                // A sprite outline is only asked once the point lies within what is drawn.
                if (type == Type.SpritePhysicsShapePolygon && !worldBounds.Contains(new Vector3(point, 0f)))
                {
                    return false;
                }

                return IsPointInsidePolygon(point);
            case Kind.Circle:
                GetCircleInfo(out var center, out var circleRadius);
                return (point - center).LengthSquared() < circleRadius * circleRadius;
            case Kind.Capsule:
                // The distance to the capsule's inner segment decides, so the round ends need no
                // case of their own: beyond an end, GetPointOnLine clamps to that end and the test
                // becomes one against a circle.
                if (!TryGetCapsuleSegment(out var a, out var b))
                {
                    return false;
                }

                GetPointOnLine(a, b, point, out var onSegment);
                var capsuleRadius = WorldRadius;
                return (onSegment - point).LengthSquared() < capsuleRadius * capsuleRadius;
            default:
                LogUnknownType(type);
                return false;
        }
    }

    /// <summary>
    /// The box outside which <see cref="IsPointInsideShape"/> answers false as the world data stand, world points
    /// refreshed first. <see cref="CShapeHitBounds.Everything"/> where that question logs, so that it is still asked.
    /// </summary>
    internal CShapeHitBounds GetHitBounds()
    {
        if (_points is null)
        {
            return CShapeHitBounds.Everything;
        }

        switch (KindOf(type))
        {
            case Kind.Polygon when type == Type.SpritePhysicsShapePolygon:
                // IsPointInsideShape rejects points outside worldBounds before it looks at the
                // contours, so the same bounds serve here and the corners need not be recomputed.
                var min = worldBounds.Min;
                var max = worldBounds.Max;
                return CShapeHitBounds.Grown(min.X, min.Y, max.X, max.Y, 0f);
            case Kind.Polygon:
                return GetWorldPoints() is { } contours ? BoundsAround(contours) : CShapeHitBounds.Everything;
            case Kind.Circle:
                GetCircleInfo(out var center, out var circleRadius);
                // A box of no size at the centre, with the radius as reach. For centre (10, 0) and
                // radius 2, the x padding is 2 + 0.001 + 0.00001 * 20 = 2.0012, so the box runs
                // from 7.9988 to 12.0012 in x.
                return CShapeHitBounds.Grown(center.X, center.Y, center.X, center.Y, MathF.Abs(circleRadius));
            case Kind.Capsule:
                // The pattern also fails on null and on an empty array. Everything then lets the
                // point through to IsPointInsideShape, where TryGetCapsuleSegment logs the missing
                // ends.
                if (GetWorldPoints() is not [{ Length: >= 2 } segment, ..])
                {
                    return CShapeHitBounds.Everything;
                }

                var (a, b) = (segment[0], segment[1]);
                // The box around the two ends, widened by the radius, covers the round ends and
                // the straight sides at any angle of the segment.
                return CShapeHitBounds.Grown(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Abs(WorldRadius));
            default:
                return CShapeHitBounds.Everything;
        }
    }

    /// <summary>
    /// Even-odd test over the world contours. With several contours the last one that holds the point decides, so
    /// holes listed after their outer contour cut it out.
    /// </summary>
    public bool IsPointInsidePolygon(Vector2 point)
    {
        var contours = GetWorldPoints();
        if (contours is null)
        {
            return false;
        }

        // Walking backwards finds the last listed contour that holds the point. With an outer
        // contour 0, a hole 1 and an island 2 inside the hole, a point on the island gives true,
        // one in the hole but off the island gives false, and one only in contour 0 gives true.
        if (_hasMultipleShapes)
        {
            for (var i = contours.Length - 1; i >= 0; i--)
            {
                if (ContourContains(contours[i], point))
                {
                    return !IsHole(i);
                }
            }

            return false;
        }

        // Without the multiple-shapes flag the hole marks are not read: lying in one contour is
        // enough.
        foreach (var contour in contours)
        {
            if (ContourContains(contour, point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the two outlines overlap; all comparisons are strict.</summary>
    public bool IsTouching(CShapeModel? other)
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return false;
        }

        if (other is null)
        {
            Log.Error("IsTouching: other is null!");
            return false;
        }

        var mine = KindOf(type);
        var theirs = KindOf(other.type);
        if (mine == Kind.Unknown || theirs == Kind.Unknown)
        {
            LogUnknownType(mine == Kind.Unknown ? type : other.type);
            return false;
        }

        // Mixed pairs share one helper whichever side asks, with the circle or capsule passed
        // first, or the capsule first when it meets a circle. Unknown kinds have already returned,
        // so the last arm can only be capsule against capsule.
        return (mine, theirs) switch
        {
            (Kind.Polygon, Kind.Polygon) => PolygonTouchesPolygon(other),
            (Kind.Polygon, Kind.Circle) => other.IsPointInsideShape(GetFirstWorldPoint()) || CircleTouchesPolygon(other, this),
            (Kind.Polygon, Kind.Capsule) => other.IsPointInsideShape(GetFirstWorldPoint()) || CapsuleTouchesPolygon(other, this),
            (Kind.Circle, Kind.Polygon) => CircleTouchesPolygon(this, other),
            (Kind.Circle, Kind.Circle) => CirclesTouch(this, other),
            (Kind.Circle, Kind.Capsule) => CapsuleTouchesCircle(other, this),
            (Kind.Capsule, Kind.Polygon) => CapsuleTouchesPolygon(this, other),
            (Kind.Capsule, Kind.Circle) => CapsuleTouchesCircle(this, other),
            _ => CapsulesTouch(this, other),
        };
    }

    /// <summary>Whether any world edge of this model crosses any world edge of <paramref name="other"/>.</summary>
    public bool AreEdgesIntersecting(CShapeModel other)
    {
        var mine = GetWorldPoints();
        var theirs = other.GetWorldPoints();
        if (mine is null || theirs is null)
        {
            return false;
        }

        foreach (var a in mine)
        {
            // The remainder closes the contour: with four corners, i = 3 pairs corner 3 with
            // corner 0. A contour of one point has no edge and is skipped.
            for (var i = 0; i < a.Length && a.Length > 1; i++)
            {
                var a0 = a[i];
                var a1 = a[(i + 1) % a.Length];
                foreach (var b in theirs)
                {
                    for (var j = 0; j < b.Length && b.Length > 1; j++)
                    {
                        if (AreEdgesIntersecting(a0, a1, b[j], b[(j + 1) % b.Length]))
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Where the segment from <paramref name="start"/> to <paramref name="end"/> first meets the outline. A start inside
    /// the shape is its own hit and answers <paramref name="returnTrueIfStartInsideShape"/>. The normal faces back along the ray.
    /// </summary>
    public bool Raycast(Vector2 start, Vector2 end, bool calculateNormal, out Vector2 point, out Vector2 normal, bool returnTrueIfStartInsideShape)
    {
        // Both results start at zero and the helpers write them by ref, so a miss leaves them
        // zero. A start inside the shape sets only the point, even when the answer is false, and
        // the normal stays zero.
        point = default;
        normal = default;
        if (_points is null)
        {
            Log.Error("_points is null!");
            return false;
        }

        switch (KindOf(type))
        {
            case Kind.Polygon:
                return RaycastPolygon(start, end, calculateNormal, ref point, ref normal, returnTrueIfStartInsideShape);
            case Kind.Circle:
                GetCircleInfo(out var center, out var circleRadius);
                return RaycastCircle(center, circleRadius, start, end, calculateNormal, ref point, ref normal, returnTrueIfStartInsideShape);
            case Kind.Capsule:
                // The capsule path takes no calculateNormal: it needs the hit on each part to find
                // the nearest, and fills in the normal regardless.
                return RaycastCapsule(start, end, ref point, ref normal, returnTrueIfStartInsideShape);
            default:
                LogUnknownType(type);
                return false;
        }
    }

    /// <summary>The outline point nearest to <paramref name="point"/>; a point inside a circle or capsule is its own answer.</summary>
    public Vector2 GetClosesetPoint(Vector2 point)
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return Vector2.Zero;
        }

        switch (KindOf(type))
        {
            case Kind.Polygon:
                // Unlike circles and capsules, a polygon does not return an inside point
                // unchanged; the answer lies on its nearest edge.
                return ClosestOnPolygon(point);
            case Kind.Circle:
                GetCircleInfo(out var center, out var circleRadius);
                return ClampToRadius(center, point, circleRadius);
            case Kind.Capsule:
                if (!TryGetCapsuleSegment(out var a, out var b))
                {
                    return Vector2.Zero;
                }

                GetPointOnLine(a, b, point, out var onSegment);
                return ClampToRadius(onSegment, point, WorldRadius);
            default:
                LogUnknownType(type);
                return Vector2.Zero;
        }
    }

    /// <summary>
    /// A type without an arm here becomes Unknown, which the questions log and answer with false or
    /// Vector2.Zero, so a new type must be added here before it can be hit.
    /// </summary>
    private static Kind KindOf(Type t) => t switch
    {
        Type.SpritePhysicsShapePolygon or Type.Box or Type.PolygonCollider2DPolygon or Type.CustomPolygon => Kind.Polygon,
        Type.Circle => Kind.Circle,
        Type.Capsule => Kind.Capsule,
        _ => Kind.Unknown,
    };

    private static void LogUnknownType(Type t) => Log.Error($"No case found for type[{t}]");

    // Comparisons skip NaN corners, which no crossing test counts either.
    private static CShapeHitBounds BoundsAround(Vector2[][] contours)
    {
        // The inverted infinite start lets the first real corner replace both limits. If none
        // does, the minimum stays above the maximum, which the return reads as an outline without
        // points.
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        foreach (var contour in contours)
        {
            foreach (var p in contour)
            {
                minX = p.X < minX ? p.X : minX;
                maxX = p.X > maxX ? p.X : maxX;
                minY = p.Y < minY ? p.Y : minY;
                maxY = p.Y > maxY ? p.Y : maxY;
            }
        }

        return minX > maxX || minY > maxY ? CShapeHitBounds.Nothing : CShapeHitBounds.Grown(minX, minY, maxX, maxY, 0f);
    }

    /// <summary>
    /// Counts the edges crossed on the way from the point towards larger x; an odd count means
    /// inside. For the square (0,0), (4,0), (4,4), (0,4) and point (1,2), the edge at x = 4 counts
    /// and the one at x = 0 does not, so the point is inside. An empty contour holds nothing.
    /// </summary>
    private static bool ContourContains(Vector2[] contour, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = contour.Length - 1; i < contour.Length; j = i++)
        {
            var pi = contour[i];
            var pj = contour[j];
            // The edge must have one end above p.Y and the other at or below it. A corner level
            // with the point is thus not counted twice by an edge pair passing through it, and
            // horizontal edges drop out before the division by their zero height.
            if ((p.Y < pj.Y) != (p.Y < pi.Y) && p.X < pi.X + (p.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>
    /// Pulls a point outside the radius back onto it and returns others unchanged. With centre
    /// (0,0), radius 5 and point (6,8), the length is 10, the factor 0.5 and the result (3,4). The
    /// comparison also keeps a zero length away from the division.
    /// </summary>
    private static Vector2 ClampToRadius(Vector2 center, Vector2 point, float r)
    {
        var v = point - center;
        var lengthSquared = v.LengthSquared();
        return lengthSquared > r * r ? center + v * (r / MathF.Sqrt(lengthSquared)) : point;
    }

    /// <summary>
    /// Compares squares to spare the root. Radii 2 and 3 with centres 5 apart give 25 &lt; 25, so
    /// circles that just meet do not touch.
    /// </summary>
    private static bool CirclesTouch(CShapeModel a, CShapeModel b)
    {
        a.GetCircleInfo(out var ca, out var ra);
        b.GetCircleInfo(out var cb, out var rb);
        return (ca - cb).LengthSquared() < (ra + rb) * (ra + rb);
    }

    private static bool CircleTouchesPolygon(CShapeModel circle, CShapeModel polygon)
    {
        circle.GetCircleInfo(out var center, out var r);
        var radiusSquared = r * r;
        // The centre test catches a circle lying wholly inside the polygon, which may be too far
        // from the edges for the loop below to notice. The corner test is an early way out before
        // the walk over the edges.
        if ((polygon.GetFirstWorldPoint() - center).LengthSquared() < radiusSquared || polygon.IsPointInsideShape(center))
        {
            return true;
        }

        var contours = polygon.GetWorldPoints();
        if (contours is null)
        {
            return false;
        }

        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Length && contour.Length > 1; i++)
            {
                GetPointOnLine(contour[i], contour[(i + 1) % contour.Length], center, out var closest);
                if ((closest - center).LengthSquared() < radiusSquared)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool CapsuleTouchesPolygon(CShapeModel capsule, CShapeModel polygon)
    {
        if (!capsule.TryGetCapsuleSegment(out var e0, out var e1))
        {
            return false;
        }

        // An end inside the polygon covers a capsule that lies within it without coming near an
        // edge.
        if (capsule.IsPointInsideShape(polygon.GetFirstWorldPoint()) || polygon.IsPointInsideShape(e0))
        {
            return true;
        }

        var contours = polygon.GetWorldPoints();
        if (contours is null)
        {
            return false;
        }

        var r = capsule.WorldRadius;
        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Length && contour.Length > 1; i++)
            {
                var a = contour[i];
                var b = contour[(i + 1) % contour.Length];
                // The crossing test must accompany the distance, because SegmentsSqrDistance
                // measures from the ends only and can report a large value for segments that
                // cross.
                if (AreEdgesIntersecting(a, b, e0, e1) || SegmentsSqrDistance(a, b, e0, e1) < r * r)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool CapsuleTouchesCircle(CShapeModel capsule, CShapeModel circle)
    {
        circle.GetCircleInfo(out var center, out var circleRadius);
        if (capsule.IsPointInsideShape(center))
        {
            return true;
        }

        if (!capsule.TryGetCapsuleSegment(out var e0, out var e1))
        {
            return false;
        }

        GetPointOnLine(e0, e1, center, out var closest);
        // A circle against a capsule is the circle's centre against the inner segment with both
        // radii added. With radii 2 and 1 and a centre 2.5 away, 6.25 < 9 means they touch.
        var reach = circleRadius + capsule.WorldRadius;
        return (closest - center).LengthSquared() < reach * reach;
    }

    private static bool CapsulesTouch(CShapeModel a, CShapeModel b)
    {
        if (!a.TryGetCapsuleSegment(out var a0, out var a1) || !b.TryGetCapsuleSegment(out var b0, out var b1))
        {
            return false;
        }

        var reach = a.WorldRadius + b.WorldRadius;
        return AreEdgesIntersecting(a0, a1, b0, b1) || SegmentsSqrDistance(a0, a1, b0, b1) < reach * reach;
    }

    /// <summary>The squared shortest distance between two segments that do not cross.</summary>
    private static float SegmentsSqrDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // When two segments do not cross, their shortest distance starts at one of the four ends,
        // so four projections suffice. For (-2,0)-(2,0) and (0,-2)-(0,2), which cross, the result
        // would be 4 rather than 0; callers therefore test for a crossing first.
        GetPointOnLine(c, d, a, out var onCdFromA);
        GetPointOnLine(c, d, b, out var onCdFromB);
        GetPointOnLine(a, b, c, out var onAbFromC);
        GetPointOnLine(a, b, d, out var onAbFromD);
        return MathF.Min(
            MathF.Min((onCdFromA - a).LengthSquared(), (onCdFromB - b).LengthSquared()),
            MathF.Min((onAbFromC - c).LengthSquared(), (onAbFromD - d).LengthSquared()));
    }

    /// <summary>
    /// Testing one corner of each outline in the other finds containment, where no edges cross; the
    /// edge test finds partial overlaps.
    /// </summary>
    private bool PolygonTouchesPolygon(CShapeModel other)
    {
        // Sprite outlines are only compared once what is drawn overlaps.
        if (type == Type.SpritePhysicsShapePolygon && other.type == Type.SpritePhysicsShapePolygon && !worldBounds.Intersects(other.worldBounds))
        {
            return false;
        }

        return other.IsPointInsideShape(GetFirstWorldPoint()) || IsPointInsideShape(other.GetFirstWorldPoint()) || AreEdgesIntersecting(other);
    }

    /// <summary>
    /// A missing or short _holes array leaves the remaining contours solid.
    /// </summary>
    private bool IsHole(int contour) => _holes is not null && contour < _holes.Length && _holes[contour];

    /// <summary>
    /// The first two points of the first contour are the centres of the round ends; further points
    /// are ignored. Null contours were already logged by GetWorldPoints, so only too few points are
    /// logged here.
    /// </summary>
    private bool TryGetCapsuleSegment(out Vector2 e0, out Vector2 e1)
    {
        var contours = GetWorldPoints();
        if (contours is not { Length: > 0 } || contours[0].Length < 2)
        {
            e0 = e1 = default;
            if (contours is not null)
            {
                Log.Error("Capsule: the segment's two ends are missing!");
            }

            return false;
        }

        e0 = contours[0][0];
        e1 = contours[0][1];
        return true;
    }

    private Vector2 ClosestOnPolygon(Vector2 point)
    {
        var contours = GetWorldPoints();
        var best = Vector2.Zero;
        var bestDistance = float.MaxValue;
        if (contours is null)
        {
            return best;
        }

        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Length; i++)
            {
                // A contour of one point needs no guard here: the remainder pairs it with itself,
                // and GetPointOnLine answers that point for a segment of no length.
                GetPointOnLine(contour[i], contour[(i + 1) % contour.Length], point, out var closest);
                var distance = (closest - point).LengthSquared();
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = closest;
                }
            }
        }

        return best;
    }

    private bool RaycastPolygon(Vector2 start, Vector2 end, bool calculateNormal, ref Vector2 point, ref Vector2 normal, bool returnTrueIfStartInsideShape)
    {
        var contours = GetWorldPoints();
        if (contours is null)
        {
            return false;
        }

        if (IsPointInsidePolygon(start))
        {
            point = start;
            return returnTrueIfStartInsideShape;
        }

        var found = false;
        var bestDistance = float.MaxValue;
        Vector2 bestHit = default, edgeA = default, edgeB = default;
        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Length && contour.Length > 1; i++)
            {
                var a = contour[i];
                var b = contour[(i + 1) % contour.Length];
                if (AreEdgesIntersecting(start, end, a, b, out var hit))
                {
                    var distance = (hit - start).LengthSquared();
                    // At a corner two edges can give the same distance; the strict comparison
                    // keeps the earlier one, whose normal is then used.
                    if (distance < bestDistance)
                    {
                        found = true;
                        bestDistance = distance;
                        bestHit = hit;
                        edgeA = a;
                        edgeB = b;
                    }
                }
            }
        }

        if (!found)
        {
            return false;
        }

        point = bestHit;
        if (calculateNormal)
        {
            CalculateHitNormal(start, end, edgeA, edgeB, out normal);
        }

        return true;
    }

    private static bool RaycastCircle(Vector2 center, float r, Vector2 start, Vector2 end, bool calculateNormal, ref Vector2 point, ref Vector2 normal, bool returnTrueIfStartInsideShape)
    {
        var radiusSquared = r * r;
        if ((center - start).LengthSquared() < radiusSquared)
        {
            point = start;
            return returnTrueIfStartInsideShape;
        }

        GetPointOnLine(start, end, center, out var closest);
        var offLine = (center - closest).LengthSquared();
        if (offLine >= radiusSquared)
        {
            return false;
        }

        var direction = NormalizeVector(end - start);
        // Steps from the start to the point nearest the centre, then back by half the chord to
        // reach the entry. With centre (5,0), radius 2 and a ray from (0,0) to (10,0), that is 5 -
        // 2 = 3, so the hit is (3,0) with normal (-1,0).
        point = start + direction * ((closest - start).Length() - MathF.Sqrt(radiusSquared - offLine));
        if (calculateNormal)
        {
            normal = NormalizeVector(point - center);
        }

        return true;
    }

    private bool RaycastCapsule(Vector2 start, Vector2 end, ref Vector2 point, ref Vector2 normal, bool returnTrueIfStartInsideShape)
    {
        if (!TryGetCapsuleSegment(out var e0, out var e1))
        {
            return false;
        }

        var r = WorldRadius;
        GetPointOnLine(e0, e1, start, out var nearStart);
        if ((nearStart - start).LengthSquared() < r * r)
        {
            point = start;
            return returnTrueIfStartInsideShape;
        }

        // The two straight sides are the inner segment shifted by the radius to either hand. For
        // ends (0,4) and (0,0) with radius 1, u is (0,1) and side is (-1,0), giving sides at x =
        // -1 and x = 1.
        var u = NormalizeVector(e0 - e1);
        var side = r * new Vector2(-u.Y, u.X);
        var sideA0 = e0 + side;
        var sideA1 = e1 + side;
        var sideB0 = e0 - side;
        var sideB1 = e1 - side;

        // Slots 0 and 1 hold the sides, 2 and 3 the circles around e0 and e1, in step with points
        // and normals. Infinity marks a miss.
        Span<float> distances = [float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity];
        Span<Vector2> points = stackalloc Vector2[4];
        Span<Vector2> normals = stackalloc Vector2[4];
        if (AreEdgesIntersecting(start, end, sideA0, sideA1, out points[0]))
        {
            distances[0] = (points[0] - start).LengthSquared();
        }

        if (AreEdgesIntersecting(start, end, sideB0, sideB1, out points[1]))
        {
            distances[1] = (points[1] - start).LengthSquared();
        }

        // Only the nearer side can be the entry; on a tie the first side gives way.
        if (float.IsFinite(distances[0]) && float.IsFinite(distances[1]))
        {
            distances[distances[0] < distances[1] ? 1 : 0] = float.PositiveInfinity;
        }

        // The start is already known to be at least r from the segment, and so from both ends. The
        // final true therefore matters only if rounding places the start inside a circle.
        if (RaycastCircle(e0, r, start, end, true, ref points[2], ref normals[2], true))
        {
            distances[2] = (points[2] - start).LengthSquared();
        }

        if (RaycastCircle(e1, r, start, end, true, ref points[3], ref normals[3], true))
        {
            distances[3] = (points[3] - start).LengthSquared();
        }

        var any = false;
        foreach (var distance in distances)
        {
            any |= float.IsFinite(distance);
        }

        if (!any)
        {
            return false;
        }

        for (var i = 0; i < 4; i++)
        {
            if (!IsStrictlyNearest(distances, i))
            {
                continue;
            }

            point = points[i];
            if (i == 0)
            {
                CalculateHitNormal(start, end, sideA0, sideA1, out normal);
            }
            else if (i == 1)
            {
                CalculateHitNormal(start, end, sideB0, sideB1, out normal);
            }
            else
            {
                normal = normals[i];
            }

            break;
        }

        return true;
    }

    /// <summary>
    /// A miss, held as positive infinity, is not less than another entry, so it cannot be chosen.
    /// </summary>
    private static bool IsStrictlyNearest(ReadOnlySpan<float> distances, int index)
    {
        for (var i = 0; i < distances.Length; i++)
        {
            if (i != index && !(distances[index] < distances[i]))
            {
                return false;
            }
        }

        return true;
    }
}
