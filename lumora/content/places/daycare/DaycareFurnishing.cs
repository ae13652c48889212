/*
 * Dresses the daycare's wall and floor with drawn pictures that take no part in play. Build is the
 * way in: it lays the wallpaper and frieze over the room's width, then walks fixed lists of x
 * positions and hands each one a sprite from the drawing methods below. Those methods hold no
 * state; each describes its shapes in pixels around a middle point, or up from a bottom line, with
 * y growing downwards and later shapes covering earlier ones. The shared palette comes from
 * ContentArt, while PlaceDecor puts the results in the room. Enlarging the specks comes last.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's room as a daycare: striped wallpaper, a frieze of toy blocks, nursery pictures between the windows,
/// cribs with a mobile, a toy chest under a shelf of soft toys, a rug under the blocks and cushions by the playground;
/// further on, shelves of picture books and toy bins, coat hooks with little coats and another rug in the toddlers' yard.
/// Pictures only, behind the little ones and their things; built once the things are, whose specks it draws bigger.
/// </summary>
public static class DaycareFurnishing
{
    /// <summary>
    /// This height and PICTURE_Y are passed on as they stand, without groundTop, unlike the
    /// mobiles, the toy shelf and the coat hooks. If the ground is moved, the frieze and the
    /// pictures keep their height and these two numbers must be changed by hand.
    /// </summary>
    private const float FRIEZE_Y = 3.25f;
    private const float PICTURE_Y = 1.4f;

    /// <summary>
    /// Twelve units apart from 0 to 96. Build pairs each entry by index with its list of pictures,
    /// so the two lists have to grow together.
    /// </summary>
    private static readonly float[] s_pictureXs = [0f, 12f, 24f, 36f, 48f, 60f, 72f, 84f, 96f];
    /// <summary>
    /// The first crib falls between DaycareNursery's toy car at -10 and its potty at -7.6. Each
    /// entry brings a mobile along at the same x.
    /// </summary>
    private static readonly float[] s_cribXs = [-9.2f, 20.2f];
    private static readonly float[] s_cushionXs = [27.2f, 39.5f, 46f, 71.6f, 96.6f];

    // Past the nursery side the low wall under the windows is the little ones' own: their books, bins and coats.
    private static readonly float[] s_bookShelfXs = [57.4f, 68.4f, 90.6f];
    /// <summary>
    /// The shelves and coat hooks share one stretch of wall, so read the three lists together
    /// before moving anything: in order they run 57.4, 61.2, 68.4, 75.2, 79.4, 83.6, 90.6, 99.6,
    /// 111.4. The closest pair, a book shelf and a set of hooks, is 3.8 apart.
    /// </summary>
    private static readonly float[] s_binShelfXs = [75.2f, 83.6f, 111.4f];
    private static readonly float[] s_coatHookXs = [61.2f, 79.4f, 99.6f];
    /// <summary>
    /// Puts the rug at the foot of the bin shelf at 75.2, with the cushion at 71.6 to its left.
    /// </summary>
    private const float TODDLER_RUG_X = 75f;
    /// <summary>
    /// Measured up from groundTop to the point the hooks' sprite is placed at, not to the pegs,
    /// which are drawn 52 pixels above the sprite's middle.
    /// </summary>
    private const float HOOKS_HEIGHT = 2.45f;

    /// <summary>
    /// Only the wallpaper and the frieze follow leftX and rightX. The furniture stands at the fixed
    /// positions above and nothing checks them against the edges, so a narrower room needs those
    /// lists trimmed as well.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Sky.Lighten(0.72f));
        // The place in this list is also the block's kind: coral is 0 and gets the dot, lemon is 1
        // and gets the star, and lilac is 4 and gets the square. Reordering the colours therefore
        // changes which picture each one carries, and a sixth colour would fall to the square too.
        Color[] blockColours = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky, ContentArt.Lilac];
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.2f, [.. blockColours.Select((colour, i) => Block(i, colour))]);

        // One picture for each entry of s_pictureXs, in the same order, so the sun hangs at 0 and
        // the first moon at 36. The order keeps two alike from hanging next to each other.
        Sprite?[] pictures = [Sun(), Duck(), Rainbow(), Moon(), Duck(), Sun(), Rainbow(), Moon(), Duck()];
        // Bounded by the positions: an x added without a picture would run past the end of the
        // pictures, while a picture without an x would just not be hung.
        for (var i = 0; i < s_pictureXs.Length; i++)
        {
            PlaceDecor.OnWall("Nursery Picture", s_pictureXs[i], PICTURE_Y, pictures[i]);
        }

        foreach (var x in s_cribXs)
        {
            PlaceDecor.Stand("Crib", x, groundTop, Crib());
            // Hung over the crib's middle by using the same x, and measured from the ground so
            // that it keeps its distance to the crib below.
            PlaceDecor.OnWall("Mobile", x, groundTop + 2.55f, Mobile());
        }

        PlaceDecor.Stand("Toy Chest", 8.2f, groundTop, ToyChest());
        // Shares its x with the toy chest, so the two read as one corner; move them together.
        PlaceDecor.OnWall("Soft Toy Shelf", 8.2f, groundTop + 2.3f, SoftToyShelf());
        PlaceDecor.Rug("Play Rug", 2.6f, groundTop, Rug());
        // Cushions stand on both sides of the room: three of them before 57.4, where the toddlers'
        // shelves begin, and two among those shelves.
        foreach (var x in s_cushionXs)
        {
            PlaceDecor.Stand("Floor Cushion", x, groundTop, Cushion());
        }

        foreach (var x in s_bookShelfXs)
        {
            PlaceDecor.Stand("Picture Book Shelf", x, groundTop, BookShelf());
        }

        foreach (var x in s_binShelfXs)
        {
            PlaceDecor.Stand("Toy Bin Shelf", x, groundTop, BinShelf());
        }

        foreach (var x in s_coatHookXs)
        {
            PlaceDecor.OnWall("Coat Hooks", x, groundTop + HOOKS_HEIGHT, CoatHooks());
        }

        // The same drawing as the play rug, under the same sprite name; only the object's name and
        // its place differ.
        PlaceDecor.Rug("Toddler Rug", TODDLER_RUG_X, groundTop, Rug());

        // Nothing is handed over here, neither a list nor a range, so the things it should reach
        // must already stand when Build is called. Keep it after the decorating.
        PlaceSpecks.EnlargeAll();
    }

    // A toy block with a picture of its own on its face: a dot, a star, a heart, a moon, a square.
    private static Sprite? Block(int kind, Color colour) => ContentArt.Sprite($"decor/daycare/block-{kind}", 64, 64, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(60f, 60f), colour.Lighten(0.25f), 12f)),
        kind switch
        {
            0 => VectorShape.Circle(c, 14f, Color.White) with { OutlineWidth = 0f },
            1 => VectorShape.Polygon(ContentArt.StarPoints(c, 20f, 9f), Color.White, 2f) with { OutlineWidth = 0f },
            2 => VectorShape.Polygon([c + new Vector2(0f, 16f), c + new Vector2(-18f, -2f), c + new Vector2(-9f, -14f), c + new Vector2(0f, -6f), c + new Vector2(9f, -14f), c + new Vector2(18f, -2f)], Color.White, 5f) with { OutlineWidth = 0f },
            3 => VectorShape.Circle(c, 16f, Color.White) with { OutlineWidth = 0f },
            _ => VectorShape.RoundedRectangle(c, new Vector2(26f, 26f), Color.White, 4f) with { OutlineWidth = 0f },
        },
    ]);

    /// <summary>
    /// Eight rays go down first and the disc after them. Each ray runs from 30 to 46 pixels off the
    /// middle while the disc's radius is 24, which leaves the rays standing clear of it; a disc
    /// grown past 30 would swallow their inner ends.
    /// </summary>
    private static Sprite? Sun() => PlaceDecor.FramedPicture("daycare/sun", 150, 130, ContentArt.Lemon, c =>
    [
        .. Enumerable.Range(0, 8).Select(i => VectorShape.Capsule(c + Ray(i, 30f), c + Ray(i, 46f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(c, 24f, ContentArt.Lemon)),
    ]);

    /// <summary>
    /// Point at the given distance from the middle, turned by an eighth of a circle for each step
    /// of i. For length 30, i = 0 gives (30, 0), i = 1 about (21.2, 21.2) and i = 2 (0, 30), which
    /// is straight down as y grows downwards. Eight steps close the circle, so i = 8 would land on
    /// i = 0 again.
    /// </summary>
    private static Vector2 Ray(int i, float length) => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)) * length;

    /// <summary>
    /// The water is listed first, so the body sits in front of it: the water's middle is 30 below
    /// the centre and the body reaches down to 32. The head, beak and eye follow in that order,
    /// each lying over the one before, and the beak at -42 makes the duck face left.
    /// </summary>
    private static Sprite? Duck() => PlaceDecor.FramedPicture("daycare/duck", 150, 130, ContentArt.Sky, c =>
    [
        VectorShape.Ellipse(c + new Vector2(0f, 30f), new Vector2(100f, 16f), ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(4f, 12f), new Vector2(70f, 40f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -14f), 16f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-42f, -10f), new Vector2(16f, 8f), ContentArt.Coral)),
        VectorShape.Circle(c + new Vector2(-26f, -18f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The bands are whole ellipses stacked from large to small, each 22 pixels narrower and lower
    /// than the last: 104 by 96, 82 by 74, 60 by 52, 38 by 30. Only the rim of each stays visible,
    /// so the large ones must come first. The cream slab begins at 25, just above their shared
    /// centre line at 26, and turns the rings into arches; the two clouds then cover the arches'
    /// feet.
    /// </summary>
    private static Sprite? Rainbow() => PlaceDecor.FramedPicture("daycare/rainbow", 150, 130, ContentArt.Lilac, c =>
    [
        .. new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky }.Select((colour, i) =>
            VectorShape.Ellipse(c + new Vector2(0f, 26f), new Vector2(104f - (i * 22f), 96f - (i * 22f)), colour) with { OutlineWidth = 0f }),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(110f, 30f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-36f, 24f), new Vector2(40f, 22f), Color.White)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(36f, 24f), new Vector2(40f, 22f), Color.White)),
    ]);

    /// <summary>
    /// The crescent is a lemon disc of radius 26 with a second disc of radius 22 laid over it,
    /// shifted right and up. That second disc has the very colour of the night sky behind, Slate
    /// lightened by 0.45, so it looks like a bite; change both colours together or the covering
    /// disc will show. The stars come last and lie to the right, clear of the lemon disc.
    /// </summary>
    private static Sprite? Moon() => PlaceDecor.FramedPicture("daycare/moon", 150, 130, ContentArt.Slate.Lighten(0.3f), c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(122f, 102f), ContentArt.Slate.Lighten(0.45f), 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-10f, 0f), 26f, ContentArt.Lemon)),
        VectorShape.Circle(c + new Vector2(2f, -8f), 22f, ContentArt.Slate.Lighten(0.45f)) with { OutlineWidth = 0f },
        VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(34f, -22f), 11f, 5f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(32f, 24f), 8f, 4f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
    ]);

    // A crib: two end posts, a mattress and a row of rounded bars; light, so the little ones stand out in front.
    private static Sprite? Crib() => PlaceDecor.StandingSprite("daycare/crib", 230, 150, (c, bottom) =>
    [
        .. Enumerable.Range(0, 9).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 88f + (i * 22f), bottom - 78f), new Vector2(9f, 100f), ContentArt.Cream.Darken(0.04f), 4f) with { Outline = ContentArt.Sand.Darken(0.3f), OutlineWidth = ContentArt.SMALL_OUTLINE }),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(200f, 26f), ContentArt.Lilac.Lighten(0.45f), 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(214f, 14f), ContentArt.Sand.Lighten(0.2f), 7f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 104f, bottom - 72f), new Vector2(20f, 144f), ContentArt.Sand.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 104f, bottom - 72f), new Vector2(20f, 144f), ContentArt.Sand.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// The cord starts at the sprite's top edge, 55 above the middle, and meets the bar at 30
    /// above. Of the three stars the middle one hangs 14 lower, because i % 2 is 1 only for it: the
    /// strings end at 10, 24 and 10, the stars' middles lie at 22, 36 and 22. Each string ends 12
    /// above its star's middle, within the outer radius of 17, and the star is drawn over that end.
    /// The lowest star reaches 53, still inside the half height of 55.
    /// </summary>
    private static Sprite? Mobile() => ContentArt.Sprite("decor/daycare/mobile", 160, 110, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -55f), c + new Vector2(0f, -30f), 2f, ContentArt.Ink.Lighten(0.4f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-70f, -30f), c + new Vector2(70f, -30f), 4f, ContentArt.Sand)),
        .. new[] { -60f, 0f, 60f }.SelectMany((x, i) => new[]
        {
            VectorShape.Capsule(c + new Vector2(x, -30f), c + new Vector2(x, 10f + (i % 2 * 14f)), 1.5f, ContentArt.Ink.Lighten(0.4f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(x, 22f + (i % 2 * 14f)), 17f, 8f), i == 1 ? ContentArt.Lemon : ContentArt.Sky.Lighten(0.2f), 2f)),
        }),
    ]);

    /// <summary>
    /// The ball and the block are drawn before the chest, so they seem to peek out of it. The lid
    /// covers 76 to 96 pixels above the ground, and the toys' lower edges, at 86 and 82, vanish
    /// behind it; raise the toys much and they would float.
    /// </summary>
    private static Sprite? ToyChest() => PlaceDecor.StandingSprite("daycare/toy-chest", 190, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 104f), 18f, ContentArt.Coral.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 100f), new Vector2(40f, 36f), ContentArt.Leaf.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(190f, 90f), ContentArt.Teal.Lighten(0.3f), 16f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(200f, 20f), ContentArt.Teal.Lighten(0.15f), 8f), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 42f), 24f, 11f), ContentArt.Lemon.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The board is drawn last because the toys dip below its top edge at 28: the bear reaches 30,
    /// the bunny and the ball 32. The bunny's ears come before its head, which hides their lower
    /// ends, while the bear's ears lie over its head.
    /// </summary>
    private static Sprite? SoftToyShelf() => ContentArt.Sprite("decor/daycare/soft-toy-shelf", 220, 90, c =>
    [
        // A bear, a bunny and a ball of wool sitting on a board.
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-70f, 4f), 26f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-88f, -18f), 10f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-52f, -18f), 10f, ContentArt.Cocoa.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-8f, -30f), c + new Vector2(-8f, -8f), 7f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(12f, -30f), c + new Vector2(12f, -8f), 7f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(2f, 8f), 24f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(70f, 10f), 22f, ContentArt.Berry.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 36f), new Vector2(220f, 16f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Three flat ellipses about one middle, the widest first, since each smaller one would
    /// otherwise be hidden. Heights of 70, 44 and 22 against widths of 620, 500 and 360 make it
    /// look laid on the floor and seen from the side.
    /// </summary>
    private static Sprite? Rug() => ContentArt.Sprite("decor/daycare/rug", 620, 70, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(620f, 70f), ContentArt.Leaf.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(c, new Vector2(500f, 44f), ContentArt.Lemon.Lighten(0.5f)) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c, new Vector2(360f, 22f), ContentArt.Coral.Lighten(0.55f)) with { OutlineWidth = 0f },
    ]);

    // A low shelf of picture books standing up, their spines in every colour, and a book lying open on top.
    private static Sprite? BookShelf() => PlaceDecor.StandingSprite("daycare/book-shelf", 200, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(200f, 112f), ContentArt.Sand.Lighten(0.3f), 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 78f), new Vector2(176f, 50f), ContentArt.Sand.Lighten(0.5f), 8f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(176f, 40f), ContentArt.Sand.Lighten(0.5f), 8f) with { OutlineWidth = 0f },
        .. BookSpines(new Vector2(c.X - 80f, bottom - 54f), 44f, [ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Lilac, ContentArt.Berry, ContentArt.Teal]),
        .. BookSpines(new Vector2(c.X - 80f, bottom - 10f), 36f, [ContentArt.Lemon, ContentArt.Lilac, ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Teal, ContentArt.Berry]),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 20f, bottom - 112f), new(c.X + 56f, bottom - 124f), new(c.X + 92f, bottom - 112f), new(c.X + 56f, bottom - 116f)], ContentArt.Cream, 2f)),
    ]);

    // Books stand from the left along a board, each a little taller or shorter than the one before.
    private static IEnumerable<VectorShape> BookSpines(Vector2 bottomLeft, float height, Color[] colours) =>
        colours.Select((colour, i) =>
        {
            // Heights repeat in threes: from 44 the books are 44, 38, 32, then 44 again.
            var tall = height - (i % 3 * 6f);
            // The middle is lifted by half the book's own height, so tall and short books share
            // one foot line. Books are 18 wide and 22 apart, leaving gaps of 4. The seventh ends
            // 153 from the start, which on BookShelf is 73 right of the middle and inside the
            // board's 88; an eighth would end at 95 and stick out.
            return VectorShape.RoundedRectangle(bottomLeft + new Vector2(12f + (i * 22f), -tall / 2f), new Vector2(18f, tall), colour.Lighten(0.3f), 4f) with { Outline = colour.Darken(0.3f), OutlineWidth = ContentArt.SMALL_OUTLINE };
        });

    // A shelf of three by two cubbies, a round-fronted toy bin in each.
    private static Sprite? BinShelf() => PlaceDecor.StandingSprite("daycare/bin-shelf", 230, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(230f, 144f), ContentArt.Cream.Darken(0.04f), 16f), ContentArt.LARGE_OUTLINE),
        .. new[] { ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lemon, ContentArt.Lilac, ContentArt.Teal }.Select((colour, i) =>
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 72f + (i % 3 * 72f), bottom - 36f - (i / 3 * 68f)), new Vector2(62f, 54f), colour.Lighten(0.35f), 12f))),
        .. Enumerable.Range(0, 6).Select(i =>
            VectorShape.Capsule(new Vector2(c.X - 84f + (i % 3 * 72f), bottom - 50f - (i / 3 * 68f)), new Vector2(c.X - 60f + (i % 3 * 72f), bottom - 50f - (i / 3 * 68f)), 4f, Color.White) with { OutlineWidth = 0f }),
    ]);

    // A rail of round pegs, a little coat, a hat and a scarf hanging from them.
    private static Sprite? CoatHooks() => ContentArt.Sprite("decor/daycare/coat-hooks", 260, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -52f), new Vector2(250f, 18f), ContentArt.Sand.Lighten(0.1f), 8f), ContentArt.LARGE_OUTLINE),
        .. new[] { -90f, -30f, 30f, 90f }.Select(x => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, -52f), 7f, ContentArt.Cocoa.Lighten(0.3f)))),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-112f, -38f), c + new Vector2(-68f, -38f), c + new Vector2(-60f, 44f), c + new Vector2(-120f, 44f)], ContentArt.Coral.Lighten(0.3f), 12f)),
        VectorShape.Capsule(c + new Vector2(-90f, -34f), c + new Vector2(-90f, 40f), 2f, ContentArt.Coral.Darken(0.1f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-30f, -28f), new Vector2(50f, 34f), ContentArt.Lemon.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-30f, -48f), 7f, ContentArt.Berry.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(30f, 0f), new Vector2(18f, 96f), ContentArt.Leaf.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(68f, -38f), c + new Vector2(112f, -38f), c + new Vector2(118f, 40f), c + new Vector2(62f, 40f)], ContentArt.Sky.Lighten(0.3f), 12f)),
        VectorShape.Circle(c + new Vector2(90f, -8f), 5f, ContentArt.Sky.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(90f, 14f), 5f, ContentArt.Sky.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// A corner radius of 26 against a half height of 28 rounds the ends almost fully, which makes
    /// the box look stuffed. The button marks its middle, 28 above the ground.
    /// </summary>
    private static Sprite? Cushion() => PlaceDecor.StandingSprite("daycare/cushion", 110, 56, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(110f, 56f), ContentArt.Berry.Lighten(0.45f), 26f), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X, bottom - 28f), 6f, ContentArt.Berry.Lighten(0.2f)) with { OutlineWidth = 0f },
    ]);
}
