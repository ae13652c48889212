using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.StorageUnit;

/// <summary>
/// The storage unit as a store room: grey ribbed metal walls, a frieze of parcels and "this way up" arrows, a
/// removal van, a parcel with its string, a clock and a hand truck hung on the wall. Pictures only, behind the
/// shelves, the crates and what waits on them.
/// </summary>
public static class StorageUnitFurnishing
{
    private const float FRIEZE_Y = 3.5f;
    private const float PICTURE_Y = 0.9f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Slate.Lighten(0.78f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.5f, [Parcel(ContentArt.Sand), UpArrows(), Parcel(ContentArt.Sky)]);
        PlaceDecor.OnWall("Van Picture", 1.9f, 2.3f, PlaceDecor.FramedPicture("storage/van", 200, 140, ContentArt.Teal, Van));
        PlaceDecor.OnWall("Clock", 3.7f, PICTURE_Y, PlaceDecorPieces.Clock(ContentArt.Sand.Darken(0.2f)));
        PlaceDecor.OnWall("Parcel Picture", 5.3f, PICTURE_Y, PlaceDecor.FramedPicture("storage/parcel", 150, 150, ContentArt.Cocoa.Lighten(0.2f), ParcelWithString));
        PlaceDecor.OnWall("Hand Truck", -3.6f, PICTURE_Y - 0.4f, HandTruck());
    }

    // A taped cardboard box.
    private static Sprite? Parcel(Color colour) => ContentArt.Sprite($"decor/storage/parcel-{PlaceDecorPieces.Key(colour)}", 80, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(74f, 60f), colour, 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -14f), new Vector2(74f, 8f), ContentArt.Cocoa.Lighten(0.35f), 2f) with { OutlineWidth = 0f },
    ]);

    // Two arrows pointing up, as printed on a box that must stand the right way.
    private static Sprite? UpArrows() => ContentArt.Sprite("decor/storage/up-arrows", 80, 70, c =>
        new[] { -16f, 16f }.SelectMany(dx => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(dx, 10f), new Vector2(10f, 36f), ContentArt.Ink.Lighten(0.25f), 3f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(dx - 14f, -4f), c + new Vector2(dx, -28f), c + new Vector2(dx + 14f, -4f)], ContentArt.Ink.Lighten(0.25f), 3f)),
        }));

    // A removal van with its back full of boxes.
    private static IEnumerable<VectorShape> Van(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-18f, -4f), new Vector2(110f, 64f), ContentArt.Coral, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(56f, 8f), new Vector2(44f, 40f), ContentArt.Coral.Darken(0.1f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, 0f), new Vector2(24f, 16f), ContentArt.Sky.Lighten(0.3f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-36f, -6f), new Vector2(30f, 26f), ContentArt.Sand, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-2f, -6f), new Vector2(30f, 26f), ContentArt.Sand.Darken(0.08f), 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-40f, 32f), 12f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(50f, 32f), 12f, ContentArt.Ink.Lighten(0.2f))),
    ];

    // A parcel tied with a bow.
    private static IEnumerable<VectorShape> ParcelWithString(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(90f, 74f), ContentArt.Sand, 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(8f, 74f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(90f, 8f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-12f, -32f), 11f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(12f, -32f), 11f, ContentArt.Berry)),
    ];

    // A hand truck hung up on two hooks: a frame, a toe plate and two wheels.
    private static Sprite? HandTruck() => ContentArt.Sprite("decor/storage/hand-truck", 110, 200, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, -86f), c + new Vector2(-26f, 70f), 6f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(26f, -86f), c + new Vector2(26f, 70f), 6f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, -30f), c + new Vector2(26f, -30f), 4f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 20f), c + new Vector2(26f, 20f), 4f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 76f), new Vector2(76f, 10f), ContentArt.Slate.Lighten(0.3f), 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-36f, 64f), 14f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(36f, 64f), 14f, ContentArt.Ink.Lighten(0.2f))),
    ]);
}
