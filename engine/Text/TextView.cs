using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Text in the world, anchored at its object's position by its alignment. <see cref="FontSize"/> is in pixels at 100
/// pixels per unit, so 100 is one world unit of em height; the object's y scale and rotation apply, while a mirroring
/// scale does not, so the text stays readable.
/// </summary>
public class TextView : Drawable
{
    public const float DEFAULT_FONT_SIZE = 28f;
    public const float PIXELS_PER_UNIT = 100f;

    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = DEFAULT_FONT_SIZE;

    // Measuring walks every glyph, so the result is kept until the text or the font changes.
    private Font? _measuredFont;
    private string? _measuredText;
    private float _measuredEmWidth;
    private int _measuredLines;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The font; <see cref="Fonts.Default"/> unless one is set.</summary>
    public Font? Font
    {
        get => _font.IsAlive() ? _font : Fonts.Default;
        set => _font = value;
    }

    /// <summary>Em height in pixels at 100 pixels per unit.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"FontSize: invalid size[{value}]", this);
                return;
            }

            _fontSize = value;
        }
    }

    public Color Color { get; set; } = Color.White;

    public HorizontalTextAlignment HorizontalAlignment { get; set; } = HorizontalTextAlignment.Center;

    public VerticalTextAlignment VerticalAlignment { get; set; } = VerticalTextAlignment.Middle;

    /// <summary>The text's width and height in world units, before rotation.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var font = Font;
            if (font is null || _text.Length == 0)
            {
                return Vector2.Zero;
            }

            Measure(font);
            var scale = WorldScale / PIXELS_PER_UNIT;
            return new Vector2(_measuredEmWidth * _fontSize * scale, font.LineHeight(_fontSize) * _measuredLines * scale);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var size = WorldSize;
            var position = Transform.Position;
            var right = ToVector3(Axis * size.X);
            var down = ToVector3(-Perpendicular(Axis) * size.Y);
            var topLeft = position + ToVector3(TopLeftOffset(size));
            return Bounds.Around(topLeft, topLeft + right, topLeft + right + down, topLeft + down);
        }
    }

    private float WorldScale => MathF.Abs(Transform.LossyScale.Y);

    // The text's baseline direction in the world: the object's rotated x axis, never mirrored.
    private Vector2 Axis
    {
        get
        {
            var right = Transform.Right;
            var axis = new Vector2(right.X, right.Y);
            return axis.LengthSquared() > 1e-12f ? Vector2.Normalize(axis) : Vector2.UnitX;
        }
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        var font = Font;
        if (font is null || _text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        var pixelSize = _fontSize / PIXELS_PER_UNIT * WorldScale * view.PixelsPerUnit;
        if (pixelSize <= 0f)
        {
            return;
        }

        // World offsets scale to the screen by the camera's pixels per unit; y stays up on both.
        var topLeft = view.WorldToScreen(Transform.Position) + TopLeftOffset(WorldSize) * view.PixelsPerUnit;
        var axis = Axis;
        var degrees = MathF.Atan2(axis.Y, axis.X) * (180f / MathF.PI);
        ref var c = ref list.AddText(_text, font, pixelSize, topLeft, degrees, Color);
        Stamp(ref c);
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    // From the anchor to the top-left corner, rotated with the text.
    private Vector2 TopLeftOffset(Vector2 size)
    {
        var along = HorizontalAlignment switch
        {
            HorizontalTextAlignment.Center => -size.X * 0.5f,
            HorizontalTextAlignment.Right => -size.X,
            _ => 0f,
        };
        var up = VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => size.Y * 0.5f,
            VerticalTextAlignment.Bottom => size.Y,
            _ => 0f,
        };
        var axis = Axis;
        return axis * along + Perpendicular(axis) * up;
    }

    private void Measure(Font font)
    {
        if (ReferenceEquals(_measuredText, _text) && _measuredFont == font)
        {
            return;
        }

        // Widest line at one pixel per em: widths grow linearly with the size, so a size change needs no new walk.
        var width = 0f;
        var lines = 0;
        var rest = _text.AsSpan();
        while (true)
        {
            lines++;
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            width = MathF.Max(width, font.MeasureWidth(line.TrimEnd('\r'), 1f));
            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }

        _measuredText = _text;
        _measuredFont = font;
        _measuredEmWidth = width;
        _measuredLines = lines;
    }
}
