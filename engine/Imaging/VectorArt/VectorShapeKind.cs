namespace Engine.Imaging;

/// <summary>The outline families the rasterizer has a signed distance for.</summary>
public enum VectorShapeKind
{
    RoundedRectangle,
    Circle,
    Ellipse,
    Capsule,
    Polygon,
}
