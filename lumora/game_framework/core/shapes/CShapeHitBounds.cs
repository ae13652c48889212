using System.Numerics;

namespace Trov.Shapes;

/// <summary>
/// A world box outside which a contour cannot hold a point, as its world data stand. The enabled contours' boxes lie
/// in one flat array beside <see cref="CShape.List"/>, so a press reads 16 bytes a contour and asks the contour itself
/// only when its box holds the point.
/// </summary>
internal readonly record struct CShapeHitBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    // Far above the rounding of an edge crossing (a few float steps of the coordinates), far below a finger's width.
    private const float MARGIN = 0.001f;
    private const float MARGIN_PER_UNIT = 0.00001f;

    /// <summary>Holds every point: the contour is asked whatever the point (stale, or its questions log).</summary>
    public static readonly CShapeHitBounds Everything = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Holds no point (an outline without points).</summary>
    public static readonly CShapeHitBounds Nothing = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    // Without branches between the four sides, as the walk turns most boxes away on one side or another. A box or
    // point with NaN in it holds, and the contour decides.
    public bool MayHold(Vector2 point) => !((point.X < MinX) | (point.X > MaxX) | (point.Y < MinY) | (point.Y > MaxY));

    /// <summary>
    /// The box grown by a little more than the rounding of the contour's own tests (an edge crossing computed in
    /// floats may land a few steps past the corners), so the box never turns away a point the contour would take.
    /// </summary>
    public static CShapeHitBounds Grown(float minX, float minY, float maxX, float maxY, float reach)
    {
        var padX = reach + MARGIN + MARGIN_PER_UNIT * (MathF.Abs(minX) + MathF.Abs(maxX));
        var padY = reach + MARGIN + MARGIN_PER_UNIT * (MathF.Abs(minY) + MathF.Abs(maxY));
        return new CShapeHitBounds(minX - padX, minY - padY, maxX + padX, maxY + padY);
    }
}
