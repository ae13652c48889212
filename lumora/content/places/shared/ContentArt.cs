using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>The palette and the sprite drawing that the game's placeholder scenes share.</summary>
public static class ContentArt
{
    public const float PIXELS_PER_UNIT = 100f;

    /// <summary>Room around a drawing so outlines and shadows stay inside the texture.</summary>
    public const int MARGIN = 8;

    public const float SMALL_OUTLINE = 2f;
    public const float LARGE_OUTLINE = 3f;

    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Peach = Color.FromHex("#FFC9A3");
    public static readonly Color Coral = Color.FromHex("#FF7F6E");
    public static readonly Color Berry = Color.FromHex("#D9486B");
    public static readonly Color Lilac = Color.FromHex("#B58BE0");
    public static readonly Color Sky = Color.FromHex("#7EC8F2");
    public static readonly Color Teal = Color.FromHex("#3FB8AF");
    public static readonly Color Leaf = Color.FromHex("#8CD27A");
    public static readonly Color Lemon = Color.FromHex("#FFE066");
    public static readonly Color Sand = Color.FromHex("#E8C07D");
    public static readonly Color Cocoa = Color.FromHex("#8B5E3C");
    public static readonly Color Slate = Color.FromHex("#5B6C8F");
    public static readonly Color Ink = Color.FromHex("#2E3A59");

    /// <summary>The corners of a star of <paramref name="points"/> points, the first pointing up (y down).</summary>
    public static Vector2[] StarPoints(Vector2 center, float outer, float inner, int points = 5) =>
        [.. Enumerable.Range(0, 2 * points).Select(i =>
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            return center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner));
        })];

    /// <summary>A sprite drawn from shapes placed around the canvas centre <c>c</c> (pixels, y down), pivot at the centre.</summary>
    public static Sprite? Sprite(string key, int width, int height, Func<Vector2, IEnumerable<VectorShape>> shapes, int margin = MARGIN)
    {
        var drawing = new VectorDrawing(width + 2 * margin, height + 2 * margin);
        foreach (var shape in shapes(new Vector2(width * 0.5f + margin, height * 0.5f + margin)))
        {
            drawing.Add(shape);
        }

        return SpriteFactory.GetOrCreate(key, drawing, Engine.Rendering.Sprite.CenterPivot, PIXELS_PER_UNIT);
    }

    /// <summary>A filled shape with the outline and the one highlight every shape has.</summary>
    public static VectorShape Styled(VectorShape shape, float outline = SMALL_OUTLINE) => shape with { OutlineWidth = outline, Highlight = true };
}
