using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.IceCreamLayout;

/// <summary>
/// The built ice-cream shop's walls as an ice-cream shop's: pink and cream stripes, a scalloped awning along the top,
/// and pictures of a sundae and of a cone between the windows. The floor stays bare for the furniture the child sets
/// out; pictures only, behind everything, taking nothing.
/// </summary>
public static class IceCreamLayoutFurnishing
{
    private const float AWNING_Y = 3.75f;
    private const int AWNING_PIXELS = 200;
    private const float PICTURE_Y = 1.7f;

    // Clear of the phone button over the left end.
    private const float END_INSET = 2.6f;

    public static void Build(float halfWidth, float groundTop, IReadOnlyList<float> windowXs)
    {
        PlaceDecor.Wallpaper(-halfWidth, halfWidth, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Berry.Lighten(0.72f));
        PlaceDecor.Frieze(-halfWidth, halfWidth, AWNING_Y, AWNING_PIXELS / ContentArt.PIXELS_PER_UNIT, [Awning()]);

        // Between the windows and beyond them, each wall gap its own picture.
        (string Name, Sprite? Sprite)[] pictures =
        [
            ("Sundae Picture", PlaceDecor.FramedPicture("ice-cream-layout/sundae", 140, 170, ContentArt.Teal, Sundae)),
            ("Cone Picture", PlaceDecor.FramedPicture("ice-cream-layout/cone", 140, 170, ContentArt.Coral, Cone)),
        ];
        var gaps = new List<float> { -halfWidth + END_INSET, halfWidth - END_INSET };
        for (var i = 0; i + 1 < windowXs.Count; i++)
        {
            gaps.Add((windowXs[i] + windowXs[i + 1]) / 2f);
        }

        gaps.Sort();
        for (var i = 0; i < gaps.Count; i++)
        {
            var (name, sprite) = pictures[i % pictures.Length];
            PlaceDecor.OnWall(name, gaps[i], PICTURE_Y, sprite);
        }
    }

    // A stretch of striped awning with a scalloped edge.
    private static Sprite? Awning() => ContentArt.Sprite("decor/ice-cream-layout/awning", AWNING_PIXELS, 90, c =>
    [
        .. Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-75f + (i * 50f), -16f), new Vector2(50f, 56f), i % 2 == 0 ? ContentArt.Berry.Lighten(0.3f) : ContentArt.Cream, 0f) with { OutlineWidth = 0f }),
        .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-75f + (i * 50f), 14f), 25f, i % 2 == 0 ? ContentArt.Berry.Lighten(0.3f) : ContentArt.Cream))),
    ]);

    private static IEnumerable<VectorShape> Sundae(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-44f, 6f), c + new Vector2(44f, 6f), c + new Vector2(18f, 44f), c + new Vector2(-18f, 44f)], ContentArt.Sky.Lighten(0.4f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 56f), new Vector2(50f, 10f), ContentArt.Sky.Lighten(0.4f), 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-20f, -6f), 22f, ContentArt.Leaf.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(20f, -6f), 22f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -28f), 22f, ContentArt.Berry.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -54f), 9f, ContentArt.Coral)),
    ];

    private static IEnumerable<VectorShape> Cone(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -4f), c + new Vector2(30f, -4f), c + new Vector2(0f, 66f)], ContentArt.Sand, 6f)),
        VectorShape.Capsule(c + new Vector2(-16f, 10f), c + new Vector2(8f, 40f), 2f, ContentArt.Sand.Darken(0.25f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(16f, 10f), c + new Vector2(-8f, 40f), 2f, ContentArt.Sand.Darken(0.25f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -18f), 30f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -50f), 22f, ContentArt.Berry.Lighten(0.35f))),
    ];
}
