/*
 * Decorates the airport hall's back wall in a single call. Build lays wallpaper across the full
 * width, hangs a frieze of planes and a row of framed posters on the part left of the glass, and
 * finally enlarges the specks of things already placed. The other methods only describe pictures,
 * as shapes in pixels around a centre c, with y growing downwards. They give their shapes back to
 * front, so a later shape covers an earlier one.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The airport's hall as an airport: soft sky panels on the wall, a frieze of little planes and travel posters of a
/// sunny island, the globe and a plane in the clouds between the windows, up to the glass wall over the runway, which keeps its own wall beside it.
/// Pictures only, behind the travellers and the things; built once the things are, whose specks it draws bigger.
/// </summary>
public static class AirportFurnishing
{
    /// <summary>
    /// The floor height passed to Build reaches only the wallpaper, so this height and the posters'
    /// stay put when the floor moves and have to be changed by hand.
    /// </summary>
    private const float FRIEZE_Y = 3.9f;
    private const float POSTER_Y = 2.2f;
    private const float SCALE = 1.3f;

    /// <summary>
    /// Window positions, 7 apart, which the gallery needs to hang its posters between them. They
    /// are not worked out from Build's bounds, so they must be kept in step with the hall's
    /// windows.
    /// </summary>
    private static readonly float[] s_windowXs = [-10f, -3f, 4f, 11f];

    public static void Build(float leftX, float glassLeftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Panels, ContentArt.Sky.Lighten(0.66f));
        // The frieze and the gallery end at glassLeftX while the wallpaper runs on to rightX,
        // which keeps pictures off the glass.
        PlaceDecor.Frieze(leftX, glassLeftX, FRIEZE_Y, 1.6f, [Plane(ContentArt.Coral), Plane(ContentArt.Teal), Plane(ContentArt.Lemon.Darken(0.1f))]);
        PlaceDecor.Gallery(leftX, glassLeftX, POSTER_Y, 5.6f, SCALE, s_windowXs, 2.2f,
        [
            ("Island Poster", PlaceDecor.FramedPicture("airport/island", 150, 180, ContentArt.Teal, Island)),
            ("Globe Poster", PlaceDecor.FramedPicture("airport/globe", 150, 180, ContentArt.Coral, Globe)),
            ("Cloud Poster", PlaceDecor.FramedPicture("airport/clouds", 150, 180, ContentArt.Lilac, Clouds)),
        ]);
        PlaceSpecks.EnlargeAll();
    }

    /// <summary>
    /// The colour is part of the key, so the three frieze planes do not share one name. At size 0.5
    /// the tail reaches x -36 and y -20 from the centre, inside the 80 by 50 picture's half size of
    /// 40 by 25.
    /// </summary>
    private static Sprite? Plane(Color colour) => ContentArt.Sprite($"decor/airport/plane-{PlaceDecorPieces.Key(colour)}", 80, 50, c => PlaneShapes(c, colour, 0.5f));

    private static IEnumerable<VectorShape> PlaneShapes(Vector2 c, Color colour, float size)
    {
        // The wing comes first so that the white body hides its root. The tail fin stands at the
        // left end, so this plane flies to the right.
        yield return ContentArt.Styled(VectorShape.Polygon([c + (new Vector2(-4f, -2f) * size), c + (new Vector2(-22f, -40f) * size), c + (new Vector2(-8f, -40f) * size), c + (new Vector2(20f, -2f) * size)], colour.Darken(0.1f), 4f * size));
        yield return ContentArt.Styled(VectorShape.Capsule(c + (new Vector2(-60f, 4f) * size), c + (new Vector2(64f, 4f) * size), 14f * size, Color.White));
        yield return ContentArt.Styled(VectorShape.Polygon([c + (new Vector2(-60f, 0f) * size), c + (new Vector2(-72f, -30f) * size), c + (new Vector2(-52f, -30f) * size), c + (new Vector2(-40f, 0f) * size)], colour, 4f * size));
        yield return VectorShape.Capsule(c + (new Vector2(-30f, 2f) * size), c + (new Vector2(40f, 2f) * size), 3f * size, colour) with { OutlineWidth = 0f };
    }

    private static IEnumerable<VectorShape> Island(Vector2 c)
    {
        // The sky panel must come first, as everything else lies on it. At 126 by 156 it leaves 12
        // pixels free on each side of the 150 by 180 picture.
        yield return VectorShape.RoundedRectangle(c, new Vector2(126f, 156f), ContentArt.Sky.Lighten(0.4f), 10f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(34f, -48f), 18f, ContentArt.Lemon));
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 56f), new Vector2(126f, 40f), ContentArt.Teal.Lighten(0.2f), 8f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-6f, 40f), new Vector2(90f, 30f), ContentArt.Sand.Lighten(0.1f)));
        yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-10f, 32f), c + new Vector2(-2f, -22f), 5f, ContentArt.Cocoa.Lighten(0.2f)));
        // The leaves share a start 2 pixels above the trunk's upper end and differ only in their
        // tips, so a moved trunk needs that start moved too.
        foreach (var leaf in new[] { new Vector2(-34f, -14f), new Vector2(28f, -12f), new Vector2(-20f, -40f), new Vector2(18f, -40f) })
        {
            yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-2f, -24f), c + leaf, 7f, ContentArt.Leaf));
        }
    }

    private static IEnumerable<VectorShape> Globe(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.Circle(c, 50f, ContentArt.Sky));
        yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-16f, -14f), new Vector2(40f, 30f), ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(20f, 18f), new Vector2(34f, 40f), ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 66f), new Vector2(60f, 12f), ContentArt.Cocoa.Lighten(0.2f), 5f));
    }

    private static IEnumerable<VectorShape> Clouds(Vector2 c)
    {
        yield return VectorShape.RoundedRectangle(c, new Vector2(126f, 156f), ContentArt.Sky.Lighten(0.25f), 10f) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(c + new Vector2(-28f, 44f), new Vector2(60f, 26f), Color.White) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(c + new Vector2(30f, -44f), new Vector2(56f, 22f), Color.White) with { OutlineWidth = 0f };
        // At size 0.8 the plane spans about -58 to 51 pixels between tail and nose, within the
        // panel's half width of 63.
        foreach (var shape in PlaneShapes(c + new Vector2(0f, 4f), ContentArt.Coral, 0.8f))
        {
            yield return shape;
        }
    }
}
