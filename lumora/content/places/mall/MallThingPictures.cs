/*
 * Turns a shelf thing's name into an ordered list of flat vector shapes. Draw is the way in: it
 * matches the name, then either lists the shapes on the spot or hands over to a private helper
 * that draws a family of similar things and varies them by name. Shapes are placed through the
 * MallThingPen, measured from the picture's base with y growing upwards. Their order matters,
 * because a later shape covers an earlier one: handles, spouts and cords come first so the body
 * hides their ends, and labels and eyes come last. No state is kept between calls, so a picture
 * depends on the arguments alone.
 */
using Engine;
using Engine.Imaging;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The pictures of the shops' shelf things, each drawn as what it is and big enough for a child to tell from its
/// neighbours: long thin things lean across their square so they are as wide as they are tall. A thing with no picture
/// of its own is drawn by its look.
/// </summary>
public static class MallThingPictures
{
    /// <summary>The canvas every shelf thing is drawn on, in pixels (at 100 per unit): about 58 px at 1280x720.</summary>
    public const int SIZE = 80;

    /// <summary>
    /// White for labels, highlights and glints, which stay white whatever main colour the caller
    /// passes in.
    /// </summary>
    private static readonly Color s_white = Color.White;

    /// <summary>
    /// Matches the name exactly, case included. A name without an arm, null too, falls through to
    /// ByLook, the one place where look is read. Here k is the thing's main fill, while the
    /// remaining colours come from ContentArt or are shades of k. Bracketed arms build their shapes
    /// during the call, but an arm that returns a helper hands back a lazy iterator that runs when
    /// enumerated, and again on a second enumeration. Helpers test the same name strings, so a name
    /// added to a shared arm gets the helper's default branch until the helper knows it.
    /// </summary>
    public static IEnumerable<VectorShape> Draw(string name, Color k, MallShelf.Look look, MallThingPen p) => name switch
    {
        // Balls and round toys.
        "Football" => [p.Circle(0, 30, 28, ContentArt.Cream), p.Shape(ContentArt.Ink, (0, 40), (9, 33), (6, 23), (-6, 23), (-9, 33)), p.Dot(-20, 20, 5, ContentArt.Ink), p.Dot(20, 20, 5, ContentArt.Ink), p.Dot(0, 54, 5, ContentArt.Ink)],
        "Bouncy Ball" or "Bouncing Ball" or "Exercise Ball" or "Dough Ball" or "Paperweight" => Ball(p, k, name),
        "Beach Ball" => [p.Circle(0, 30, 28, s_white), p.Shape(k, (0, 30), (-26, 42), (-14, 54), (0, 58)), p.Shape(ContentArt.Lemon, (0, 30), (26, 42), (14, 54), (0, 58)), p.Shape(ContentArt.Sky, (0, 30), (-20, 8), (0, 2), (20, 8)), p.Dot(0, 30, 5, ContentArt.Coral)],
        "Paper Ball" => [p.Shape(ContentArt.Cream, (-26, 20), (-18, 48), (0, 56), (22, 50), (28, 26), (14, 4), (-12, 4)), p.Line(-12, 40, 8, 30, 1.5f, ContentArt.Sand), p.Line(4, 48, 14, 16, 1.5f, ContentArt.Sand)],
        "Yoyo" => [p.Line(0, 30, 26, 72, 1.5f, ContentArt.Ink), p.Circle(0, 28, 26, k), p.Circle(0, 28, 12, k.Lighten(0.4f)), p.Dot(0, 28, 4, ContentArt.Ink)],
        "Pompoms" => [p.Stick(0, 4, 0, 26, 6, ContentArt.Slate), .. new[] { (-16f, 34f), (16f, 34f), (0f, 30f), (-10f, 52f), (10f, 52f), (0f, 62f) }.Select(o => p.Circle(o.Item1, o.Item2, 14, k))],
        "Teddy" => Teddy(p, k),
        "Capsule Toy" => [p.Circle(0, 30, 27, ContentArt.Sky.Lighten(0.4f)), p.Shape(k, (-27, 30), (-20, 12), (0, 3), (20, 12), (27, 30)), p.Dot(-8, 42, 5, s_white)],
        "Crystal Ball" => [p.Box(0, 8, 44, 16, ContentArt.Cocoa, 5), p.Circle(0, 40, 26, k.Lighten(0.3f)), p.Star(6, 42, 9, s_white), p.Dot(-10, 50, 4, s_white)],
        "Fancy Egg" => [p.Box(0, 6, 30, 12, ContentArt.Sand, 4), p.Oval(0, 38, 44, 58, k), p.Line(-20, 38, 20, 38, 3, ContentArt.Berry), p.Dot(-8, 50, 4, ContentArt.Sky), p.Dot(8, 50, 4, ContentArt.Sky), p.Dot(0, 24, 4, ContentArt.Teal)],
        "Kettlebell" => [p.Ring(0, 50, 14, 8, k), p.Circle(0, 24, 22, k), p.Dot(-8, 30, 4, k.Lighten(0.3f))],
        "Pet Toy" => [p.Stick(-22, 18, 22, 42, 8, k), p.Circle(-26, 12, 10, k), p.Circle(-18, 24, 10, k), p.Circle(26, 48, 10, k), p.Circle(18, 36, 10, k)],
        "Teething Ring" => [p.Ring(0, 32, 22, 12, k), p.Dot(-16, 16, 4, ContentArt.Lemon), p.Dot(16, 48, 4, ContentArt.Lemon), p.Dot(16, 16, 4, ContentArt.Coral)],
        "Dummy" => [p.Oval(0, 34, 58, 30, k), p.Circle(0, 34, 9, k.Lighten(0.4f)), p.Ring(0, 60, 10, 5, k.Darken(0.15f)), p.Oval(0, 14, 20, 18, ContentArt.Peach)],
        "Whistle" or "Train Whistle" => Whistle(p, k, name == "Train Whistle"),
        "Keychain" => [p.Ring(-12, 50, 14, 5, ContentArt.Slate.Lighten(0.3f)), p.Circle(10, 32, 12, k), p.Stick(10, 22, 22, 4, 4, k), p.Line(22, 10, 28, 10, 2, k.Darken(0.3f)), p.Dot(10, 32, 4, ContentArt.Cream)],
        "Stethoscope" => [p.Stick(-20, 60, -20, 34, 3, ContentArt.Slate), p.Stick(20, 60, 20, 34, 3, ContentArt.Slate), p.Stick(-20, 34, 0, 20, 3, ContentArt.Slate), p.Stick(20, 34, 0, 20, 3, ContentArt.Slate), p.Stick(0, 20, 12, 8, 3, ContentArt.Slate), p.Circle(14, 8, 8, ContentArt.Sky), p.Dot(-20, 62, 4, ContentArt.Ink), p.Dot(20, 62, 4, ContentArt.Ink)],
        "Measuring Tape" => [p.Box(0, 28, 48, 48, k, 12), p.Circle(0, 28, 12, ContentArt.Cream), p.Box(32, 8, 20, 12, ContentArt.Lemon, 2), p.Line(26, 8, 38, 8, 1, ContentArt.Ink)],
        "Kitchen Timer" => [p.Oval(0, 24, 56, 44, k), p.Box(0, 50, 16, 10, k.Darken(0.15f), 3), p.Oval(0, 26, 34, 24, ContentArt.Cream), p.Line(0, 26, 8, 32, 2, ContentArt.Ink)],
        "Sound Maker" => [p.Stick(0, 4, 0, 30, 5, ContentArt.Cocoa), p.Oval(0, 48, 44, 40, k), p.Dot(-10, 52, 4, ContentArt.Lemon), p.Dot(8, 44, 4, ContentArt.Lemon), p.Dot(4, 60, 3, ContentArt.Lemon)],

        // Flowers.
        "Flower" => [p.Line(0, 4, 0, 40, 3, ContentArt.Leaf.Darken(0.2f)), p.Oval(10, 20, 18, 10, ContentArt.Leaf), .. Petals(p, 0, 52, k)],
        "Bouquet" => [p.Line(-14, 20, -16, 56, 2, ContentArt.Leaf.Darken(0.2f)), p.Line(14, 20, 16, 56, 2, ContentArt.Leaf.Darken(0.2f)), .. Petals(p, -16, 56, k), .. Petals(p, 16, 56, ContentArt.Lemon), .. Petals(p, 0, 66, ContentArt.Lilac), p.Shape(ContentArt.Sky, (-20, 40), (20, 40), (4, 2), (-4, 2))],

        // Books, cards and papers.
        "Picture Book" or "Story Book" or "Goth Book" or "Binder" => Book(p, k, name),
        "Calendar" => [p.Box(0, 30, 54, 56, ContentArt.Cream, 6), p.Box(0, 54, 54, 14, ContentArt.Coral, 4), .. Grid(p, 3, 3, -16, 14, 16, 12, ContentArt.Slate.Lighten(0.3f)), p.Dot(16, 38, 5, ContentArt.Berry)],
        "Brochure" or "Leaflet" => [p.Shape(k.Lighten(0.2f), (-26, 4), (0, 10), (0, 66), (-26, 58)), p.Shape(k, (0, 10), (26, 4), (26, 58), (0, 66)), p.Dot(-13, 40, 7, ContentArt.Lemon), p.Line(6, 40, 20, 38, 2, s_white), p.Line(6, 28, 20, 26, 2, s_white)],
        "Napkin" => [p.Shape(k, (-34, 4), (34, 4), (0, 62)), p.Line(-16, 20, 16, 20, 2, ContentArt.Sky), p.Dot(0, 32, 5, ContentArt.Berry)],
        "Document" or "Contract" or "Drawing Paper" => Paper(p, k, name),
        "Red Card" => [p.Box(0, 32, 38, 56, k, 6), p.Patch(-6, 44, 8, 20, k.Lighten(0.25f), 3)],
        "Train Ticket" => [p.Box(0, 26, 60, 40, k, 6), p.Patch(-16, 26, 4, 32, ContentArt.Ink.Lighten(0.3f), 2), p.Line(-4, 34, 22, 34, 2, ContentArt.Ink), p.Line(-4, 22, 16, 22, 2, ContentArt.Ink)],
        "Key Card" or "Credit Card" => [p.Box(0, 24, 62, 40, k, 7), p.Patch(0, 34, 62, 8, ContentArt.Ink, 0), p.Patch(-16, 16, 14, 10, ContentArt.Lemon, 2), p.Line(4, 14, 22, 14, 2, s_white)],
        "Picture" => [p.Box(0, 32, 58, 54, ContentArt.Cocoa, 6), p.Patch(0, 32, 44, 40, ContentArt.Sky.Lighten(0.35f), 4), p.Dot(10, 42, 6, ContentArt.Lemon), p.Shape(ContentArt.Leaf, (-22, 14), (-6, 34), (10, 14))],
        "Sticker" => [p.Star(0, 32, 30, k), p.Dot(-6, 36, 3, ContentArt.Ink), p.Dot(6, 36, 3, ContentArt.Ink), p.Line(-5, 26, 5, 26, 1.5f, ContentArt.Ink)],

        // Bottles, tubes and jars.
        "Shampoo" or "Colour Shampoo" or "Bubble Bath" or "Foundation" => Bottle(p, k, name),
        "Hand Gel" or "Air Freshener" or "Hair Spray" or "Spray Cleaner" or "Spray Paint" => Sprayer(p, k, name),
        "Baby Bottle" => [p.Box(0, 26, 34, 46, ContentArt.Cream, 10), p.Box(0, 52, 30, 8, ContentArt.Sky, 3), p.Oval(0, 62, 14, 18, ContentArt.Peach), p.Patch(-6, 24, 4, 30, ContentArt.Sky.Lighten(0.3f), 2)],
        "Sauce Squeezer" => [p.Box(0, 26, 46, 50, k, 14), p.Shape(ContentArt.Lemon, (-9, 50), (9, 50), (2, 74), (-2, 74)), p.Patch(0, 26, 32, 16, ContentArt.Cream, 4)],
        "Toothpaste" => [p.Shape(k, (-30, 10), (22, 24), (22, 44), (-30, 56)), p.Box(28, 34, 12, 16, s_white, 3), p.Line(-18, 24, -18, 42, 3, s_white)],
        "Candle" => [p.Box(0, 6, 44, 10, ContentArt.Slate.Lighten(0.3f), 4), p.Box(0, 28, 22, 36, k, 6), p.Oval(0, 58, 12, 20, ContentArt.Lemon), p.Dot(0, 54, 3, ContentArt.Coral)],
        "Fire Extinguisher" => [p.Box(0, 26, 30, 50, k, 10), p.Box(0, 56, 16, 10, ContentArt.Ink, 3), p.Stick(8, 58, 26, 38, 3, ContentArt.Ink), p.Patch(0, 26, 22, 12, ContentArt.Cream, 3)],
        "Face Cream" => [p.Box(0, 18, 54, 30, k, 10), p.Box(0, 40, 58, 14, ContentArt.Lilac, 6), p.Dot(0, 18, 6, ContentArt.Berry)],
        "Flask" => [p.Box(0, 26, 34, 50, k, 12), p.Box(0, 56, 24, 10, ContentArt.Slate, 3), p.Patch(0, 30, 34, 8, k.Darken(0.2f), 2)],
        "Cookie Jar" => [p.Box(0, 26, 50, 48, ContentArt.Sky.Lighten(0.45f), 14), p.Box(0, 54, 40, 10, k, 4), p.Dot(0, 62, 5, k), p.Circle(-8, 22, 9, ContentArt.Cocoa.Lighten(0.3f)), p.Circle(10, 30, 9, ContentArt.Cocoa.Lighten(0.3f))],
        "Coffee Machine" => [p.Box(0, 32, 52, 60, k, 8), p.Patch(0, 30, 36, 24, ContentArt.Ink, 4), p.Box(0, 26, 16, 16, ContentArt.Cream, 4), p.Dot(14, 54, 4, ContentArt.Leaf)],
        "Trophy" => [p.Box(0, 8, 36, 14, ContentArt.Cocoa, 4), p.Stick(0, 14, 0, 28, 5, k), p.Shape(k, (-22, 62), (22, 62), (12, 30), (-12, 30)), p.Ring(-24, 50, 8, 4, k), p.Ring(24, 50, 8, 4, k), p.Star(0, 48, 8, s_white)],

        // Cups, jugs and kitchen pots.
        "Measuring Cup" => [p.Shape(k.Lighten(0.2f), (-22, 58), (22, 58), (18, 4), (-18, 4)), p.Ring(28, 32, 10, 6, k), p.Line(-10, 44, 4, 44, 2, ContentArt.Ink), p.Line(-10, 30, 4, 30, 2, ContentArt.Ink), p.Line(-10, 16, 4, 16, 2, ContentArt.Ink)],
        "Tumbler Cup" => [p.Line(4, 50, 16, 74, 3, ContentArt.Berry), p.Shape(k, (-22, 56), (22, 56), (16, 4), (-16, 4)), p.Box(0, 56, 48, 8, k.Darken(0.15f), 3)],
        "Pouring Jug" or "Kettle" or "Watering Can" => Jug(p, k, name),
        "Bowl" => [p.Shape(k, (-34, 40), (34, 40), (20, 8), (-20, 8)), p.Box(0, 6, 26, 8, k.Darken(0.15f), 3), p.Patch(0, 40, 64, 6, k.Lighten(0.35f), 3)],
        "Plate" => [p.Circle(0, 32, 30, k), p.Circle(0, 32, 20, k.Darken(0.06f)), p.Dot(-8, 38, 6, ContentArt.Leaf), p.Dot(8, 28, 6, ContentArt.Coral)],
        "Frying Pan" => [p.Stick(16, 18, 36, 2, 5, ContentArt.Cocoa), p.Circle(-6, 34, 26, k), p.Circle(-6, 34, 17, k.Lighten(0.2f)), p.Oval(-6, 34, 18, 14, ContentArt.Lemon)],
        "Tray" => [p.Box(0, 20, 70, 34, k, 8), p.Patch(0, 20, 58, 22, k.Lighten(0.3f), 6), p.Circle(-12, 44, 10, ContentArt.Coral), p.Box(12, 46, 14, 20, ContentArt.Sky, 4)],
        "Kitchen Scale" => [p.Box(0, 18, 60, 30, k, 8), p.Box(0, 38, 60, 8, k.Darken(0.15f), 3), p.Circle(0, 18, 10, ContentArt.Cream), p.Line(0, 18, 5, 24, 2, ContentArt.Berry), p.Circle(0, 52, 12, ContentArt.Coral)],
        "Dough Cutter" => [p.Star(0, 30, 30, k), p.Star(0, 30, 18, ContentArt.Cream)],

        // Long things, leaning across their square.
        "Pencil" or "Brow Pencil" or "Marker" => Pencil(p, k, name),
        "Paintbrush" or "Blush Brush" or "Dust Brush" or "Whitening Toothbrush" => Brush(p, k, name),
        "Witch Broom" or "Mop" => [p.Stick(-30, 72, 10, 20, 4, ContentArt.Cocoa), p.Shape(name == "Mop" ? ContentArt.Cream : ContentArt.Lemon.Darken(0.1f), (2, 26), (18, 36), (36, 4), (4, 2)), p.Box(8, 26, 22, 10, k, 3)],
        "Spoon" or "Measuring Spoon" or "Ladle" or "Scoop" => Spoon(p, k, name),
        "Fork" => [p.Stick(-26, 6, 8, 44, 5, k), p.Shape(k, (2, 40), (14, 52), (30, 70), (36, 64), (20, 42), (14, 36)), p.Line(24, 60, 16, 52, 1.5f, k.Darken(0.4f))],
        "Butter Knife" => [p.Stick(-28, 6, -8, 26, 6, ContentArt.Cocoa), p.Shape(k.Lighten(0.3f), (-10, 22), (30, 68), (36, 60), (-4, 16))],
        "Rolling Pin" => [p.Stick(-30, 10, -18, 20, 5, ContentArt.Cocoa), p.Stick(18, 52, 30, 62, 5, ContentArt.Cocoa), p.Stick(-16, 22, 16, 50, 14, k)],
        "Ruler" => [p.Shape(k, (-34, 18), (22, 70), (34, 58), (-22, 6)), .. Enumerable.Range(0, 6).Select(i => p.Line(-20 + (i * 8), 16 + (i * 8), -14 + (i * 8), 10 + (i * 8), 1.5f, ContentArt.Ink))],
        "Magic Wand" => [p.Stick(-28, 6, 16, 50, 4, k), p.Line(-8, 26, 0, 34, 4, s_white), p.Star(20, 56, 16, ContentArt.Lemon)],
        "Toy Sword" => [p.Stick(-28, 6, -18, 16, 5, ContentArt.Cocoa), p.Stick(-24, 24, -8, 8, 4, ContentArt.Lemon), p.Shape(k.Lighten(0.3f), (-14, 18), (30, 66), (36, 70), (34, 60), (-10, 12))],
        "Statue Cane" or "Seat Cane" => [p.Stick(-20, 4, 10, 58, 4, k), p.Stick(10, 58, 24, 66, 4, k), p.Stick(24, 66, 32, 56, 4, k), p.Box(-20, 6, 10, 8, ContentArt.Ink, 3), .. name == "Seat Cane" ? new[] { p.Oval(0, 40, 34, 12, ContentArt.Coral) } : []],
        "Pinata Stick" => [p.Stick(-28, 6, 24, 60, 5, k), .. new[] { 0.2f, 0.45f, 0.7f }.Select(t => p.Line(-28 + (t * 52) - 5, 6 + (t * 54) + 5, -28 + (t * 52) + 5, 6 + (t * 54) - 5, 3, ContentArt.Coral)), p.Shape(ContentArt.Lemon, (20, 60), (34, 74), (28, 50)), p.Shape(ContentArt.Berry, (24, 58), (10, 74), (34, 66))],
        "Security Wand" => [p.Stick(-28, 6, -4, 30, 6, ContentArt.Ink), p.Oval(14, 48, 28, 48, k.Lighten(0.2f)) with { RotationDegrees = 45 }, p.Dot(-14, 20, 4, ContentArt.Coral)],
        "Nozzle" => [p.Stick(-30, 18, -8, 30, 10, k), p.Shape(ContentArt.Slate, (-6, 22), (26, 34), (30, 46), (-6, 40)), p.Stick(-18, 20, -22, 4, 5, k.Darken(0.2f))],
        "Shop Wrench" => [p.Stick(-18, 12, 14, 48, 6, k), p.Ring(-22, 8, 10, 6, k), p.Shape(k, (8, 44), (14, 68), (24, 64), (22, 52), (34, 56), (32, 44))],
        "Shop Secateurs" or "Hair Scissors" => [p.Stick(-4, 30, 28, 66, 4, ContentArt.Slate.Lighten(0.3f)), p.Stick(4, 30, -8, 68, 4, ContentArt.Slate.Lighten(0.3f)), p.Ring(-14, 18, 12, 6, k), p.Ring(14, 18, 12, 6, k), p.Dot(0, 34, 4, ContentArt.Ink)],
        "Comb" => [p.Shape(k, (-32, 20), (24, 64), (34, 52), (-22, 8)), .. Enumerable.Range(0, 7).Select(i => p.Line(-20 + (i * 7), 18 + (i * 7), -28 + (i * 7), 28 + (i * 7), 2, k.Darken(0.3f)))],
        "Hair Clipper" => [p.Shape(k, (-22, 4), (6, 4), (18, 60), (-10, 64)), p.Box(4, 66, 32, 10, ContentArt.Slate.Lighten(0.4f), 3), p.Dot(-4, 26, 5, ContentArt.Leaf)],
        "Ink Quill" => [p.Oval(10, 42, 22, 64, s_white) with { RotationDegrees = 35 }, p.Line(-20, 4, 24, 70, 2, ContentArt.Ink), p.Box(-24, 8, 16, 14, k, 4)],
        "Pool Noodle" => [p.Stick(-24, 14, 24, 56, 14, k), p.Circle(24, 56, 7, k.Darken(0.2f))],
        "Broken Skateboard" => [p.Shape(k, (-34, 22), (-4, 30), (-6, 40), (-34, 34)), p.Shape(k, (4, 30), (34, 22), (34, 34), (6, 42)), p.Circle(-22, 12, 7, ContentArt.Lemon), p.Circle(22, 12, 7, ContentArt.Lemon), p.Shape(ContentArt.Lemon, (-4, 46), (4, 46), (0, 60))],
        "Laser Gun" or "Bubble Gun" or "Water Gun" or "Sparkle Cannon" => Gun(p, k, name),

        // Signs on a pole and things with a handle below.
        "Stop Sign" => [p.Stick(0, 2, 0, 34, 4, ContentArt.Slate), p.Shape(k, (-12, 72), (12, 72), (28, 56), (28, 40), (12, 24), (-12, 24), (-28, 40), (-28, 56)), p.Patch(0, 48, 34, 8, s_white, 3)],
        "Arrow Sign" => [p.Stick(0, 2, 0, 34, 4, ContentArt.Slate), p.Shape(k, (-32, 38), (10, 38), (10, 28), (34, 48), (10, 68), (10, 58), (-32, 58))],
        "Flag" or "Cheering Flag" => [p.Stick(-24, 2, -24, 72, 3, ContentArt.Cocoa), p.Shape(k, (-22, 72), (32, 62), (-22, 40)), p.Dot(-6, 58, 5, name == "Flag" ? s_white : ContentArt.Berry)],
        "Cheering Sign" => [p.Stick(0, 2, 0, 30, 4, ContentArt.Cocoa), p.Box(0, 50, 66, 40, k, 6), p.Star(-16, 50, 10, ContentArt.Lemon), p.Line(2, 56, 22, 56, 3, s_white), p.Line(2, 44, 18, 44, 3, s_white)],
        "Foam Finger" => [p.Box(0, 24, 40, 44, k, 12), p.Stick(6, 44, 6, 70, 8, k), p.Oval(-22, 30, 14, 24, k)],
        "Mask On A Stick" => [p.Stick(16, 2, 6, 34, 3, ContentArt.Cocoa), p.Shape(k, (-34, 58), (-10, 62), (0, 54), (10, 62), (34, 58), (28, 38), (0, 40), (-28, 38)), p.Oval(-14, 50, 14, 10, ContentArt.Ink), p.Oval(14, 50, 14, 10, ContentArt.Ink)],
        "Desk Lamp" => [p.Box(0, 6, 40, 10, ContentArt.Slate, 4), p.Stick(0, 8, -12, 40, 3, ContentArt.Slate), p.Stick(-12, 40, 10, 58, 3, ContentArt.Slate), p.Shape(k, (2, 64), (22, 70), (34, 46), (20, 40)), p.Dot(24, 44, 5, ContentArt.Lemon.Lighten(0.4f))],
        "Microphone" or "Reporter Microphone" => [p.Stick(0, 4, 0, 42, 6, ContentArt.Ink), p.Box(0, 40, 16, 8, name == "Microphone" ? k : ContentArt.Coral, 2), p.Circle(0, 58, 16, ContentArt.Slate.Lighten(0.45f)), p.Line(-10, 58, 10, 58, 1.5f, ContentArt.Slate), p.Line(0, 48, 0, 68, 1.5f, ContentArt.Slate)],
        "Hair Dryer" => [p.Stick(-10, 4, -4, 30, 8, k.Darken(0.1f)), p.Box(4, 44, 56, 30, k, 14), p.Box(34, 44, 10, 24, ContentArt.Slate, 3), p.Dot(-14, 44, 5, s_white)],
        "Ultrasound Probe" => [p.Stick(0, 4, 0, 36, 6, ContentArt.Slate), p.Shape(k, (-10, 34), (10, 34), (22, 68), (-22, 68)), p.Line(-16, 66, 16, 66, 3, ContentArt.Cream)],
        "Luggage Trolley" => [p.Stick(-20, 6, -20, 70, 3, ContentArt.Slate), p.Stick(-20, 70, -6, 70, 3, ContentArt.Slate), p.Box(8, 26, 40, 30, k, 5), p.Box(8, 48, 30, 14, ContentArt.Coral, 4), p.Circle(-14, 6, 6, ContentArt.Ink), p.Circle(26, 6, 6, ContentArt.Ink)],

        // Round flat things.
        "Vinyl Record" => [p.Circle(0, 32, 30, ContentArt.Ink), p.Ring(0, 32, 20, 1.5f, ContentArt.Slate), p.Circle(0, 32, 10, ContentArt.Berry), p.Dot(0, 32, 2.5f, ContentArt.Cream)],
        "Snare Drum" => [p.Box(0, 26, 62, 40, k, 10), p.Oval(0, 46, 62, 16, ContentArt.Cream), p.Line(-20, 12, -10, 40, 2, ContentArt.Cream), p.Line(10, 12, 20, 40, 2, ContentArt.Cream), p.Stick(-10, 58, 14, 72, 3, ContentArt.Sand)],
        "Gong" => [p.Stick(-30, 2, -30, 70, 4, ContentArt.Cocoa), p.Stick(30, 2, 30, 70, 4, ContentArt.Cocoa), p.Stick(-30, 70, 30, 70, 4, ContentArt.Cocoa), p.Circle(0, 36, 22, k), p.Circle(0, 36, 8, k.Darken(0.15f))],
        "Medal" => [p.Shape(ContentArt.Sky, (-14, 72), (-2, 72), (6, 40), (-4, 40)), p.Shape(ContentArt.Berry, (14, 72), (2, 72), (-6, 40), (4, 40)), p.Circle(0, 24, 20, k), p.Star(0, 24, 10, k.Darken(0.2f))],
        "Badge" => [p.Circle(0, 34, 28, k), p.Circle(0, 34, 18, ContentArt.Cream), p.Star(0, 34, 12, ContentArt.Lemon)],
        "Coin" => [p.Circle(0, 32, 28, k), p.Circle(0, 32, 20, k.Darken(0.08f)), p.Star(0, 32, 12, k.Lighten(0.35f))],
        "Watch" => [p.Box(0, 36, 20, 68, ContentArt.Cocoa, 8), p.Circle(0, 36, 18, k), p.Circle(0, 36, 12, ContentArt.Cream), p.Line(0, 36, 0, 44, 1.5f, ContentArt.Ink), p.Line(0, 36, 6, 36, 1.5f, ContentArt.Ink)],
        "Alarm Clock" => [p.Stick(-16, 4, -12, 14, 3, ContentArt.Ink), p.Stick(16, 4, 12, 14, 3, ContentArt.Ink), p.Circle(-20, 58, 10, ContentArt.Lemon), p.Circle(20, 58, 10, ContentArt.Lemon), p.Circle(0, 36, 24, k), p.Circle(0, 36, 17, ContentArt.Cream), p.Line(0, 36, 0, 48, 2, ContentArt.Ink), p.Line(0, 36, 8, 36, 2, ContentArt.Ink)],
        "Ring" => [p.Ring(0, 26, 20, 7, k), p.Shape(ContentArt.Sky, (-12, 50), (12, 50), (18, 58), (0, 72), (-18, 58))],
        "Soap" => [p.Box(0, 20, 62, 36, k, 16), p.Circle(-16, 48, 8, ContentArt.Sky.Lighten(0.5f)), p.Circle(4, 56, 10, ContentArt.Sky.Lighten(0.5f)), p.Circle(22, 46, 6, ContentArt.Sky.Lighten(0.5f))],
        "Pillow" => [p.Box(0, 28, 68, 48, k, 20), p.Circle(0, 28, 8, k.Lighten(0.35f)), p.Dot(-28, 50, 4, k.Darken(0.2f)), p.Dot(28, 50, 4, k.Darken(0.2f))],
        "Eraser" => [p.Box(-8, 24, 40, 36, k, 6), p.Box(16, 24, 20, 36, ContentArt.Sky, 6)],
        "Hula Hoop" => [p.Ring(0, 34, 30, 8, k), p.Line(-22, 56, -14, 62, 3, ContentArt.Lemon), p.Line(22, 12, 14, 6, 3, ContentArt.Lemon)],
        "Hockey Striker" => [p.Oval(0, 14, 64, 24, k), p.Box(0, 30, 20, 26, k.Darken(0.1f), 8), p.Circle(0, 46, 12, k.Lighten(0.2f))],
        "Water Tube" => [p.Oval(0, 30, 68, 46, k), p.Oval(0, 30, 30, 16, ContentArt.Sky.Lighten(0.5f)), p.Patch(-18, 40, 8, 14, s_white, 3), p.Patch(18, 22, 8, 14, s_white, 3)],
        "Pencil Sharpener" => [p.Box(0, 24, 50, 40, k, 8), p.Circle(-4, 26, 8, ContentArt.Ink), p.Stick(28, 40, 34, 56, 4, ContentArt.Slate)],
        "Pocket Pet" => [p.Oval(0, 30, 48, 56, k), p.Patch(0, 34, 32, 28, ContentArt.Sky.Lighten(0.35f), 8), p.Dot(-6, 38, 3, ContentArt.Ink), p.Dot(6, 38, 3, ContentArt.Ink), p.Dot(-8, 12, 4, ContentArt.Lemon), p.Dot(8, 12, 4, ContentArt.Lemon)],

        // Boxes, bags and machines.
        "Camera" or "Big Camera" or "Video Camera" or "Premiere Camera" or "Action Camera" => Camera(p, k, name),
        "Office Phone" => [p.Box(0, 18, 62, 30, k, 8), p.Stick(-22, 44, 22, 44, 8, k.Darken(0.15f)), .. Grid(p, 3, 2, -10, 14, 10, 10, s_white)],
        "Speaker" => [p.Box(0, 34, 48, 66, k, 8), p.Circle(0, 20, 14, ContentArt.Slate), p.Circle(0, 20, 6, ContentArt.Ink.Lighten(0.3f)), p.Circle(0, 50, 9, ContentArt.Slate)],
        "Game Controller" or "Game Controllers" => [p.Box(0, 28, 66, 36, k, 16), p.Dot(-18, 28, 8, ContentArt.Slate.Lighten(0.3f)), p.Dot(14, 34, 5, ContentArt.Coral), p.Dot(22, 24, 5, ContentArt.Leaf), p.Dot(6, 24, 5, ContentArt.Sky), .. name == "Game Controllers" ? new[] { p.Box(0, 56, 50, 18, ContentArt.Berry, 8) } : []],
        "Tablet" => [p.Box(0, 34, 48, 64, k, 8), p.Patch(0, 36, 38, 48, ContentArt.Sky.Lighten(0.2f), 4), p.Dot(0, 8, 3, s_white)],
        "Microscope" => [p.Box(0, 6, 44, 10, k, 4), p.Stick(14, 8, 14, 46, 5, k), p.Stick(-2, 36, 14, 66, 7, ContentArt.Slate.Lighten(0.3f)), p.Box(-2, 26, 30, 6, ContentArt.Sky, 2)],
        "Dice" => [p.Box(0, 30, 54, 54, k, 10), p.Dot(-14, 44, 5, ContentArt.Ink), p.Dot(0, 30, 5, ContentArt.Ink), p.Dot(14, 16, 5, ContentArt.Ink)],
        "Ring Box" or "Jewellery Box" or "Make-up Box" => TrinketBox(p, k, name),
        "Valentine Gift" => [p.Box(0, 26, 56, 46, k, 6), p.Patch(0, 26, 10, 46, ContentArt.Lemon, 0), p.Oval(-10, 54, 20, 14, ContentArt.Lemon), p.Oval(10, 54, 20, 14, ContentArt.Lemon), p.Shape(s_white, (-12, 30), (0, 18), (12, 30), (6, 36), (0, 32), (-6, 36))],
        "Parcel" => [p.Box(0, 26, 64, 48, k, 6), p.Patch(0, 26, 10, 48, ContentArt.Cocoa.Lighten(0.2f), 0), p.Patch(20, 34, 16, 12, s_white, 2)],
        "Suitcase" or "Travelling Bag" or "Handbag" or "Shopping Basket" or "Baby Carrier" => Bag(p, k, name),
        "Pet Treats" => [p.Shape(k, (-24, 60), (24, 60), (30, 4), (-30, 4)), p.Patch(0, 56, 48, 8, k.Darken(0.2f), 2), p.Circle(0, 30, 14, ContentArt.Cream), p.Dot(0, 26, 5, k), p.Dot(-6, 34, 3, k), p.Dot(6, 34, 3, k)],
        "Tea Bag" => [p.Line(0, 48, 10, 72, 1, ContentArt.Ink), p.Box(14, 70, 16, 12, ContentArt.Berry, 2), p.Box(0, 26, 40, 44, k.Lighten(0.3f), 8), p.Patch(0, 26, 28, 30, k, 6)],
        "Chewing Gum" => [p.Box(0, 24, 64, 30, k, 8), p.Patch(16, 24, 22, 30, s_white, 0), p.Oval(-10, 48, 30, 22, k.Lighten(0.4f))],
        "Yoga Block" => [p.Box(0, 20, 66, 36, k, 8), p.Patch(0, 24, 54, 4, k.Lighten(0.3f), 2)],
        "Cleaning Sponge" => [p.Box(0, 16, 64, 26, k, 8), p.Box(0, 36, 64, 14, ContentArt.Leaf, 4), p.Dot(-14, 16, 3, k.Darken(0.2f)), p.Dot(10, 12, 3, k.Darken(0.2f))],
        "Scraper" => [p.Stick(0, 40, 0, 70, 6, ContentArt.Cocoa), p.Box(0, 20, 60, 34, k, 10)],
        "Towel" or "Swan Towel" or "Towel Swan" => Towel(p, k, name),
        "Toy Airplane" => [p.Stick(-30, 34, 30, 34, 10, k), p.Shape(k.Darken(0.1f), (-6, 34), (10, 34), (-8, 70), (-18, 70)), p.Shape(k.Darken(0.1f), (-6, 34), (10, 34), (-8, 4), (-18, 4)), p.Shape(ContentArt.Coral, (-30, 34), (-24, 56), (-18, 38)), p.Dot(18, 36, 4, s_white)],
        "Toy Car" => [p.Box(0, 28, 70, 26, k, 10), p.Box(-4, 46, 38, 20, k.Lighten(0.1f), 8), p.Patch(-4, 46, 28, 12, ContentArt.Sky.Lighten(0.4f), 4), p.Circle(-20, 14, 10, ContentArt.Ink), p.Circle(20, 14, 10, ContentArt.Ink)],
        "Unicycle" => [p.Ring(0, 22, 18, 7, ContentArt.Ink), p.Stick(0, 22, 0, 62, 3, ContentArt.Slate), p.Oval(0, 66, 34, 14, k)],
        "Wheelchair" => [p.Ring(-6, 24, 20, 6, ContentArt.Slate), p.Box(4, 40, 30, 10, k, 3), p.Stick(18, 40, 22, 70, 3, ContentArt.Slate), p.Circle(28, 8, 6, ContentArt.Ink)],
        "Service Bell" => [p.Box(0, 6, 60, 10, ContentArt.Cocoa, 4), p.Shape(k, (-26, 10), (26, 10), (22, 30), (10, 42), (-10, 42), (-22, 30)), p.Stick(0, 42, 0, 52, 4, k.Darken(0.15f)), p.Dot(-8, 28, 5, k.Lighten(0.35f))],
        "Cone" => [p.Box(0, 5, 60, 10, k.Darken(0.15f), 3), p.Shape(k, (-22, 8), (22, 8), (4, 70), (-4, 70)), p.Patch(0, 30, 30, 8, s_white, 2), p.Patch(0, 48, 18, 7, s_white, 2)],
        "Crutches" => [p.Stick(-18, 4, -6, 66, 4, k), p.Stick(18, 4, 6, 66, 4, k), p.Stick(-14, 70, 2, 70, 5, ContentArt.Ink), p.Stick(2, 70, 14, 70, 5, ContentArt.Ink), p.Stick(-14, 34, 14, 34, 4, ContentArt.Ink)],
        "Dart" => [p.Stick(-20, 16, 18, 54, 4, k), p.Shape(ContentArt.Lemon, (-20, 16), (-34, 12), (-28, 30)), p.Shape(ContentArt.Lemon, (-20, 16), (-24, 2), (-6, 8)), p.Shape(ContentArt.Slate, (16, 50), (22, 58), (34, 66))],
        "Fossil Brush" => Brush(p, k, "Dust Brush"),
        "Dirty Fossil" => [p.Oval(0, 26, 66, 46, k), p.Stick(-20, 26, 20, 26, 4, ContentArt.Cream), .. new[] { -12f, 0f, 12f }.Select(x => p.Line(x, 16, x, 36, 3, ContentArt.Cream)), p.Dot(24, 36, 6, ContentArt.Cocoa), p.Dot(-22, 14, 5, ContentArt.Cocoa)],
        "Game Console" => [p.Box(0, 32, 44, 62, k, 8), p.Patch(0, 44, 32, 24, ContentArt.Ink.Lighten(0.2f), 3), p.Dot(-10, 18, 5, ContentArt.Slate), p.Dot(10, 20, 4, ContentArt.Coral), p.Dot(16, 14, 4, ContentArt.Coral)],
        "Console Switch" => [p.Box(-24, 28, 16, 52, ContentArt.Sky, 8), p.Box(24, 28, 16, 52, ContentArt.Coral, 8), p.Box(0, 28, 34, 48, ContentArt.Ink, 4), p.Patch(0, 28, 28, 40, ContentArt.Slate.Lighten(0.35f), 2)],
        "Flat Ball" => [p.Shape(k, (-36, 4), (36, 4), (30, 30), (12, 42), (-14, 40), (-30, 28)), p.Line(-20, 18, 20, 20, 2, k.Darken(0.3f)), p.Dot(-10, 30, 4, k.Lighten(0.3f))],
        "Basketball" => [p.Circle(0, 30, 28, k), p.Line(-28, 30, 28, 30, 1.5f, ContentArt.Ink), p.Line(0, 2, 0, 58, 1.5f, ContentArt.Ink), p.Ring(-30, 30, 18, 1.5f, ContentArt.Ink), p.Ring(30, 30, 18, 1.5f, ContentArt.Ink)],
        "Pin The Tiara" => [p.Shape(k, (-36, 6), (36, 6), (36, 50), (20, 32), (10, 70), (0, 38), (-10, 70), (-20, 32), (-36, 50)), p.Dot(0, 18, 6, ContentArt.Berry), p.Dot(-20, 16, 5, ContentArt.Sky), p.Dot(20, 16, 5, ContentArt.Sky)],
        "Pin The Dino Tail" => [p.Shape(k, (-34, 44), (-22, 66), (12, 44), (36, 4), (2, 22), (-26, 22)), .. new[] { -16f, -2f, 12f }.Select(x => p.Shape(ContentArt.Lemon, (x - 6, 44 - ((x + 16) * 0.5f)), (x + 6, 44 - ((x + 16) * 0.5f)), (x, 56 - ((x + 16) * 0.5f)))), p.Dot(-26, 42, 3, ContentArt.Ink)],
        "Toy Cart" => [p.Stick(26, 30, 34, 70, 3, ContentArt.Ink), p.Shape(k, (-32, 50), (30, 50), (22, 18), (-26, 18)), .. new[] { -18f, -6f, 6f, 18f }.Select(x => p.Line(x, 46, x * 0.9f, 22, 2, k.Darken(0.3f))), p.Circle(-18, 8, 7, ContentArt.Ink), p.Circle(16, 8, 7, ContentArt.Ink)],
        "Sunscreen" => [p.Shape(k, (-20, 4), (20, 4), (14, 56), (-14, 56)), p.Box(0, 62, 22, 12, ContentArt.Coral, 4), p.Circle(0, 30, 11, ContentArt.Coral), .. Enumerable.Range(0, 8).Select(i => p.Dot(PlaceDecorPieces.Around(i, 8, 15f).X, 30 - PlaceDecorPieces.Around(i, 8, 15f).Y, 2.5f, ContentArt.Coral))],
        "Saxophone" => [p.Stick(-10, 70, -4, 24, 6, k), p.Stick(-4, 24, 14, 12, 8, k), p.Shape(k, (8, 10), (34, 24), (30, 46), (18, 40), (22, 26)), p.Stick(-10, 70, -24, 74, 3, ContentArt.Ink), .. new[] { 58f, 46f, 34f }.Select(y => p.Dot(-4 - ((70 - y) * 0.12f), y, 3, ContentArt.Cream))],
        "Salt Shaker" => [p.Box(0, 26, 36, 48, s_white.Darken(0.02f), 10), p.Box(0, 56, 32, 14, ContentArt.Slate.Lighten(0.3f), 8), .. new[] { -7f, 0f, 7f }.Select(x => p.Dot(x, 60, 2, ContentArt.Ink)), p.Patch(0, 24, 20, 16, ContentArt.Sky.Lighten(0.3f), 4)],
        "Toothbrush" => [p.Stick(-30, 8, 20, 52, 5, k), p.Box(18, 62, 24, 14, s_white, 3), p.Line(12, 70, 26, 70, 3, ContentArt.Sky.Lighten(0.2f))],
        _ => ByLook(p, k, look),
    };

    /// <summary>
    /// Shares one round body between the five names Draw sends here and tells them apart by what
    /// lies on top: stripe and star, two inner discs, or a single glint. Every height is derived
    /// from the radius, so changing the radius moves the decoration with the ball.
    /// </summary>
    private static IEnumerable<VectorShape> Ball(MallThingPen p, Color k, string name)
    {
        // The centre sits at radius + 2, which puts the lowest point of the fill at y = 2 for
        // either size. The exercise ball runs from 2 to 66 around y = 34, and the others from 2 to
        // 56 around y = 29.
        var radius = name == "Exercise Ball" ? 32f : 27f;
        yield return p.Circle(0, radius + 2, radius, k);
        if (name is "Bouncy Ball" or "Bouncing Ball" or "Exercise Ball")
        {
            // The stripe's end points stop 6 short of the edge and its round caps add 5, so it
            // ends 1 pixel inside the ball. With radius 27 it runs from -21 to 21 and its caps
            // reach -26 and 26.
            yield return p.Line(-radius + 6, radius + 2, radius - 6, radius + 2, 5, ContentArt.Lemon);
            yield return p.Star(0, radius + 2, 9, s_white);
        }
        else if (name == "Paperweight")
        {
            // Two discs share the ball's centre, the larger one first so that the smaller stays
            // visible. With radius 27 they leave a band of the main colour 15 wide around the 12
            // pixel disc.
            yield return p.Circle(0, radius + 2, 12, ContentArt.Berry);
            yield return p.Circle(0, radius + 2, 5, ContentArt.Lemon);
        }
        else
        {
            // Reached by the dough ball alone, since the other four names are caught above. The
            // glint lies 8 left of the centre and 8 above it, at (-8, 37) for radius 27.
            yield return p.Dot(-8, radius + 10, 4, k.Lighten(0.3f));
        }
    }

    /// <summary>
    /// Builds the bear from the back forwards: body, ears, head, then face and belly. The order
    /// does the joining, because the head is drawn over both the top of the body and the inner part
    /// of the ears.
    /// </summary>
    private static IEnumerable<VectorShape> Teddy(MallThingPen p, Color k)
    {
        // The body spans y from 1 to 39 and the head, drawn later, from 30 to 70. That overlap of
        // 9 pixels hides the seam at the neck, so moving either one needs a matching move of the
        // other.
        yield return p.Oval(0, 20, 44, 38, k);
        // The ears must come before the head. Each ear centre is about 24 from the head's centre,
        // and the head's radius is 20, so roughly 5 pixels of each ear are tucked behind it and 13
        // stick out.
        yield return p.Circle(-18, 66, 9, k);
        yield return p.Circle(18, 66, 9, k);
        yield return p.Circle(0, 50, 20, k);
        // The muzzle covers y from 38 to 50. The nose at 47 with radius 3 touches its upper edge,
        // and the eyes start at 53, clear above it.
        yield return p.Oval(0, 44, 18, 12, ContentArt.Sand);
        yield return p.Dot(0, 47, 3, ContentArt.Ink);
        yield return p.Dot(-7, 56, 3, ContentArt.Ink);
        yield return p.Dot(7, 56, 3, ContentArt.Ink);
        // The belly patch reaches up to y = 28, just below the head's lowest point at 30, so
        // drawing it last does not cover the chin.
        yield return p.Oval(0, 18, 22, 20, ContentArt.Sand);
    }

    /// <summary>
    /// Draws two pictures that have no shape in common. Draw works out the flag from the name, so
    /// this helper needs no name of its own.
    /// </summary>
    private static IEnumerable<VectorShape> Whistle(MallThingPen p, Color k, bool train)
    {
        if (train)
        {
            // The upright body ends at y = 61, exactly where the mouthpiece drawn last begins, so
            // the two meet without a gap. The dark slots between them are flat patches and carry
            // no outline.
            yield return p.Box(0, 32, 30, 58, k, 10);
            yield return p.Patch(0, 54, 20, 6, ContentArt.Ink, 2);
            yield return p.Patch(0, 40, 20, 6, ContentArt.Ink, 2);
            yield return p.Box(0, 66, 14, 10, ContentArt.Slate, 3);
            // Ends the sequence here, otherwise the round whistle below would be drawn over the
            // train whistle.
            yield break;
        }

        // The cord goes first so that the body hides its lower end: the point (-24, 40) is 20 from
        // the body's centre, and the body's radius is 22.
        yield return p.Line(-24, 40, -14, 68, 1.5f, ContentArt.Coral);
        yield return p.Circle(-8, 28, 22, k);
        // The mouthpiece starts at x = 1, well inside the round body whose right edge is at 14,
        // and comes after it so the overlap reads as one piece. Its top at 49 is nearly level with
        // the body's top at 50.
        yield return p.Box(18, 40, 34, 18, k, 5);
        yield return p.Dot(-8, 28, 6, ContentArt.Ink);
    }

    /// <summary>
    /// Draws one flower head around (x, y): five petals, then the middle. It adds no stem, so
    /// callers draw stems before spreading it into their list. The bouquet uses it three times,
    /// with the wrapping drawn afterwards over the stems.
    /// </summary>
    private static IEnumerable<VectorShape> Petals(MallThingPen p, float x, float y, Color petal)
    {
        // The petal count appears both as the loop's limit and as the second argument to Around.
        // Change the two together, or the petals will no longer match the steps that Around is
        // asked for.
        for (var i = 0; i < 5; i++)
        {
            var around = Lumora.Content.PlaceDecorPieces.Around(i, 5, 11f);
            // The offset's Y is subtracted here and the pen subtracts its own y again, so the
            // offset ends up added in canvas direction, just as Around returned it.
            yield return p.Circle(x + around.X, y - around.Y, 9, petal);
        }

        // Comes after the petals so that it covers their inner ends and gives the flower one clean
        // middle.
        yield return p.Circle(x, y, 7, ContentArt.Lemon);
    }

    /// <summary>
    /// Lays down the same cover and spine for each book and then adds what the name calls for. A
    /// name without its own case gets the binder's rings and label.
    /// </summary>
    private static IEnumerable<VectorShape> Book(MallThingPen p, Color k, string name)
    {
        yield return p.Box(0, 32, 52, 60, k, 6);
        // The spine covers x from -24 to -16, inset 2 pixels from the cover's left edge, top and
        // bottom so the outline stays visible. The cover left free runs from -16 to 26 with its
        // middle at 5, so the cover motifs sit around x = 4 and not at 0.
        yield return p.Patch(-20, 32, 8, 56, k.Darken(0.2f), 2);
        switch (name)
        {
            case "Picture Book":
                yield return p.Circle(4, 42, 10, ContentArt.Coral);
                yield return p.Shape(ContentArt.Leaf, (-8, 14), (4, 30), (16, 14));
                break;
            case "Story Book":
                yield return p.Star(4, 36, 14, ContentArt.Lemon);
                break;
            case "Goth Book":
                yield return p.Shape(ContentArt.Lilac, (-6, 44), (4, 30), (14, 44), (4, 50));
                yield return p.Dot(4, 24, 4, ContentArt.Berry);
                break;
            default:
                // The binder's rings share the spine's x of -20 and are 16 apart, the middle one
                // at y = 32, which is also the centre of the cover.
                foreach (var y in new[] { 16f, 32f, 48f })
                {
                    yield return p.Ring(-20, y, 5, 3, ContentArt.Slate.Lighten(0.4f));
                }

                yield return p.Patch(6, 40, 24, 12, s_white, 3);
                break;
        }
    }

    /// <summary>
    /// Draws a sheet with a folded corner and fills it by name: a small landscape for drawing
    /// paper, ruled lines for a document, and ruled lines with a signature for a contract.
    /// </summary>
    private static IEnumerable<VectorShape> Paper(MallThingPen p, Color k, string name)
    {
        // The upper right corner is cut off between (24, 52) and (12, 64). The darker triangle
        // that follows is that missing corner mirrored over the cut, from (24, 64) to (12, 52), so
        // it reads as paper folded down. Both shapes share the two cut points and must be changed
        // together.
        yield return p.Shape(k, (-24, 4), (24, 4), (24, 52), (12, 64), (-24, 64));
        yield return p.Shape(k.Darken(0.1f), (12, 64), (12, 52), (24, 52));
        if (name == "Drawing Paper")
        {
            yield return p.Circle(-4, 40, 9, ContentArt.Lemon);
            yield return p.Shape(ContentArt.Leaf, (-18, 12), (-2, 30), (14, 12));
            // Stops before the ruled lines, which would otherwise run across the little landscape.
            yield break;
        }

        // Gives three lines, at y = 48, 38 and 28. The next value, 18, is below the limit of 20
        // and ends the loop, which keeps the foot of the sheet free for the contract's signature.
        for (var y = 48; y >= 20; y -= 10)
        {
            yield return p.Line(-16, y, 10, y, 1.5f, ContentArt.Slate.Lighten(0.3f));
        }

        if (name == "Contract")
        {
            // The signature is one slanted stroke between y = 12 and 16, below the lowest ruled
            // line at 28.
            yield return p.Line(2, 12, 16, 16, 2, ContentArt.Sky.Darken(0.2f));
        }
    }

    /// <summary>
    /// Stacks body, cap, label and emblem for four kinds of bottle. Two names get the wide body,
    /// one gets a lemon cap, and the emblem or the loose bubbles do the rest. Foundation and
    /// shampoo differ in width alone.
    /// </summary>
    private static IEnumerable<VectorShape> Bottle(MallThingPen p, Color k, string name)
    {
        var wide = name is "Bubble Bath" or "Foundation";
        // The body ends at y = 50 and the cap begins at 49, so they overlap by 1 pixel. The label
        // further down follows the same width choice: 30 on a body of 44 leaves 7 at each side,
        // and 24 on 36 leaves 6.
        yield return p.Box(0, 26, wide ? 44 : 36, 48, k, 12);
        yield return p.Box(0, 56, 18, 14, name == "Colour Shampoo" ? ContentArt.Lemon : ContentArt.Cream, 4);
        yield return p.Patch(0, 24, wide ? 30 : 24, 16, ContentArt.Cream, 4);
        // Each name gets exactly one emblem, centred on the label at y = 24. The fallback is a dot
        // in the bottle's own colour, used for shampoo and foundation.
        yield return name switch
        {
            "Bubble Bath" => p.Circle(0, 24, 5, ContentArt.Sky.Lighten(0.3f)),
            "Colour Shampoo" => p.Star(0, 24, 6, ContentArt.Berry),
            _ => p.Dot(0, 24, 4, k),
        };
        // The bubbles float beside the cap and do not touch it: the cap spans x from -9 to 9, the
        // right bubble starts at 12 and the left one ends at -12.
        if (name == "Bubble Bath")
        {
            yield return p.Circle(18, 66, 6, ContentArt.Sky.Lighten(0.5f));
            yield return p.Circle(-16, 70, 4, ContentArt.Sky.Lighten(0.5f));
        }
    }

    /// <summary>
    /// Covers three builds: a trigger bottle, which is finished early, an aerosol can, and a pump
    /// bottle. The last two share the code after the early exit and differ through the flag named
    /// can.
    /// </summary>
    private static IEnumerable<VectorShape> Sprayer(MallThingPen p, Color k, string name)
    {
        if (name == "Spray Cleaner")
        {
            // The body stops at y = 47 and the spray head starts at 48. The trigger is drawn after
            // the head and hangs from it, running from (10, 50) down to (14, 40).
            yield return p.Box(-2, 24, 34, 46, k, 8);
            yield return p.Shape(ContentArt.Lemon, (-14, 48), (10, 48), (14, 64), (-20, 64), (-24, 56));
            yield return p.Stick(10, 50, 14, 40, 3, ContentArt.Lemon);
            yield break;
        }

        // Of the names Draw sends here, hand gel is the one that is neither the trigger bottle nor
        // a can, so a false value means the pump bottle.
        var can = name is "Air Freshener" or "Hair Spray" or "Spray Paint";
        // A can is narrower and taller, with y from 1 to 55, and its cap starts at 56. The pump
        // bottle ends at 50, and its stem reaches down to 48 with the round end counted, so it is
        // rooted in the body.
        yield return p.Box(0, 28, can ? 30 : 38, can ? 54 : 44, k, can ? 8 : 12);
        yield return can ? p.Box(0, 62, 20, 12, ContentArt.Slate.Lighten(0.3f), 4) : p.Stick(0, 52, 0, 64, 4, ContentArt.Cream);
        if (!can)
        {
            // The pump needs a second shape for its sideways spout, which the single choice above
            // cannot yield. The spout starts at the top of the stem, so the two sticks join into a
            // bent tube.
            yield return p.Stick(0, 66, 14, 66, 4, ContentArt.Cream);
        }

        // Hair spray and hand gel both fall to the plain label, whose width follows the body: 20
        // on the can's 30 and 26 on the pump bottle's 38.
        yield return name switch
        {
            "Air Freshener" => p.Circle(0, 28, 8, ContentArt.Leaf),
            "Spray Paint" => p.Dot(0, 28, 8, ContentArt.Berry),
            _ => p.Patch(0, 26, can ? 20 : 26, 12, ContentArt.Cream, 4),
        };
    }

    /// <summary>
    /// Draws three pouring vessels that share no shapes. In each of them the part that sticks out
    /// at the side is yielded before the body, so the body hides the place where it is attached.
    /// </summary>
    private static IEnumerable<VectorShape> Jug(MallThingPen p, Color k, string name)
    {
        switch (name)
        {
            case "Kettle":
                // The spout starts at (18, 24), inside the oval body, which reaches 26 to each
                // side. Drawn after the body, that root would show on top of it.
                yield return p.Stick(18, 24, 36, 44, 4, k.Darken(0.1f));
                yield return p.Oval(0, 26, 52, 46, k);
                yield return p.Stick(-16, 54, 16, 54, 4, ContentArt.Ink);
                yield return p.Dot(0, 52, 4, ContentArt.Ink);
                break;
            case "Watering Can":
                yield return p.Stick(16, 20, 34, 52, 4, k.Darken(0.1f));
                yield return p.Oval(36, 54, 10, 14, k.Darken(0.1f));
                yield return p.Box(-6, 24, 42, 40, k, 10);
                // The handle is a full ring from y = 34 to 66, drawn after the body, whose top is
                // at 44. Its lower part therefore stays visible across the can.
                yield return p.Ring(-6, 50, 16, 5, k.Darken(0.15f));
                break;
            default:
                // The handle is a whole ring from x = -36 to -12. The jug's side lies near x = -17
                // at that height and is drawn next, so it covers the inner part and leaves a loop
                // on the outside.
                yield return p.Ring(-24, 34, 12, 6, k);
                yield return p.Shape(k.Lighten(0.25f), (-18, 60), (24, 60), (16, 4), (-16, 4));
                // The lip uses the same lightened colour as the jug and shares its right-hand side
                // at x = 16 to 24, so the two read as one vessel.
                yield return p.Shape(k.Lighten(0.25f), (16, 60), (32, 66), (24, 52));
                yield return p.Patch(0, 22, 28, 20, ContentArt.Sky.Lighten(0.1f), 4);
                break;
        }
    }

    /// <summary>
    /// Lays the parts along one diagonal on which y is x + 34: the barrel runs from (-26, 8) to
    /// (18, 52), and the marker's cap, the pencil's tip and the pencil's end piece follow the same
    /// line. A part moved off that line looks bent.
    /// </summary>
    private static IEnumerable<VectorShape> Pencil(MallThingPen p, Color k, string name)
    {
        var radius = name == "Marker" ? 9f : 7f;
        yield return p.Stick(-26, 8, 18, 52, radius, k);
        if (name == "Marker")
        {
            // The cap is 1 pixel thicker in radius than the barrel, 10 against 9, and starts at
            // (14, 48), before the barrel's end, so it wraps around it.
            yield return p.Stick(14, 48, 30, 64, radius + 1, ContentArt.Ink.Lighten(0.2f));
            yield return p.Line(-18, 16, 10, 44, 2, s_white);
            yield break;
        }

        // The wooden tip's base is centred on the barrel's end: the middle of (12, 58) and (24,
        // 46) is (18, 52). Its point at (36, 70) lies on the diagonal, and the lead dot sits just
        // short of it at (33, 67).
        yield return p.Shape(ContentArt.Sand, (12, 58), (24, 46), (36, 70));
        yield return p.Dot(33, 67, 3, name == "Brow Pencil" ? ContentArt.Cocoa : ContentArt.Ink);
        // Drawn last so that it covers the barrel's lower end, with the same radius so the edges
        // run on without a step.
        yield return p.Stick(-30, 4, -24, 10, radius, ContentArt.Berry.Lighten(0.3f));
    }

    /// <summary>
    /// Draws leaning brushes as handle, metal collar and tuft, with the toothbrush as a separate
    /// build. Draw also sends the fossil brush here under the name Dust Brush, so a change to that
    /// brush alters both things.
    /// </summary>
    private static IEnumerable<VectorShape> Brush(MallThingPen p, Color k, string name)
    {
        // The paintbrush has no line of its own and takes the fallback, coral.
        var tuft = name switch
        {
            "Blush Brush" => ContentArt.Peach,
            "Dust Brush" => ContentArt.Sand,
            "Whitening Toothbrush" => ContentArt.Sky.Lighten(0.3f),
            _ => ContentArt.Coral,
        };
        if (name == "Whitening Toothbrush")
        {
            // This handle and the head after it have the same measures as the plain toothbrush in
            // Draw, with the star as the extra part. A change of shape in one place has to be
            // repeated in the other to keep them alike.
            yield return p.Stick(-30, 8, 20, 52, 5, k);
            yield return p.Box(18, 62, 24, 14, tuft, 3);
            yield return p.Star(-10, 26, 7, ContentArt.Sky);
            yield break;
        }

        var wide = name == "Dust Brush";
        yield return p.Stick(-28, 6, 6, 40, wide ? 7 : 5, k);
        yield return p.Box(8, 42, 12, 16, ContentArt.Slate.Lighten(0.4f), 3) with { RotationDegrees = -45f };
        // The dust brush swaps the long side of its tuft, 36 by 22 against 22 by 34. At the same
        // tilt its tuft therefore lies at right angles to that of the narrow brushes.
        yield return p.Oval(22, 58, wide ? 36 : 22, wide ? 22 : 34, tuft) with { RotationDegrees = -45f };
    }

    /// <summary>
    /// Draws a leaning handle with an oval bowl for four names. The bowl's width sets the size, and
    /// its height is three quarters of that, so the proportions hold: 30 by 22.5 for the ladle, 28
    /// by 21 for the scoop and 22 by 16.5 for the rest.
    /// </summary>
    private static IEnumerable<VectorShape> Spoon(MallThingPen p, Color k, string name)
    {
        var bowl = name switch { "Ladle" => 30f, "Scoop" => 28f, _ => 22f };
        // The scoop turns the colours around: its handle is thick and brown and its bowl takes the
        // main colour. On the others the handle takes the main colour and the bowl a lighter shade
        // of it.
        yield return p.Stick(-28, 6, 10, 44, name == "Scoop" ? 7 : 4, name == "Scoop" ? ContentArt.Cocoa : k);
        yield return p.Oval(20, 54, bowl, bowl * 0.75f, name == "Scoop" ? k : k.Lighten(0.2f)) with { RotationDegrees = -45f };
        if (name == "Measuring Spoon")
        {
            // Marks the centre of the bowl, and is the one thing that separates the measuring
            // spoon from the plain spoon.
            yield return p.Dot(20, 54, 4, ContentArt.Lemon);
        }
    }

    /// <summary>
    /// Draws the toy blasters with a common grip, barrel and lemon dot, and one attachment chosen
    /// by name.
    /// </summary>
    private static IEnumerable<VectorShape> Gun(MallThingPen p, Color k, string name)
    {
        // The grip's top at y = 34 reaches 3 pixels above the barrel's lower edge at 31. It comes
        // first so that the barrel covers the joint.
        yield return p.Shape(k.Darken(0.1f), (-18, 34), (-4, 34), (-10, 6), (-24, 6));
        yield return p.Box(0, 42, 60, 22, k, 10);
        // One attachment for each name, with the laser gun's muzzle as the fallback. The
        // attachments overlap the barrel to look fixed on: the muzzle starts at x = 28 where the
        // barrel ends at 30, and the water tank starts at y = 51 where the barrel's top is 53.
        yield return name switch
        {
            "Bubble Gun" => p.Ring(36, 44, 10, 4, ContentArt.Lemon),
            "Water Gun" => p.Box(-2, 58, 22, 14, ContentArt.Sky.Lighten(0.3f), 5),
            "Sparkle Cannon" => p.Star(34, 60, 10, ContentArt.Lemon),
            _ => p.Box(36, 42, 16, 10, ContentArt.Coral, 3),
        };
        yield return p.Dot(-14, 44, 4, ContentArt.Lemon);
        // The loose bubble is a second shape for the same name, so it needs its own test after the
        // switch, which yields a single shape.
        if (name == "Bubble Gun")
        {
            yield return p.Circle(28, 66, 6, ContentArt.Sky.Lighten(0.5f));
        }
    }

    /// <summary>
    /// Covers three builds: the film cameras with a flared hood, the action camera, and the
    /// ordinary camera, which also serves as the big one with larger measures.
    /// </summary>
    private static IEnumerable<VectorShape> Camera(MallThingPen p, Color k, string name)
    {
        switch (name)
        {
            case "Video Camera" or "Premiere Camera":
                yield return p.Box(-6, 32, 50, 34, k, 8);
                // The hood's narrow side begins at x = 18, 1 pixel inside the body's right edge at
                // 19, and widens from 16 to 32 in height as it goes outwards.
                yield return p.Shape(ContentArt.Slate.Lighten(0.3f), (18, 40), (34, 48), (34, 16), (18, 24));
                // Either top part starts at y = 48, 1 pixel under the body's top at 49, so the
                // reel and the handle both look attached.
                yield return name == "Premiere Camera" ? p.Circle(-6, 60, 12, ContentArt.Lemon) : p.Stick(-22, 52, 10, 52, 4, ContentArt.Ink);
                yield return p.Dot(-18, 32, 5, ContentArt.Coral);
                break;
            case "Action Camera":
                yield return p.Box(0, 28, 48, 48, k, 10);
                yield return p.Circle(0, 26, 14, ContentArt.Sky.Lighten(0.2f));
                yield return p.Dot(14, 46, 4, ContentArt.Coral);
                yield return p.Box(0, 60, 24, 10, ContentArt.Slate, 3);
                break;
            default:
                var big = name == "Big Camera";
                // The body keeps its centre at y = 28 in both sizes, so its top moves from 47 to
                // 50 when big. The viewfinder bump is therefore raised from 50 to 54; left at the
                // lower height it would sink into the larger body.
                yield return p.Box(0, 28, big ? 70 : 62, big ? 44 : 38, k, 8);
                yield return p.Box(-16, big ? 54 : 50, 18, 10, k.Darken(0.15f), 3);
                // The two lens circles share a centre, and the dark outer one has to come first.
                // The radii grow together, 17 and 9 for the big camera against 14 and 7.
                yield return p.Circle(4, 28, big ? 17 : 14, ContentArt.Ink.Lighten(0.2f));
                yield return p.Circle(4, 28, big ? 9 : 7, ContentArt.Sky);
                yield return p.Dot(22, 40, 4, ContentArt.Lemon);
                break;
        }
    }

    /// <summary>
    /// Draws a box with a lid in one of two widths and then the contents or trim for the name.
    /// Names without their own case get the make-up colours.
    /// </summary>
    private static IEnumerable<VectorShape> TrinketBox(MallThingPen p, Color k, string name)
    {
        var width = name == "Ring Box" ? 44f : 62f;
        yield return p.Box(0, 18, width, 30, k, 8);
        // The lid is 4 wider than the box, so it overhangs by 2 on each side at either width. It
        // starts at y = 32, 1 pixel below the box's top at 33, which closes the seam.
        yield return p.Box(0, 40, width + 4, 16, k.Lighten(0.15f), 6);
        switch (name)
        {
            case "Ring Box":
                // The ring's lowest point is at y = 46 and the lid's top at 48, so it appears to
                // stand on the lid. The stone overlaps the ring's top at 66.
                yield return p.Ring(0, 56, 10, 4, ContentArt.Lemon);
                yield return p.Dot(0, 68, 4, ContentArt.Sky);
                break;
            case "Jewellery Box":
                yield return p.Star(0, 40, 7, ContentArt.Lemon);
                yield return p.Dot(0, 20, 4, ContentArt.Lemon);
                break;
            default:
                // The three colours span x from -24 to 24. That fits the 62 wide box, but would
                // spill over the 44 wide one, which reaches 22 to each side.
                yield return p.Dot(-18, 18, 6, ContentArt.Coral);
                yield return p.Dot(0, 18, 6, ContentArt.Lilac);
                yield return p.Dot(18, 18, 6, ContentArt.Sky);
                break;
        }
    }

    /// <summary>
    /// Draws five kinds of bag. Handles and straps are yielded before the body in each case, so
    /// whatever part of them falls inside the body is hidden.
    /// </summary>
    private static IEnumerable<VectorShape> Bag(MallThingPen p, Color k, string name)
    {
        switch (name)
        {
            case "Suitcase":
                yield return p.Box(0, 62, 20, 12, ContentArt.Ink, 4);
                yield return p.Box(0, 30, 58, 52, k, 8);
                yield return p.Line(-14, 10, -14, 50, 3, k.Darken(0.2f));
                yield return p.Line(14, 10, 14, 50, 3, k.Darken(0.2f));
                break;
            case "Shopping Basket":
                // The handle is a full ring centred at y = 42. The basket, with its rim at 44, is
                // drawn over the lower half, and what remains looks like an arch.
                yield return p.Ring(0, 42, 24, 5, k.Darken(0.1f));
                yield return p.Shape(k, (-34, 44), (34, 44), (24, 4), (-24, 4));
                yield return p.Line(-22, 24, 22, 24, 2, k.Darken(0.25f));
                // The upright slats lean inwards towards the foot, from 8 to 6 off the centre, to
                // follow the basket's sloping sides.
                yield return p.Line(-8, 40, -6, 8, 2, k.Darken(0.25f));
                yield return p.Line(8, 40, 6, 8, 2, k.Darken(0.25f));
                break;
            case "Baby Carrier":
                // Both straps start at y = 40, behind the body whose top is at 50, so they seem to
                // come out from behind it.
                yield return p.Stick(-20, 40, -28, 72, 4, ContentArt.Cocoa);
                yield return p.Stick(20, 40, 28, 72, 4, ContentArt.Cocoa);
                yield return p.Box(0, 26, 54, 48, k, 18);
                yield return p.Circle(0, 32, 10, ContentArt.Peach);
                break;
            default:
                // Serves the handbag and the travelling bag. The ring reaches from y = 26 to 62
                // and the body's top is at 45, so just the upper part shows as a handle. The
                // handbag is narrower, 56 against 70, and has a berry handle in place of a dark
                // one.
                yield return p.Ring(0, 44, 18, 5, name == "Handbag" ? ContentArt.Berry : ContentArt.Ink);
                yield return p.Box(0, 24, name == "Handbag" ? 56 : 70, 42, k, 12);
                yield return p.Dot(0, 34, 5, ContentArt.Lemon);
                break;
        }
    }

    /// <summary>
    /// Draws either a folded stack or a towel shaped as a swan. Both swan names fail the first test
    /// and get the same picture.
    /// </summary>
    private static IEnumerable<VectorShape> Towel(MallThingPen p, Color k, string name)
    {
        if (name == "Towel")
        {
            yield return p.Box(0, 14, 66, 22, k, 6);
            // The upper fold starts at y = 23 and the lower one ends at 25, so the upper overlaps
            // it by 2. The white band is as wide as the fold and has square corners, so it runs
            // from edge to edge.
            yield return p.Box(0, 34, 66, 22, k.Lighten(0.2f), 6);
            yield return p.Patch(0, 34, 66, 5, s_white, 0);
            yield break;
        }

        yield return p.Oval(0, 20, 64, 32, k);
        // The neck starts inside the body at (14, 24) and ends at (20, 60), where the head, drawn
        // next, covers part of its upper end. The beak's base lies at x = 0, the head's left edge,
        // so the swan faces left.
        yield return p.Stick(14, 24, 20, 60, 7, k);
        yield return p.Oval(10, 62, 20, 14, k);
        yield return p.Shape(ContentArt.Coral, (0, 60), (0, 66), (-8, 63));
        yield return p.Dot(12, 64, 2.5f, ContentArt.Ink);
    }

    /// <summary>
    /// Yields flat cells row by row from the bottom, each row from left to right. The arguments
    /// left and bottom give the centre of the first cell, not its corner. With zero columns or rows
    /// it yields nothing.
    /// </summary>
    private static IEnumerable<VectorShape> Grid(MallThingPen p, int columns, int rows, float left, float bottom, float stepX, float stepY, Color fill)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // A cell fills 0.6 of its step and leaves the rest as a gap. The calendar's steps
                // of 16 and 12 give cells of 9.6 by 7.2 centred on x = -16, 0 and 16 and y = 14,
                // 26 and 38. Its berry dot at (16, 38) therefore lands on the upper right cell,
                // and changing the grid's start or steps there means moving the dot as well.
                yield return p.Patch(left + (column * stepX), bottom + (row * stepY), stepX * 0.6f, stepY * 0.6f, fill, 2);
            }
        }
    }

    // A thing with no picture of its own yet, drawn by its look at the shelf's size.
    private static IEnumerable<VectorShape> ByLook(MallThingPen p, Color k, MallShelf.Look look) => look switch
    {
        MallShelf.Look.Ball => [p.Circle(0, 30, 27, k), p.Dot(-8, 40, 5, k.Lighten(0.35f))],
        MallShelf.Look.Bar => [p.Stick(-24, 10, 24, 58, 8, k)],
        MallShelf.Look.Sign => [p.Stick(0, 2, 0, 34, 4, ContentArt.Slate), p.Circle(0, 52, 20, k)],
        MallShelf.Look.Disc => [p.Circle(0, 32, 28, k), p.Circle(0, 32, 14, k.Lighten(0.3f))],
        MallShelf.Look.Book => [p.Box(0, 30, 50, 56, k, 6), p.Patch(-18, 30, 8, 52, k.Darken(0.2f), 2)],
        _ => [p.Box(0, 26, 36, 48, k, 10), p.Box(0, 56, 18, 14, ContentArt.Cream, 4)],
    };
}
