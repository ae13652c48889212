using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The terminal's floor furnished as a terminal in the gaps between its desks, belts and gates: rows of waiting seats,
/// a trolley of suitcases, a tall plant and a help stand. Pictures only, behind the travellers and the things,
/// standing only where nothing a child plays with stands; the runway outside is left open.
/// </summary>
public static class AirportFurniture
{
    private const float WIDTH = 2.2f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST = 10;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Waiting Seats", WaitingSeats()),
            ("Suitcase Trolley", SuitcaseTrolley()),
            ("Terminal Plant", PlaceDecorPieces.PottedPlant(200, ContentArt.Teal)),
            ("Help Stand", HelpStand()),
        ];
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, WIDTH, MARGIN, STEP, MOST), groundTop, pieces);
    }

    // Three joined seats on one rail.
    private static Sprite? WaitingSeats() => PlaceDecor.StandingSprite("airport/waiting-seats", 220, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(214f, 10f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 18f), new Vector2(10f, 36f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 18f), new Vector2(10f, 36f), ContentArt.Slate, 3f)),
        .. Enumerable.Range(0, 3).SelectMany(i => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f + (i * 70f), bottom - 54f), new Vector2(62f, 18f), ContentArt.Sky.Darken(0.1f), 7f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f + (i * 70f), bottom - 92f), new Vector2(58f, 64f), ContentArt.Sky, 12f)),
        }),
    ]);

    // A trolley with two suitcases and a bag stacked on it.
    private static Sprite? SuitcaseTrolley() => PlaceDecor.StandingSprite("airport/suitcase-trolley", 170, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 66f, bottom - 20f), new Vector2(c.X + 74f, bottom - 160f), 4f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(150f, 10f), ContentArt.Slate.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 56f), new Vector2(120f, 58f), ContentArt.Coral, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 16f, bottom - 106f), new Vector2(96f, 42f), ContentArt.Lemon, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 140f), new Vector2(56f, 26f), ContentArt.Lilac, 8f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 60f, bottom - 9f), 9f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 56f, bottom - 9f), 9f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    // A round sign with a question mark on a post, where travellers ask the way.
    private static Sprite? HelpStand() => PlaceDecor.StandingSprite("airport/help-stand", 120, 250, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(90f, 16f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 12f), new Vector2(c.X, bottom - 180f), 5f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 200f), 44f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 216f), new Vector2(c.X + 12f, bottom - 218f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 12f, bottom - 218f), new Vector2(c.X, bottom - 198f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X, bottom - 180f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
