/*
 * Draws a spot's picture from its name: a table maps each name to a function that returns the
 * shapes, and TryDraw looks the name up and runs that function with a Pen set to the spot's middle
 * and base. The functions compose the picture from the Pen's basic shapes and from shared helpers
 * for things several spots have in common, such as mirrors, booths and mats. Heights are measured
 * upwards from the base, and the Pen turns them into canvas positions. Shapes are listed from back
 * to front, so the order within a picture matters.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;

namespace Lumora.Content.Places;

/// <summary>
/// The picture each spot of a row shows, so a child sees a mirror, a photo booth or a dance mat rather than a plain
/// panel. Drawn over the spot's floor strip, on a canvas <see cref="PlaceSpotRow.SPOT_WIDTH"/> wide and as tall as the
/// spot's panel (or a mat's low strip); a spot without an entry keeps the plain panel.
/// </summary>
public static class PlaceSpotPictures
{
    /// <summary>
    /// Names are compared ordinally, so a key must match the spot's name in case and spacing; a
    /// name that does not match raises no error and simply leaves the spot with its plain panel.
    /// Entries are set through the indexer, so a name entered twice does not throw: the later
    /// picture silently replaces the earlier one. The functions run when a spot is drawn, not when
    /// the table is built, and each run makes new shapes. A helper's shapes spread in first lie
    /// behind the details listed after them, as the shoes do in front of their mirror.
    /// </summary>
    private static readonly Dictionary<string, Func<Pen, IEnumerable<VectorShape>>> s_pictures = new(StringComparer.Ordinal)
    {
        // The mall's show row.
        ["Shop Display"] = p => [.. Window(p, ContentArt.Sky), p.Box(0, 130, 16, 90, ContentArt.Slate, 4), p.Poly(ContentArt.Berry, (-34, 60), (34, 60), (18, 150), (-18, 150)), p.Round(0, 166, 16, ContentArt.Peach)],
        ["Luxury Mirror"] = p => Mirror(p, ContentArt.Lemon, ContentArt.Lilac),
        ["Shoes Mirror"] = p => [.. Mirror(p, ContentArt.Teal, ContentArt.Sky), p.Box(-22, 40, 40, 16, ContentArt.Coral, 8), p.Box(24, 40, 40, 16, ContentArt.Coral, 8)],
        ["Kawaii Bear"] = p =>
        [
            p.Ellipse(0, 34, 110, 64, ContentArt.Peach.Darken(0.08f)), p.Ellipse(-46, 20, 34, 24, ContentArt.Peach), p.Ellipse(46, 20, 34, 24, ContentArt.Peach),
            p.Round(-44, 176, 22, ContentArt.Peach), p.Round(44, 176, 22, ContentArt.Peach), p.Round(0, 124, 62, ContentArt.Peach),
            p.Round(-22, 134, 7, ContentArt.Ink), p.Round(22, 134, 7, ContentArt.Ink), p.Ellipse(0, 106, 34, 24, ContentArt.Cream),
            p.Round(0, 112, 6, ContentArt.Ink), p.Ellipse(-40, 112, 16, 10, ContentArt.Berry.Lighten(0.3f)), p.Ellipse(40, 112, 16, 10, ContentArt.Berry.Lighten(0.3f)),
        ],
        ["Photo Booth"] = p => Booth(p, ContentArt.Coral, null),
        ["Party Photo Booth"] = p => Booth(p, ContentArt.Slate, ContentArt.Lemon),
        ["Birthday Photo Booth"] = p => [.. Booth(p, ContentArt.Lemon, null), p.Box(0, 104, 36, 26, ContentArt.Berry, 6), p.Box(0, 122, 4, 14, ContentArt.Cream, 2)],
        ["Princess Photo Booth"] = p => [.. Booth(p, ContentArt.Berry, null), .. Crown(p, 0, 110)],
        ["Shoe Shop Photo Booth"] = p => [.. Booth(p, ContentArt.Cocoa, null), p.Box(0, 104, 54, 20, ContentArt.Coral, 10)],
        ["Kawaii Photo Booth"] = p => [.. Booth(p, ContentArt.Lilac, null), p.Round(-14, 116, 8, ContentArt.Peach), p.Round(14, 116, 8, ContentArt.Peach), p.Round(0, 102, 16, ContentArt.Peach)],
        ["Brochure Stand"] = p =>
        [
            p.Box(0, 100, 12, 190, ContentArt.Slate, 4), p.Box(0, 150, 110, 90, ContentArt.Leaf, 10),
            p.Box(-26, 160, 38, 52, ContentArt.Cream, 4), p.Box(26, 160, 38, 52, ContentArt.Lemon, 4), p.Box(0, 104, 80, 10, ContentArt.Leaf.Darken(0.2f), 4),
        ],
        ["Cashier Spot"] = p => [.. Feet(p, ContentArt.Teal)],
        ["Talk Stage"] = p => [p.Box(0, 14, 150, 22, ContentArt.Berry, 6), p.Box(50, 28, 4, 12, ContentArt.Slate, 2)],
        ["Chicken Dance Mat"] = p => DanceMat(p, ContentArt.Lemon, ContentArt.Coral),
        ["Christmas Dance Mat"] = p => DanceMat(p, ContentArt.Leaf, ContentArt.Berry),
        ["Princess Dance Mat"] = p => DanceMat(p, ContentArt.Berry, ContentArt.Lilac),
        ["Hip Hop Mat Left"] = p => [.. DanceMat(p, ContentArt.Ink.Lighten(0.2f), ContentArt.Lemon), .. Feet(p, ContentArt.Coral).Skip(1)],
        ["Hip Hop Mat Right"] = p => [.. DanceMat(p, ContentArt.Ink.Lighten(0.2f), ContentArt.Teal), .. Feet(p, ContentArt.Coral).Skip(1)],
        ["Dance Floor"] = p => Checks(p, ContentArt.Lilac, ContentArt.Lemon),
        ["Cypher Circle"] = p => [p.Ellipse(0, 10, 150, 20, ContentArt.Slate), p.Ellipse(0, 10, 110, 12, ContentArt.Lemon)],
        ["Free Style Crowd"] = p => [p.Box(0, 6, 160, 12, ContentArt.Coral, 6), .. Enumerable.Range(0, 4).Select(i => p.Round(-54 + (i * 36), 26, 10, ContentArt.Coral.Darken(0.2f)))],
        ["Moving Walkway"] = p => [p.Box(0, 8, 160, 16, ContentArt.Slate, 8), .. Enumerable.Range(0, 4).Select(i => p.Poly(ContentArt.Lemon, (-60 + (i * 36), 4), (-60 + (i * 36), 12), (-48 + (i * 36), 8)))],
        ["Food Table"] = p =>
        [
            p.Box(-62, 40, 10, 80, ContentArt.Cocoa, 3), p.Box(62, 40, 10, 80, ContentArt.Cocoa, 3), p.Box(0, 86, 156, 16, ContentArt.Sand, 6),
            p.Ellipse(-40, 100, 40, 14, ContentArt.Cream), p.Round(-40, 106, 10, ContentArt.Coral), p.Ellipse(20, 100, 40, 14, ContentArt.Cream), p.Round(14, 108, 8, ContentArt.Leaf), p.Round(28, 108, 8, ContentArt.Lemon),
            p.Box(56, 106, 14, 26, ContentArt.Sky, 4),
        ],
        ["Menu Board"] = p =>
        [
            p.Box(-40, 50, 8, 100, ContentArt.Cocoa, 3), p.Box(40, 50, 8, 100, ContentArt.Cocoa, 3), p.Box(0, 140, 130, 120, ContentArt.Ink, 10),
            p.Line(-40, 176, 40, 176, 3, ContentArt.Lemon), p.Line(-44, 150, 20, 150, 2, ContentArt.Cream), p.Line(-44, 130, 28, 130, 2, ContentArt.Cream), p.Line(-44, 110, 12, 110, 2, ContentArt.Cream),
            p.Box(40, 118, 18, 22, ContentArt.Coral, 4),
        ],
        ["Drinking Fountain"] = p =>
        [
            p.Box(0, 50, 34, 100, ContentArt.Slate, 8), p.Ellipse(0, 108, 90, 26, ContentArt.Sky.Lighten(0.3f)), p.Box(-20, 122, 8, 16, ContentArt.Slate, 3),
            p.Line(-18, 132, 6, 150, 3, ContentArt.Sky), p.Line(6, 150, 20, 122, 3, ContentArt.Sky),
        ],
        ["Hand Sanitizer"] = p =>
        [
            p.Box(0, 60, 12, 120, ContentArt.Slate, 4), p.Box(0, 140, 46, 60, ContentArt.Teal, 10), p.Box(0, 176, 12, 14, ContentArt.Cream, 3), p.Box(10, 184, 24, 6, ContentArt.Cream, 3),
            p.Box(0, 140, 24, 18, ContentArt.Cream, 4), p.Round(0, 112, 5, ContentArt.Sky),
        ],

        // The school's exercise row.
        ["School Board"] = p =>
        [
            p.Box(0, 130, 150, 110, ContentArt.Cocoa, 10), p.Box(0, 130, 136, 96, ContentArt.Leaf.Darken(0.35f), 6),
            p.Line(-52, 150, -10, 150, 3, ContentArt.Cream), p.Line(-52, 126, 30, 126, 3, ContentArt.Cream), p.Poly(ContentArt.Lemon, (30, 150), (50, 150), (40, 168)), p.Box(20, 80, 40, 8, ContentArt.Cream, 3),
        ],
        ["School Entrance"] = p =>
        [
            p.Box(0, 100, 150, 200, ContentArt.Sand, 12), p.Box(0, 80, 100, 160, ContentArt.Cocoa, 14), p.Line(0, 8, 0, 150, 3, ContentArt.Cocoa.Darken(0.3f)),
            p.Round(-12, 80, 5, ContentArt.Lemon), p.Round(12, 80, 5, ContentArt.Lemon), p.Box(0, 188, 70, 18, ContentArt.Sky, 6),
        ],
        ["Weight And Height Measure"] = p =>
        [
            p.Box(-30, 110, 26, 200, ContentArt.Cream, 6), .. Enumerable.Range(0, 9).Select(i => p.Line(-42, 30 + (i * 20), -30 + (i % 2 == 0 ? 0 : -6), 30 + (i * 20), 2, ContentArt.Ink)),
            p.Box(-30, 200, 40, 8, ContentArt.Sky, 3), p.Box(30, 12, 70, 20, ContentArt.Sky, 6), p.Box(30, 16, 30, 8, ContentArt.Cream, 3),
        ],
        ["Gym Mat"] = p => [p.Box(0, 8, 160, 16, ContentArt.Berry, 8), p.Line(-40, 2, -40, 14, 2, ContentArt.Berry.Darken(0.25f)), p.Line(0, 2, 0, 14, 2, ContentArt.Berry.Darken(0.25f)), p.Line(40, 2, 40, 14, 2, ContentArt.Berry.Darken(0.25f))],
        ["Yard Mat"] = p => [p.Box(0, 6, 160, 12, ContentArt.Leaf, 6), .. Enumerable.Range(0, 8).Select(i => p.Poly(ContentArt.Leaf.Darken(0.2f), (-70 + (i * 20), 12), (-62 + (i * 20), 12), (-66 + (i * 20), 24)))],
        ["Agility Ladder"] = p => [p.Line(-76, 8, 76, 8, 3, ContentArt.Lemon.Darken(0.2f)), p.Line(-76, 18, 76, 18, 3, ContentArt.Lemon.Darken(0.2f)), .. Enumerable.Range(0, 6).Select(i => p.Box(-70 + (i * 28), 13, 8, 14, ContentArt.Lemon, 3))],
        ["Balance Ball"] = p => [p.Box(0, 4, 140, 8, ContentArt.Teal.Darken(0.2f), 4), p.Round(0, 34, 30, ContentArt.Teal)],
        ["Ballet Mat"] = p => [p.Box(0, 6, 160, 12, ContentArt.Peach, 6), p.Ellipse(-24, 20, 26, 12, ContentArt.Berry.Lighten(0.3f)), p.Ellipse(4, 20, 26, 12, ContentArt.Berry.Lighten(0.3f)), p.Line(-24, 20, 30, 30, 2, ContentArt.Berry)],
        ["Ballet Barre"] = p => Barre(p, ContentArt.Lilac, ContentArt.Cream),
        ["Warm Up Barre"] = p => Barre(p, ContentArt.Slate, ContentArt.Lemon),

        // The daycare's care row.
        ["Baby Bath Side"] = p => [p.Box(-50, 34, 10, 68, ContentArt.Slate, 3), p.Box(50, 34, 10, 68, ContentArt.Slate, 3), p.Poly(ContentArt.Sky, (-72, 120), (72, 120), (56, 66), (-56, 66)), p.Round(-30, 130, 10, Color.White), p.Round(-14, 136, 8, Color.White), p.Round(20, 132, 9, Color.White)],
        ["Changing Table Side"] = p => [p.Box(0, 50, 140, 100, ContentArt.Peach, 10), p.Box(-34, 50, 56, 30, ContentArt.Peach.Darken(0.15f), 6), p.Box(34, 50, 56, 30, ContentArt.Peach.Darken(0.15f), 6), p.Box(0, 112, 146, 20, ContentArt.Sky, 10)],
        ["Crib Side"] = p => [p.Box(0, 76, 150, 16, ContentArt.Lilac, 6), p.Box(0, 150, 150, 14, ContentArt.Lilac, 6), .. Enumerable.Range(0, 7).Select(i => p.Box(-60 + (i * 20), 112, 6, 64, ContentArt.Lilac.Darken(0.1f), 3)), p.Round(-60, 40, 6, ContentArt.Lilac), p.Round(60, 40, 6, ContentArt.Lilac)],
        ["Infants Play Mat"] = p => Checks(p, ContentArt.Lemon, ContentArt.Sky),

        // The park's wedding path.
        ["Bus Stop"] = p =>
        [
            p.Box(0, 90, 10, 180, ContentArt.Slate, 4), p.Round(0, 180, 34, ContentArt.Sky), p.Box(0, 180, 34, 22, Color.White, 6),
            p.Round(-10, 168, 4, ContentArt.Ink), p.Round(10, 168, 4, ContentArt.Ink), p.Box(0, 120, 60, 24, ContentArt.Cream, 4),
        ],
        ["Ladder Bucket"] = p =>
        [
            p.Line(-60, 10, 40, 150, 10, ContentArt.Slate), p.Line(-44, 10, 56, 150, 10, ContentArt.Slate),
            p.Box(40, 170, 90, 60, ContentArt.Coral, 10), p.Box(40, 186, 70, 10, ContentArt.Cream, 4),
        ],
        ["Wishing Fountain"] = p =>
        [
            p.Ellipse(0, 40, 150, 50, ContentArt.Slate.Lighten(0.3f)), p.Ellipse(0, 50, 130, 24, ContentArt.Teal.Lighten(0.3f)), p.Box(0, 100, 20, 90, ContentArt.Slate.Lighten(0.3f), 6),
            p.Line(0, 150, -34, 70, 4, ContentArt.Sky), p.Line(0, 150, 34, 70, 4, ContentArt.Sky), p.Round(30, 50, 6, ContentArt.Lemon),
        ],
        ["Guest Book"] = p =>
        [
            p.Box(0, 50, 14, 100, ContentArt.Cocoa, 4), p.Poly(ContentArt.Cocoa, (-50, 100), (50, 100), (40, 120), (-40, 120)),
            p.Poly(ContentArt.Cream, (-46, 122), (0, 114), (0, 144), (-42, 150)), p.Poly(ContentArt.Cream, (46, 122), (0, 114), (0, 144), (42, 150)), p.Line(30, 136, 54, 164, 3, ContentArt.Berry),
        ],

        // The beach's deck row.
        ["Pool Dance Floor"] = p => [p.Box(0, 6, 160, 12, ContentArt.Sky, 6), .. Enumerable.Range(0, 4).Select(i => p.Round(-54 + (i * 36), 20, 9, i % 2 == 0 ? ContentArt.Lemon : ContentArt.Berry))],
        ["Catamaran Wheel"] = p =>
        [
            p.Box(0, 50, 16, 100, ContentArt.Cocoa, 4), .. Enumerable.Range(0, 4).Select(i => p.Spoke(0, 140, 62, i * 45f, ContentArt.Cocoa.Darken(0.1f))),
            .. Enumerable.Range(0, 12).Select(i => p.Round(46f * MathF.Cos(i * MathF.PI / 6f), 140 + (46f * MathF.Sin(i * MathF.PI / 6f)), 7, ContentArt.Cocoa)), p.Round(0, 140, 12, ContentArt.Lemon),
        ],
        ["Lifeguard Ladder"] = p => [p.Box(-44, 110, 10, 220, ContentArt.Coral, 4), p.Box(44, 110, 10, 220, ContentArt.Coral, 4), .. Enumerable.Range(0, 6).Select(i => p.Box(0, 24 + (i * 34), 88, 8, ContentArt.Cream, 3))],

        // The pet shop's visiting row.
        ["Pet Enclosure"] = p =>
        [
            p.Box(0, 40, 150, 10, ContentArt.Cocoa, 4), p.Box(0, 90, 150, 10, ContentArt.Cocoa, 4), .. Enumerable.Range(0, 5).Select(i => p.Box(-64 + (i * 32), 60, 10, 120, ContentArt.Sand, 4)),
            .. Paw(p, 0, 160, ContentArt.Leaf.Darken(0.2f)),
        ],
        ["Big Aquarium"] = p =>
        [
            p.Box(0, 40, 150, 80, ContentArt.Cocoa, 8), p.Box(0, 140, 150, 120, ContentArt.Sky.Lighten(0.2f), 10), p.Box(0, 88, 140, 14, ContentArt.Sand, 5),
            .. Fish(p, -30, 150, ContentArt.Coral), .. Fish(p, 30, 120, ContentArt.Lemon), p.Round(50, 170, 5, Color.White), p.Round(56, 184, 4, Color.White),
        ],
    };

    /// <summary>The spot's own picture, or false for a spot drawn as a plain panel.</summary>
    public static bool TryDraw(string spotName, Vector2 c, float bottom, out IEnumerable<VectorShape> shapes)
    {
        // A null name throws here rather than counting as a spot without a picture.
        if (!s_pictures.TryGetValue(spotName, out var draw))
        {
            // An empty sequence rather than null, so a caller may go through the shapes even after
            // a false result.
            shapes = [];
            return false;
        }

        // Only the middle's X is used; the vertical position comes from the bottom alone, so one
        // picture fits canvases of different heights as long as they are tall enough. The
        // function's list is filled during this call, so going through the result again does not
        // draw the shapes anew.
        shapes = draw(new Pen(c.X, bottom));
        return true;
    }

    /// <summary>Whether a spot of that name has a picture of its own.</summary>
    public static bool Has(string spotName) => s_pictures.ContainsKey(spotName);

    /// <summary>
    /// The pane reaches from 12 to 212 px above the base (middle 112, height 200). The darker band,
    /// from 200 to 220, comes second so that it covers the pane's top edge.
    /// </summary>
    private static IEnumerable<VectorShape> Window(Pen p, Color color) => [p.Box(0, 112, 150, 200, color.Lighten(0.45f), 14), p.Box(0, 210, 150, 20, color, 8)];

    /// <summary>
    /// The glass is 24 px smaller than the frame both ways round the same middle, which leaves a 12
    /// px rim showing: (130 - 106) / 2 across and (196 - 172) / 2 up. The frame must come before
    /// the glass or it would hide it, and the two white glints come last to lie on the glass.
    /// </summary>
    private static IEnumerable<VectorShape> Mirror(Pen p, Color frame, Color glass) =>
    [
        p.Ellipse(0, 118, 130, 196, frame), p.Ellipse(0, 118, 106, 172, glass.Lighten(0.5f)),
        p.Line(-30, 150, -6, 184, 5, Color.White), p.Line(-32, 124, -20, 140, 4, Color.White),
    ];

    // A booth with its curtain drawn to one side and the camera over the opening.
    private static IEnumerable<VectorShape> Booth(Pen p, Color color, Color? stars) =>
    [
        p.Box(0, 104, 150, 208, color, 12), p.Box(10, 92, 110, 170, color.Lighten(0.5f), 8),
        p.Poly(color.Darken(0.2f), (-45, 178), (-20, 178), (-32, 6), (-45, 6)),
        p.Box(10, 196, 40, 18, ContentArt.Ink, 5), p.Round(10, 196, 6, ContentArt.Sky),
        .. stars is { } star ? new[] { p.Star(48, 160, 10, star), p.Star(-20, 200, 8, star) } : [],
    ];

    /// <summary>
    /// The position is a reference point inside the crown, not its base: the shape runs from 10 px
    /// below it to 16 px above it, and 24 px to either side. At (0, 110) it therefore covers
    /// heights 100 to 126. The points go once round the edge, along the base and then back from
    /// right to left over three tips, the middle one 4 px higher than the others.
    /// </summary>
    private static IEnumerable<VectorShape> Crown(Pen p, float x, float y) =>
        [p.Poly(ContentArt.Lemon, (x - 24, y - 10), (x + 24, y - 10), (x + 24, y + 12), (x + 12, y + 2), (x, y + 16), (x - 12, y + 2), (x - 24, y + 12))];

    /// <summary>
    /// The floor strip must stay the first shape: the hip hop mats take these feet with Skip(1) to
    /// leave the strip out and set only the two footprints on their own mat. A shape put before it
    /// would make them skip the wrong one.
    /// </summary>
    private static IEnumerable<VectorShape> Feet(Pen p, Color color) =>
        [p.Box(0, 6, 160, 12, color, 6), p.Ellipse(-16, 22, 16, 24, color.Darken(0.25f)), p.Ellipse(16, 22, 16, 24, color.Darken(0.25f))];

    /// <summary>
    /// The side arrows have their tips at -60 and 60, pointing outwards, and the middle one points
    /// up. The round mark spans x from -8 to 8, and the footprints the hip hop mats add start at 8
    /// on either side, so they stand beside it without covering it. Widening either one makes them
    /// overlap.
    /// </summary>
    private static IEnumerable<VectorShape> DanceMat(Pen p, Color mat, Color arrows) =>
    [
        p.Box(0, 8, 160, 16, mat, 8),
        p.Poly(arrows, (-60, 8), (-44, 18), (-44, 0)), p.Poly(arrows, (60, 8), (44, 18), (44, 0)),
        p.Poly(arrows, (-8, 4), (8, 4), (0, 18)), p.Round(0, 30, 8, arrows),
    ];

    /// <summary>
    /// Four tiles stand 40 px apart with their middles at -60, -20, 20 and 60. Each is 30 px wide,
    /// so 10 px of the strip shows between them and 5 px at each end. Even tiles take the second
    /// colour and odd ones a lighter shade of the strip's own.
    /// </summary>
    private static IEnumerable<VectorShape> Checks(Pen p, Color a, Color b) =>
        [p.Box(0, 6, 160, 12, a, 6), .. Enumerable.Range(0, 4).Select(i => p.Box(-60 + (i * 40), 6, 30, 10, i % 2 == 0 ? b : a.Lighten(0.3f), 3))];

    /// <summary>
    /// The posts rise from the base to 120 px, and the rails come after them so that they pass in
    /// front. The pale panel begins at 145 px (180 - 70 / 2), clear of the upper rail's top at 124,
    /// so only its white glint depends on being listed after it.
    /// </summary>
    private static IEnumerable<VectorShape> Barre(Pen p, Color post, Color rail) =>
    [
        p.Box(-60, 60, 10, 120, post, 4), p.Box(60, 60, 10, 120, post, 4), p.Box(0, 118, 150, 12, rail, 6), p.Box(0, 78, 150, 10, rail, 5),
        p.Box(0, 180, 150, 70, ContentArt.Sky.Lighten(0.55f), 10), p.Line(-40, 196, -20, 166, 4, Color.White),
    ];

    /// <summary>
    /// The position is the middle of the large pad; the four toes lie above it, 11 px apart. The
    /// whole paw reaches from 14 px below that point to 30 px above it, so at height 160 it covers
    /// 146 to 190 and clears the enclosure's 120 px fence posts.
    /// </summary>
    private static IEnumerable<VectorShape> Paw(Pen p, float x, float y, Color color) =>
        [p.Round(x, y, 14, color), p.Round(x - 16, y + 18, 6, color), p.Round(x - 5, y + 24, 6, color), p.Round(x + 6, y + 24, 6, color), p.Round(x + 17, y + 18, 6, color)];

    /// <summary>
    /// The fish faces right. The tail is drawn first, and its tip at x - 14 lies just inside the
    /// body's left end at x - 15, so the body hides the join. It takes up x - 26 to x + 15, which
    /// is more room on the tail's side than at the head.
    /// </summary>
    private static IEnumerable<VectorShape> Fish(Pen p, float x, float y, Color color) =>
        [p.Poly(color, (x - 14, y), (x - 26, y + 10), (x - 26, y - 10)), p.Ellipse(x, y, 30, 18, color), p.Round(x + 8, y + 3, 2, ContentArt.Ink)];

    /// <summary>Draws in the canvas of one spot: x from the middle, y up from the base, both in pixels.</summary>
    private sealed class Pen(float middle, float bottom)
    {
        /// <summary>
        /// Canvas Y grows downwards, so the height is subtracted from the base. With a middle of 90
        /// and a bottom of 220, the point (-30, 150) lands at (60, 70). Each drawing method passes
        /// its points through here exactly once; sizes and radii are used as they are.
        /// </summary>
        private Vector2 At(float x, float y) => new(middle + x, bottom - y);

        /// <summary>
        /// The position is the box's middle, not a corner, so a box standing on the base needs half
        /// its height as y: a 100 px post takes y = 50. Boxes ask for the large outline, while the
        /// Pen's other shapes take the default one or none.
        /// </summary>
        public VectorShape Box(float x, float y, float width, float height, Color color, float radius) =>
            ContentArt.Styled(VectorShape.RoundedRectangle(At(x, y), new Vector2(width, height), color, radius), ContentArt.LARGE_OUTLINE);

        /// <summary>
        /// Takes a radius, unlike Ellipse, which takes a whole width and height: a radius of 10
        /// covers 20 px.
        /// </summary>
        public VectorShape Round(float x, float y, float radius, Color color) => ContentArt.Styled(VectorShape.Circle(At(x, y), radius, color));

        public VectorShape Ellipse(float x, float y, float width, float height, Color color) => ContentArt.Styled(VectorShape.Ellipse(At(x, y), new Vector2(width, height), color));

        /// <summary>
        /// The capsule is given a radius, so the width is halved: a width of 3 becomes 1.5. Its
        /// round ends reach that much past the two points. With no outline, even a 2 px line keeps
        /// its own colour.
        /// </summary>
        public VectorShape Line(float x1, float y1, float x2, float y2, float width, Color color) =>
            VectorShape.Capsule(At(x1, y1), At(x2, y2), width / 2f, color) with { OutlineWidth = 0f };

        /// <summary>
        /// The points must follow one another round the edge, since they are joined in the order
        /// given. The colour comes first here, unlike in the other methods, because the params list
        /// has to be last.
        /// </summary>
        public VectorShape Poly(Color color, params (float X, float Y)[] points) =>
            ContentArt.Styled(VectorShape.Polygon(points.Select(q => At(q.X, q.Y)), color, 3f));

        /// <summary>
        /// The middle is converted before the star's points are worked out, so those points are
        /// already canvas positions and must not go through At again. The second radius follows the
        /// first: 10 gives 4.5.
        /// </summary>
        public VectorShape Star(float x, float y, float radius, Color color) => ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(At(x, y), radius, radius * 0.45f), color));

        /// <summary>
        /// A bar through the given middle that reaches the full length to both sides, so it is
        /// twice as long as the value passed. Half a turn gives the same bar again, which is why
        /// the wheel needs only four of them, 45 degrees apart, for its eight arms.
        /// </summary>
        public VectorShape Spoke(float x, float y, float length, float degrees, Color color)
        {
            // This offset is in canvas space and is not flipped as heights are, so larger angles
            // turn clockwise on the screen. The wheel's even 45 degree steps look the same either
            // way, but a single slanted spoke would not. At 45 degrees a length of 62 gives about
            // 43.8 px both ways.
            var d = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * length;
            // The round ends add 4 px, so the wheel's spokes reach 66 px from its middle. Its rim
            // ends at 53 (46 + 7), which leaves 13 px of each arm standing out as a handle.
            return ContentArt.Styled(VectorShape.Capsule(At(x, y) - d, At(x, y) + d, 4f, color));
        }
    }
}
