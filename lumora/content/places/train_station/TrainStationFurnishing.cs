using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The station as a station: its building behind the track along the whole platform, with arched windows, a big
/// clock, a sign with a train, a poster of the line's stops, a poster of a train in the hills, benches, flower tubs,
/// and lamps hung under the roof. Pictures only, behind the track, the train and the things on the platform.
/// </summary>
public static class TrainStationFurnishing
{
    // Behind the roof's posts, in front of the hills.
    private const int BUILDING_ORDER = -96;
    private const int FACADE_ORDER = -95;

    // Just in front of the roof.
    private const int LAMP_ORDER = -59;

    private const float TILE_WIDTH = 4f;
    private const float BUILDING_HEIGHT = 4.6f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        var wall = Facade();
        for (var x = leftX + (TILE_WIDTH / 2f); x - (TILE_WIDTH / 2f) < rightX; x += TILE_WIDTH)
        {
            PlaceSetting.Place("Station Building", new Vector3(x, groundTop + (BUILDING_HEIGHT / 2f), 0f), BUILDING_ORDER, wall);
        }

        var top = groundTop + BUILDING_HEIGHT;
        Facade("Station Clock", -2f, top - 0.55f, PlaceDecorPieces.Clock(ContentArt.Coral), 1.15f);
        Facade("Station Sign", 2.4f, top - 0.5f, TrainSign());
        Facade("Line Poster", 5.4f, groundTop + 2.2f, PlaceDecor.FramedPicture("station/line", 190, 130, ContentArt.Teal, LineOfStops));
        Facade("Train Poster", -4.6f, groundTop + 2.2f, PlaceDecor.FramedPicture("station/train-hills", 190, 130, ContentArt.Berry, TrainInHills));
        Facade("Bench", 0.4f, groundTop + 0.15f, PlaceDecorPieces.Bench(ContentArt.Cocoa.Lighten(0.2f)));
        Facade("Bench", -8.9f, groundTop + 0.15f, PlaceDecorPieces.Bench(ContentArt.Cocoa.Lighten(0.2f)));
        foreach (var x in new[] { -6.6f, 3.2f, 7.2f, 13.3f })
        {
            Facade("Flower Tub", x, groundTop + 0.15f, FlowerTub());
        }

        var lamp = HangingLamp();
        foreach (var x in new[] { -4f, 4f })
        {
            PlaceSetting.Place("Station Lamp", new Vector3(x, groundTop + 5.55f, 0f), LAMP_ORDER, lamp);
        }
    }

    private static void Facade(string name, float x, float y, Sprite? sprite, float scale = 1f) =>
        PlaceSetting.Place(name, new Vector3(x, y, 0f), FACADE_ORDER, sprite).Transform.LocalScale = new Vector3(scale, scale, 1f);

    // One bay of the station's front: a pale wall, a cornice along the top, a darker plinth and two arched windows.
    private static Sprite? Facade()
    {
        const int WIDTH = (int)(TILE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(BUILDING_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wall = ContentArt.Sand.Lighten(0.55f);
        return ContentArt.Sprite("decor/station/facade", WIDTH, HEIGHT, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(WIDTH, HEIGHT), wall, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (HEIGHT / 2f) - 40f), new Vector2(WIDTH, 80f), ContentArt.Sand.Lighten(0.2f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (-HEIGHT / 2f) + 20f), new Vector2(WIDTH, 40f), ContentArt.Coral.Lighten(0.25f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (-HEIGHT / 2f) + 42f), new Vector2(WIDTH, 6f), ContentArt.Coral.Darken(0.2f), 0f) with { OutlineWidth = 0f },
            .. new[] { -100f, 100f }.SelectMany(dx => ArchedWindow(c + new Vector2(dx, 10f))),
        ], margin: 0);
    }

    private static IEnumerable<VectorShape> ArchedWindow(Vector2 c)
    {
        var glass = ContentArt.Sky.Lighten(0.3f);
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(130f, 220f), ContentArt.Cream, 64f), ContentArt.LARGE_OUTLINE) with { Outline = ContentArt.Sand.Darken(0.3f) };
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(100f, 190f), glass, 50f) with { Outline = glass.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE };
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(8f, 190f), ContentArt.Cream, 2f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(100f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f };
    }

    // A coral board with a white train on it, as a station's name board.
    private static Sprite? TrainSign() => ContentArt.Sprite("decor/station/train-sign", 230, 100, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(220f, 90f), ContentArt.Coral, 18f), ContentArt.LARGE_OUTLINE),
        .. Train(c, Color.White, ContentArt.Coral.Darken(0.45f)),
    ]);

    // A little train of an engine and a carriage, facing right.
    private static IEnumerable<VectorShape> Train(Vector2 c, Color body, Color outline)
    {
        yield return VectorShape.RoundedRectangle(c + new Vector2(-36f, 0f), new Vector2(70f, 40f), body, 10f) with { Outline = outline, OutlineWidth = ContentArt.SMALL_OUTLINE };
        yield return VectorShape.RoundedRectangle(c + new Vector2(38f, -2f), new Vector2(68f, 44f), body, 16f) with { Outline = outline, OutlineWidth = ContentArt.SMALL_OUTLINE };
        foreach (var dx in new[] { -50f, -22f })
        {
            yield return VectorShape.RoundedRectangle(c + new Vector2(dx, -4f), new Vector2(18f, 14f), ContentArt.Sky, 4f) with { Outline = outline, OutlineWidth = ContentArt.SMALL_OUTLINE };
        }

        yield return VectorShape.RoundedRectangle(c + new Vector2(46f, -8f), new Vector2(24f, 16f), ContentArt.Sky, 4f) with { Outline = outline, OutlineWidth = ContentArt.SMALL_OUTLINE };
        foreach (var dx in new[] { -54f, -18f, 22f, 54f })
        {
            yield return VectorShape.Circle(c + new Vector2(dx, 24f), 9f, ContentArt.Ink) with { OutlineWidth = 0f };
        }
    }

    // The line's stops: a coloured line with round stops, a star at the station.
    private static IEnumerable<VectorShape> LineOfStops(Vector2 c)
    {
        yield return VectorShape.Capsule(c + new Vector2(-64f, 10f), c + new Vector2(64f, -10f), 6f, ContentArt.Teal) with { OutlineWidth = 0f };
        for (var i = 0; i < 5; i++)
        {
            var p = c + new Vector2(-64f + (i * 32f), 10f - (i * 5f));
            yield return ContentArt.Styled(VectorShape.Circle(p, i == 2 ? 14f : 10f, i == 2 ? ContentArt.Lemon : Color.White));
        }
    }

    // A train in the hills under the sun.
    private static IEnumerable<VectorShape> TrainInHills(Vector2 c)
    {
        yield return VectorShape.RoundedRectangle(c, new Vector2(162f, 102f), ContentArt.Sky.Lighten(0.45f), 10f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(50f, -28f), 14f, ContentArt.Lemon));
        yield return VectorShape.Ellipse(c + new Vector2(-20f, 34f), new Vector2(140f, 50f), ContentArt.Leaf) with { OutlineWidth = 0f };
        foreach (var shape in Train(c + new Vector2(0f, 10f), ContentArt.Berry, ContentArt.Berry.Darken(0.45f)))
        {
            yield return shape;
        }
    }

    // A lamp hanging on a short rod under the roof.
    private static Sprite? HangingLamp() => ContentArt.Sprite("decor/station/hanging-lamp", 80, 110, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -52f), c + new Vector2(0f, 0f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 22f), 20f, ContentArt.Lemon.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-34f, 14f), c + new Vector2(34f, 14f), c + new Vector2(16f, -8f), c + new Vector2(-16f, -8f)], ContentArt.Slate, 4f)),
    ]);

    // A square wooden tub of flowers.
    private static Sprite? FlowerTub() => PlaceDecor.StandingSprite("station/flower-tub", 110, 110, (c, bottom) =>
    [
        .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f + (i * 20f), bottom - 68f - (i % 2 * 12f)), 14f, i % 2 == 0 ? ContentArt.Berry : ContentArt.Lemon))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 54f), new Vector2(100f, 30f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(90f, 52f), ContentArt.Cocoa.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
    ]);
}
