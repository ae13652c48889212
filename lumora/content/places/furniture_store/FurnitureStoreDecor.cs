/*
 * Dresses the furniture showroom with scenery, drawn in code from vector shapes and placed once
 * for each call to Build. Build lays the wall first, then hangs the wall pieces and last sets out
 * the rug and plants; Chair, Lamp and Sofa only draw the small pictures it hands to the frieze.
 * Two units meet here: places are in world units with y growing upward from groundTop, while
 * shapes are in pixels around the canvas centre c with y growing downward. Within a drawing, later
 * shapes cover earlier ones, so backgrounds come first.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// What makes the showroom a furniture shop, behind what a child plays with: the shop's sign of a sofa, a lamp and a
/// table over the stands, a striped wall with a frieze of chairs, lamps and sofas, framed pictures, a book shelf, a
/// clock, hanging lamps, a rug under the stands and plants in pots.
/// </summary>
public static class FurnitureStoreDecor
{
    /// <summary>
    /// A higher order draws in front, so the wall pieces at -60 stay behind the rug and plants at
    /// -40.
    /// </summary>
    private const int WALL_ORDER = -60;
    private const int FLOOR_ORDER = -40;

    /// <summary>
    /// Heights follow groundTop, but the x positions are fixed numbers, so moving the stands or
    /// resizing the room means changing them here by hand. A second call would place a second set
    /// of scenery.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The wall is not symmetrical about zero: its left edge comes from HALF_WIDTH and its
        // right edge from RIGHT_END, where the frieze ends too.
        PlaceDecor.Wallpaper(-FurnitureStoreScene.HALF_WIDTH, FurnitureStoreScene.RIGHT_END, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Teal.Lighten(0.75f));
        // Its pictures fall between the hanging lamps' cords, which are 4.4 apart from -7.4.
        PlaceDecor.Frieze(-9.6f, FurnitureStoreScene.RIGHT_END, groundTop + 6.45f, 2.2f, [Chair(ContentArt.Coral), Lamp(), Sofa(ContentArt.Berry), Chair(ContentArt.Teal), Sofa(ContentArt.Lilac)]);
        // Shares its x of -7.4 with the first hanging lamp, so move the two together to keep the
        // lamp above the shelf.
        PlaceSetting.Place("Book Shelf", new Vector3(-7.4f, groundTop + 2.6f, 0f), WALL_ORDER, PlaceDecorPieces.BookShelf(220, [ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Lilac]));
        PlaceSetting.Place("Clock", new Vector3(9.4f, groundTop + 5.2f, 0f), WALL_ORDER, PlaceDecorPieces.Clock(ContentArt.Teal));
        // The 550 by 140 board leaves 5 pixels of canvas on each side for its outline. The sofa is
        // centred on x -170, the lamp on 0 and the table on 170. The table top spans y -18 to -2
        // and its legs start at -3, so they overlap by a pixel and no gap shows.
        var sign = ContentArt.Sprite("furniture-store/sign", 560, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(550f, 140f), ContentArt.Cream, 30f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-170f, 14f), new Vector2(120f, 40f), ContentArt.Berry, 14f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-170f, -16f), new Vector2(90f, 30f), ContentArt.Berry.Lighten(0.15f), 12f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 45f), c + new Vector2(0f, -20f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-20f, -20f), c + new Vector2(20f, -20f), c + new Vector2(30f, 10f), c + new Vector2(-30f, 10f)], ContentArt.Lemon, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(170f, -10f), new Vector2(130f, 16f), ContentArt.Cocoa, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(125f, 25f), new Vector2(12f, 56f), ContentArt.Cocoa.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(215f, 25f), new Vector2(12f, 56f), ContentArt.Cocoa.Darken(0.1f), 4f)),
        ]);
        PlaceSetting.Place("Shop Sign", new Vector3(-3f, groundTop + 4.2f, 0f), WALL_ORDER, sign);

        // The colours travel with the position, so adding a picture takes one more row and no new
        // drawing code.
        var frames = new (float X, Color Sky, Color Hill)[] { (-10.4f, ContentArt.Sky, ContentArt.Leaf), (2.6f, ContentArt.Peach, ContentArt.Teal), (10.2f, ContentArt.Lilac, ContentArt.Lemon) };
        foreach (var (x, sky, hill) in frames)
        {
            // The name includes x because the pictures differ in colour and need names of their
            // own; two rows with the same x would share one. The sky and hill variables are new on
            // each pass, so each drawing callback keeps its own pair. The sky is 28 pixels smaller
            // than the frame both ways, which leaves a 14 pixel border.
            PlaceSetting.Place("Framed Picture", new Vector3(x, groundTop + 3.1f, 0f), WALL_ORDER, ContentArt.Sprite($"furniture-store/picture-{x}", 150, 120, c =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(146f, 116f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
                VectorShape.RoundedRectangle(c, new Vector2(118f, 88f), sky.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
                VectorShape.Ellipse(c + new Vector2(0f, 34f), new Vector2(118f, 40f), hill) with { OutlineWidth = 0f },
                VectorShape.Circle(c + new Vector2(30f, -18f), 14f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ]));
        }

        // These positions keep the 4.4 spacing the frieze is set out against, and the middle one
        // is also the x of the sign and the rug.
        foreach (var x in new[] { -7.4f, -3f, 1.4f })
        {
            // One name serves all three lamps because their drawing is the same. The order is one
            // above the wall pieces, so a lamp covers whatever it overlaps there. The cord starts
            // at y -80, the top edge of the 160 pixel canvas, and ends at 30, where the shade
            // begins; a taller canvas would leave a gap above the cord.
            PlaceSetting.Place("Hanging Lamp", new Vector3(x, groundTop + 6f, 0f), WALL_ORDER + 1, ContentArt.Sprite("furniture-store/hanging-lamp", 90, 160, c =>
            [
                VectorShape.Capsule(c + new Vector2(0f, -80f), c + new Vector2(0f, 30f), 2f, ContentArt.Slate) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-18f, 30f), c + new Vector2(18f, 30f), c + new Vector2(40f, 70f), c + new Vector2(-40f, 70f)], ContentArt.Teal, 8f)),
                VectorShape.Ellipse(c + new Vector2(0f, 74f), new Vector2(34f, 12f), ContentArt.Lemon) with { OutlineWidth = 0f },
            ]));
        }

        // Set 0.05 below the ground line and centred on -3 like the sign. The cream stripe is 8
        // pixels of the 30 pixel band, leaving 11 of lilac above and below it.
        PlaceSetting.Place("Showroom Rug", new Vector3(-3f, groundTop - 0.05f, 0f), FLOOR_ORDER, ContentArt.Sprite("furniture-store/rug", 1200, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(1190f, 30f), ContentArt.Lilac.Lighten(0.3f), 14f)),
            VectorShape.RoundedRectangle(c, new Vector2(1120f, 8f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ]));

        foreach (var x in new[] { -10.2f, 3.9f })
        {
            // Placed at groundTop itself, with no height added, because the shapes are measured up
            // from the bottom of the canvas. The pot is 70 high and centred 35 above that edge, so
            // its foot rests exactly on it.
            PlaceSetting.Place("Potted Plant", new Vector3(x, groundTop, 0f), FLOOR_ORDER, PlaceFurniture.StandingSprite("furniture-store/plant", 110, 190, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 22f, bottom - 120f), new Vector2(50f, 90f), ContentArt.Leaf)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 22f, bottom - 125f), new Vector2(50f, 90f), ContentArt.Leaf.Darken(0.1f))),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 140f), new Vector2(50f, 100f), ContentArt.Leaf.Lighten(0.1f))),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(80f, 70f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ]));
        }
    }

    // Little furniture for the frieze: a chair, a standing lamp and a sofa, each a silhouette of its own.
    private static Sprite? Chair(Color colour) => ContentArt.Sprite($"furniture-store/frieze-chair-{PlaceDecorPieces.Key(colour)}", 70, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-18f, -10f), new Vector2(12f, 56f), colour.Darken(0.15f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(48f, 12f), colour, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-18f, 24f), new Vector2(8f, 28f), colour.Darken(0.25f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(18f, 24f), new Vector2(8f, 28f), colour.Darken(0.25f), 3f)),
    ]);

    /// <summary>
    /// Its colours are fixed, so the name needs no colour key as the chair's and sofa's do. The
    /// pole starts at y -14, 2 pixels inside the shade that ends at -12, and runs down to 34, where
    /// the base begins.
    /// </summary>
    private static Sprite? Lamp() => ContentArt.Sprite("furniture-store/frieze-lamp", 60, 90, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -14f), c + new Vector2(0f, 34f), 3f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 38f), new Vector2(34f, 8f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-12f, -38f), c + new Vector2(12f, -38f), c + new Vector2(22f, -12f), c + new Vector2(-22f, -12f)], ContentArt.Lemon, 5f)),
    ]);

    /// <summary>
    /// The colour key in the name keeps the berry and lilac sofas apart. The arms reach 52 pixels
    /// from the centre on a canvas 55 to each side, so a wider sofa needs a wider canvas. The seat
    /// ends at y 22, just where the feet begin.
    /// </summary>
    private static Sprite? Sofa(Color colour) => ContentArt.Sprite($"furniture-store/frieze-sofa-{PlaceDecorPieces.Key(colour)}", 110, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(80f, 30f), colour.Darken(0.1f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(92f, 20f), colour, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-44f, 4f), new Vector2(16f, 36f), colour.Lighten(0.1f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(44f, 4f), new Vector2(16f, 36f), colour.Lighten(0.1f), 8f)),
        VectorShape.RoundedRectangle(c + new Vector2(-34f, 27f), new Vector2(6f, 10f), ContentArt.Cocoa, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(34f, 27f), new Vector2(6f, 10f), ContentArt.Cocoa, 2f) with { OutlineWidth = 0f },
    ]);
}
