using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.ItalianRestaurant;

/// <summary>
/// The dining room furnished as a pizzeria in whatever wall and floor is left: strings of garlic and peppers, a rack
/// of copper pans, a picture of a plate of spaghetti, and on the floor a barrel of bread sticks and a menu easel,
/// only where nothing a child plays with is. Pictures only, taking nothing.
/// </summary>
public static class ItalianRestaurantWallPieces
{
    private const float WALL_HEIGHT_OVER_FLOOR = 4.3f;
    private static readonly Vector2 s_wallRoom = new(1.5f, 1.5f);
    private const float FLOOR_WIDTH = 1.2f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST = 10;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        // Floor first: the gaps are read before the pictures are hung, and the pictures take no floor.
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, FLOOR_WIDTH, MARGIN, STEP, MOST), groundTop, [("Bread Stick Barrel", BreadBarrel()), ("Menu Easel", MenuEasel())]);

        PlaceWallGaps.Hang(leftX, rightX, groundTop + WALL_HEIGHT_OVER_FLOOR, s_wallRoom, MARGIN, STEP, MOST,
        [
            ("Garlic String", GarlicString()),
            ("Pan Rack", PanRack()),
            ("Spaghetti Picture", SpaghettiPicture()),
            ("Pepper String", PepperString()),
        ]);
    }

    // A plait of garlic bulbs hanging from a nail.
    private static Sprite? GarlicString() => ContentArt.Sprite("italian/garlic-string", 90, 150, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -70f), c + new Vector2(0f, 50f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(i % 2 == 0 ? -12f : 12f, -44f + (i * 24f)), 17f, ContentArt.Cream.Lighten(0.3f)))),
        VectorShape.Circle(c + new Vector2(0f, -72f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // Red and green peppers on a string.
    private static Sprite? PepperString() => ContentArt.Sprite("italian/pepper-string", 90, 150, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -70f), c + new Vector2(0f, 56f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Capsule(
            c + new Vector2(0f, -50f + (i * 24f)),
            c + new Vector2(i % 2 == 0 ? -26f : 26f, -36f + (i * 24f)),
            8f,
            i % 3 == 1 ? ContentArt.Leaf : ContentArt.Coral.Darken(0.1f)))),
        VectorShape.Circle(c + new Vector2(0f, -72f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // A bar with three copper pans of different sizes hung from it.
    private static Sprite? PanRack() => ContentArt.Sprite("italian/pan-rack", 150, 140, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-68f, -56f), c + new Vector2(68f, -56f), 5f, ContentArt.Ink.Lighten(0.2f))),
        .. new[] { (-44f, 22f), (2f, 30f), (48f, 18f) }.SelectMany(p => new[]
        {
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(p.Item1, -54f), c + new Vector2(p.Item1, -10f - p.Item2), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(p.Item1, 10f), p.Item2, ContentArt.Coral.Darken(0.25f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(p.Item1, 10f), p.Item2 * 0.6f, ContentArt.Coral.Darken(0.1f)) with { OutlineWidth = 0f },
        }),
    ]);

    // A framed plate of spaghetti with a meatball on top.
    private static Sprite? SpaghettiPicture() => PlaceDecor.FramedPicture("italian/spaghetti-picture", 150, 130, ContentArt.Leaf.Darken(0.2f), c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 20f), new Vector2(110f, 36f), ContentArt.Cream.Lighten(0.5f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 8f), new Vector2(80f, 36f), ContentArt.Lemon)),
        .. Enumerable.Range(0, 3).Select(i => VectorShape.Capsule(c + new Vector2(-24f + (i * 18f), 0f), c + new Vector2(-14f + (i * 18f), 16f), 3f, ContentArt.Sand) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f), 14f, ContentArt.Cocoa)),
        VectorShape.Ellipse(c + new Vector2(8f, -22f), new Vector2(16f, 8f), ContentArt.Leaf) with { OutlineWidth = 0f },
    ]);

    // A little wooden barrel full of bread sticks.
    private static Sprite? BreadBarrel() => PlaceDecor.StandingSprite("italian/bread-barrel", 110, 150, (c, bottom) =>
    [
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f + (i * 12f), bottom - 70f), new Vector2(c.X - 34f + (i * 17f), bottom - 140f), 5f, ContentArt.Sand))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(80f, 76f), ContentArt.Cocoa.Lighten(0.1f), 16f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(80f, 8f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 58f), new Vector2(80f, 8f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
    ]);

    // A chalk board on an easel with a slice of pizza drawn on it.
    private static Sprite? MenuEasel() => PlaceDecor.StandingSprite("italian/menu-easel", 110, 190, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 2f), new Vector2(c.X - 16f, bottom - 180f), 4f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 40f, bottom - 2f), new Vector2(c.X + 16f, bottom - 180f), 4f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(90f, 100f), ContentArt.Ink, 6f)),
        VectorShape.Polygon([new(c.X - 24f, bottom - 140f), new(c.X + 24f, bottom - 140f), new(c.X, bottom - 80f)], ContentArt.Lemon, 4f) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 6f, bottom - 126f), 5f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 8f, bottom - 114f), 5f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);
}
