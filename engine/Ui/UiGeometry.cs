using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Ui;

/// <summary>
/// What a graphic draws, in its rect's local space: quads of one texture (or plain colour, or each of its own) and lines
/// of text of one font. Graphics fill it when they rebuild; it is kept until they change, so drawing a frame only moves
/// it to the screen.
/// </summary>
public sealed class UiGeometry
{
    private UiQuad[] _quads = new UiQuad[1];
    private UiTextLine[] _lines = Array.Empty<UiTextLine>();

    /// <summary>The texture of every quad that names none of its own; null draws them in plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The face text lines are drawn with.</summary>
    public Font? Font { get; set; }

    /// <summary>The style the text asked for, kept in the draw commands.</summary>
    public FontStyle FontStyle { get; set; }

    public int QuadCount { get; private set; }

    public int LineCount { get; private set; }

    public ReadOnlySpan<UiQuad> Quads => _quads.AsSpan(0, QuadCount);

    public ReadOnlySpan<UiTextLine> Lines => _lines.AsSpan(0, LineCount);

    public void Clear()
    {
        QuadCount = 0;
        Array.Clear(_lines, 0, LineCount);
        LineCount = 0;
        Texture = null;
        Font = null;
        FontStyle = FontStyle.Normal;
    }

    public void AddQuad(in UiQuad quad)
    {
        if (QuadCount == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }

        _quads[QuadCount++] = quad;
    }

    /// <summary>An axis-aligned rect (x, y, width, height) showing <paramref name="uvRect"/> (u min, v min, u max, v max; v down).</summary>
    public void AddRect(Vector4 rect, Vector4 uvRect, Color tint)
    {
        var left = rect.X;
        var bottom = rect.Y;
        var right = rect.X + rect.Z;
        var top = rect.Y + rect.W;
        AddQuad(new UiQuad
        {
            P0 = new Vector2(left, bottom),
            P1 = new Vector2(left, top),
            P2 = new Vector2(right, top),
            P3 = new Vector2(right, bottom),
            Uv0 = new Vector2(uvRect.X, uvRect.W),
            Uv1 = new Vector2(uvRect.X, uvRect.Y),
            Uv2 = new Vector2(uvRect.Z, uvRect.Y),
            Uv3 = new Vector2(uvRect.Z, uvRect.W),
            Tint = tint,
        });
    }

    /// <summary>A triangle, drawn as a quad whose last corner repeats the third.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        AddQuad(new UiQuad { P0 = a, P1 = b, P2 = c, P3 = c, Uv0 = uvA, Uv1 = uvB, Uv2 = uvC, Uv3 = uvC, Tint = tint });

    public void AddTextLine(in UiTextLine line)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, Math.Max(2, _lines.Length * 2));
        }

        _lines[LineCount++] = line;
    }
}
