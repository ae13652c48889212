using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>
/// A thing's picture drawn bigger than its shapes were laid out, as picture books draw small things: every shape is
/// grown about the picture's foot (or centre), drawn sharp on a bigger canvas, its outline kept as thick as its
/// neighbours' outlines.
/// </summary>
internal static class GrownArt
{
    /// <summary>
    /// <see cref="PlaceFurniture.StandingSprite"/> with its shapes, laid out for a <paramref name="width"/> by
    /// <paramref name="height"/> canvas, drawn <paramref name="grow"/> times as big, still standing on the same foot.
    /// </summary>
    public static Sprite? Standing(string key, int width, int height, float grow, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        PlaceFurniture.StandingSprite(key, Grown(width, grow), Grown(height, grow), (c, bottom) =>
        {
            // The shapes are handed the centre they were laid out around, half their own height above the foot.
            var foot = new Vector2(c.X, bottom);
            return shapes(new Vector2(c.X, bottom - (height / 2f)), bottom).Select(s => Scaled(s, foot, grow)).ToList();
        });

    /// <summary><see cref="ContentArt.Sprite"/> with its shapes drawn <paramref name="grow"/> times as big about the centre.</summary>
    public static Sprite? Centered(string key, int width, int height, float grow, Func<Vector2, IEnumerable<VectorShape>> shapes) =>
        ContentArt.Sprite(key, Grown(width, grow), Grown(height, grow), c => shapes(c).Select(s => Scaled(s, c, grow)).ToList());

    /// <summary>The shape grown <paramref name="grow"/> times about <paramref name="about"/>; its outline keeps its width.</summary>
    public static VectorShape Scaled(VectorShape shape, Vector2 about, float grow) => shape with
    {
        Center = about + ((shape.Center - about) * grow),
        Size = shape.Size * grow,
        CornerRadius = shape.CornerRadius * grow,
        // A polygon's corners are kept about its own centre.
        Points = [.. shape.Points.Select(p => p * grow)],
    };

    private static int Grown(int pixels, float grow) => (int)MathF.Ceiling(pixels * grow);
}
