using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// One quad of a graphic in its rect's local space: corners bottom-left, top-left, top-right, bottom-right, texture
/// coordinates as the draw list takes them (v down from the image's top), and a tint that multiplies the graphic's
/// colour. A triangle is a quad whose last two corners are equal. A quad may name a texture of its own, for graphics that
/// draw from several (skeletons with several atlas pages); without one it takes the geometry's.
/// </summary>
public struct UiQuad
{
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
    public Color Tint;
    public Texture2D? Texture;
}
