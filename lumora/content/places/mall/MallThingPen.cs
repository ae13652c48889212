using System.Numerics;
using Engine;
using Engine.Imaging;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// Draws a shop thing's picture from its base's middle, x to the right and y up in canvas pixels, so a picture reads
/// as it stands: every filled shape outlined with one highlight, details on top of it flat.
/// </summary>
public readonly record struct MallThingPen(Vector2 Base)
{
    public Vector2 At(float x, float y) => new(Base.X + x, Base.Y - y);

    public VectorShape Circle(float x, float y, float radius, Color fill) => ContentArt.Styled(VectorShape.Circle(At(x, y), radius, fill));

    public VectorShape Oval(float x, float y, float width, float height, Color fill) => ContentArt.Styled(VectorShape.Ellipse(At(x, y), new Vector2(width, height), fill));

    public VectorShape Box(float x, float y, float width, float height, Color fill, float? radius = null) =>
        ContentArt.Styled(VectorShape.RoundedRectangle(At(x, y), new Vector2(width, height), fill, radius));

    public VectorShape Stick(float x1, float y1, float x2, float y2, float radius, Color fill) => ContentArt.Styled(VectorShape.Capsule(At(x1, y1), At(x2, y2), radius, fill));

    public VectorShape Shape(Color fill, params (float X, float Y)[] points)
    {
        var at = Base;
        return ContentArt.Styled(VectorShape.Polygon(points.Select(p => new Vector2(at.X + p.X, at.Y - p.Y)), fill, 4f));
    }

    public VectorShape Star(float x, float y, float radius, Color fill) => ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(At(x, y), radius, radius * 0.45f), fill, 2f));

    /// <summary>A flat detail drawn on a shape: a dot, a line, a label.</summary>
    public VectorShape Dot(float x, float y, float radius, Color fill) => VectorShape.Circle(At(x, y), radius, fill) with { OutlineWidth = 0f };

    public VectorShape Line(float x1, float y1, float x2, float y2, float radius, Color fill) => VectorShape.Capsule(At(x1, y1), At(x2, y2), radius, fill) with { OutlineWidth = 0f };

    public VectorShape Patch(float x, float y, float width, float height, Color fill, float? radius = null) =>
        VectorShape.RoundedRectangle(At(x, y), new Vector2(width, height), fill, radius) with { OutlineWidth = 0f };

    /// <summary>A ring: an outlined circle of <paramref name="fill"/> with its middle cut by the canvas's see-through.</summary>
    public VectorShape Ring(float x, float y, float radius, float thickness, Color fill) =>
        VectorShape.Circle(At(x, y), radius, new Color(0f, 0f, 0f, 0f)) with { Outline = fill, OutlineWidth = thickness };
}
