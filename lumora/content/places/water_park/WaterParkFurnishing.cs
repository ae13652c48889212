using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The water park's tower and pool as a water park: pale slides winding down far off behind the hills' foot, palms,
/// a sunshade over a lounger, and bunting along the top. Pictures only, behind the swimmers, the tower, the pool and
/// every float.
/// </summary>
public static class WaterParkFurnishing
{
    private const int FAR_ORDER = -97;
    private const int BACK_ORDER = -94;
    private const float BUNTING_Y = 3.3f;

    public static void Build(float leftX, float rightX, float groundTop, IReadOnlyList<float> farSlideXs, IReadOnlyList<float> palmXs, IReadOnlyList<float> shadeXs)
    {
        var back = groundTop + 0.2f;
        foreach (var (x, i) in farSlideXs.Select((x, i) => (x, i)))
        {
            PlaceSetting.Place("Far Slide", new Vector3(x, back, 0f), FAR_ORDER, FarSlide(i % 2));
        }

        foreach (var x in palmXs)
        {
            Back("Palm", x, back, PlaceDecorPieces.Palm());
        }

        foreach (var (x, i) in shadeXs.Select((x, i) => (x, i)))
        {
            Back("Sunshade", x, back, PlaceDecorPieces.Sunshade(i % 2 == 0 ? ContentArt.Coral : ContentArt.Teal));
        }

        var bunting = PlaceDecor.Bunting("waterpark/bunting", 600, [ContentArt.Sky, ContentArt.Lemon, ContentArt.Coral, ContentArt.Teal]);
        for (var x = leftX + 3f; x < rightX; x += 6f)
        {
            PlaceDecor.OnWall("Bunting", x, BUNTING_Y, bunting);
        }
    }

    private static void Back(string name, float x, float back, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, back, 0f), BACK_ORDER, sprite);

    // A pale far slide: a tower of stilts and a tube that winds down in two turns.
    private static Sprite? FarSlide(int kind) => PlaceDecor.StandingSprite($"waterpark/far-slide-{kind}", 360, 440, (c, bottom) =>
    {
        var tube = (kind == 0 ? ContentArt.Lilac : ContentArt.Sky).Lighten(0.5f);
        var legs = ContentArt.Slate.Lighten(0.6f);
        var side = kind == 0 ? 1f : -1f;
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (side * 110f), bottom - 190f), new Vector2(16f, 380f), legs, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (side * 70f), bottom - 190f), new Vector2(16f, 380f), legs, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (side * 90f), bottom - 390f), new Vector2(90f, 22f), legs, 6f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - (side * 60f), bottom - 384f), new Vector2(c.X + (side * 140f), bottom - 290f), 22f, tube), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + (side * 140f), bottom - 290f), new Vector2(c.X - (side * 40f), bottom - 170f), 22f, tube), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - (side * 40f), bottom - 170f), new Vector2(c.X + (side * 150f), bottom - 40f), 22f, tube), ContentArt.LARGE_OUTLINE),
        ];
    });
}
