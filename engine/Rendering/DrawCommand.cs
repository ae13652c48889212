using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left and y up. Quads name their corners
/// bottom-left, top-left, top-right, bottom-right, each with a texture coordinate (u right, v down from the image's top).
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The texture of a quad; null draws a plain colour.</summary>
    public Texture2D? Texture;

    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>Tint of a quad, colour of text and clears.</summary>
    public Color Color;

    public string? Text;
    public Font? Font;

    /// <summary>
    /// Text size as the em height in pixels, as <see cref="TrueTypeMetrics"/> measures it; a line box is
    /// <see cref="Font.LineHeight"/> tall.
    /// </summary>
    public float FontSize;

    /// <summary>The style the text asked for; <see cref="Font"/> is already the face it resolves to (the regular one when the style has none).</summary>
    public FontStyle FontStyle;

    /// <summary>Where the text's top-left corner goes before rotation (screen pixels, y up).</summary>
    public Vector2 TextPosition;

    /// <summary>Counter-clockwise degrees about <see cref="TextPosition"/>.</summary>
    public float Rotation;

    /// <summary>Clip rectangle in screen pixels (x, y of the bottom-left corner, width, height).</summary>
    public Vector4 ClipRect;

    /// <summary>The sorting layer and order it was drawn at, kept for tests and tools.</summary>
    public int SortingLayer;
    public int SortingOrder;

    /// <summary>The instance id of the component that emitted it (0 for the engine).</summary>
    public int SourceId;
}
