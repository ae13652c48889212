using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// How a canvas's world plane lands on the screen this frame: overlay canvases are already in screen pixels; camera and
/// world canvases go through an orthographic camera, which only scales and offsets x and y.
/// </summary>
internal readonly struct UiScreenMapping
{
    private UiScreenMapping(float scale, Vector2 offset, Vector4 viewRect)
    {
        Scale = scale;
        Offset = offset;
        ViewRect = viewRect;
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float Scale { get; }

    public Vector2 Offset { get; }

    /// <summary>The screen area drawn into (x, y, width, height); what lies wholly outside is skipped.</summary>
    public Vector4 ViewRect { get; }

    public static UiScreenMapping Overlay(int screenWidth, int screenHeight) =>
        new(1f, Vector2.Zero, new Vector4(0f, 0f, screenWidth, screenHeight));

    public static UiScreenMapping Through(in CameraView view)
    {
        // Same as CameraView.WorldToScreen, as one scale and offset.
        var rect = view.PixelRect;
        var centre = new Vector2(rect.X + rect.Z * 0.5f, rect.Y + rect.W * 0.5f);
        var position = view.Camera.Transform.Position;
        return new UiScreenMapping(view.PixelsPerUnit, centre - new Vector2(position.X, position.Y) * view.PixelsPerUnit, rect);
    }

    public Vector2 ToScreen(Vector2 world) => world * Scale + Offset;

    /// <summary>A world box (min, max) on the screen as x, y, width, height.</summary>
    public Vector4 ToScreenRect(Vector2 min, Vector2 max)
    {
        var a = ToScreen(min);
        var b = ToScreen(max);
        return new Vector4(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
