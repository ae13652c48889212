/*
 * Lays out two visiting spots past the right wing and paints a picture on each one's panel. The
 * Spots table goes to the shared row builder, which returns the drop areas, and Build then hands
 * each area to Picture with a cache key and a method that yields the shapes. The shapes are listed
 * from back to front, so a later one covers an earlier one.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop's far right end, past the coloured fish: a pen of puppies and a kitten to lean over and a big aquarium
/// of fish to look into. A person let go on either gets its animations.
/// </summary>
public static class PetShopVisitRow
{
    /// <summary>
    /// The order matters: Build takes the areas by index, 0 for the pen and 1 for the aquarium, so
    /// a spot put in between would get the wrong picture.
    /// </summary>
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Pet Enclosure", "e1c00076-7197-4cbd-8031-66a733521af8", ContentArt.Leaf, true, s => s.AddComponent<LevelCAPetEnclosureDropAreaHandler>()),
        new("Big Aquarium", "7b80e10e-363c-451d-8f86-c8effac45854", ContentArt.Sky, true, s => s.AddComponent<LevelCABigAquariumDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float WIDTH = 6f;
    /// <summary>
    /// Chained to the end of the right wing, so the row moves along when the wing's length changes.
    /// </summary>
    public const float START = PetShopRightWing.RIGHT_END;
    public const float RIGHT_END = START + WIDTH;

    private const int PICTURE_ORDER = 1;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop)
    {
        var areas = PlaceSpotRow.Build("pet-shop", START, groundTop, Spots);
        // The panels alone are bare boards: what is behind them tells a child what they are.
        Picture(areas[0], "pet-shop/pen-pets", PenShapes);
        Picture(areas[1], "pet-shop/aquarium-fish", AquariumShapes);
    }

    private static void Picture(LevelDropArea area, string key, Func<Vector2, IEnumerable<VectorShape>> shapes)
    {
        // The area must already hang under its panel, as the picture is made a child of that panel
        // and takes its name from it.
        var panel = area.Transform.Parent!;
        var picture = new SceneObject(panel.SceneObject.Name + " Picture", panel);
        // Half the panel's height lifts the picture from the panel's foot to its middle.
        picture.Transform.LocalPosition = new Vector3(0f, PlaceSpotRow.PANEL_HEIGHT / 2f, 0f);
        var view = picture.AddComponent<SpriteView>();
        // Thirty pixels less than the spot's width leaves a border of 15 at either side.
        view.Sprite = ContentArt.Sprite(key, (int)(PlaceSpotRow.SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT) - 30, 150, shapes);
        view.SortingOrder = PICTURE_ORDER;
    }

    // Two puppies and a kitten peeking over a low wooden fence.
    private static IEnumerable<VectorShape> PenShapes(Vector2 c)
    {
        // The heads have a radius of 19 and stand 38 apart, so neighbours just touch. The ears
        // come first in each round, to lie behind the head.
        foreach (var (x, fur, ears) in new[] { (-38f, ContentArt.Sand, ContentArt.Cocoa), (0f, ContentArt.Cream, ContentArt.Slate), (38f, ContentArt.Cocoa, ContentArt.Cocoa.Darken(0.2f)) })
        {
            var head = new Vector2(c.X + x, c.Y - 6f);
            yield return ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(-16f, -4f), new Vector2(12f, 24f), ears));
            yield return ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(16f, -4f), new Vector2(12f, 24f), ears));
            yield return ContentArt.Styled(VectorShape.Circle(head, 19f, fur));
            yield return VectorShape.Circle(head + new Vector2(-7f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
            yield return VectorShape.Circle(head + new Vector2(7f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
            yield return VectorShape.Circle(head + new Vector2(0f, 6f), 4f, ContentArt.Ink) with { OutlineWidth = 0f };
        }

        // Six pickets, at -55, -33, -11, 11, 33 and 55. Their tops are 12 below the centre and the
        // chins reach 13, so the fence hides just the lowest edge of the heads.
        for (var x = -55f; x <= 55f; x += 22f)
        {
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, c.Y + 40f), new Vector2(12f, 56f), ContentArt.Sand.Darken(0.1f), 4f));
        }

        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, c.Y + 28f), new Vector2(130f, 10f), ContentArt.Cocoa.Lighten(0.2f), 4f));
    }

    // Fish, a weed and bubbles behind the glass.
    private static IEnumerable<VectorShape> AquariumShapes(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 45f, c.Y + 70f), new Vector2(c.X - 50f, c.Y + 10f), 5f, ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 50f, c.Y + 70f), new Vector2(c.X + 44f, c.Y + 25f), 5f, ContentArt.Leaf.Darken(0.1f)));
        // The fish face left: the eye is 9 left of the body's centre and the tail fans out to the
        // right. The tail's point at 16 lies under the body, which reaches 19, so no gap shows.
        foreach (var (x, y, color) in new[] { (-10f, -30f, ContentArt.Coral), (25f, 10f, ContentArt.Lemon), (-25f, 40f, ContentArt.Lilac) })
        {
            var body = new Vector2(c.X + x, c.Y + y);
            yield return ContentArt.Styled(VectorShape.Polygon([body + new Vector2(16f, 0f), body + new Vector2(30f, -11f), body + new Vector2(30f, 11f)], color.Darken(0.1f)));
            yield return ContentArt.Styled(VectorShape.Ellipse(body, new Vector2(38f, 24f), color));
            yield return VectorShape.Circle(body + new Vector2(-9f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
        }

        // A clear fill with a cream outline leaves a ring, so the water shows through the bubble.
        foreach (var (x, y, r) in new[] { (40f, -50f, 6f), (34f, -66f, 4f), (-40f, -60f, 5f) })
        {
            yield return VectorShape.Circle(new Vector2(c.X + x, c.Y + y), r, Color.Clear) with { Outline = ContentArt.Cream, OutlineWidth = 2f };
        }
    }
}
