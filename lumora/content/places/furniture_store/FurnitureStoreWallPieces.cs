using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The showroom's wall over the chairs and tables dressed as a furniture shop's: mirrors, shelves of vases, wall lamps,
/// pictures of armchairs and price tags, hung only where the wall is clear of every window, picture and thing.
/// Pictures only, taking nothing.
/// </summary>
public static class FurnitureStoreWallPieces
{
    private const float HEIGHT_OVER_FLOOR = 3.5f;
    private static readonly Vector2 s_room = new(1.9f, 1.7f);
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST = 16;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Showroom Mirror", Mirror()),
            ("Vase Shelf", VaseShelf()),
            ("Armchair Picture", ArmchairPicture(ContentArt.Lemon)),
            ("Wall Lamp", WallLamp()),
            ("Price Tag", PriceTag(ContentArt.Coral)),
            ("Armchair Picture", ArmchairPicture(ContentArt.Lilac)),
        ];
        PlaceWallGaps.Hang(leftX, rightX, groundTop + HEIGHT_OVER_FLOOR, s_room, MARGIN, STEP, MOST, pieces);
    }

    // An oval mirror in a gold frame, the room shining pale in it.
    private static Sprite? Mirror() => ContentArt.Sprite("furniture-store/mirror", 130, 170, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(120f, 160f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(c, new Vector2(92f, 132f), ContentArt.Sky.Lighten(0.55f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-22f, -30f), c + new Vector2(4f, -52f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    // A board on two brackets with a tall vase, a round vase and a little plant.
    private static Sprite? VaseShelf() => ContentArt.Sprite("furniture-store/vase-shelf", 190, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(184f, 14f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-70f, 47f), c + new Vector2(-50f, 47f), c + new Vector2(-70f, 62f)], ContentArt.Cocoa.Darken(0.15f), 2f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(50f, 47f), c + new Vector2(70f, 47f), c + new Vector2(70f, 62f)], ContentArt.Cocoa.Darken(0.15f), 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-55f, -5f), new Vector2(34f, 76f), ContentArt.Teal, 14f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 10f), 26f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(58f, 20f), new Vector2(36f, 28f), ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(50f, -8f), new Vector2(18f, 34f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(66f, -8f), new Vector2(18f, 34f), ContentArt.Leaf.Darken(0.1f))),
    ]);

    // A framed picture of an armchair, as the shop shows what it sells.
    private static Sprite? ArmchairPicture(Color chair) => PlaceDecor.FramedPicture($"furniture-store/armchair-{PlaceDecorPieces.Key(chair)}", 170, 140, ContentArt.Cocoa.Lighten(0.2f), c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -14f), new Vector2(70f, 50f), chair, 14f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(96f, 26f), chair.Darken(0.1f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-46f, 8f), new Vector2(20f, 44f), chair.Darken(0.05f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(46f, 8f), new Vector2(20f, 44f), chair.Darken(0.05f), 8f)),
        VectorShape.RoundedRectangle(c + new Vector2(-36f, 40f), new Vector2(8f, 14f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(36f, 40f), new Vector2(8f, 14f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
    ]);

    // A lamp on an arm from the wall, its shade glowing.
    private static Sprite? WallLamp() => ContentArt.Sprite("furniture-store/wall-lamp", 110, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-36f, 30f), new Vector2(16f, 44f), ContentArt.Slate, 5f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-30f, 26f), c + new Vector2(8f, -10f), 4f, ContentArt.Slate)),
        VectorShape.Ellipse(c + new Vector2(12f, 20f), new Vector2(80f, 60f), ContentArt.Lemon.WithAlpha(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-8f, -50f), c + new Vector2(32f, -50f), c + new Vector2(46f, -6f), c + new Vector2(-22f, -6f)], ContentArt.Berry, 6f)),
    ]);

    // A big price tag on a string, a star where the price would be.
    private static Sprite? PriceTag(Color tag) => ContentArt.Sprite($"furniture-store/price-tag-{PlaceDecorPieces.Key(tag)}", 150, 120, c =>
    [
        VectorShape.Capsule(c + new Vector2(-60f, -50f), c + new Vector2(-34f, -8f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-50f, 0f), c + new Vector2(-20f, -36f), c + new Vector2(62f, -36f), c + new Vector2(62f, 36f), c + new Vector2(-20f, 36f)], tag, 8f), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(-26f, 0f), 7f, ContentArt.Cream) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + new Vector2(20f, 0f) + PlaceDecorPieces.Around(i, 10, i % 2 == 0 ? 24f : 11f))], ContentArt.Lemon, 2f)),
    ]);
}
