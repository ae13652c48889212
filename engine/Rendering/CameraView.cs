using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A camera's projection taken once per frame, so drawables map many points without asking the camera and the
/// backend again for each one.
/// </summary>
public readonly struct CameraView
{
    private readonly Vector2 _screenCenter;
    private readonly Vector2 _cameraPosition;

    public CameraView(Camera camera)
        : this(camera, camera.PixelRect)
    {
    }

    /// <summary>The camera's projection onto <paramref name="pixelRect"/> instead of its own rect (post passes draw at the origin).</summary>
    public CameraView(Camera camera, Vector4 pixelRect)
    {
        Camera = camera;
        PixelRect = pixelRect;
        PixelsPerUnit = pixelRect.W / (2f * camera.OrthographicSize);
        var p = camera.Transform.Position;
        _cameraPosition = new Vector2(p.X, p.Y);
        _screenCenter = new Vector2(PixelRect.X + PixelRect.Z * 0.5f, PixelRect.Y + PixelRect.W * 0.5f);
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * (pixelRect.W > 0f ? pixelRect.Z / pixelRect.W : 1f);

        var perPixel = PixelsPerUnit > 0f ? 1f / PixelsPerUnit : 0f;
        ScreenToWorld = new Vector4(perPixel, perPixel, _cameraPosition.X - _screenCenter.X * perPixel, _cameraPosition.Y - _screenCenter.Y * perPixel);

        // An orthographic camera sees every depth.
        WorldBounds = new Bounds(new Vector3(p.X, p.Y, 0f), new Vector3(halfWidth, halfHeight, float.PositiveInfinity));
    }

    public Camera Camera { get; }

    /// <summary>x, y, width, height in screen pixels.</summary>
    public Vector4 PixelRect { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>What the camera sees, unbounded in depth.</summary>
    public Bounds WorldBounds { get; }

    /// <summary>Maps a pixel back to world units: world = pixel × (x, y) + (z, w).</summary>
    public Vector4 ScreenToWorld { get; }

    /// <summary>Whether <paramref name="other"/> is the same camera mapping the world onto the screen alike.</summary>
    internal bool SameAs(in CameraView other) =>
        ReferenceEquals(Camera, other.Camera) && PixelRect == other.PixelRect && ScreenToWorld == other.ScreenToWorld && WorldBounds == other.WorldBounds
        && _screenCenter == other._screenCenter && _cameraPosition == other._cameraPosition;

    public Vector2 WorldToScreen(Vector3 world) =>
        _screenCenter + (new Vector2(world.X, world.Y) - _cameraPosition) * PixelsPerUnit;
}
