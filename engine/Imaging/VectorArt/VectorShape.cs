using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// One filled shape of a <see cref="VectorDrawing"/>, in the canvas's pixels (y down). The outline lies inside
/// <see cref="Size"/>, so the size is what is seen. Build one with the factories and adjust it with <c>with</c>.
/// Record equality compares <see cref="Points"/> by reference; <see cref="VectorDrawing.ContentHash"/> compares content.
/// </summary>
public sealed record VectorShape
{
    public const float DEFAULT_OUTLINE_WIDTH = 2f;
    public const float DEFAULT_CORNER_RATIO = 0.2f;
    public const float OUTLINE_DARKEN = 0.45f;
    public const float HIGHLIGHT_LIGHTEN = 0.25f;
    public const float SHADOW_ALPHA = 0.18f;

    public VectorShapeKind Kind { get; init; }

    /// <summary>Centre in canvas pixels; rotation turns the shape about it.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Full width and height before rotation; for polygons the bounding box of <see cref="Points"/>.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Clockwise on screen, in degrees.</summary>
    public float RotationDegrees { get; init; }

    /// <summary>
    /// Corner radius in pixels. Rounded rectangles default to 20% of the short side; polygons default to sharp
    /// corners and never round more than their edges allow.
    /// </summary>
    public float? CornerRadius { get; init; }

    /// <summary>Polygon corners in pixels relative to <see cref="Center"/>, before rotation. Empty for other kinds.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public Color Fill { get; init; }

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this colour at the bottom (skies, water).</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Outline colour; null means the fill darkened by 45%.</summary>
    public Color? Outline { get; init; }

    /// <summary>Outline width in pixels; 0 for none.</summary>
    public float OutlineWidth { get; init; } = DEFAULT_OUTLINE_WIDTH;

    /// <summary>Adds the one highlight: the fill lightened by 25% over the upper-left third of the shape.</summary>
    public bool Highlight { get; init; }

    /// <summary>Casts the floor shadow: a soft black ellipse at 18% under the shape, as wide as it.</summary>
    public bool Shadow { get; init; }

    public Color ResolvedOutline => Outline ?? Fill.Darken(OUTLINE_DARKEN);

    /// <summary>The corner radius the rasterizer starts from (polygons may still shrink it to fit).</summary>
    internal float ResolvedCornerRadius => Kind switch
    {
        VectorShapeKind.RoundedRectangle => Math.Clamp(
            CornerRadius ?? DEFAULT_CORNER_RATIO * MathF.Min(Size.X, Size.Y), 0f, 0.5f * MathF.Min(Size.X, Size.Y)),
        VectorShapeKind.Polygon => MathF.Max(CornerRadius ?? 0f, 0f),
        _ => 0f,
    };

    public static VectorShape RoundedRectangle(Vector2 center, Vector2 size, Color fill, float? cornerRadius = null) =>
        new() { Kind = VectorShapeKind.RoundedRectangle, Center = center, Size = size, Fill = fill, CornerRadius = cornerRadius };

    public static VectorShape Circle(Vector2 center, float radius, Color fill) =>
        new() { Kind = VectorShapeKind.Circle, Center = center, Size = new Vector2(2f * radius), Fill = fill };

    public static VectorShape Ellipse(Vector2 center, Vector2 size, Color fill) =>
        new() { Kind = VectorShapeKind.Ellipse, Center = center, Size = size, Fill = fill };

    /// <summary>A capsule whose spine runs from <paramref name="from"/> to <paramref name="to"/>, as limbs between bones.</summary>
    public static VectorShape Capsule(Vector2 from, Vector2 to, float radius, Color fill)
    {
        var spine = to - from;
        return new VectorShape
        {
            Kind = VectorShapeKind.Capsule,
            Center = (from + to) * 0.5f,
            Size = new Vector2(spine.Length() + 2f * radius, 2f * radius),
            RotationDegrees = MathF.Atan2(spine.Y, spine.X) * (180f / MathF.PI),
            Fill = fill,
        };
    }

    /// <summary>A polygon through <paramref name="points"/> given in canvas pixels.</summary>
    public static VectorShape Polygon(IEnumerable<Vector2> points, Color fill, float cornerRadius = 0f)
    {
        var corners = points.ToArray();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in corners)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        var center = corners.Length > 0 ? (min + max) * 0.5f : Vector2.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] -= center;
        }

        return new VectorShape
        {
            Kind = VectorShapeKind.Polygon,
            Center = center,
            Size = corners.Length > 0 ? max - min : Vector2.Zero,
            Points = corners,
            Fill = fill,
            CornerRadius = cornerRadius,
        };
    }

    /// <summary>A plain rectangle fading from <paramref name="top"/> to <paramref name="bottom"/>, with no outline.</summary>
    public static VectorShape VerticalGradient(Vector2 center, Vector2 size, Color top, Color bottom) =>
        new()
        {
            Kind = VectorShapeKind.RoundedRectangle,
            Center = center,
            Size = size,
            CornerRadius = 0f,
            Fill = top,
            FillBottom = bottom,
            OutlineWidth = 0f,
        };

    /// <summary>Feeds every field that changes the pixels into <paramref name="hash"/>, in a fixed binary form.</summary>
    internal void AppendTo(NonCryptographicHashAlgorithm hash)
    {
        Write(hash, (int)Kind);
        Write(hash, Center.X);
        Write(hash, Center.Y);
        Write(hash, Size.X);
        Write(hash, Size.Y);
        Write(hash, RotationDegrees);
        Write(hash, CornerRadius.HasValue ? 1 : 0);
        Write(hash, CornerRadius ?? 0f);
        Write(hash, Points.Count);
        foreach (var point in Points)
        {
            Write(hash, point.X);
            Write(hash, point.Y);
        }

        Write(hash, Fill);
        Write(hash, FillBottom.HasValue ? 1 : 0);
        Write(hash, FillBottom ?? default);
        Write(hash, Outline.HasValue ? 1 : 0);
        Write(hash, Outline ?? default);
        Write(hash, OutlineWidth);
        Write(hash, Highlight ? 1 : 0);
        Write(hash, Shadow ? 1 : 0);
    }

    /// <summary>Writes every field that changes the pixels, in the order <see cref="ReadFrom"/> reads them.</summary>
    internal void WriteTo(BinaryWriter writer)
    {
        writer.Write((int)Kind);
        writer.Write(Center.X);
        writer.Write(Center.Y);
        writer.Write(Size.X);
        writer.Write(Size.Y);
        writer.Write(RotationDegrees);
        writer.Write(CornerRadius.HasValue);
        writer.Write(CornerRadius ?? 0f);
        writer.Write(Points.Count);
        foreach (var point in Points)
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        }

        Write(writer, Fill);
        writer.Write(FillBottom.HasValue);
        Write(writer, FillBottom ?? default);
        writer.Write(Outline.HasValue);
        Write(writer, Outline ?? default);
        writer.Write(OutlineWidth);
        writer.Write(Highlight);
        writer.Write(Shadow);
    }

    /// <summary>A shape as <see cref="WriteTo"/> wrote it; throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> on a damaged one.</summary>
    internal static VectorShape ReadFrom(BinaryReader reader, int maxPoints)
    {
        var kind = reader.ReadInt32();
        if (!Enum.IsDefined(typeof(VectorShapeKind), kind))
        {
            throw new InvalidDataException($"shape kind[{kind}]");
        }

        var center = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var rotation = reader.ReadSingle();
        var hasCorner = reader.ReadBoolean();
        var corner = reader.ReadSingle();
        var count = reader.ReadInt32();
        if (count < 0 || count > maxPoints)
        {
            throw new InvalidDataException($"shape points[{count}]");
        }

        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        }

        var fill = ReadColor(reader);
        var hasBottom = reader.ReadBoolean();
        var bottom = ReadColor(reader);
        var hasOutline = reader.ReadBoolean();
        var outline = ReadColor(reader);
        return new VectorShape
        {
            Kind = (VectorShapeKind)kind,
            Center = center,
            Size = size,
            RotationDegrees = rotation,
            CornerRadius = hasCorner ? corner : null,
            Points = points,
            Fill = fill,
            FillBottom = hasBottom ? bottom : null,
            Outline = hasOutline ? outline : null,
            OutlineWidth = reader.ReadSingle(),
            Highlight = reader.ReadBoolean(),
            Shadow = reader.ReadBoolean(),
        };
    }

    private static void Write(BinaryWriter writer, Color color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }

    private static Color ReadColor(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    internal static void Write(NonCryptographicHashAlgorithm hash, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        hash.Append(bytes);
    }

    private static void Write(NonCryptographicHashAlgorithm hash, float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        hash.Append(bytes);
    }

    private static void Write(NonCryptographicHashAlgorithm hash, Color color)
    {
        Write(hash, color.R);
        Write(hash, color.G);
        Write(hash, color.B);
        Write(hash, color.A);
    }
}
