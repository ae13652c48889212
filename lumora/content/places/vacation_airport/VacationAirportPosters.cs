/*
 * Hangs three framed posters in a row on a stretch of wall. Build frames each picture by handing
 * one of the drawing methods to PlaceDecor.FramedPicture, then gives the named sprites to
 * PlaceDecor.Gallery to place. The drawing methods share no state: each gets the picture's centre
 * and returns shapes from back to front, with y growing downwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.VacationAirport;

/// <summary>
/// Holiday posters along the lounge's wall at the hall's left end, over the safety table: a plane above the clouds,
/// a sunshade by the sea, a suitcase covered in stickers. Pictures only, hung above the travellers' heads, taking
/// nothing.
/// </summary>
public static class VacationAirportPosters
{
    private const float POSTER_Y = 1.3f;
    /// <summary>
    /// The lounge runs from -21 to -12, so its 9 units hold three posters at this spacing.
    /// </summary>
    private const float POSTER_SPACING = 3f;

    /// <summary>
    /// The posters are listed in the order they are passed to the gallery; each needs its own
    /// sprite key, since the key names the picture.
    /// </summary>
    public static void Build(float leftX, float rightX)
    {
        (string Name, Sprite? Sprite)[] posters =
        [
            ("Plane Poster", PlaceDecor.FramedPicture("vacation-airport/plane-poster", 150, 130, ContentArt.Sky.Darken(0.15f), Plane)),
            ("Seaside Poster", PlaceDecor.FramedPicture("vacation-airport/seaside-poster", 150, 130, ContentArt.Teal, Seaside)),
            ("Suitcase Poster", PlaceDecor.FramedPicture("vacation-airport/suitcase-poster", 150, 130, ContentArt.Berry.Lighten(0.1f), Suitcase)),
        ];
        PlaceDecor.Gallery(leftX, rightX, POSTER_Y, POSTER_SPACING, 1f, [], 0f, posters);
    }

    /// <summary>
    /// The backing of 126 by 106 leaves 12 pixels on each side of the 150 by 130 picture for the
    /// frame. The wing and tail come after the body so that they lie over it.
    /// </summary>
    private static IEnumerable<VectorShape> Plane(Vector2 c) =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(126f, 106f), ContentArt.Sky.Lighten(0.45f), 10f) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-28f, 34f), new Vector2(56f, 22f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(30f, 30f), new Vector2(46f, 18f), Color.White) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-40f, -6f), c + new Vector2(40f, -6f), 12f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-4f, -4f), c + new Vector2(14f, -4f), c + new Vector2(-10f, 26f), c + new Vector2(-22f, 26f)], ContentArt.Coral, 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-40f, -8f), c + new Vector2(-30f, -8f), c + new Vector2(-40f, -34f), c + new Vector2(-48f, -34f)], ContentArt.Coral, 3f)),
    ];

    /// <summary>
    /// The bands overlap slightly, sky down to 17, sea from 2 to 26 and sand from 24, so later ones
    /// cover the rounded lower corners before them. The shade follows its pole to hide the top.
    /// </summary>
    private static IEnumerable<VectorShape> Seaside(Vector2 c) =>
    [
        VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(126f, 70f), ContentArt.Sky.Lighten(0.4f), 10f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(126f, 24f), ContentArt.Teal.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 38f), new Vector2(126f, 28f), ContentArt.Sand, 8f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(40f, -30f), 14f, ContentArt.Lemon)),
        VectorShape.Capsule(c + new Vector2(-16f, -30f), c + new Vector2(-16f, 44f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-56f, -14f), c + new Vector2(-16f, -44f), c + new Vector2(24f, -14f)], ContentArt.Coral, 6f)),
    ];

    private static IEnumerable<VectorShape> Suitcase(Vector2 c) =>
    [
        VectorShape.Capsule(c + new Vector2(-16f, -34f), c + new Vector2(16f, -34f), 5f, ContentArt.Cocoa.Darken(0.1f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(96f, 70f), ContentArt.Lilac, 12f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-26f, -6f), 12f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(24f, 18f), 14f, 6f), ContentArt.Coral, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-8f, 24f), new Vector2(26f, 16f), ContentArt.Leaf, 4f)),
    ];
}
