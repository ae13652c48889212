/*
 * Fills the bakery's length with repeated pictures: a row of utensil rails and framed cakes high
 * on the wall, and bread racks along the floor. Build leaves the wall row to PlaceDecor.Gallery,
 * handing it the window positions, and steps along the floor itself, skipping spots too near
 * something that already stands there. The private methods draw the sprites, and BreadRack builds
 * its three tiers from Board.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's furniture along its whole length: rails of rolling pins, whisks and ladles under the bunting, wooden
/// racks of baskets of bread on the floor and framed cakes on the wall. Pictures only, behind the baker and the
/// things, so they take nothing.
/// </summary>
public static class BakeryFurniture
{
    private const float RAIL_Y = 2.4f;
    private const float RAIL_SPACING = 3.8f;
    private const float RAIL_CLEARANCE = 1.4f;
    /// <summary>
    /// Also fixes where the first rack goes, as the row starts half a spacing in from the left
    /// edge.
    /// </summary>
    private const float RACK_SPACING = 9f;
    /// <summary>
    /// Measured from centre to centre, not between edges, so it has to cover half of both pieces'
    /// widths. A distance of exactly 2.2 is far enough.
    /// </summary>
    private const float RACK_CLEARANCE = 2.2f;

    /// <summary>
    /// The two position lists serve different rows: windowXs goes only to the wall row and
    /// standingXs is checked only for racks, so a rack may stand beneath a window. An empty
    /// standingXs leaves a rack at every step.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop, IReadOnlyList<float> windowXs, IReadOnlyList<float> standingXs)
    {
        PlaceDecor.Gallery(leftX, rightX, RAIL_Y, RAIL_SPACING, 1f, windowXs, RAIL_CLEARANCE,
        [
            ("Utensil Rail", UtensilRail()),
            ("Cake Picture", PlaceDecor.FramedPicture("bakery/cake-picture", 150, 110, ContentArt.Berry.Lighten(0.2f), CakeShapes)),
        ]);

        // From -20 to 20 the racks come at -15.5, -6.5, 2.5 and 11.5; the next, 20.5, is past the
        // limit of 19. A room no wider than 5.5 gets none.
        for (var x = leftX + (RACK_SPACING / 2f); x < rightX - 1f; x += RACK_SPACING)
        {
            if (standingXs.Any(s => MathF.Abs(s - x) < RACK_CLEARANCE))
            {
                // A blocked rack is dropped, not shifted, and the step still advances, so the
                // others keep their places. Something standing at -10.4 blocks a rack at -12,
                // which is only 1.6 away.
                continue;
            }

            PlaceDecor.Stand("Bread Rack", x, groundTop, BreadRack());
        }
    }

    // A wooden rail with a rolling pin, a whisk, a ladle and a spatula hanging from its hooks.
    private static Sprite? UtensilRail() => ContentArt.Sprite("decor/bakery/utensil-rail", 260, 90, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -36f), new Vector2(256f, 14f), ContentArt.Cocoa.Lighten(0.2f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-84f, -6f), new Vector2(70f, 20f), ContentArt.Sand, 9f)),
        VectorShape.Capsule(c + new Vector2(-128f, -6f), c + new Vector2(-40f, -6f), 4f, ContentArt.Cocoa.Lighten(0.1f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-18f, -30f), c + new Vector2(-18f, 0f), 4f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-18f, 18f), new Vector2(24f, 40f), ContentArt.Slate.Lighten(0.55f)) with { Outline = ContentArt.Slate, OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.Capsule(c + new Vector2(38f, -30f), c + new Vector2(38f, 14f), 4f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(38f, 24f), 14f, ContentArt.Slate.Lighten(0.45f))),
        VectorShape.Capsule(c + new Vector2(94f, -30f), c + new Vector2(94f, 6f), 4f, ContentArt.Coral.Darken(0.1f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(94f, 22f), new Vector2(30f, 34f), ContentArt.Coral, 8f)),
    ]);

    // A tiered cake with a cherry on a stand.
    private static IEnumerable<VectorShape> CakeShapes(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 34f), new Vector2(90f, 8f), ContentArt.Slate.Lighten(0.45f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 16f), new Vector2(80f, 28f), ContentArt.Berry.Lighten(0.45f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(54f, 24f), ContentArt.Cream, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -28f), 8f, ContentArt.Coral)),
    ];

    // A tall wooden rack of three boards, each with a basket of loaves or rolls.
    private static Sprite? BreadRack() => PlaceDecor.StandingSprite("bakery/bread-rack", 170, 270, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 74f, bottom - 130f), new Vector2(14f, 260f), ContentArt.Cocoa.Lighten(0.15f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 74f, bottom - 130f), new Vector2(14f, 260f), ContentArt.Cocoa.Lighten(0.15f), 5f)),
        .. new[] { 30f, 110f, 190f }.SelectMany((y, i) => Board(new Vector2(c.X, bottom - y), i)),
    ]);

    /// <summary>
    /// Draws one tier around the centre of its board. Tiers count from 0 at the bottom and lie 80
    /// apart, while the bread reaches at most 65 above its board's centre; the next board's
    /// underside is at 74, so taller bread has only 9 to spare.
    /// </summary>
    private static IEnumerable<VectorShape> Board(Vector2 at, int tier)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(at, new Vector2(160f, 12f), ContentArt.Cocoa.Lighten(0.3f), 5f));
        // The basket spans 5 to 39 above the board's centre, so its foot overlaps the board's top
        // edge by 1 and no gap shows. It comes before the bread, which is drawn over its rim.
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(at + new Vector2(0f, -22f), new Vector2(120f, 34f), ContentArt.Sand.Darken(0.18f), 10f));
        // Only the middle tier holds rolls; tiers 0 and 2 go on to the two loaves below.
        if (tier == 1)
        {
            foreach (var x in new[] { -36f, 0f, 36f })
            {
                yield return ContentArt.Styled(VectorShape.Circle(at + new Vector2(x, -46f), 18f, ContentArt.Sand.Darken(0.05f)));
            }

            // Ends the sequence here, or the loaves would be drawn over the rolls.
            yield break;
        }

        // The two loaves overlap: this one spans x -57 to 13 and the next -6 to 58, so the darker
        // one lies in front.
        yield return ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(-22f, -46f), new Vector2(70f, 30f), ContentArt.Sand.Darken(0.1f)));
        yield return ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(26f, -48f), new Vector2(64f, 34f), ContentArt.Cocoa.Lighten(0.45f)));
    }
}
