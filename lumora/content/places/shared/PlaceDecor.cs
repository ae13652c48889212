using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>
/// What furnishes a place as what it is and takes nothing: a wall pattern, a frieze along the wall's top, pictures,
/// and furniture standing on the floor, all pictures only (no press shape, no level entity), drawn behind everything a
/// child plays with.
/// </summary>
public static class PlaceDecor
{
    /// <summary>The wall's pattern: in front of the wall's fill, behind the windows.</summary>
    public const int WALLPAPER_ORDER = -110;

    /// <summary>Pictures and shelves on the wall, in front of the windows.</summary>
    public const int WALL_ORDER = -90;

    /// <summary>Furniture standing on the floor, in front of the floor and behind the things and their furniture.</summary>
    public const int STANDING_ORDER = -40;

    /// <summary>Rugs lying on the floor, in front of its boards.</summary>
    public const int RUG_ORDER = -48;

    private const int TILE_PIXELS = 200;

    // From the skirting board up past the top of the tallest portrait view.
    public const float WALL_HEIGHT = 12f;
    public const float SKIRTING_TOP = 0.2f;

    private static readonly Color s_shadow = new(0f, 0f, 0f, VectorShape.SHADOW_ALPHA);

    public enum Pattern
    {
        /// <summary>Upright bands of the pattern's colour, as wide as the wall between them.</summary>
        Stripes,

        /// <summary>Round spots in rows, every other row shifted.</summary>
        Dots,

        /// <summary>A chequer of square tiles, as a kitchen's wall.</summary>
        Tiles,

        /// <summary>Square soft panels with a seam between them, as a studio's wall.</summary>
        Panels,
    }

    /// <summary>
    /// The wall from <paramref name="leftX"/> to <paramref name="rightX"/> papered with <paramref name="pattern"/> in
    /// <paramref name="color"/>, whole tiles from the left; <paramref name="order"/> lifts it over a wall a place draws itself.
    /// </summary>
    public static void Wallpaper(float leftX, float rightX, float groundTop, Pattern pattern, Color color, int order = WALLPAPER_ORDER)
    {
        var height = (int)(WALL_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var tile = ContentArt.Sprite($"decor/wallpaper-{pattern}-{color.ToColor32().GetHashCode():x8}", TILE_PIXELS, height, c => PatternShapes(pattern, color, c, height), margin: 0);
        var width = TILE_PIXELS / ContentArt.PIXELS_PER_UNIT;
        for (var x = leftX + (width / 2f); x - (width / 2f) < rightX; x += width)
        {
            PlaceSetting.Place("Wallpaper", new Vector3(x, groundTop + SKIRTING_TOP + (WALL_HEIGHT / 2f), 0f), order, tile);
        }
    }

    /// <summary>
    /// A band along the wall at <paramref name="y"/> from <paramref name="leftX"/> to <paramref name="rightX"/>: a
    /// picture every <paramref name="spacing"/> units, taken in turn from <paramref name="pictures"/>.
    /// </summary>
    public static void Frieze(float leftX, float rightX, float y, float spacing, IReadOnlyList<Sprite?> pictures)
    {
        var i = 0;
        for (var x = leftX + (spacing / 2f); x < rightX; x += spacing, i++)
        {
            PlaceSetting.Place("Frieze", new Vector3(x, y, 0f), WALL_ORDER, pictures[i % pictures.Count]);
        }
    }

    /// <summary>
    /// Pictures hung along the wall from <paramref name="leftX"/> to <paramref name="rightX"/> at <paramref name="y"/>,
    /// one every <paramref name="spacing"/> units taken in turn from <paramref name="pictures"/>, none within
    /// <paramref name="clearance"/> of the windows at <paramref name="windowXs"/>.
    /// </summary>
    public static void Gallery(float leftX, float rightX, float y, float spacing, float scale, IReadOnlyList<float> windowXs, float clearance, IReadOnlyList<(string Name, Sprite? Sprite)> pictures)
    {
        var i = 0;
        for (var x = leftX + (spacing / 2f); x < rightX - (spacing / 4f); x += spacing)
        {
            if (windowXs.Any(w => MathF.Abs(w - x) < clearance))
            {
                continue;
            }

            var (name, sprite) = pictures[i++ % pictures.Count];
            OnWall(name, x, y, sprite, scale);
        }
    }

    /// <summary>A picture hung on the wall with its middle at (<paramref name="x"/>, <paramref name="y"/>), drawn <paramref name="scale"/> times its size.</summary>
    public static void OnWall(string name, float x, float y, Sprite? sprite, float scale = 1f) =>
        PlaceSetting.Place(name, new Vector3(x, y, 0f), WALL_ORDER, sprite).Transform.LocalScale = new Vector3(scale, scale, 1f);

    /// <summary>Furniture made by <see cref="StandingSprite"/> standing on the floor at <paramref name="x"/>.</summary>
    public static void Stand(string name, float x, float groundTop, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, groundTop, 0f), STANDING_ORDER, sprite);

    /// <summary>Stands the pieces in turn on the floor spots given, the first piece on the first spot.</summary>
    public static void StandInTurns(IReadOnlyList<float> spots, float groundTop, IReadOnlyList<(string Name, Sprite? Sprite)> pieces)
    {
        for (var i = 0; i < spots.Count && pieces.Count > 0; i++)
        {
            var (name, sprite) = pieces[i % pieces.Count];
            Stand(name, spots[i], groundTop, sprite);
        }
    }

    /// <summary>A rug lying on the floor with its middle at <paramref name="x"/>, a little in front of the wall.</summary>
    public static void Rug(string name, float x, float groundTop, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, groundTop - 0.35f, 0f), RUG_ORDER, sprite);

    /// <summary>
    /// A standing picture (pivot at the middle of its base) with its soft shadow on the floor; shapes are given around
    /// the canvas centre <c>c</c> and the base's height <c>bottom</c> (pixels, y down).
    /// </summary>
    public static Sprite? StandingSprite(string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        PlaceFurniture.StandingSprite("decor/" + key, width, height, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(width, 20f), s_shadow) with { OutlineWidth = 0f }, .. shapes(c, bottom)]);

    /// <summary>A framed picture for the wall: a rounded frame of <paramref name="frame"/> round a light canvas holding <paramref name="inside"/>.</summary>
    public static Sprite? FramedPicture(string key, int width, int height, Color frame, Func<Vector2, IEnumerable<VectorShape>> inside) =>
        ContentArt.Sprite("decor/" + key, width, height, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width, height), frame, 16f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(width - 24f, height - 24f), ContentArt.Cream, 10f) with { Outline = frame.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE },
            .. inside(c),
        ]);

    /// <summary>A string of little flags hanging in a shallow curve, each of the colours in turn.</summary>
    public static Sprite? Bunting(string key, int width, IReadOnlyList<Color> colors)
    {
        const int HEIGHT = 70;
        const int FLAGS = 7;
        return ContentArt.Sprite("decor/" + key, width, HEIGHT, c => BuntingShapes(c, width, HEIGHT, FLAGS, colors));
    }

    private static IEnumerable<VectorShape> BuntingShapes(Vector2 c, int width, int height, int flags, IReadOnlyList<Color> colors)
    {
        var top = c.Y - (height / 2f);
        float Sag(float t) => 18f * 4f * t * (1f - t);
        var line = Enumerable.Range(0, 9).Select(i => i / 8f).Select(t => new Vector2(c.X - (width / 2f) + (t * width), top + 4f + Sag(t))).ToList();
        for (var i = 0; i + 1 < line.Count; i++)
        {
            yield return VectorShape.Capsule(line[i], line[i + 1], 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f };
        }

        for (var i = 0; i < flags; i++)
        {
            var t = (i + 0.5f) / flags;
            var x = c.X - (width / 2f) + (t * width);
            var y = top + 4f + Sag(t);
            yield return ContentArt.Styled(VectorShape.Polygon([new(x - 22f, y), new(x + 22f, y), new(x, y + 44f)], colors[i % colors.Count], 4f));
        }
    }

    private static IEnumerable<VectorShape> PatternShapes(Pattern pattern, Color color, Vector2 c, int height)
    {
        var top = c.Y - (height / 2f);
        switch (pattern)
        {
            case Pattern.Stripes:
                yield return VectorShape.RoundedRectangle(new Vector2(c.X - (TILE_PIXELS / 4f), c.Y), new Vector2(TILE_PIXELS / 2f, height), color, 0f) with { OutlineWidth = 0f };
                yield return VectorShape.RoundedRectangle(new Vector2(c.X + (TILE_PIXELS / 4f), c.Y), new Vector2(6f, height), color, 0f) with { OutlineWidth = 0f };
                break;
            case Pattern.Dots:
                for (var row = 0; (row * 50f) < height; row++)
                {
                    var shift = row % 2 == 0 ? 0f : 50f;
                    for (var x = 25f + shift; x < TILE_PIXELS; x += 100f)
                    {
                        yield return VectorShape.Circle(new Vector2(c.X - (TILE_PIXELS / 2f) + x, top + 25f + (row * 50f)), 16f, color) with { OutlineWidth = 0f };
                    }
                }

                break;
            case Pattern.Tiles:
                for (var row = 0; (row * 50f) < height; row++)
                {
                    for (var column = 0; column < TILE_PIXELS / 50; column++)
                    {
                        var center = new Vector2(c.X - (TILE_PIXELS / 2f) + 25f + (column * 50f), top + 25f + (row * 50f));
                        var fill = (row + column) % 2 == 0 ? color : color.Lighten(0.45f);
                        yield return VectorShape.RoundedRectangle(center, new Vector2(46f, 46f), fill, 6f) with { OutlineWidth = 0f };
                    }
                }

                break;
            default:
                for (var row = 0; (row * 100f) < height; row++)
                {
                    for (var column = 0; column < TILE_PIXELS / 100; column++)
                    {
                        var center = new Vector2(c.X - (TILE_PIXELS / 2f) + 50f + (column * 100f), top + 50f + (row * 100f));
                        yield return VectorShape.RoundedRectangle(center, new Vector2(90f, 90f), color, 14f) with { Outline = color.Darken(0.2f), OutlineWidth = ContentArt.SMALL_OUTLINE };
                        yield return VectorShape.Circle(center, 26f, color.Darken(0.04f)) with { OutlineWidth = 0f };
                    }
                }

                break;
        }
    }
}
