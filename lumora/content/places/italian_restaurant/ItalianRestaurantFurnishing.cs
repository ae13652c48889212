/*
 * Decorates the dining room in a single run of Build, which hands each picture to PlaceDecor with
 * its place. The private methods do the drawing and know nothing of the room: they work in pixels
 * around the point they are given, with y growing downwards, and list their shapes from back to
 * front. The lamp, the shelves and the rug take their x from ItalianRestaurantTable and so follow
 * the furniture; the rest stand at fixed places or are measured from the room's edges. No state is
 * kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.ItalianRestaurant;

/// <summary>
/// The dining room as a little restaurant: warm stripes, a string of lights along the top, a lamp over the couple's
/// table, a chalk menu of pizza and spaghetti, a pizza in a frame, shelves of jars over the counters, a pizza oven, a
/// plant and a rug under the table. Pictures only, behind the couple and the things.
/// </summary>
public static class ItalianRestaurantFurnishing
{
    /// <summary>
    /// Wall heights are room coordinates, not heights over the ground: neither the string of lights
    /// nor the wall pictures are given groundTop, so a different ground moves the wallpaper, the
    /// stands and the rug but leaves these where they are.
    /// </summary>
    private const float LIGHTS_Y = 3.9f;
    private const float PICTURE_Y = 1.6f;

    // Under the windows, over the counters' things.
    private const float SHELF_Y = -0.45f;

    /// <summary>
    /// The oven, the plant and the hills picture keep 1.1 from the edges, while the menu board and
    /// the pizza picture stay at -3.4 and 3.4. A narrower room would bring the hills over the
    /// pizza: with rightX at 4.5 both would have their middle at 3.4.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Coral.Lighten(0.74f));
        PlaceDecor.Frieze(leftX, rightX, LIGHTS_Y, 4f, [StringOfLights()]);
        PlaceDecor.OnWall("Table Lamp", ItalianRestaurantTable.TABLE_X, 4.4f, HangingLamp());
        PlaceDecor.OnWall("Menu Board", -3.4f, PICTURE_Y, MenuBoard());
        PlaceDecor.OnWall("Pizza Picture", 3.4f, PICTURE_Y, PlaceDecor.FramedPicture("restaurant/pizza", 170, 150, ContentArt.Leaf.Darken(0.1f), Pizza));
        PlaceDecor.OnWall("Hills Picture", rightX - 1.1f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Coral));
        // The two shelves share a name and a drawing method but need separate keys, because their
        // jars differ in colour.
        PlaceDecor.OnWall("Pantry Shelf", ItalianRestaurantTable.COUNTER_X, SHELF_Y, PantryShelf("restaurant/pantry-left", [ContentArt.Sand, ContentArt.Coral, ContentArt.Leaf]));
        PlaceDecor.OnWall("Pantry Shelf", ItalianRestaurantTable.SIDEBOARD_X, SHELF_Y, PantryShelf("restaurant/pantry-right", [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sand]));
        PlaceDecor.Stand("Pizza Oven", leftX + 1.1f, groundTop, PizzaOven());
        PlaceDecor.Stand("Plant", rightX - 1.1f, groundTop, PlaceDecorPieces.PottedPlant(210, ContentArt.Coral.Darken(0.1f)));
        PlaceDecor.Rug("Table Rug", ItalianRestaurantTable.TABLE_X, groundTop, Rug());
    }

    // A sagging wire of round bulbs in turn lemon, coral and leaf.
    private static Sprite? StringOfLights() => ContentArt.Sprite("decor/restaurant/lights", 400, 60, c =>
    {
        // A parabola: 80 t (1 - t) is 0 at both ends, 15 pixels at a quarter and 20 in the middle.
        // The zero ends let the wire meet at the same height when copies hang side by side.
        float Sag(float t) => 20f * 4f * t * (1f - t);
        var left = c.X - 200f;
        var top = c.Y - 26f;
        // Nine points at t = 0, 1/8 and so on up to 1; pairing the list with itself shifted by one
        // gives the eight straight pieces that stand for the curve. The list is made at once
        // because it is read twice.
        var line = Enumerable.Range(0, 9).Select(i => i / 8f).Select(t => new Vector2(left + (t * 400f), top + Sag(t))).ToList();
        // Six bulbs over three colours make two whole rounds, so the next copy starts on lemon
        // again after leaf.
        Color[] bulbs = [ContentArt.Lemon, ContentArt.Coral, ContentArt.Leaf];
        return
        [
            .. line.Zip(line.Skip(1), (a, b) => VectorShape.Capsule(a, b, 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f }),
            .. Enumerable.Range(0, 6).Select(i =>
            {
                // Half steps keep the bulbs off the ends: the first is at 1/12 and the last at
                // 11/12, so the gap across the join of two copies, about 67 pixels, equals that
                // between neighbours.
                var t = (i + 0.5f) / 6f;
                return ContentArt.Styled(VectorShape.Circle(new Vector2(left + (t * 400f), top + Sag(t) + 14f), 11f, bulbs[i % bulbs.Length]));
            }),
        ];
    });

    // A lemon shade on a long cord from the ceiling.
    private static Sprite? HangingLamp() => ContentArt.Sprite("decor/restaurant/hanging-lamp", 140, 200, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -100f), c + new Vector2(0f, 30f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 82f), 14f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, 26f), c + new Vector2(24f, 26f), c + new Vector2(68f, 84f), c + new Vector2(-68f, 84f)], ContentArt.Lemon, 14f), ContentArt.LARGE_OUTLINE),
    ]);

    // A chalk board on an easel-brown frame with a slice of pizza and a bowl of spaghetti drawn on it.
    private static Sprite? MenuBoard() => ContentArt.Sprite("decor/restaurant/menu-board", 220, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(220f, 160f), ContentArt.Cocoa, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(192f, 132f), ContentArt.Ink.Lighten(0.2f), 8f) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-86f, -36f), c + new Vector2(-18f, -36f), c + new Vector2(-52f, 44f)], ContentArt.Lemon.Lighten(0.2f), 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(-52f, -38f), new Vector2(72f, 12f), ContentArt.Sand, 6f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-60f, -16f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-44f, 6f), 6f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(14f, 4f), c + new Vector2(90f, 4f), c + new Vector2(74f, 40f), c + new Vector2(30f, 40f)], Color.White.WithAlpha(0.85f), 8f) with { OutlineWidth = 0f },
        .. new[] { 28f, 44f, 60f, 76f }.Select((x, i) => VectorShape.Capsule(c + new Vector2(x - 8f, 2f), c + new Vector2(x + 6f, -22f - (i % 2 * 8f)), 3f, ContentArt.Lemon) with { OutlineWidth = 0f }),
        VectorShape.Circle(c + new Vector2(50f, -16f), 6f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    // A round pizza with its slices' lines, red spots and green leaves.
    private static IEnumerable<VectorShape> Pizza(Vector2 c)
    {
        // The order of the yields is the order of drawing: the crust of radius 50 goes first, and
        // the cheese of 40 over it leaves a rim of 10 showing.
        yield return ContentArt.Styled(VectorShape.Circle(c, 50f, ContentArt.Sand));
        yield return VectorShape.Circle(c, 40f, ContentArt.Lemon.Lighten(0.1f)) with { OutlineWidth = 0f };
        for (var i = 0; i < 6; i++)
        {
            // The 6 here is the loop's own count, so both have to change together to keep the
            // spots evenly spread.
            yield return VectorShape.Circle(c + PlaceDecorPieces.Around(i, 6, 24f), 7f, ContentArt.Coral) with { OutlineWidth = 0f };
        }

        yield return VectorShape.Ellipse(c + new Vector2(-8f, 8f), new Vector2(14f, 8f), ContentArt.Leaf.Darken(0.1f)) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(c + new Vector2(12f, -6f), new Vector2(14f, 8f), ContentArt.Leaf.Darken(0.1f)) with { OutlineWidth = 0f };
    }

    // A wall board of three jars (pasta, tomatoes, olives) and a tall green bottle.
    private static Sprite? PantryShelf(string key, IReadOnlyList<Color> jars) => ContentArt.Sprite("decor/" + key, 320, 110, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 44f), new Vector2(320f, 16f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
        .. jars.SelectMany((colour, i) => Jar(c + new Vector2(-110f + (i * 70f), 2f), colour)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(112f, 0f), new Vector2(34f, 72f), ContentArt.Leaf.Darken(0.25f), 12f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(112f, -44f), new Vector2(14f, 26f), ContentArt.Leaf.Darken(0.25f), 4f)),
        VectorShape.RoundedRectangle(c + new Vector2(112f, 4f), new Vector2(26f, 22f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The shelf picks the point each jar is drawn around: 70 pixels apart at -110, -40 and 30. A
    /// fourth jar at 100 would run into the bottle at 112.
    /// </summary>
    private static IEnumerable<VectorShape> Jar(Vector2 at, Color filling)
    {
        // The glass reaches from 26 above the point to 38 below; with the shelf's offset of 2 its
        // foot comes 4 pixels below the board's top edge, so the jar stands on the wood without a
        // gap.
        yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 6f), new Vector2(54f, 64f), ContentArt.Sky.Lighten(0.7f), 12f) with { Outline = ContentArt.Sky.Darken(0.1f), OutlineWidth = ContentArt.SMALL_OUTLINE };
        yield return VectorShape.RoundedRectangle(at + new Vector2(0f, 14f), new Vector2(44f, 42f), filling, 10f) with { OutlineWidth = 0f };
        // The lid spans 36 to 24 above the point and so hides the glass's top edge at 26, which is
        // why it has to come after the glass.
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(at + new Vector2(0f, -30f), new Vector2(46f, 12f), ContentArt.Berry, 4f));
    }

    // A round-topped brick oven with a fire glowing in its mouth and a stack of logs beside.
    private static Sprite? PizzaOven() => PlaceDecor.StandingSprite("restaurant/pizza-oven", 200, 220, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(200f, 90f), ContentArt.Slate.Lighten(0.35f), 12f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 110f), new Vector2(190f, 170f), ContentArt.Coral.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 205f), new Vector2(34f, 40f), ContentArt.Slate.Lighten(0.2f), 6f)),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 104f), new Vector2(96f, 64f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X - 26f, bottom - 76f), new(c.X - 10f, bottom - 118f), new(c.X, bottom - 92f), new(c.X + 12f, bottom - 124f), new(c.X + 28f, bottom - 76f)], ContentArt.Lemon, 6f) with { OutlineWidth = 0f },
        .. new[] { -64f, 64f }.Select(x => VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 150f), new Vector2(30f, 14f), ContentArt.Coral.Darken(0.3f), 4f) with { OutlineWidth = 0f }),
        .. new[] { -50f, 0f, 50f }.Select(x => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 22f), 16f, ContentArt.Cocoa.Lighten(0.2f)))),
        .. new[] { -25f, 25f }.Select(x => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 50f), 16f, ContentArt.Cocoa.Lighten(0.2f)))),
    ]);

    // A long checked rug of coral and cream.
    private static Sprite? Rug() => ContentArt.Sprite("decor/restaurant/rug", 560, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(560f, 56f), ContentArt.Cream, 18f)),
        .. Enumerable.Range(0, 7).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-240f + (i * 80f), 0f), new Vector2(40f, 40f), ContentArt.Coral.Lighten(0.2f), 6f) with { OutlineWidth = 0f }),
    ]);
}
