using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The campsite as a campsite, from the woods' edge to the creek: tents pitched at the back of the grass, dark pines
/// behind them, a wooden sign with a tent and a fire, a string of lanterns, a picnic table, a canoe by the creek and
/// reeds at its bank. Pictures only, behind the fire, the stove and everything a child carries.
/// </summary>
public static class CampsiteFurnishing
{
    // Pines behind the tents, tents and the rest at the grass's back edge: all behind the ground's front.
    private const int PINE_ORDER = -97;
    private const int BACK_ORDER = -94;

    private const float PINE_STEP = 2.6f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        var back = groundTop + 0.2f;
        var i = 0;
        for (var x = leftX; x < rightX; x += PINE_STEP, i++)
        {
            var green = i % 2 == 0 ? ContentArt.Teal.Lighten(0.3f) : ContentArt.Leaf.Lighten(0.1f);
            PlaceSetting.Place("Pine", new Vector3(x, back, 0f), PINE_ORDER, PlaceDecorPieces.Pine(i % 3 == 0 ? 380 : 300, green));
        }

        Back("Tent", 2.6f, back, Tent(ContentArt.Sky.Lighten(0.15f)));
        Back("Tent", 9.6f, back, Tent(ContentArt.Lilac.Lighten(0.15f)));
        Back("Campsite Sign", -4f, back, CampSign());
        Back("Picnic Table", 5.9f, back, PicnicTable());
        Back("Canoe", 20.6f, back, Canoe());
        foreach (var x in new[] { 13.6f, 17.8f, 22.6f })
        {
            Back("Reeds", x, back, PlaceDecorPieces.Reeds());
        }

        PlaceSetting.Place("Lanterns", new Vector3(1.2f, groundTop + 4.4f, 0f), BACK_ORDER + 1, Lanterns());
    }

    private static void Back(string name, float x, float back, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, back, 0f), BACK_ORDER, sprite);

    // A pointed tent with its door flaps tied open.
    private static Sprite? Tent(Color cloth) => PlaceDecor.StandingSprite($"campsite/tent-{PlaceDecorPieces.Key(cloth)}", 300, 210, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 140f, bottom), new(c.X, bottom - 200f), new(c.X + 140f, bottom)], cloth, 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 46f, bottom), new(c.X, bottom - 130f), new(c.X + 46f, bottom)], ContentArt.Ink.Lighten(0.25f), 6f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 58f, bottom), new(c.X, bottom - 134f), new(c.X - 28f, bottom)], cloth.Lighten(0.15f), 6f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 58f, bottom), new(c.X, bottom - 134f), new(c.X + 28f, bottom)], cloth.Lighten(0.15f), 6f)),
        VectorShape.Capsule(new Vector2(c.X, bottom - 200f), new Vector2(c.X, bottom - 216f), 4f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    // A wooden board on two legs with a tent and a little fire on it.
    private static Sprite? CampSign() => PlaceDecor.StandingSprite("campsite/sign", 220, 240, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(210f, 120f), ContentArt.Sand.Darken(0.1f), 18f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 80f, bottom - 130f), new(c.X - 34f, bottom - 206f), new(c.X + 12f, bottom - 130f)], ContentArt.Leaf.Darken(0.1f), 6f)),
        VectorShape.Polygon([new(c.X - 46f, bottom - 130f), new(c.X - 34f, bottom - 160f), new(c.X - 22f, bottom - 130f)], ContentArt.Ink.Lighten(0.25f), 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 30f, bottom - 134f), new(c.X + 50f, bottom - 196f), new(c.X + 72f, bottom - 134f)], ContentArt.Coral, 10f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 40f, bottom - 134f), new(c.X + 52f, bottom - 170f), new(c.X + 64f, bottom - 134f)], ContentArt.Lemon, 6f)),
        VectorShape.Capsule(new Vector2(c.X + 26f, bottom - 130f), new Vector2(c.X + 78f, bottom - 138f), 5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    // A wooden picnic table with its two benches.
    private static Sprite? PicnicTable() => PlaceDecor.StandingSprite("campsite/picnic-table", 260, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 112f), new Vector2(c.X - 100f, bottom - 4f), 7f, ContentArt.Cocoa.Lighten(0.1f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 112f), new Vector2(c.X + 100f, bottom - 4f), 7f, ContentArt.Cocoa.Lighten(0.1f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(250f, 14f), ContentArt.Sand.Darken(0.15f), 5f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(230f, 18f), ContentArt.Sand.Darken(0.1f), 5f), ContentArt.LARGE_OUTLINE),
    ]);

    // A red canoe lying on its side at the creek's bank, a paddle across it.
    private static Sprite? Canoe() => PlaceDecor.StandingSprite("campsite/canoe", 300, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(290f, 56f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(240f, 20f), ContentArt.Coral.Darken(0.25f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 80f, bottom - 76f), new Vector2(c.X + 60f, bottom - 20f), 5f, ContentArt.Sand.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 72f, bottom - 16f), new Vector2(34f, 20f), ContentArt.Sand.Darken(0.1f))),
    ]);

    // Paper lanterns hung on a sagging string between two trees' worth of width.
    private static Sprite? Lanterns() => ContentArt.Sprite("decor/campsite/lanterns", 900, 120, c =>
    {
        var colours = new[] { ContentArt.Lemon, ContentArt.Coral, ContentArt.Lilac, ContentArt.Sky };
        float Sag(float t) => 40f * 4f * t * (1f - t);
        var left = c.X - 450f;
        var top = c.Y - 56f;
        var shapes = Enumerable.Range(0, 12).Select(i => VectorShape.Capsule(new Vector2(left + (i * 75f), top + Sag(i / 12f)), new Vector2(left + ((i + 1) * 75f), top + Sag((i + 1) / 12f)), 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f }).ToList();
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            var p = new Vector2(left + (t * 900f), top + Sag(t) + 26f);
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(p, new Vector2(36f, 44f), colours[i % colours.Length])));
            shapes.Add(VectorShape.RoundedRectangle(p - new Vector2(0f, 24f), new Vector2(18f, 8f), ContentArt.Ink.Lighten(0.2f), 2f) with { OutlineWidth = 0f });
        }

        return shapes;
    });
}
