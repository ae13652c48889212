using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// The pitch's side furnished as a football ground's in the gaps between its goals, players and games (the golf green
/// and the car park are left as they are): a team bench under its roof, a net bag of balls, a water cooler and a stack
/// of training cones. Pictures only, standing only where nothing a child plays with stands.
/// </summary>
public static class StadiumFurniture
{
    private const float BENCH_WIDTH = 2.2f;
    private const float NARROW_WIDTH = 1f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    private const int MOST_BENCHES = 3;
    private const int MOST = 12;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        // Benches where the side is wide enough, then the narrow pieces in the gaps left.
        var benches = PlaceFloorGaps.Free(leftX, rightX, groundTop, BENCH_WIDTH, MARGIN, STEP, MOST_BENCHES);
        foreach (var x in benches)
        {
            PlaceDecor.Stand("Team Bench", x, groundTop, TeamBench());
        }

        (string Name, Sprite? Sprite)[] narrow =
        [
            ("Ball Bag", BallBag()),
            ("Water Cooler", WaterCooler()),
            ("Training Cones", Cones()),
        ];
        var clear = ((BENCH_WIDTH + NARROW_WIDTH) / 2f) + MARGIN;
        var spots = PlaceFloorGaps.Free(leftX, rightX, groundTop, NARROW_WIDTH, MARGIN, STEP, MOST).Where(x => benches.All(b => MathF.Abs(b - x) >= clear)).ToList();
        for (var i = 0; i < spots.Count; i++)
        {
            var (name, sprite) = narrow[i % narrow.Length];
            PlaceDecor.Stand(name, spots[i], groundTop, sprite);
        }
    }

    // A long bench with a clear curved roof over it, where the team waits.
    private static Sprite? TeamBench() => PlaceDecor.StandingSprite("stadium/team-bench", 220, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 96f, bottom - 70f), new Vector2(10f, 140f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 96f, bottom - 70f), new Vector2(10f, 140f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 146f), new Vector2(214f, 26f), ContentArt.Sky.Lighten(0.45f), 12f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(180f, 14f), ContentArt.Coral, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(180f, 30f), ContentArt.Coral.Darken(0.1f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 20f), new Vector2(8f, 40f), ContentArt.Slate.Lighten(0.2f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 20f), new Vector2(8f, 40f), ContentArt.Slate.Lighten(0.2f), 3f)),
    ]);

    // A drawstring net holding three footballs.
    private static Sprite? BallBag() => PlaceDecor.StandingSprite("stadium/ball-bag", 100, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 90f), new Vector2(c.X + 10f, bottom - 120f), 3f, ContentArt.Ink.Lighten(0.3f))),
        .. new[] { new Vector2(-22f, -26f), new Vector2(22f, -26f), new Vector2(0f, -66f) }.SelectMany(o => new[]
        {
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom) + o, 22f, ContentArt.Cream.Lighten(0.6f))),
            VectorShape.Circle(new Vector2(c.X, bottom) + o, 7f, ContentArt.Ink) with { OutlineWidth = 0f },
        }),
        VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 8f), new Vector2(c.X, bottom - 92f), 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 40f, bottom - 8f), new Vector2(c.X, bottom - 92f), 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);

    // A round orange cooler on a little stand, a cup beside its tap.
    private static Sprite? WaterCooler() => PlaceDecor.StandingSprite("stadium/water-cooler", 100, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(70f, 60f), ContentArt.Slate.Lighten(0.2f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(66f, 80f), ContentArt.Coral, 16f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 138f), new Vector2(70f, 12f), ContentArt.Cream, 5f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 72f), new Vector2(14f, 10f), ContentArt.Ink, 3f)),
    ]);

    // Three orange training cones stacked into one.
    private static Sprite? Cones() => PlaceDecor.StandingSprite("stadium/cones", 90, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(76f, 12f), ContentArt.Coral.Darken(0.1f), 4f)),
        .. Enumerable.Range(0, 3).Select(i => ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f + (i * 3f), bottom - 12f - (i * 12f)), new(c.X + 28f - (i * 3f), bottom - 12f - (i * 12f)), new(c.X + 6f, bottom - 96f), new(c.X - 6f, bottom - 96f)], ContentArt.Coral.Lighten(i * 0.08f), 4f))),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(30f, 10f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
    ]);
}
