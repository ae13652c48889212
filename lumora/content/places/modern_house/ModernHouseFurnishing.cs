/*
 * Dresses the ground floor with scenery by handing positions and pictures to the PlaceDecor
 * helpers. Build works from back to front: it papers the walls from the room table, hangs
 * pictures, shelves and friezes, lays rugs and stands furniture, and last has the small things
 * enlarged, which is why those must exist before it is called. The private methods below it only
 * draw pictures that belong to this house; shared ones come from PlaceDecorPieces. Several
 * positions are taken from the classes that place the furniture, so the decoration follows when
 * that furniture is moved.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The modern house's ground floor as a family home, room by room along its length: a striped living room with family
/// pictures, a clock and shelves of books; a dotted nursery; a tiled bathroom and kitchen; a playroom with toy pictures;
/// a tiled garden room. Pictures only, behind the family and their things; built once the things are, whose specks it
/// draws bigger.
/// </summary>
public static class ModernHouseFurnishing
{
    /// <summary>
    /// Height of the bead string in scene units, 1.4 above the middle of the pictures, so it passes
    /// over them.
    /// </summary>
    private const float FRIEZE_Y = 3.9f;
    /// <summary>
    /// Middle height of the wall pictures; clocks hang 0.4 higher and shelves a little lower. Like
    /// the frieze's height it is a fixed scene height and does not follow groundTop, so a house
    /// with another ground needs both changed.
    /// </summary>
    private const float PICTURE_Y = 2.5f;

    // The pictures are drawn bigger than the windows' panes, so each wall reads from across the room.
    private const float SCALE = 1.35f;

    /// <summary>
    /// Fixed places on the floor, not tied to any furniture constant. When furniture is moved near
    /// one of them, the plant has to be moved by hand.
    /// </summary>
    private static readonly float[] s_plantXs = [60.3f, 67.4f, 91.9f];

    // Where each room's wall begins, and its pattern and colour.
    private static readonly (float LeftX, PlaceDecor.Pattern Pattern, Color Colour)[] s_rooms =
    [
        (-11f, PlaceDecor.Pattern.Stripes, ContentArt.Sand.Lighten(0.55f)),
        (Nursery.CRIB_X - 2.4f, PlaceDecor.Pattern.Dots, ContentArt.Sky.Lighten(0.6f)),
        (BathAndStove.BATH_X - 1.2f, PlaceDecor.Pattern.Tiles, ContentArt.Teal.Lighten(0.62f)),
        (BathAndStove.ROOM_RIGHT_EDGE, PlaceDecor.Pattern.Dots, ContentArt.Leaf.Lighten(0.6f)),
        (CraftBench.ROOM_RIGHT_EDGE, PlaceDecor.Pattern.Stripes, ContentArt.Lilac.Lighten(0.62f)),
        (RoomGardenAndBath.MATTRESS_X - 2f, PlaceDecor.Pattern.Tiles, ContentArt.Sky.Lighten(0.62f)),
        (ModernHouseBedroom.LEFT_X, PlaceDecor.Pattern.Stripes, ContentArt.Coral.Lighten(0.66f)),
    ];

    /// <summary>
    /// The right edge must lie beyond the last room's LeftX, since it ends both that room's
    /// wallpaper and the bead string. Wallpaper, rugs and standing things use groundTop; the
    /// pictures on the wall do not.
    /// </summary>
    public static void Build(float rightX, float groundTop)
    {
        for (var i = 0; i < s_rooms.Length; i++)
        {
            var (left, pattern, colour) = s_rooms[i];
            // Only left edges are stored, and each wall ends where the next begins, so there can
            // be no gap between them. The first runs from -11 to CRIB_X - 2.4; the seventh has no
            // successor and ends at rightX. The table must stay in rising LeftX order, or a wall
            // would get a right edge that lies left of its start.
            var right = i + 1 < s_rooms.Length ? s_rooms[i + 1].LeftX : rightX;
            PlaceDecor.Wallpaper(left, right, groundTop, pattern, colour);
        }

        // Frame colours picked by index below, so the order matters: swapping two entries
        // recolours pictures in different rooms. Coral, at index 1, is used twice.
        Color[] frame = [ContentArt.Cocoa.Lighten(0.3f), ContentArt.Coral, ContentArt.Teal, ContentArt.Lilac];
        PlaceDecor.OnWall("Family Picture", -7.6f, PICTURE_Y, PlaceDecorPieces.HillsPicture(frame[0]), SCALE);
        PlaceDecor.OnWall("Flower Picture", -2.4f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(frame[1], ContentArt.Berry.Lighten(0.2f)), SCALE);
        // Clocks and book shelves leave out SCALE and keep their drawn size. The names repeat
        // along the house, so a name does not single out one object.
        PlaceDecor.OnWall("Clock", 1.8f, PICTURE_Y + 0.4f, PlaceDecorPieces.Clock(ContentArt.Teal));
        PlaceDecor.OnWall("Book Shelf", 12.5f, PICTURE_Y - 0.3f, PlaceDecorPieces.BookShelf(260, [ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Lilac]));
        PlaceDecor.OnWall("Family Picture", 16.6f, PICTURE_Y, PlaceDecorPieces.HillsPicture(frame[2]), SCALE);
        PlaceDecor.OnWall("Flower Picture", 20.4f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(frame[3], ContentArt.Lemon), SCALE);
        // From here the pictures are placed by the furniture's constants and not by plain numbers,
        // so the stars stay over the crib and the mirror over the bath when these are moved.
        PlaceDecor.OnWall("Nursery Stars", Nursery.CRIB_X, PICTURE_Y, StarsPicture(), SCALE);
        PlaceDecor.OnWall("Bath Mirror", BathAndStove.BATH_X, PICTURE_Y, BathMirror(), SCALE);
        PlaceDecor.OnWall("Kitchen Shelf", BathAndStove.STOVE_X + 0.4f, PICTURE_Y - 0.2f, PlaceDecorPieces.BookShelf(200, [ContentArt.Cream, ContentArt.Sky.Lighten(0.2f), ContentArt.Coral.Lighten(0.2f)]));
        PlaceDecor.OnWall("Clock", Tent.TENT_X + 3.2f, PICTURE_Y + 0.4f, PlaceDecorPieces.Clock(ContentArt.Coral));
        PlaceDecor.OnWall("Flower Picture", CraftBench.BENCH_X - 2.6f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Leaf.Darken(0.1f), ContentArt.Sky), SCALE);
        PlaceDecor.OnWall("Book Shelf", CraftBench.BENCH_X + 2f, PICTURE_Y - 0.3f, PlaceDecorPieces.BookShelf(220, [ContentArt.Berry, ContentArt.Teal, ContentArt.Lemon]));

        // The playroom's wall: a kite, a ball and a boat in turn, framed.
        Sprite?[] toys = [ToyPicture(0), ToyPicture(1), ToyPicture(2)];
        // The two edges repeat those of the striped lilac room in the table. If that room's limits
        // change there, they have to change here too, or the toy pictures run into a neighbour's
        // wall.
        PlaceDecor.Frieze(CraftBench.ROOM_RIGHT_EDGE, RoomGardenAndBath.MATTRESS_X - 2f, PICTURE_Y, 5f, toys);
        // The string starts at the first room's left edge and ends at rightX, just as the
        // wallpaper does. In the bead's picture the cord runs the full 60 pixels and is listed
        // before the bead, so the bead covers it.
        PlaceDecor.Frieze(-11f, rightX, FRIEZE_Y, 1.6f, [Bead(ContentArt.Coral), Bead(ContentArt.Lemon), Bead(ContentArt.Teal), Bead(ContentArt.Lilac)]);
        PlaceDecor.OnWall("Garden Picture", RoomGardenAndBath.NANNY_X, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Sky.Darken(0.1f), ContentArt.Coral), SCALE);
        PlaceDecor.OnWall("Family Picture", RoomGardenAndBath.CAN_X + 2.4f, PICTURE_Y, PlaceDecorPieces.HillsPicture(frame[1]), SCALE);

        PlaceDecor.Rug("Living Room Rug", -3.6f, groundTop, Rug("living", 560, ContentArt.Coral.Lighten(0.5f), ContentArt.Lemon.Lighten(0.55f)));
        PlaceDecor.Rug("Playroom Rug", CraftBench.ROOM_RIGHT_EDGE + 8f, groundTop, Rug("play", 620, ContentArt.Sky.Lighten(0.45f), ContentArt.Leaf.Lighten(0.5f)));
        // In the cupboard's picture each toy is fitted to its shelf. The upper shelf's floor is
        // 121 pixels up: the bear's head begins at 124, the two lower blocks span 122 to 166, and
        // the third starts at 168 on top of them. The lower floor is at 17, and the car's wheels
        // begin at 18.
        PlaceDecor.Stand("Toy Cupboard", 50.4f, groundTop, ToyCupboard());
        foreach (var x in s_plantXs)
        {
            PlaceDecor.Stand("Potted Plant", x, groundTop, PlaceDecorPieces.PottedPlant(190, ContentArt.Coral.Lighten(0.1f)));
        }

        // Grown, the wood on the table would cover Tomo's chest, the screwdriver the books beside it, the bath bomb the
        // pear by the stove and the pet ball the bowl it lies in.
        PlaceSpecks.EnlargeAll("Wood", "Screwdriver", "Bath Bomb", "Pet Ball");
    }

    // A round bead of a string hung along the top of every room.
    private static Sprite? Bead(Color colour) => ContentArt.Sprite($"decor/modernhouse/bead-{PlaceDecorPieces.Key(colour)}", 60, 60, c =>
    [
        VectorShape.Capsule(c + new Vector2(-30f, 0f), c + new Vector2(30f, 0f), 1.5f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c, 16f, colour.Lighten(0.15f))),
    ]);

    /// <summary>
    /// The panel is 28 pixels smaller than the picture each way, which leaves 14 on each side for
    /// the frame. The two numbers after a star's middle are the radii of its tips and its notches.
    /// </summary>
    private static Sprite? StarsPicture() => PlaceDecor.FramedPicture("modernhouse/stars", 150, 130, ContentArt.Lilac, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(122f, 102f), ContentArt.Slate.Lighten(0.45f), 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(-20f, -8f), 24f, 11f), ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(30f, 20f), 14f, 6f), ContentArt.Lemon, 1f)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(32f, -26f), 10f, 4f), ContentArt.Lemon, 1f)),
    ]);

    /// <summary>
    /// The glass is 24 pixels smaller than the rim both ways, so an even band of 12 shows all
    /// round. The pale stroke at the upper left comes last, to lie on the glass as a reflection.
    /// </summary>
    private static Sprite? BathMirror() => ContentArt.Sprite("decor/modernhouse/bath-mirror", 120, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(116f, 146f), ContentArt.Teal, 50f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(92f, 122f), ContentArt.Sky.Lighten(0.4f), 40f) with { Outline = ContentArt.Teal.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.Capsule(c + new Vector2(-24f, -30f), c + new Vector2(-8f, -46f), 5f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The kind sets the picture's name, the frame's colour and the drawing: 0 is a kite, 1 a ball
    /// and anything else a boat. Y grows downwards here, so the kite's tip is at -42 and its tail
    /// starts at 24, just inside the lower corner at 26. The boat's water begins at 29 and the hull
    /// ends at 34, so it dips 5 pixels in. A fourth toy needs a case in both switches.
    /// </summary>
    private static Sprite? ToyPicture(int kind) => PlaceDecor.FramedPicture($"modernhouse/toy-{kind}", 150, 150, kind switch { 0 => ContentArt.Coral, 1 => ContentArt.Teal, _ => ContentArt.Lemon.Darken(0.1f) }, c => kind switch
    {
        0 =>
        [
            VectorShape.Capsule(c + new Vector2(4f, 24f), c + new Vector2(-20f, 50f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, -42f), c + new Vector2(34f, -8f), c + new Vector2(4f, 26f), c + new Vector2(-26f, -8f)], ContentArt.Berry.Lighten(0.1f), 4f)),
            VectorShape.Capsule(c + new Vector2(4f, -42f), c + new Vector2(4f, 26f), 1.5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ],
        1 =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 38f, ContentArt.Coral)),
            VectorShape.Capsule(c + new Vector2(-38f, 0f), c + new Vector2(38f, 0f), 6f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(0f, -38f), c + new Vector2(0f, 38f), 6f, Color.White) with { OutlineWidth = 0f },
        ],
        _ =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(122f, 22f), ContentArt.Sky.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-44f, 10f), c + new Vector2(44f, 10f), c + new Vector2(28f, 34f), c + new Vector2(-28f, 34f)], ContentArt.Coral, 6f)),
            VectorShape.Capsule(c + new Vector2(0f, 10f), c + new Vector2(0f, -40f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, -38f), c + new Vector2(36f, 2f), c + new Vector2(4f, 2f)], Color.White, 3f)),
        ],
    });

    // Open shelves of toys: a bear, blocks, a ball and a toy car.
    private static Sprite? ToyCupboard() => PlaceDecor.StandingSprite("modernhouse/toy-cupboard", 300, 230, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(290f, 224f), ContentArt.Sand.Lighten(0.25f), 18f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 166f), new Vector2(260f, 90f), ContentArt.Sand.Lighten(0.5f), 10f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(260f, 90f), ContentArt.Sand.Lighten(0.5f), 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 80f, bottom - 150f), 26f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 98f, bottom - 176f), 10f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 62f, bottom - 176f), 10f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 144f), new Vector2(44f, 44f), ContentArt.Coral, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 62f, bottom - 144f), new Vector2(44f, 44f), ContentArt.Sky, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 188f), new Vector2(40f, 40f), ContentArt.Lemon, 8f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 70f, bottom - 50f), 28f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 50f, bottom - 52f), new Vector2(100f, 36f), ContentArt.Berry.Lighten(0.1f), 12f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 30f), 12f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 78f, bottom - 30f), 12f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    /// <summary>
    /// The inner field is 60 narrower than the rug, a border of 30 at each end: the living room's
    /// 560 leaves 500. A width of 60 or less would leave no field. Rugs that differ in size or
    /// colour need different keys, because the key is the only part of the name that changes.
    /// </summary>
    private static Sprite? Rug(string key, int width, Color outer, Color inner) => ContentArt.Sprite($"decor/modernhouse/rug-{key}", width, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width, 60f), outer, 26f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(width - 60f, 32f), inner, 14f) with { OutlineWidth = 0f },
    ]);
}
