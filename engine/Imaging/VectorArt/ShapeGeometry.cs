namespace Engine.Imaging;

/// <summary>The resolved outline of one shape in its own frame, ready to be asked for distances per pixel.</summary>
internal readonly ref struct ShapeGeometry
{
    private readonly VectorShapeKind _kind;
    private readonly float _radius;
    private readonly ReadOnlySpan<float> _xs;
    private readonly ReadOnlySpan<float> _ys;

    /// <param name="radius">Corner radius of rounded rectangles; for polygons the rounding their inset outline gets back.</param>
    /// <param name="xs">Polygon corners (already inset when rounded); empty for other kinds.</param>
    public ShapeGeometry(VectorShapeKind kind, float halfWidth, float halfHeight, float radius, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys)
    {
        _kind = kind;
        HalfWidth = halfWidth;
        HalfHeight = halfHeight;
        _radius = radius;
        _xs = xs;
        _ys = ys;
    }

    public float HalfWidth { get; }

    public float HalfHeight { get; }

    public float Distance(float x, float y) => _kind switch
    {
        VectorShapeKind.Circle => SignedDistance.Circle(x, y, MathF.Min(HalfWidth, HalfHeight)),
        VectorShapeKind.Ellipse => SignedDistance.Ellipse(x, y, HalfWidth, HalfHeight),
        VectorShapeKind.Capsule => SignedDistance.Capsule(x, y, HalfWidth, HalfHeight),
        VectorShapeKind.Polygon => SignedDistance.Polygon(x, y, _xs, _ys) - _radius,
        _ => SignedDistance.RoundedBox(x, y, HalfWidth, HalfHeight, _radius),
    };
}
