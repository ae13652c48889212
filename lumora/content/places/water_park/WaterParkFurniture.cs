using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The water park's grass furnished as a water park in the gaps between its swimmers, slides and pool: sun loungers
/// with a towel on them, a lifebuoy on its post, a shower and a rail of bright towels. Pictures only, standing only
/// where nothing a child plays with stands.
/// </summary>
public static class WaterParkFurniture
{
    private const float LOUNGER_WIDTH = 2f;
    private const float NARROW_WIDTH = 1.3f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST = 10;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        // Loungers where the grass is wide enough, then the narrow pieces in the gaps left.
        var loungers = PlaceFloorGaps.Free(leftX, rightX, groundTop, LOUNGER_WIDTH, MARGIN, STEP, MOST);
        for (var i = 0; i < loungers.Count; i++)
        {
            PlaceDecor.Stand("Sun Lounger", loungers[i], groundTop, Lounger(i % 2 == 0 ? ContentArt.Coral : ContentArt.Sky));
        }

        (string Name, Sprite? Sprite)[] narrow =
        [
            ("Lifebuoy Post", LifebuoyPost()),
            ("Pool Shower", Shower()),
            ("Towel Rail", TowelRail()),
        ];
        var clear = (LOUNGER_WIDTH + NARROW_WIDTH) / 2f + MARGIN;
        var spots = PlaceFloorGaps.Free(leftX, rightX, groundTop, NARROW_WIDTH, MARGIN, STEP, MOST).Where(x => loungers.All(l => MathF.Abs(l - x) >= clear)).ToList();
        for (var i = 0; i < spots.Count; i++)
        {
            var (name, sprite) = narrow[i % narrow.Length];
            PlaceDecor.Stand(name, spots[i], groundTop, sprite);
        }
    }

    // A white lounger with its back raised and a striped towel laid on it.
    private static Sprite? Lounger(Color towel) => PlaceDecor.StandingSprite($"waterpark/lounger-{PlaceDecorPieces.Key(towel)}", 200, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 4f), new Vector2(c.X - 60f, bottom - 40f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 4f), new Vector2(c.X + 60f, bottom - 40f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 44f), new Vector2(150f, 14f), ContentArt.Cream, 6f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 62f, bottom - 46f), new Vector2(c.X - 88f, bottom - 104f), 8f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 55f), new Vector2(110f, 10f), towel, 4f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 55f), new Vector2(18f, 10f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
    ]);

    // A red and white ring hung on a short post, ready to throw.
    private static Sprite? LifebuoyPost() => PlaceDecor.StandingSprite("waterpark/lifebuoy-post", 130, 220, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(16f, 190f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 140f), 50f, ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 4).Select(i => VectorShape.Capsule(
            new Vector2(c.X, bottom - 140f) + PlaceDecorPieces.Around(i * 2, 8, 30f),
            new Vector2(c.X, bottom - 140f) + PlaceDecorPieces.Around((i * 2) + 1, 8, 30f) * 1.05f,
            9f,
            ContentArt.Cream) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 140f), 24f, ContentArt.Leaf.Lighten(0.5f))),
    ]);

    // A rail with three bright towels hung over it.
    private static Sprite? TowelRail() => PlaceDecor.StandingSprite("waterpark/towel-rail", 130, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 56f, bottom - 2f), new Vector2(c.X - 56f, bottom - 150f), 5f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 56f, bottom - 2f), new Vector2(c.X + 56f, bottom - 150f), 5f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 148f), new Vector2(c.X + 60f, bottom - 148f), 5f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 32f, bottom - 110f), new Vector2(30f, 80f), ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(30f, 92f), ContentArt.Teal, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 32f, bottom - 112f), new Vector2(30f, 76f), ContentArt.Coral, 6f)),
    ]);

    // A tall shower post with its head bent over and drops falling.
    private static Sprite? Shower() => PlaceDecor.StandingSprite("waterpark/shower", 140, 280, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(80f, 12f), ContentArt.Slate, 5f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 8f), new Vector2(c.X - 30f, bottom - 250f), 6f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 250f), new Vector2(c.X + 20f, bottom - 250f), 6f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 4f, bottom - 246f), new(c.X + 36f, bottom - 246f), new(c.X + 46f, bottom - 226f), new(c.X - 6f, bottom - 226f)], ContentArt.Sky, 4f)),
        .. Enumerable.Range(0, 6).Select(i => VectorShape.Ellipse(new Vector2(c.X + 6f + ((i % 3) * 14f), bottom - 200f + ((i / 3) * 40f) + ((i % 3) * 8f)), new Vector2(7f, 14f), ContentArt.Sky) with { OutlineWidth = 0f }),
    ]);
}
