/*
 * Dresses the mall hall's back wall in one call to Build: wallpaper first, then a row of five
 * banners, then the enlarging of specks. Build draws the banners itself through Banner, which
 * paints a rod and a notched cloth and splices in the shapes that BannerPicture yields for the
 * same kind number. Shapes are listed back to front, so the picture lies on the cloth. In these
 * drawings y grows downwards, while the world heights in the constants grow upwards. No state is
 * kept, and a banner whose sprite is null is handed on as it is.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's hall as a mall: striped walls, hanging banners with a picture of what is sold (a bag, a ball, a note, a
/// burger, a gift). Pictures only, behind the shoppers and the things; built once
/// the things are, whose specks it draws bigger.
/// </summary>
public static class MallFurnishing
{
    /// <summary>
    /// World height of the banner row, 1.5 above the shop windows that MallFurniture hangs at 1.55.
    /// </summary>
    private const float BANNER_Y = 3.05f;
    /// <summary>
    /// The same step as SHOP_WINDOW_SPACING in MallFurniture; change both together, or banners and
    /// shop windows drift apart along the wall.
    /// </summary>
    private const float BANNER_SPACING = 4.6f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Lemon.Lighten(0.5f));
        // Number and colour belong together: BannerPicture repeats Teal for kind 1 and Berry for
        // kind 4, so recolouring either banner here means recolouring its picture there too.
        Sprite?[] banners = [Banner(0, ContentArt.Coral), Banner(1, ContentArt.Teal), Banner(2, ContentArt.Lilac), Banner(3, ContentArt.Sky), Banner(4, ContentArt.Berry)];
        PlaceDecor.Frieze(leftX, rightX, BANNER_Y, BANNER_SPACING, banners);

        // The coins are drawn big already, at the size their two-board stand is built for.
        PlaceSpecks.EnlargeAll("Coin");
    }

    // A banner hanging from a rod with a white picture of what the shop below sells.
    private static Sprite? Banner(int kind, Color colour) => ContentArt.Sprite($"decor/mall/banner-{kind}", 130, 170, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-62f, -80f), c + new Vector2(62f, -80f), 5f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-52f, -78f), c + new Vector2(52f, -78f), c + new Vector2(52f, 80f), c + new Vector2(0f, 56f), c + new Vector2(-52f, 80f)], colour.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
        .. BannerPicture(kind, c + new Vector2(0f, -10f)),
    ]);

    /// <summary>
    /// Yields the picture's shapes round a point ten pixels above the banner's middle, which keeps
    /// them clear of the notch cut into the cloth's lower edge. Outlines are switched off
    /// throughout, leaving flat silhouettes.
    /// </summary>
    private static IEnumerable<VectorShape> BannerPicture(int kind, Vector2 at)
    {
        var white = Color.White;
        switch (kind)
        {
            case 0:
                yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 8f), new Vector2(56f, 46f), white, 8f) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(-14f, -16f), at + new Vector2(14f, -16f), 5f, white) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(-14f, -16f), at + new Vector2(-14f, -4f), 5f, white) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(14f, -16f), at + new Vector2(14f, -4f), 5f, white) with { OutlineWidth = 0f };
                break;
            // The two seams take the lightened teal of the cloth itself, so they look like gaps
            // cut through the white ball.
            case 1:
                yield return VectorShape.Circle(at, 30f, white) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(-28f, 0f), at + new Vector2(28f, 0f), 3f, ContentArt.Teal.Lighten(0.2f)) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(0f, -28f), at + new Vector2(0f, 28f), 3f, ContentArt.Teal.Lighten(0.2f)) with { OutlineWidth = 0f };
                break;
            case 2:
                yield return VectorShape.Ellipse(at + new Vector2(-8f, 22f), new Vector2(30f, 22f), white) with { OutlineWidth = 0f };
                yield return VectorShape.RoundedRectangle(at + new Vector2(5f, -6f), new Vector2(7f, 58f), white, 2f) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(at + new Vector2(8f, -32f), at + new Vector2(24f, -14f), 4f, white) with { OutlineWidth = 0f };
                break;
            case 3:
                yield return VectorShape.Ellipse(at + new Vector2(0f, -12f), new Vector2(62f, 30f), white) with { OutlineWidth = 0f };
                yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 4f), new Vector2(66f, 10f), ContentArt.Cocoa.Lighten(0.4f), 4f) with { OutlineWidth = 0f };
                yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 18f), new Vector2(62f, 16f), white, 8f) with { OutlineWidth = 0f };
                break;
            // Kind 4 lands here, as would a number without a case of its own. The ribbon uses the
            // cloth's lightened berry and so reads as a gap splitting the box.
            default:
                yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 6f), new Vector2(56f, 44f), white, 6f) with { OutlineWidth = 0f };
                yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 6f), new Vector2(10f, 44f), ContentArt.Berry.Lighten(0.2f), 2f) with { OutlineWidth = 0f };
                yield return VectorShape.Circle(at + new Vector2(-10f, -24f), 10f, white) with { OutlineWidth = 0f };
                yield return VectorShape.Circle(at + new Vector2(10f, -24f), 10f, white) with { OutlineWidth = 0f };
                break;
        }
    }
}
