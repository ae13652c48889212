using System.Collections;
using System.IO.Hashing;

namespace Engine.Imaging;

/// <summary>
/// A sprite as a description: a canvas size in pixels and shapes drawn back to front. Supports collection
/// initializers, so content can declare <c>new VectorDrawing(64, 64) { shapeA, shapeB }</c>.
/// </summary>
public sealed class VectorDrawing : IEnumerable<VectorShape>
{
    private readonly List<VectorShape> _shapes = [];

    public VectorDrawing(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<VectorShape> Shapes => _shapes;

    /// <summary>Another drawing of the same canvas and shapes, which later additions to this one leave as it is.</summary>
    public VectorDrawing Copy()
    {
        var copy = new VectorDrawing(Width, Height);
        copy._shapes.AddRange(_shapes);
        return copy;
    }

    public VectorDrawing Add(VectorShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    /// <summary>
    /// A stable key for caching the rasterized pixels: lowercase hex XXH128 over the canvas size, every shape field that
    /// affects the pixels and the rasterizer's version. Equal descriptions give equal keys across runs. The keys name
    /// our own drawings, not outside input, so a fast hash serves; it runs on the main thread for every drawing a place asks for.
    /// </summary>
    public string ContentHash()
    {
        var hash = new XxHash128();
        VectorShape.Write(hash, VectorRasterizer.VERSION);
        VectorShape.Write(hash, Width);
        VectorShape.Write(hash, Height);
        VectorShape.Write(hash, _shapes.Count);
        foreach (var shape in _shapes)
        {
            shape.AppendTo(hash);
        }

        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>Writes the canvas and its shapes, in the form <see cref="ReadFrom"/> reads back to an equal drawing.</summary>
    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(_shapes.Count);
        foreach (var shape in _shapes)
        {
            shape.WriteTo(writer);
        }
    }

    /// <summary>A drawing as <see cref="WriteTo"/> wrote it; throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> on a damaged one.</summary>
    public static VectorDrawing ReadFrom(BinaryReader reader)
    {
        const int MAX_SHAPES = 1 << 16;
        const int MAX_POINTS = 1 << 16;
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var count = reader.ReadInt32();
        if (width <= 0 || height <= 0 || width > VectorRasterizer.MAX_SIZE || height > VectorRasterizer.MAX_SIZE || count < 0 || count > MAX_SHAPES)
        {
            throw new InvalidDataException($"drawing[{width}x{height}] of shapes[{count}]");
        }

        var drawing = new VectorDrawing(width, height);
        for (var i = 0; i < count; i++)
        {
            drawing._shapes.Add(VectorShape.ReadFrom(reader, MAX_POINTS));
        }

        return drawing;
    }

    public IEnumerator<VectorShape> GetEnumerator() => _shapes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
