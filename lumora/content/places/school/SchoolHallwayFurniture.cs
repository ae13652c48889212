using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.School;

/// <summary>
/// The school's furniture in the gaps between its corners: in the corridor a bookcase, a bench and a plant; in the gym
/// wall bars, a stack of mats, a cart of balls and a cabinet of cups where the floor is free, and along its lower wall,
/// over the exercise row and the children's heads, hoops on pegs, skipping ropes, a board of medals and a team photo.
/// Pictures only, behind the children and the things, standing only where nothing a child plays with stands.
/// </summary>
public static class SchoolHallwayFurniture
{
    // The corridor's widest piece is its bench; the gym's pieces are narrower.
    private const float CORRIDOR_WIDTH = 2.2f;
    private const float GYM_WIDTH = 1.5f;
    private const float MARGIN = 0.15f;
    private const float STEP = 0.25f;
    private const int MOST = 12;

    // Where the gym's wall begins: past the last classroom door.
    private const float GYM_LEFT_X = SchoolHallwayScene.HALF_WIDTH + 2f;

    // Over the tallest things of the exercise row and the children's heads, under the pennants.
    private const float LOWER_WALL_ABOVE_FLOOR = 3.8f;
    private const float LOWER_WALL_SCALE = 0.8f;
    private const float LOWER_WALL_SPACING = 3.6f;
    private const float LOWER_WALL_CLEARANCE = 2f;

    // What hangs or stands tall at that height already: the hoops' boards, the photo corner's screen and backdrops,
    // the assembly's screen and the principal's shelf.
    private static readonly float[] s_lowerWallTaken =
    [
        SchoolHallwayGym.LEFT_HOOP_X, SchoolHallwayGym.RIGHT_HOOP_X, SchoolHallwayPhotoCorner.SCREEN_X - 1.6f, SchoolHallwayPhotoCorner.SCREEN_X,
        SchoolHallwayPhotoCorner.SCREEN_X + 1.6f, SchoolHallwayAssembly.SCREEN_X, SchoolHallwayPrincipalCorner.SHELF_X,
    ];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        Place(leftX, GYM_LEFT_X, groundTop, CORRIDOR_WIDTH,
        [
            ("Book Case", BookCase()),
            ("Hallway Bench", PlaceDecorPieces.Bench(ContentArt.Cocoa.Lighten(0.2f))),
            ("Hallway Plant", PlaceDecorPieces.PottedPlant(170, ContentArt.Coral)),
        ]);
        Place(GYM_LEFT_X, rightX, groundTop, GYM_WIDTH,
        [
            ("Wall Bars", WallBars()),
            ("Gym Mats", GymMats()),
            ("Ball Cart", BallCart()),
            ("Cup Cabinet", CupCabinet()),
        ]);
        PlaceDecor.Gallery(GYM_LEFT_X, rightX, groundTop + LOWER_WALL_ABOVE_FLOOR, LOWER_WALL_SPACING, LOWER_WALL_SCALE, s_lowerWallTaken, LOWER_WALL_CLEARANCE,
        [
            ("Hoops On Pegs", HoopsOnPegs()),
            ("Skipping Ropes", SkippingRopes()),
            ("Medal Board", MedalBoard()),
            ("Team Photo", PlaceDecor.FramedPicture("school/team-photo", 190, 130, ContentArt.Leaf.Darken(0.1f), TeamPhoto)),
        ]);
    }

    private static void Place(float leftX, float rightX, float groundTop, float width, (string Name, Sprite? Sprite)[] pieces)
    {
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, width, MARGIN, STEP, MOST), groundTop, pieces);
    }

    // A low bookcase of picture books in the class colours.
    private static Sprite? BookCase() => PlaceDecor.StandingSprite("school/book-case", 150, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(146f, 170f), ContentArt.Cocoa.Lighten(0.35f), 12f), ContentArt.LARGE_OUTLINE),
        .. Books(new Vector2(c.X, bottom - 122f)),
        .. Books(new Vector2(c.X, bottom - 44f)),
    ]);

    private static IEnumerable<VectorShape> Books(Vector2 middle) => new[] { ContentArt.Berry, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Lilac }
        .Select((colour, i) => ContentArt.Styled(VectorShape.RoundedRectangle(middle + new Vector2(-48f + (i * 24f), (i % 2) * 4f), new Vector2(18f, 56f - ((i % 2) * 8f)), colour, 4f)));

    // Wooden rungs between two posts against the wall, to climb.
    private static Sprite? WallBars() => PlaceDecor.StandingSprite("school/wall-bars", 150, 280, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 64f, bottom - 140f), new Vector2(14f, 280f), ContentArt.Sand.Darken(0.15f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 64f, bottom - 140f), new Vector2(14f, 280f), ContentArt.Sand.Darken(0.15f), 5f)),
        .. Enumerable.Range(0, 8).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 58f, bottom - 26f - (i * 34f)), new Vector2(c.X + 58f, bottom - 26f - (i * 34f)), 4f, ContentArt.Sand))),
    ]);

    // Soft mats folded in a pile.
    private static Sprite? GymMats() => PlaceDecor.StandingSprite("school/gym-mats", 150, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(146f, 32f), ContentArt.Sky, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 48f), new Vector2(136f, 32f), ContentArt.Coral, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 80f), new Vector2(128f, 32f), ContentArt.Leaf, 10f)),
    ]);

    // A wire cart full of balls on little wheels.
    private static Sprite? BallCart() => PlaceDecor.StandingSprite("school/ball-cart", 150, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 36f, bottom - 110f), 24f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 6f, bottom - 118f), 26f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 44f, bottom - 108f), 22f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(140f, 86f), ContentArt.Slate.Lighten(0.45f), 10f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 5).Select(i => VectorShape.Capsule(new Vector2(c.X - 50f + (i * 25f), bottom - 100f), new Vector2(c.X - 50f + (i * 25f), bottom - 26f), 2f, ContentArt.Slate) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 52f, bottom - 9f), 9f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 52f, bottom - 9f), 9f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    // A glass cabinet with the school's gold cups and a medal.
    private static Sprite? CupCabinet() => PlaceDecor.StandingSprite("school/cup-cabinet", 150, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(146f, 200f), ContentArt.Cocoa.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 108f), new Vector2(120f, 168f), ContentArt.Sky.Lighten(0.6f), 8f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(120f, 6f), ContentArt.Cocoa.Lighten(0.3f), 2f) with { OutlineWidth = 0f },
        .. Cup(new Vector2(c.X - 28f, bottom - 140f)),
        .. Cup(new Vector2(c.X + 28f, bottom - 62f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 136f), 14f, ContentArt.Lemon)),
        VectorShape.Polygon([new Vector2(c.X + 22f, bottom - 176f), new Vector2(c.X + 38f, bottom - 176f), new Vector2(c.X + 30f, bottom - 150f)], ContentArt.Berry) with { OutlineWidth = 0f },
    ]);

    private static IEnumerable<VectorShape> Cup(Vector2 middle) =>
    [
        ContentArt.Styled(VectorShape.Polygon([middle + new Vector2(-20f, -22f), middle + new Vector2(20f, -22f), middle + new Vector2(10f, 8f), middle + new Vector2(-10f, 8f)], ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(middle + new Vector2(0f, 22f), new Vector2(30f, 10f), ContentArt.Lemon.Darken(0.15f), 3f)),
    ];

    // Three hoops hung on a rail of pegs.
    private static Sprite? HoopsOnPegs() => ContentArt.Sprite("decor/school/hoops-on-pegs", 220, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -58f), new Vector2(210f, 16f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
        .. new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Teal }.Select((colour, i) =>
            VectorShape.Circle(c + new Vector2(-62f + (i * 62f), 6f), 46f, Color.Clear) with { OutlineWidth = 9f, Outline = colour }),
    ]);

    // Skipping ropes with their handles, looped over two hooks.
    private static Sprite? SkippingRopes() => ContentArt.Sprite("decor/school/skipping-ropes", 180, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(170f, 14f), ContentArt.Slate.Lighten(0.3f), 5f)),
        .. new[] { (ContentArt.Berry, -40f), (ContentArt.Sky, 40f) }.SelectMany(rope => new[]
        {
            VectorShape.Ellipse(c + new Vector2(rope.Item2, 0f), new Vector2(60f, 110f), Color.Clear) with { OutlineWidth = 5f, Outline = rope.Item1 },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(rope.Item2 - 16f, 52f), new Vector2(12f, 30f), ContentArt.Lemon, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(rope.Item2 + 16f, 52f), new Vector2(12f, 30f), ContentArt.Lemon, 5f)),
        }),
    ]);

    // A board of medals on ribbons, won by the school's teams.
    private static Sprite? MedalBoard() => ContentArt.Sprite("decor/school/medal-board", 200, 140, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(196f, 136f), ContentArt.Sky.Darken(0.15f), 14f), ContentArt.LARGE_OUTLINE),
        .. new[] { (ContentArt.Lemon, -56f), (ContentArt.Cream.Darken(0.15f), 0f), (ContentArt.Sand.Darken(0.1f), 56f) }.SelectMany(medal => new[]
        {
            VectorShape.Polygon([c + new Vector2(medal.Item2 - 12f, -50f), c + new Vector2(medal.Item2 + 12f, -50f), c + new Vector2(medal.Item2 + 6f, 4f), c + new Vector2(medal.Item2 - 6f, 4f)], ContentArt.Berry) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(medal.Item2, 22f), 20f, medal.Item1)),
        }),
    ]);

    // The team in a row, for a framed photo.
    private static IEnumerable<VectorShape> TeamPhoto(Vector2 c) => Enumerable.Range(0, 4).SelectMany(i => new[]
    {
        VectorShape.Circle(c + new Vector2(-54f + (i * 36f), 26f), 16f, i % 2 == 0 ? ContentArt.Coral : ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-54f + (i * 36f), -6f), 13f, ContentArt.Peach) with { OutlineWidth = 0f },
    });
}
