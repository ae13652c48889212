using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.School;

/// <summary>
/// The school's hallway as a school along its whole length: tiled corridor walls with a string of flags, notice boards
/// of children's drawings, a clock, a board of gold stars and a school map; the gym past the doors striped, with
/// pennants and a score board. Pictures only, behind the lockers, the doors and everything a child plays with.
/// </summary>
public static class SchoolHallwayFurnishing
{
    private const float FRIEZE_Y = 3.35f;
    private const float WALL_Y = 1.9f;
    private const float SPACING = 4.4f;

    // Where the gym's wall begins: past the last classroom door.
    private const float GYM_LEFT_X = SchoolHallwayScene.HALF_WIDTH + 2f;

    // The windows keep their wall clear round them.
    private static readonly float[] s_windowXs = [-8f, 8f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, GYM_LEFT_X, groundTop, PlaceDecor.Pattern.Tiles, ContentArt.Sky.Lighten(0.72f));
        PlaceDecor.Wallpaper(GYM_LEFT_X, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Leaf.Lighten(0.62f));
        var flags = PlaceDecor.Bunting("school/flags", 420, [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac]);
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 4.2f, [flags]);

        (string Name, Sprite? Sprite)[] hallway =
        [
            ("Notice Board", NoticeBoard()),
            ("Wall Clock", PlaceDecorPieces.Clock(ContentArt.Coral)),
            ("Star Chart", StarChart()),
            ("Flower Drawing", PlaceDecorPieces.FlowerPicture(ContentArt.Lemon.Darken(0.1f), ContentArt.Berry)),
            ("School Map", SchoolMap()),
            ("Hills Drawing", PlaceDecorPieces.HillsPicture(ContentArt.Teal)),
        ];
        PlaceDecor.Gallery(leftX, GYM_LEFT_X, WALL_Y, SPACING, 1.1f, s_windowXs, 2f, hallway);
        (string Name, Sprite? Sprite)[] gym = [("Gym Pennant", Pennant(ContentArt.Coral)), ("Gym Board", ScoreBoard()), ("Gym Pennant", Pennant(ContentArt.Sky))];
        PlaceDecor.Gallery(GYM_LEFT_X, rightX, WALL_Y + 0.3f, SPACING, 1.1f, [], 0f, gym);
    }

    // A cork board with drawings and notes pinned on it.
    private static Sprite? NoticeBoard() => ContentArt.Sprite("decor/school/notice-board", 240, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(240f, 160f), ContentArt.Cocoa.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(214f, 134f), ContentArt.Sand, 8f) with { OutlineWidth = 0f },
        .. Note(c + new Vector2(-64f, -20f), ContentArt.Cream, -6f, ContentArt.Coral),
        .. Note(c + new Vector2(4f, 16f), ContentArt.Lemon.Lighten(0.3f), 4f, ContentArt.Sky),
        .. Note(c + new Vector2(70f, -18f), ContentArt.Sky.Lighten(0.45f), -3f, ContentArt.Leaf),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-64f, -32f), 10f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-10f, 40f), c + new Vector2(4f, 20f), c + new Vector2(18f, 40f)], ContentArt.Leaf, 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(70f, -22f), 12f, ContentArt.Berry.Lighten(0.2f))),
    ]);

    private static IEnumerable<VectorShape> Note(Vector2 at, Color paper, float tilt, Color pin)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(at, new Vector2(62f, 76f), paper, 4f)) with { RotationDegrees = tilt };
        yield return ContentArt.Styled(VectorShape.Circle(at + new Vector2(0f, -34f), 6f, pin));
    }

    // A board of rows of gold stars, as a class keeps for good work.
    private static Sprite? StarChart() => PlaceDecor.FramedPicture("school/star-chart", 170, 150, ContentArt.Lilac, c =>
    [
        .. Enumerable.Range(0, 9).Select(i => ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(-44f + (i % 3 * 44f), -36f + (i / 3 * 36f)), 15f, 7f), i % 4 == 3 ? ContentArt.Coral : ContentArt.Lemon, 2f))),
    ]);

    // The school drawn from above: a green yard, paths and little red roofs.
    private static Sprite? SchoolMap() => PlaceDecor.FramedPicture("school/map", 200, 140, ContentArt.Sky.Darken(0.1f), c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(172f, 112f), ContentArt.Leaf.Lighten(0.3f), 8f) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-80f, 10f), c + new Vector2(80f, 10f), 7f, ContentArt.Sand) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(10f, -50f), c + new Vector2(10f, 50f), 7f, ContentArt.Sand) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-44f, -24f), new Vector2(54f, 34f), ContentArt.Coral, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(52f, -26f), new Vector2(40f, 30f), ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(52f, 36f), 14f, ContentArt.Leaf.Darken(0.15f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-44f, 36f), new Vector2(50f, 24f), ContentArt.Sky, 6f)),
    ]);

    // A triangle pennant on a stick, as hung over a gym's benches.
    private static Sprite? Pennant(Color colour) => ContentArt.Sprite($"decor/school/pennant-{PlaceDecorPieces.Key(colour)}", 180, 90, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-86f, -40f), c + new Vector2(-86f, 40f), 5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-80f, -36f), c + new Vector2(86f, 0f), c + new Vector2(-80f, 36f)], colour, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(-36f, 0f), 18f, 8f), ContentArt.Cream, 2f)),
    ]);

    // The gym's score board: two lit panels of dots and a horn between them.
    private static Sprite? ScoreBoard() => ContentArt.Sprite("decor/school/score-board", 240, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(240f, 130f), ContentArt.Ink, 16f), ContentArt.LARGE_OUTLINE),
        .. new[] { -1f, 1f }.SelectMany(side => Enumerable.Range(0, 6).Select(i =>
            VectorShape.Circle(c + new Vector2((side * 66f) + (i % 2 * 22f) - 11f, -34f + (i / 2 * 30f)), 9f, side < 0 ? ContentArt.Coral : ContentArt.Sky) with { OutlineWidth = 0f })),
        ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Lemon)),
    ]);
}
