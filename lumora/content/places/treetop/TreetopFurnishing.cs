using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The treetop as a wood of tall trees: big trunks under leafy crowns, a crown over the tree with the door, a tree
/// house with a rope ladder, a plank bridge to the next tree, a bird house, and mushrooms and ferns at the trees' feet.
/// Pictures only, behind the button, the nest, the table, the tree door and every find.
/// </summary>
public static class TreetopFurnishing
{
    private const int TREE_ORDER = -96;
    private const int ON_TREE_ORDER = -95;

    // The second tree, clear of the map button and its word at the view's top left.
    private const float TREE_HOUSE_X = -3.2f;
    private const float NEXT_TREE_X = 1.4f;
    private const float BRIDGE_Y = 4.3f;

    public static void Build(float doorTreeX, float doorTreeTop, float groundTop)
    {
        var back = groundTop + 0.2f;
        var tree = BigTree();
        foreach (var x in new[] { -8.6f, TREE_HOUSE_X, NEXT_TREE_X, 9.8f })
        {
            PlaceSetting.Place("Big Tree", new Vector3(x, back, 0f), TREE_ORDER, tree);
        }

        PlaceSetting.Place("Tree Crown", new Vector3(doorTreeX, doorTreeTop + 0.7f, 0f), TREE_ORDER, Crown());
        OnTree("Tree House", TREE_HOUSE_X - 0.2f, groundTop + BRIDGE_Y + 0.6f, TreeHouse());
        OnTree("Rope Ladder", TREE_HOUSE_X + 0.7f, groundTop + 2.2f, RopeLadder());
        OnTree("Plank Bridge", ((TREE_HOUSE_X + NEXT_TREE_X) / 2f) + 0.2f, groundTop + BRIDGE_Y, PlankBridge());
        OnTree("Bird House", NEXT_TREE_X, groundTop + 3f, BirdHouse());
        foreach (var (x, isFern) in new[] { (-9.8f, true), (-4.9f, false), (-0.2f, true), (4.2f, false), (8.6f, true) })
        {
            OnTree(isFern ? "Fern" : "Mushrooms", x, back, isFern ? Fern() : Mushrooms());
        }
    }

    private static void OnTree(string name, float x, float y, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, y, 0f), ON_TREE_ORDER, sprite);

    // A tall trunk rising into a crown of three leafy puffs, paler than the things in front.
    private static Sprite? BigTree() => PlaceDecor.StandingSprite("treetop/big-tree", 320, 660, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 250f), new Vector2(70f, 500f), ContentArt.Cocoa.Lighten(0.3f), 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 300f), new Vector2(c.X + 90f, bottom - 360f), 12f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 70f, bottom - 500f), 90f, ContentArt.Leaf.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 70f, bottom - 510f), 86f, ContentArt.Leaf.Lighten(0.22f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 560f), 96f, ContentArt.Leaf.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
        .. new[] { -110f, 40f, 120f }.Select(dx => VectorShape.Capsule(new Vector2(c.X + dx, bottom - 450f), new Vector2(c.X + dx + 6f, bottom - 360f), 4f, ContentArt.Leaf.Darken(0.15f)) with { OutlineWidth = 0f }),
    ]);

    // The leafy crown over the tree with the door.
    private static Sprite? Crown() => ContentArt.Sprite("decor/treetop/crown", 360, 220, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-90f, 20f), 80f, ContentArt.Leaf.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(90f, 20f), 80f, ContentArt.Leaf.Lighten(0.22f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 96f, ContentArt.Leaf.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
    ]);

    // A little wooden house on a platform, with a pointed roof and a round window.
    private static Sprite? TreeHouse() => ContentArt.Sprite("decor/treetop/tree-house", 260, 250, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 110f), new Vector2(250f, 22f), ContentArt.Sand.Darken(0.15f), 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 44f), new Vector2(180f, 110f), ContentArt.Sand.Lighten(0.1f), 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-110f, 0f), c + new Vector2(0f, -110f), c + new Vector2(110f, 0f)], ContentArt.Coral.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-40f, 40f), 22f, ContentArt.Sky.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(40f, 60f), new Vector2(46f, 76f), ContentArt.Ink.Lighten(0.3f), 10f)),
    ]);

    // A rope ladder hanging from the tree house.
    private static Sprite? RopeLadder() => ContentArt.Sprite("decor/treetop/rope-ladder", 80, 300, c =>
    [
        VectorShape.Capsule(c + new Vector2(-24f, -146f), c + new Vector2(-24f, 146f), 3f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(24f, -146f), c + new Vector2(24f, 146f), 3f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -120f + (i * 42f)), new Vector2(64f, 10f), ContentArt.Cocoa.Lighten(0.2f), 4f))),
    ]);

    // Planks on two sagging ropes from the tree house to the next tree.
    private static Sprite? PlankBridge() => ContentArt.Sprite("decor/treetop/plank-bridge", 520, 110, c =>
    {
        float Sag(float t) => 44f * 4f * t * (1f - t);
        var left = c.X - 260f;
        var top = c.Y - 40f;
        var shapes = new List<VectorShape>();
        for (var i = 0; i < 10; i++)
        {
            var a = new Vector2(left + (i * 52f), top + Sag(i / 10f));
            var b = new Vector2(left + ((i + 1) * 52f), top + Sag((i + 1) / 10f));
            shapes.Add(VectorShape.Capsule(a - new Vector2(0f, 30f), b - new Vector2(0f, 30f), 2.5f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f });
            shapes.Add(VectorShape.Capsule(a, b, 2.5f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f });
        }

        for (var i = 0; i < 12; i++)
        {
            var t = (i + 0.5f) / 12f;
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(left + (t * 520f), top + Sag(t) + 4f), new Vector2(34f, 14f), ContentArt.Cocoa.Lighten(0.25f), 4f)));
        }

        return shapes;
    });

    // A bird house with a round hole and a little bird on its roof.
    private static Sprite? BirdHouse() => ContentArt.Sprite("decor/treetop/bird-house", 130, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(90f, 90f), ContentArt.Sky, 10f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-60f, -12f), c + new Vector2(0f, -56f), c + new Vector2(60f, -12f)], ContentArt.Berry, 8f)),
        VectorShape.Circle(c + new Vector2(0f, 24f), 16f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(8f, -64f), 14f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(20f, -68f), c + new Vector2(32f, -64f), c + new Vector2(20f, -60f)], ContentArt.Coral, 2f)),
        VectorShape.Circle(c + new Vector2(12f, -68f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    // Three red-capped mushrooms with white spots.
    private static Sprite? Mushrooms() => PlaceDecor.StandingSprite("treetop/mushrooms", 150, 100, (c, bottom) =>
    [
        .. new[] { (-40f, 24f), (0f, 34f), (44f, 20f) }.SelectMany(m => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + m.Item1, bottom - m.Item2), new Vector2(m.Item2 * 0.6f, m.Item2 * 2f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + m.Item1, bottom - (m.Item2 * 2f)), new Vector2(m.Item2 * 2.2f, m.Item2 * 1.2f), ContentArt.Coral)),
            VectorShape.Circle(new Vector2(c.X + m.Item1 - (m.Item2 * 0.4f), bottom - (m.Item2 * 2.1f)), m.Item2 * 0.18f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + m.Item1 + (m.Item2 * 0.35f), bottom - (m.Item2 * 2.2f)), m.Item2 * 0.14f, Color.White) with { OutlineWidth = 0f },
        }),
    ]);

    // A fern of curved fronds.
    private static Sprite? Fern() => PlaceDecor.StandingSprite("treetop/fern", 160, 120, (c, bottom) =>
    [
        .. Enumerable.Range(0, 5).Select(i =>
        {
            var angle = (-0.8f + (i * 0.4f)) * MathF.PI / 2f;
            var tip = new Vector2(c.X + (MathF.Sin(angle) * 76f), bottom - 12f - (MathF.Cos(angle) * 96f));
            return ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 6f), tip, 11f, i % 2 == 0 ? ContentArt.Leaf.Darken(0.1f) : ContentArt.Leaf.Darken(0.22f)));
        }),
    ]);
}
