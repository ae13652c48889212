/*
 * Draws pictures out of vector shapes, with fixed colours and pixel offsets and no stored state of
 * its own. A name enters through Picture, which picks a frame (Badge, Cover, Banner or Backdrop);
 * the frame makes the canvas, paints its background and, for badges and covers, asks a shape
 * method for what goes on top. Shape methods take a centre and return shapes placed around it, so
 * one motif can serve several canvases. Y grows downwards, so a negative offset is higher up, and
 * lists run from back to front. SkivContent hands Picture to the skill tables, while
 * SkivGiftTemplates uses Item and GiftBoxShapes directly.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Skills;

/// <summary>The skills' pictures: task and place badges, skill covers, gifts and their box, the menu's cards and buttons.</summary>
public static class SkivArt
{
    /// <summary>
    /// Side of the square badge canvas in pixels. Badge derives its disc from it (radius 120 / 2 -
    /// 6 = 54), but the motifs inside use fixed offsets, so changing this number moves the rim and
    /// leaves the motif at its old size.
    /// </summary>
    public const int BADGE = 120;
    /// <summary>
    /// Side of the square cover canvas. The plate is 16 smaller, 184, which leaves 8 on each side
    /// for its outline. Motifs do not scale with it here either: Note is as large on a cover as on
    /// a badge.
    /// </summary>
    public const int COVER = 200;

    /// <summary>The picture a table names; null for a name it does not know (a card then shows none).</summary>
    public static Sprite? Picture(string name) => name switch
    {
        "task-dance" => Badge(name, ContentArt.Berry, c => Note(c)),
        "task-cap" => Badge(name, ContentArt.Sky, Cap),
        "task-wave" => Badge(name, ContentArt.Lemon, Hand),
        "task-secret" => Badge(name, ContentArt.Lilac, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 38f, 16f), ContentArt.Lemon, 3f))]),
        "place-livingroom" => Badge(name, ContentArt.Peach, House),
        "place-park" => Badge(name, ContentArt.Leaf, Tree),
        "place-shop" => Badge(name, ContentArt.Coral, Shirt),
        "title-hiphop" => Banner(name, ContentArt.Berry),
        "title-moviestar" => Banner(name, ContentArt.Lemon),
        "skill-hiphop" => Cover(name, ContentArt.Berry, Note),
        "skill-hiphop2" => Cover(name, ContentArt.Lilac, Note),
        "skill-moviestar" => Cover(name, ContentArt.Lemon, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 60f, 26f), ContentArt.Coral, 4f), ContentArt.LARGE_OUTLINE)]),
        "skill-soon" => Cover(name, ContentArt.Slate.Lighten(0.4f), Question),
        "bg-hiphop" => Backdrop(name, ContentArt.Lilac),
        "bg-moviestar" => Backdrop(name, ContentArt.Lemon),
        "final-hiphop" or "final-moviestar" => Cover(name, ContentArt.Teal, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 64f, 28f), ContentArt.Lemon, 4f), ContentArt.LARGE_OUTLINE)]),
        "gift-hidden" => Badge(name, ContentArt.Slate.Lighten(0.5f), c => [.. GiftBoxShapes(c, 80, ContentArt.Slate.Lighten(0.2f)), ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 8f), 14f, ContentArt.Cream))]),
        "gift-moves" => Badge(name, ContentArt.Teal, c => [.. Note(c + new Vector2(-14f, 0f)), .. Note(c + new Vector2(18f, -6f))]),
        _ when name.StartsWith("gift-", StringComparison.Ordinal) => Badge(name, ContentArt.Cream, c => ItemShapes(name["gift-".Length..], c)),
        _ => null,
    };

    /// <summary>A shop piece's own picture, standing on its base.</summary>
    public static Sprite? Item(string key) => ContentArt.Sprite("skills/item-" + key, 70, 70, c => ItemShapes(key, c));

    /// <summary>A wrapped box with a ribbon and a bow.</summary>
    public static IEnumerable<VectorShape> GiftBoxShapes(Vector2 c, int size, Color? color = null)
    {
        // Callers that give no colour get the berry box; the hidden gift passes a grey and the
        // starter kit a teal.
        var fill = color ?? ContentArt.Berry;
        // The offsets below are written for a box of 60, and s stretches them to the wanted size:
        // 60 gives 1, 150 gives 2.5, so the 52 by 42 body becomes 130 by 105. The float divisor
        // matters, since whole-number division would turn 80 / 60 into 1 instead of 1.33. Outline
        // widths are not multiplied by s.
        var s = size / 60f;
        // Body, lid, ribbon, then the two loops of the bow. The ribbon has to follow the lid,
        // because it runs from -24 to 28 and crosses both lid and body; placed earlier it would be
        // hidden by them.
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f * s), new Vector2(52f, 42f) * s, fill, 6f * s), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -16f * s), new Vector2(58f, 12f) * s, fill.Lighten(0.15f), 4f * s)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 2f * s), new Vector2(10f, 52f) * s, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-9f, -25f) * s, new Vector2(18f, 12f) * s, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(9f, -25f) * s, new Vector2(18f, 12f) * s, ContentArt.Lemon)),
        ];
    }

    /// <summary>
    /// Shapes for one gift piece, used alone by Item on a 70 pixel canvas and inside a badge by
    /// Picture, which cuts "gift-" off the name first, so "gift-mic" arrives as "mic". Offsets must
    /// stay within 35 of the centre to fit the smaller canvas; the trophy's foot, for example, ends
    /// at 24 + 6 = 30. Paired keys share a form and differ in colour alone. An unknown key still
    /// gets a picture, the dark box with a round lens at the end, and "camera" relies on that
    /// because it has no case of its own.
    /// </summary>
    public static IEnumerable<VectorShape> ItemShapes(string key, Vector2 c) => key switch
    {
        "boombox" or "turntable" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(62f, 40f), key == "boombox" ? ContentArt.Slate : ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-16f, 8f), 11f, ContentArt.Ink.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, 8f), 11f, ContentArt.Ink.Lighten(0.3f))),
            VectorShape.Capsule(c + new Vector2(-20f, -18f), c + new Vector2(20f, -18f), 3f, ContentArt.Slate.Darken(0.2f)),
        ],
        "neon" or "star" =>
        [
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 30f, 13f), key == "neon" ? ContentArt.Berry : ContentArt.Lemon, 3f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c, 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ],
        "sneakers" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(60f, 18f), ContentArt.Lemon, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-8f, 2f), new Vector2(38f, 24f), ContentArt.Lemon)),
            VectorShape.Capsule(c + new Vector2(-18f, 2f), c + new Vector2(4f, 2f), 2f, ContentArt.Cream),
        ],
        "mic" =>
        [
            VectorShape.Capsule(c + new Vector2(0f, -4f), c + new Vector2(0f, 28f), 5f, ContentArt.Slate),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -16f), 14f, ContentArt.Slate.Lighten(0.4f)), ContentArt.LARGE_OUTLINE),
        ],
        "trophy" =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, -24f), c + new Vector2(24f, -24f), c + new Vector2(10f, 6f), c + new Vector2(-10f, 6f)], ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(36f, 12f), ContentArt.Cocoa, 3f)) with { Shadow = true },
            VectorShape.Capsule(c + new Vector2(0f, 6f), c + new Vector2(0f, 18f), 4f, ContentArt.Lemon.Darken(0.2f)),
        ],
        "clapper" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(56f, 36f), ContentArt.Ink, 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -16f), new Vector2(58f, 10f), ContentArt.Cream, 3f) with { RotationDegrees = -12f }),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(50f, 36f), ContentArt.Slate, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 12f, ContentArt.Sky)),
        ],
    };

    /// <summary>
    /// The 100 pixel plate leaves 5 on each side of the canvas. The star sits 4 above the centre so
    /// that its reach of 34 ends at 30 at the lowest, just clear of the bar, which starts at 36 - 5
    /// = 31.
    /// </summary>
    public static Sprite? PhoneIcon() => ContentArt.Sprite("skills/phone-icon", 110, 110, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 100f), ContentArt.Berry, 24f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(0f, -4f), 34f, 15f), ContentArt.Lemon, 3f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 36f), new Vector2(56f, 10f), ContentArt.Cream, 5f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The picture's key joins the caller's key and the size in whole pixels: "play" at 200.7 by
    /// 120.2 becomes "skills/card-play-200x120". Fractions are cut off for the key and the canvas,
    /// while the plate is measured from the exact size. The fill is not part of the key. Taking 8
    /// off the size leaves 4 on each side for the outline of 4.
    /// </summary>
    public static Sprite? Card(string key, Vector2 size, Color fill) => ContentArt.Sprite("skills/card-" + key + "-" + (int)size.X + "x" + (int)size.Y, (int)size.X, (int)size.Y, c =>
        [VectorShape.RoundedRectangle(c, size - new Vector2(8f), fill, 24f) with { Outline = fill.Darken(0.45f), OutlineWidth = 4f, Highlight = true }]);

    /// <summary>
    /// The colour's text form is part of the key, so dots of different colours are named apart
    /// without the caller supplying a key. A radius of 14 in a canvas of 36 leaves 4 around the
    /// dot.
    /// </summary>
    public static Sprite? Dot(Color fill) => ContentArt.Sprite("skills/dot-" + fill, 36, 36, c => [ContentArt.Styled(VectorShape.Circle(c, 14f, fill))]);

    /// <summary>
    /// Two uprights and a crossbar make the shackle. The body comes last and its top edge is at 10
    /// - 17 = -7, so it covers the feet of the uprights, which end at -6; drawn first, it would
    /// show them lying on top.
    /// </summary>
    public static Sprite? Lock() => ContentArt.Sprite("skills/lock", 70, 70, c =>
    [
        VectorShape.Capsule(c + new Vector2(-14f, -6f), c + new Vector2(-14f, -18f), 5f, ContentArt.Slate),
        VectorShape.Capsule(c + new Vector2(14f, -6f), c + new Vector2(14f, -18f), 5f, ContentArt.Slate),
        VectorShape.Capsule(c + new Vector2(-14f, -20f), c + new Vector2(14f, -20f), 5f, ContentArt.Slate),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(46f, 34f), ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// The disc goes first so that the motif lies on it. Inner receives the canvas centre and
    /// should keep within about 54 of it, the disc's radius, or the motif spills over the rim.
    /// </summary>
    private static Sprite? Badge(string key, Color fill, Func<Vector2, IEnumerable<VectorShape>> inner) => ContentArt.Sprite("skills/" + key, BADGE, BADGE, c =>
        [ContentArt.Styled(VectorShape.Circle(c, BADGE / 2f - 6f, fill), ContentArt.LARGE_OUTLINE), .. inner(c)]);

    /// <summary>
    /// Works as Badge does, with a rounded square in place of the disc: inner is called with the
    /// centre and has 92 in each direction before it reaches the plate's edge.
    /// </summary>
    private static Sprite? Cover(string key, Color fill, Func<Vector2, IEnumerable<VectorShape>> inner) => ContentArt.Sprite("skills/" + key, COVER, COVER, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(COVER - 16f), fill, 36f), ContentArt.LARGE_OUTLINE), .. inner(c)]);

    /// <summary>
    /// The plate of 300 by 64 leaves 10 at the sides and 8 above and below. A note stands 120 to
    /// either side of the centre, 30 in from each end, which keeps the middle of the strip free.
    /// </summary>
    private static Sprite? Banner(string key, Color fill) => ContentArt.Sprite("skills/" + key, 320, 80, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(300f, 64f), fill, 30f), ContentArt.LARGE_OUTLINE), .. Note(c + new Vector2(-120f, 0f)), .. Note(c + new Vector2(120f, 0f))]);

    /// <summary>
    /// The gradient is exactly as large as the canvas and the margin is set to 0, so the colour
    /// runs right to the edges; this is the one picture in the class that sets its margin. Both
    /// ends of the gradient are paler than the given fill, and the two see-through circles are
    /// placed off centre.
    /// </summary>
    private static Sprite? Backdrop(string key, Color fill) => ContentArt.Sprite("skills/" + key, 256, 144, c =>
    [
        VectorShape.VerticalGradient(c, new Vector2(256f, 144f), fill.Lighten(0.6f), fill.Lighten(0.35f)),
        VectorShape.Circle(c + new Vector2(-90f, -40f), 18f, ContentArt.Cream with { A = 0.5f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(80f, 30f), 26f, ContentArt.Cream with { A = 0.4f }) with { OutlineWidth = 0f },
    ], margin: 0);

    /// <summary>
    /// Stem, flag, then head. The head is 24 wide around -2, so its right edge is at 10 and
    /// overlaps the stem at 8; moving one without the other would break the note apart. The shapes
    /// reach further right than left, which Picture allows for when it sets two notes side by side.
    /// </summary>
    private static IEnumerable<VectorShape> Note(Vector2 c) =>
    [
        VectorShape.Capsule(c + new Vector2(8f, -26f), c + new Vector2(8f, 12f), 4f, ContentArt.Ink),
        VectorShape.Capsule(c + new Vector2(8f, -26f), c + new Vector2(22f, -18f), 4f, ContentArt.Ink),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-2f, 14f), new Vector2(24f, 18f), ContentArt.Ink)),
    ];

    /// <summary>
    /// The brim is centred 16 to the right and runs from -12 to 44, so it sticks out 14 beyond the
    /// crown's edge at 30 and the cap faces right. Its far corner, at 44 across and 22 down, is
    /// about 49 from the centre and still inside the badge's disc of 54.
    /// </summary>
    private static IEnumerable<VectorShape> Cap(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -4f), new Vector2(60f, 44f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(16f, 16f), new Vector2(56f, 12f), ContentArt.Coral.Darken(0.15f), 6f)),
    ];

    /// <summary>
    /// The fingers start at -6, below the palm's top edge at -10, so no gap opens between them and
    /// the palm. The middle one rises to -32 and its neighbours to -28. Their outline is set by
    /// hand, a darkened peach of width 2, instead of through ContentArt.Styled.
    /// </summary>
    private static IEnumerable<VectorShape> Hand(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(40f, 40f), ContentArt.Peach, 16f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(c + new Vector2(-14f, -6f), c + new Vector2(-14f, -28f), 6f, ContentArt.Peach) with { Outline = ContentArt.Peach.Darken(0.45f), OutlineWidth = 2f },
        VectorShape.Capsule(c + new Vector2(0f, -6f), c + new Vector2(0f, -32f), 6f, ContentArt.Peach) with { Outline = ContentArt.Peach.Darken(0.45f), OutlineWidth = 2f },
        VectorShape.Capsule(c + new Vector2(14f, -6f), c + new Vector2(14f, -28f), 6f, ContentArt.Peach) with { Outline = ContentArt.Peach.Darken(0.45f), OutlineWidth = 2f },
    ];

    /// <summary>
    /// The roof's lower edge at -4 overlaps the walls, whose top is at 12 - 19 = -7, and it
    /// overhangs them by 8 on each side (34 against 26). Walls and door both end at 31, so moving
    /// or resizing one means adjusting the other.
    /// </summary>
    private static IEnumerable<VectorShape> House(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(52f, 38f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-34f, -4f), c + new Vector2(0f, -32f), c + new Vector2(34f, -4f)], ContentArt.Berry, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(14f, 22f), ContentArt.Cocoa, 3f)),
    ];

    /// <summary>
    /// The crown is drawn over the trunk and reaches down to -10 + 26 = 16, hiding the trunk's top
    /// at 4. It is darkened because the park badge behind it has the same leaf colour.
    /// </summary>
    private static IEnumerable<VectorShape> Tree(Vector2 c) =>
    [
        VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(0f, 32f), 6f, ContentArt.Cocoa),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 26f, ContentArt.Leaf.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
    ];

    /// <summary>
    /// One outline of ten points, clockwise from the left shoulder: collar, right sleeve, right
    /// side, hem, then back up the left. Each point has a mirror partner with the opposite x, so
    /// edit them in pairs and keep the order, or the edges will cross.
    /// </summary>
    private static IEnumerable<VectorShape> Shirt(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -20f), c + new Vector2(-10f, -28f), c + new Vector2(10f, -28f), c + new Vector2(30f, -20f), c + new Vector2(22f, -4f), c + new Vector2(16f, -8f), c + new Vector2(16f, 28f), c + new Vector2(-16f, 28f), c + new Vector2(-16f, -8f), c + new Vector2(-22f, -4f)], ContentArt.Cream, 4f), ContentArt.LARGE_OUTLINE),
    ];

    /// <summary>
    /// Built from straight strokes: a bar across the top, then a slant from the bar's right end at
    /// (20, -30) down to the middle. That shared point joins the two. The dot is centred 30 below
    /// the end of the slant, which keeps it separate.
    /// </summary>
    private static IEnumerable<VectorShape> Question(Vector2 c) =>
    [
        VectorShape.Capsule(c + new Vector2(-20f, -30f), c + new Vector2(20f, -30f), 10f, ContentArt.Cream),
        VectorShape.Capsule(c + new Vector2(20f, -30f), c + new Vector2(0f, 6f), 10f, ContentArt.Cream),
        VectorShape.Circle(c + new Vector2(0f, 36f), 11f, ContentArt.Cream),
    ];
}
