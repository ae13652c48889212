using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>
/// Pictures more than one place hangs or stands as its decoration: framed flowers and hills, a wall clock, a shelf of
/// books, a potted plant, a dog and a cat in frames, a paw, a fish and a bone for a frieze, and out of doors far trees,
/// pines, palms, bushes, flower beds, reeds, fences, lamp posts, benches and sunshades. Each is drawn once per key and colour.
/// </summary>
public static class PlaceDecorPieces
{
    /// <summary>A framed flower on a light canvas: round petals of <paramref name="petal"/> round a lemon middle.</summary>
    public static Sprite? FlowerPicture(Color frame, Color petal) => PlaceDecor.FramedPicture($"pieces/flower-{Key(frame)}-{Key(petal)}", 130, 150, frame, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, 8f), c + new Vector2(0f, 52f), 4f, ContentArt.Leaf.Darken(0.15f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(14f, 36f), new Vector2(26f, 12f), ContentArt.Leaf)),
        .. Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f) + Around(i, 6, 18f), 13f, petal))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f), 11f, ContentArt.Lemon)),
    ]);

    /// <summary>A framed landscape: green hills under a sky with a sun, as a family hangs over a sofa.</summary>
    public static Sprite? HillsPicture(Color frame) => PlaceDecor.FramedPicture($"pieces/hills-{Key(frame)}", 190, 130, frame, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(162f, 102f), ContentArt.Sky.Lighten(0.45f), 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(44f, -22f), 16f, ContentArt.Lemon)),
        VectorShape.Ellipse(c + new Vector2(-30f, 32f), new Vector2(96f, 40f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(34f, 36f), new Vector2(88f, 30f), ContentArt.Leaf.Darken(0.12f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 44f), new Vector2(160f, 14f), ContentArt.Leaf.Darken(0.12f), 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>A round wall clock with a rim of <paramref name="rim"/>, its hands at ten past two.</summary>
    public static Sprite? Clock(Color rim) => ContentArt.Sprite($"decor/pieces/clock-{Key(rim)}", 110, 110, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 50f, rim), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c, 40f, ContentArt.Cream) with { Outline = rim.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        .. Enumerable.Range(0, 12).Select(i => VectorShape.Circle(c + Around(i, 12, 32f), i % 3 == 0 ? 4f : 2f, ContentArt.Ink) with { OutlineWidth = 0f }),
        VectorShape.Capsule(c, c + new Vector2(14f, -14f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(c, c + new Vector2(-6f, -28f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 4f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    /// <summary>A wall board <paramref name="width"/> pixels wide with upright books in turn of the colours.</summary>
    public static Sprite? BookShelf(int width, IReadOnlyList<Color> colours) => ContentArt.Sprite($"decor/pieces/book-shelf-{width}-{colours.Count}-{Key(colours[0])}", width, 100, c => BookShelfShapes(c, width, colours));

    /// <summary>A potted plant standing on the floor, its leaves <paramref name="height"/> pixels tall over a pot of <paramref name="pot"/>.</summary>
    public static Sprite? PottedPlant(int height, Color pot) => PlaceDecor.StandingSprite($"pieces/plant-{height}-{Key(pot)}", 130, height, (c, bottom) =>
    [
        .. Enumerable.Range(0, 5).Select(i =>
        {
            var angle = (-0.6f + (i * 0.3f)) * MathF.PI / 2f;
            var tip = new Vector2(c.X + (MathF.Sin(angle) * 52f), bottom - 56f - (MathF.Cos(angle) * (height - 70f)));
            return ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 50f), tip, 13f, i % 2 == 0 ? ContentArt.Leaf : ContentArt.Leaf.Darken(0.15f)));
        }),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 38f, bottom - 58f), new(c.X + 38f, bottom - 58f), new(c.X + 28f, bottom), new(c.X - 28f, bottom)], pot, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 58f), new Vector2(86f, 16f), pot.Lighten(0.15f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>A paw print: a round pad and four toes.</summary>
    public static Sprite? Paw(Color colour) => ContentArt.Sprite($"decor/pieces/paw-{Key(colour)}", 70, 70, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 12f), new Vector2(34f, 28f), colour)),
        .. new[] { -22f, -8f, 8f, 22f }.Select((x, i) => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, i is 0 or 3 ? -8f : -20f), 8f, colour))),
    ]);

    /// <summary>A little fish facing left, with a tail and an eye.</summary>
    public static Sprite? Fish(Color colour) => ContentArt.Sprite($"decor/pieces/fish-{Key(colour)}", 90, 60, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(18f, 0f), c + new Vector2(40f, -18f), c + new Vector2(40f, 18f)], colour.Darken(0.1f), 4f)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-6f, 0f), new Vector2(56f, 36f), colour)),
        VectorShape.Circle(c + new Vector2(-20f, -4f), 5f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-21f, -4f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    /// <summary>A dog's bone lying across.</summary>
    public static Sprite? Bone() => ContentArt.Sprite("decor/pieces/bone", 90, 50, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 0f), c + new Vector2(26f, 0f), 9f, ContentArt.Cream)),
        .. new[] { new Vector2(-30f, -8f), new Vector2(-30f, 8f), new Vector2(30f, -8f), new Vector2(30f, 8f) }.Select(p => ContentArt.Styled(VectorShape.Circle(c + p, 10f, ContentArt.Cream))),
    ]);

    /// <summary>A framed dog's face with floppy ears.</summary>
    public static Sprite? DogPicture(Color frame) => PlaceDecor.FramedPicture($"pieces/dog-{Key(frame)}", 160, 150, frame, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-30f, -4f), new Vector2(22f, 44f), ContentArt.Cocoa.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(30f, -4f), new Vector2(22f, 44f), ContentArt.Cocoa.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 4f), 34f, ContentArt.Sand.Lighten(0.2f))),
        VectorShape.Circle(c + new Vector2(-12f, -2f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(12f, -2f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(0f, 16f), new Vector2(16f, 11f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(0f, 30f), new Vector2(10f, 12f), ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    /// <summary>A framed cat's face with pointed ears and whiskers.</summary>
    public static Sprite? CatPicture(Color frame) => PlaceDecor.FramedPicture($"pieces/cat-{Key(frame)}", 160, 150, frame, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-32f, -10f), c + new Vector2(-26f, -44f), c + new Vector2(-6f, -26f)], ContentArt.Slate.Lighten(0.35f), 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(32f, -10f), c + new Vector2(26f, -44f), c + new Vector2(6f, -26f)], ContentArt.Slate.Lighten(0.35f), 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 4f), 34f, ContentArt.Slate.Lighten(0.35f))),
        VectorShape.Ellipse(c + new Vector2(-12f, 0f), new Vector2(10f, 14f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(12f, 0f), new Vector2(10f, 14f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-5f, 14f), c + new Vector2(5f, 14f), c + new Vector2(0f, 20f)], ContentArt.Berry.Lighten(0.3f)) with { OutlineWidth = 0f },
        .. new[] { -1f, 1f }.SelectMany(side => new[] { 14f, 22f }.Select(y => VectorShape.Capsule(c + new Vector2(side * 14f, y), c + new Vector2(side * 40f, y - 4f), 1.2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f })),
    ]);

    /// <summary>A pale tree far off, round (<paramref name="kind"/> 0 and 2) or pointed (1), its foot at the picture's base.</summary>
    public static Sprite? FarTree(int kind) => PlaceDecor.StandingSprite($"park/far-tree-{kind}", 120, 190, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(16f, 80f), ContentArt.Cocoa.Lighten(0.35f), 5f)),
        kind == 1
            ? ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 190f), new(c.X + 50f, bottom - 60f), new(c.X - 50f, bottom - 60f)], ContentArt.Teal.Lighten(0.35f), 12f))
            : ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 118f), kind == 0 ? 52f : 44f, ContentArt.Leaf.Lighten(kind == 0 ? 0.2f : 0.3f))),
    ]);

    /// <summary>A low bed of round flowers over their leaves, its colours turned by <paramref name="turn"/>.</summary>
    public static Sprite? FlowerBed(int turn) => PlaceDecor.StandingSprite($"park/flower-bed-{turn}", 150, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(150f, 32f), ContentArt.Leaf.Darken(0.1f))),
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 56f + (i * 28f), bottom - 30f - (i % 2 * 10f)), 10f, ((i + turn) % 3) switch { 0 => ContentArt.Coral, 1 => ContentArt.Lemon, _ => ContentArt.Lilac }))),
    ]);

    /// <summary>A round green bush of three puffs.</summary>
    public static Sprite? Bush() => PlaceDecor.StandingSprite("park/bush", 140, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 36f, bottom - 30f), 30f, ContentArt.Leaf.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 36f, bottom - 30f), 30f, ContentArt.Leaf.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 44f), 38f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>A tall pine tree of three stacked points, <paramref name="height"/> pixels tall, in <paramref name="green"/>.</summary>
    public static Sprite? Pine(int height, Color green) => PlaceDecor.StandingSprite($"pieces/pine-{height}-{Key(green)}", 180, height, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(26f, 60f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 3).Select(i =>
        {
            var baseY = bottom - 50f - (i * (height - 60f) / 4f);
            var half = 86f - (i * 18f);
            return ContentArt.Styled(VectorShape.Polygon([new(c.X - half, baseY), new(c.X + half, baseY), new(c.X, baseY - ((height - 60f) / 2f))], i % 2 == 0 ? green : green.Lighten(0.12f), 10f), ContentArt.LARGE_OUTLINE);
        }),
    ]);

    /// <summary>A wooden fence of <paramref name="posts"/> round-topped posts on two rails, in <paramref name="wood"/>.</summary>
    public static Sprite? Fence(int posts, Color wood) => PlaceDecor.StandingSprite($"pieces/fence-{posts}-{Key(wood)}", posts * 50, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(posts * 50f, 12f), wood.Darken(0.08f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(posts * 50f, 12f), wood.Darken(0.08f), 4f)),
        .. Enumerable.Range(0, posts).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (posts * 25f) + 25f + (i * 50f), bottom - 50f), new Vector2(28f, 100f), wood, 12f))),
    ]);

    /// <summary>A street lamp: a slate post with a round lemon lamp at its top.</summary>
    public static Sprite? LampPost() => PlaceDecor.StandingSprite("pieces/lamp-post", 90, 340, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(50f, 16f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(14f, 290f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 292f), new Vector2(56f, 14f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 314f), 24f, ContentArt.Lemon)),
    ]);

    /// <summary>A park bench: two slatted boards of <paramref name="wood"/> on slate legs.</summary>
    public static Sprite? Bench(Color wood) => PlaceDecor.StandingSprite($"pieces/bench-{Key(wood)}", 220, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 54f), new Vector2(210f, 16f), wood, 5f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(210f, 16f), wood, 5f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(210f, 14f), wood.Lighten(0.1f), 5f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 82f), new Vector2(10f, 56f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 82f), new Vector2(10f, 56f), ContentArt.Slate, 4f)),
    ]);

    /// <summary>A clump of reeds with brown heads, for a bank.</summary>
    public static Sprite? Reeds() => PlaceDecor.StandingSprite("pieces/reeds", 120, 170, (c, bottom) =>
    [
        .. new[] { -34f, -12f, 10f, 32f }.Select((dx, i) => VectorShape.Capsule(new Vector2(c.X + (dx * 0.5f), bottom), new Vector2(c.X + dx, bottom - 120f - (i % 2 * 30f)), 4f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f }),
        .. new[] { -12f, 32f }.Select(dx => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + dx, bottom - 154f), new Vector2(c.X + dx, bottom - 124f), 8f, ContentArt.Cocoa))),
    ]);

    /// <summary>A palm: a leaning trunk of rings under a crown of long leaves and two coconuts.</summary>
    public static Sprite? Palm() => PlaceDecor.StandingSprite("pieces/palm", 300, 420, (c, bottom) =>
    [
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + (i * 4f), bottom - 24f - (i * 46f)), new Vector2(40f - (i * 1.5f), 52f), ContentArt.Sand.Darken(0.12f)))),
        .. new[] { -2.9f, -2.4f, -1.8f, -1.2f, -0.6f, -0.15f }.Select(angle => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 28f, bottom - 330f),
            new Vector2(c.X + 28f, bottom - 330f) + (new Vector2(MathF.Cos(angle), (MathF.Sin(angle) * 0.5f) + 0.45f) * 120f), 16f, ContentArt.Leaf.Lighten(0.05f)), ContentArt.LARGE_OUTLINE)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 18f, bottom - 314f), 13f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - 318f), 13f, ContentArt.Cocoa)),
    ]);

    /// <summary>A sunshade striped with <paramref name="stripe"/> over a lounger.</summary>
    public static Sprite? Sunshade(Color stripe) => PlaceDecor.StandingSprite($"pieces/sunshade-{Key(stripe)}", 300, 300, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(10f, 280f), ContentArt.Slate.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 140f, bottom - 220f), new(c.X, bottom - 296f), new(c.X + 140f, bottom - 220f)], Color.White, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 46f, bottom - 220f), new(c.X, bottom - 296f), new(c.X + 46f, bottom - 220f)], stripe, 6f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 140f, bottom - 220f), new(c.X - 100f, bottom - 242f), new(c.X - 96f, bottom - 220f)], stripe, 4f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 140f, bottom - 220f), new(c.X + 100f, bottom - 242f), new(c.X + 96f, bottom - 220f)], stripe, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 34f), new Vector2(200f, 18f), stripe.Lighten(0.3f), 6f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 110f, bottom - 40f), new Vector2(c.X + 140f, bottom - 90f), 9f, stripe.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 14f), new Vector2(8f, 28f), ContentArt.Slate.Lighten(0.2f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 110f, bottom - 14f), new Vector2(8f, 28f), ContentArt.Slate.Lighten(0.2f), 3f)),
    ]);

    /// <summary>The point <paramref name="radius"/> from the middle at the <paramref name="i"/>th of <paramref name="count"/> even steps round, from the top.</summary>
    public static Vector2 Around(int i, int count, float radius)
    {
        var angle = i * 2f * MathF.PI / count;
        return new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
    }

    /// <summary>A colour's short key for a picture's cache name.</summary>
    public static string Key(Color colour) => colour.ToColor32().GetHashCode().ToString("x8");

    private static IEnumerable<VectorShape> BookShelfShapes(Vector2 c, int width, IReadOnlyList<Color> colours)
    {
        var x = c.X - (width / 2f) + 16f;
        for (var i = 0; x < c.X + (width / 2f) - 24f; i++)
        {
            var bookWidth = 16f + (i * 7 % 3 * 4f);
            var bookHeight = 56f + (i * 5 % 4 * 6f);
            var fill = colours[i % colours.Count];
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(x + (bookWidth / 2f), c.Y + 32f - (bookHeight / 2f)), new Vector2(bookWidth, bookHeight), fill, 3f));
            yield return VectorShape.RoundedRectangle(new Vector2(x + (bookWidth / 2f), c.Y + 32f - bookHeight + 12f), new Vector2(bookWidth - 6f, 4f), fill.Lighten(0.4f), 1f) with { OutlineWidth = 0f };
            x += bookWidth + 3f;
        }

        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 38f), new Vector2(width, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE);
    }
}
