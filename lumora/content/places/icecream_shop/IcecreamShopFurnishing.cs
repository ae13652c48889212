/*
 * Puts up the shop's wall decoration between two x positions. Build passes PlaceDecor the
 * wallpaper, the frieze and the gallery in turn, and gives it drawing functions that yield their
 * shapes around a centre point, with y growing downwards. Cone serves both the frieze, through
 * Scoop, and the gallery, and its flavour argument decides which version comes out. Shapes yielded
 * later lie over earlier ones, so the order of the yields is part of each picture.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The ice cream shop as an ice cream parlour along its whole length: candy stripes, a frieze of cones and framed
/// pictures of a cone, a sundae and an ice lolly between the windows. Pictures only, behind the people and the things;
/// built once the things are, whose specks it draws bigger.
/// </summary>
public static class IcecreamShopFurnishing
{
    private const float FRIEZE_Y = 3.9f;
    private const float PICTURE_Y = 2.4f;
    private const float SCALE = 1.35f;

    /// <summary>
    /// Written out by hand for the gallery rather than read from the windows, so a window that
    /// moves needs its x changed here too.
    /// </summary>
    private static readonly float[] s_windowXs = [-32f, -21f, -5f, 5f, 17f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Berry.Lighten(0.72f));
        // Scoop puts the flavour's key into the sprite name, so each colour gets a picture of its
        // own; two flavours with the same key would ask for the same name.
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.4f, [Scoop(ContentArt.Berry.Lighten(0.35f)), Scoop(ContentArt.Cream), Scoop(ContentArt.Leaf.Lighten(0.25f)), Scoop(ContentArt.Cocoa.Lighten(0.3f))]);
        PlaceDecor.Gallery(leftX, rightX, PICTURE_Y, 5.5f, SCALE, s_windowXs, 2f,
        [
            ("Cone Picture", PlaceDecor.FramedPicture("icecream/cone", 130, 170, ContentArt.Coral, c => Cone(c, 1f))),
            ("Sundae Picture", PlaceDecor.FramedPicture("icecream/sundae", 150, 150, ContentArt.Teal, Sundae)),
            ("Ice Lolly Picture", PlaceDecor.FramedPicture("icecream/lolly", 130, 170, ContentArt.Lilac, Lolly)),
        ]);
        PlaceSpecks.EnlargeAll();
    }

    // A small cone of the frieze, its scoop of the given flavour.
    private static Sprite? Scoop(Color flavour) => ContentArt.Sprite($"decor/icecream/scoop-{PlaceDecorPieces.Key(flavour)}", 60, 80, c => Cone(c, 0.55f, flavour));

    /// <summary>
    /// With a flavour it draws one scoop at any size: at 0.55 the tip lies 34.1 below the centre
    /// and the scoop's top 27.5 above it, 61.6 in all on the frieze's 80 high picture.
    /// </summary>
    private static IEnumerable<VectorShape> Cone(Vector2 c, float size, Color? flavour = null)
    {
        yield return ContentArt.Styled(VectorShape.Polygon([c + (new Vector2(-26f, -4f) * size), c + (new Vector2(26f, -4f) * size), c + (new Vector2(0f, 62f) * size)], ContentArt.Sand, 6f * size));
        yield return VectorShape.Capsule(c + (new Vector2(-16f, 10f) * size), c + (new Vector2(6f, 40f) * size), 1.5f * size, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + (new Vector2(16f, 10f) * size), c + (new Vector2(-6f, 40f) * size), 1.5f * size, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Circle(c + (new Vector2(0f, -22f) * size), 28f * size, flavour ?? ContentArt.Berry.Lighten(0.35f)));
        // No flavour means the gallery's cone, which gets a second scoop and a berry. Their
        // offsets and radii are not multiplied by size, so this branch fits size 1 only, which is
        // what Build passes.
        if (flavour is null)
        {
            yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -58f), 22f, ContentArt.Leaf.Lighten(0.25f)));
            yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(4f, -80f), 6f, ContentArt.Berry));
        }
    }

    /// <summary>
    /// Foot, stem and glass come before the scoops. The lower scoops reach down to 8 (-12 + 20),
    /// past the rim at -2, and cover the glass there because they are yielded later.
    /// </summary>
    private static IEnumerable<VectorShape> Sundae(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 46f), new Vector2(50f, 10f), ContentArt.Sky.Lighten(0.3f), 4f));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 32f), new Vector2(12f, 24f), ContentArt.Sky.Lighten(0.3f), 4f));
        yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-46f, -2f), c + new Vector2(46f, -2f), c + new Vector2(20f, 22f), c + new Vector2(-20f, 22f)], ContentArt.Sky.Lighten(0.3f), 8f));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-18f, -12f), 20f, ContentArt.Cream));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(18f, -12f), 20f, ContentArt.Cocoa.Lighten(0.3f)));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -30f), 20f, ContentArt.Berry.Lighten(0.35f)));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(2f, -54f), 8f, ContentArt.Berry));
    }

    /// <summary>
    /// The body spans -55 to 35 and the stick 26 to 66, so the stick's top 9 are hidden behind the
    /// body. The two bands are as wide as the body and have no outline, which makes them read as
    /// stripes on it.
    /// </summary>
    private static IEnumerable<VectorShape> Lolly(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 46f), new Vector2(12f, 40f), ContentArt.Sand, 5f));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(60f, 90f), ContentArt.Coral, 26f));
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, -34f), new Vector2(60f, 22f), ContentArt.Lemon, 10f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(60f, 22f), ContentArt.Leaf, 10f) with { OutlineWidth = 0f };
    }
}
