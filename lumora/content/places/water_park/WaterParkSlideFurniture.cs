using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The snake slide's hillside furnished as a water park's, on ledges down the hill in the gaps beside the tube: flags
/// on poles, signs with a wave and an arrow down, bushes and flower beds. Pictures only, behind the tube, the riders and
/// the palms, standing only where nothing a child plays with is.
/// </summary>
public static class WaterParkSlideFurniture
{
    private const float WIDTH = 1.5f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST = 4;

    // The ledges' drop down the hill: the tube zigzags past one at every turn.
    private const float LEDGE_DROP = 4f;
    private const int LEDGES = 4;

    public static void Build(float halfWidth, float hillTopY)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Slide Flag", Flag(ContentArt.Coral)),
            ("Flower Bed", PlaceDecorPieces.FlowerBed(0)),
            ("Splash Sign", SplashSign()),
            ("Hill Bush", PlaceDecorPieces.Bush()),
            ("Slide Flag", Flag(ContentArt.Sky)),
        ];
        var turn = 0;
        for (var i = 0; i < LEDGES; i++)
        {
            var ledge = hillTopY - 0.6f - (i * LEDGE_DROP);
            var spots = PlaceFloorGaps.Free(-halfWidth, halfWidth, ledge, WIDTH, MARGIN, STEP, MOST);
            foreach (var x in spots)
            {
                var (name, sprite) = pieces[turn++ % pieces.Length];
                PlaceDecor.Stand(name, x, ledge, sprite);
            }
        }
    }

    // A tall pole with a pennant flying from its top.
    private static Sprite? Flag(Color cloth) => PlaceDecor.StandingSprite($"waterpark/slide-flag-{PlaceDecorPieces.Key(cloth)}", 120, 260, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 4f), new Vector2(c.X - 30f, bottom - 250f), 5f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 26f, bottom - 246f), new(c.X + 56f, bottom - 220f), new(c.X - 26f, bottom - 190f)], cloth, 6f)),
        VectorShape.Circle(new Vector2(c.X - 4f, bottom - 220f), 8f, Color.White) with { OutlineWidth = 0f },
    ]);

    // A sign on a post: a blue wave over an arrow pointing down the slide.
    private static Sprite? SplashSign() => PlaceDecor.StandingSprite("waterpark/splash-sign", 140, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(14f, 120f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(130f, 90f), ContentArt.Cream, 16f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 168f), new Vector2(c.X - 14f, bottom - 160f), 7f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 160f), new Vector2(c.X + 16f, bottom - 168f), 7f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 16f, bottom - 168f), new Vector2(c.X + 44f, bottom - 160f), 7f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X - 22f, bottom - 144f), new(c.X + 22f, bottom - 144f), new(c.X, bottom - 118f)], ContentArt.Coral, 3f) with { OutlineWidth = 0f },
    ]);
}
