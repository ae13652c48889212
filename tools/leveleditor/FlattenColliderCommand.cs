using System.Numerics;
using System.Text.Json;

namespace Lumora.Tools.LevelEditor;

/// <summary>
/// "flatten-collider FILE": lays the bottom of a polygon shape on the floor (<see cref="LevelEditorUtils.FlattenPolygonCollider2DBottom"/>).
/// FILE holds the shape as {"offset": [x, y], "points": [[x, y], ...]} and is written back with the offset taken into
/// the points; an unreadable file is left as it is.
/// </summary>
public static class FlattenColliderCommand
{
    private static readonly JsonSerializerOptions s_options = new() { WriteIndented = true };

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            error.WriteLine("flatten-collider: give one shape file, for example 'flatten-collider shapes/table.json'");
            return 1;
        }

        var path = args[0];
        Shape? shape;
        try
        {
            shape = JsonSerializer.Deserialize<Shape>(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            error.WriteLine($"flatten-collider: {path} is not readable ({ex.Message})");
            return 1;
        }

        if (shape?.points is not { Count: >= 3 } points || points.Any(p => p.Length != 2) || shape.offset is { Length: not 2 })
        {
            error.WriteLine($"flatten-collider: {path} holds no shape of three points or more");
            return 1;
        }

        var offset = shape.offset is { } o ? new Vector2(o[0], o[1]) : Vector2.Zero;
        var flat = LevelEditorUtils.FlattenPolygonCollider2DBottom(points.Select(p => new Vector2(p[0], p[1])).ToList(), ref offset);
        var written = new Shape { offset = [offset.X, offset.Y], points = flat.Select(p => new[] { p.X, p.Y }).ToList() };
        File.WriteAllText(path, JsonSerializer.Serialize(written, s_options));
        output.WriteLine($"flatten-collider: {path}: {points.Count} points, now {flat.Count}");
        return 0;
    }

    private sealed class Shape
    {
        [System.Text.Json.Serialization.JsonInclude]
        public float[]? offset;

        [System.Text.Json.Serialization.JsonInclude]
        public List<float[]>? points;
    }
}
