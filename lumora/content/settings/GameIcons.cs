using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>The white, ink-outlined icons of the game's buttons, drawn around the centre of a 64-pixel box (y down).</summary>
public static class GameIcons
{
    public const int SIZE = 64;

    private const float OUTLINE = 3f;

    public static Sprite? Music() => Draw("music",
    [
        VectorShape.Circle(new Vector2(-9f, 16f), 12f, Color.White),
        VectorShape.Capsule(new Vector2(1f, 16f), new Vector2(1f, -24f), 4f, Color.White),
        VectorShape.Polygon([new(1f, -26f), new(20f, -16f), new(20f, -6f), new(1f, -14f)], Color.White, 3f),
    ]);

    public static Sprite? Speaker() => Draw("speaker", SpeakerShapes(Vector2.Zero, 1f));

    /// <summary>The speaker's cone and two waves around <paramref name="center"/>, <paramref name="scale"/> times the icon's size, outlined.</summary>
    public static IEnumerable<VectorShape> SpeakerShapes(Vector2 center, float scale) =>
        new[]
        {
            VectorShape.Polygon([new(-26f, -9f), new(-12f, -9f), new(4f, -24f), new(4f, 24f), new(-12f, 9f), new(-26f, 9f)], Color.White, 3f),
            VectorShape.Capsule(new Vector2(14f, -8f), new Vector2(14f, 8f), 3.5f, Color.White),
            VectorShape.Capsule(new Vector2(24f, -15f), new Vector2(24f, 15f), 3.5f, Color.White),
        }.Select(shape => Scaled(shape, center, scale));

    /// <summary>A slash across an icon: the sound is off.</summary>
    public static Sprite? Slash() => Draw("slash", [VectorShape.Capsule(new Vector2(-26f, -26f), new Vector2(26f, 26f), 5f, ContentArt.Coral)]);

    public static Sprite? Gear()
    {
        var shapes = new List<VectorShape>();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            shapes.Add(VectorShape.Circle(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 21f, 7f, Color.White));
        }

        shapes.Add(VectorShape.Circle(Vector2.Zero, 20f, Color.White));
        shapes.Add(VectorShape.Circle(Vector2.Zero, 7f, ContentArt.Sky) with { Outline = ContentArt.Ink, OutlineWidth = OUTLINE });
        return Draw("gear", shapes);
    }

    public static Sprite? Back() => Draw("back", [VectorShape.Polygon(SceneUi.BackIcon.Select(p => p * 0.75f), Color.White, 4f)]);

    /// <summary>A little house: a roof over a square with a door.</summary>
    public static Sprite? Home() => Draw("home",
    [
        VectorShape.RoundedRectangle(new Vector2(0f, 10f), new Vector2(36f, 28f), Color.White),
        VectorShape.Polygon([new(-26f, -2f), new(0f, -24f), new(26f, -2f)], Color.White, 4f),
        VectorShape.RoundedRectangle(new Vector2(0f, 16f), new Vector2(10f, 16f), ContentArt.Coral),
    ]);

    public static Sprite? Check() => Draw("check",
    [
        VectorShape.Capsule(new Vector2(-20f, 2f), new Vector2(-6f, 17f), 6f, Color.White),
        VectorShape.Capsule(new Vector2(-6f, 17f), new Vector2(22f, -16f), 6f, Color.White),
    ]);

    /// <summary>Two friends side by side: playing together.</summary>
    public static Sprite? Friends() => Draw("friends",
    [
        VectorShape.Circle(new Vector2(-13f, -13f), 9f, Color.White),
        VectorShape.Capsule(new Vector2(-13f, 12f), new Vector2(-13f, 22f), 10f, Color.White),
        VectorShape.Circle(new Vector2(13f, -13f), 9f, Color.White),
        VectorShape.Capsule(new Vector2(13f, 12f), new Vector2(13f, 22f), 10f, Color.White),
    ]);

    /// <summary>An arrow out of a door: leaving the shared game.</summary>
    public static Sprite? Leave() => Draw("leave",
    [
        VectorShape.Polygon([new(-24f, -26f), new(2f, -26f), new(2f, 26f), new(-24f, 26f)], Color.White, 3f),
        VectorShape.Capsule(new Vector2(-8f, 0f), new Vector2(18f, 0f), 5f, Color.White),
        VectorShape.Polygon([new(14f, -13f), new(28f, 0f), new(14f, 13f)], Color.White, 3f),
    ]);

    public static Sprite? Cross() => Draw("cross",
    [
        VectorShape.Capsule(new Vector2(-17f, -17f), new Vector2(17f, 17f), 6f, Color.White),
        VectorShape.Capsule(new Vector2(-17f, 17f), new Vector2(17f, -17f), 6f, Color.White),
    ]);

    /// <summary>A bin with its lid: throwing a thing away.</summary>
    public static Sprite? Bin() => Draw("bin",
    [
        VectorShape.Polygon([new(-18f, -12f), new(18f, -12f), new(14f, 26f), new(-14f, 26f)], Color.White, 3f),
        VectorShape.Capsule(new Vector2(-24f, -19f), new Vector2(24f, -19f), 4f, Color.White),
        VectorShape.Capsule(new Vector2(-7f, -26f), new Vector2(7f, -26f), 4f, Color.White),
    ]);

    private static Sprite? Draw(string name, IEnumerable<VectorShape> shapes) =>
        ContentArt.Sprite($"ui/icon-{name}", SIZE, SIZE, c => shapes.Select(s => Place(s, c)));

    private static VectorShape Scaled(VectorShape shape, Vector2 center, float scale) => shape with
    {
        Center = center + (shape.Center * scale),
        Size = shape.Size * scale,
        Points = [.. shape.Points.Select(p => p * scale)],
        CornerRadius = shape.CornerRadius * scale,
        Outline = ContentArt.Ink,
        OutlineWidth = OUTLINE,
    };

    /// <summary>Moves a shape drawn around the origin to the canvas centre, and gives it the icons' ink outline unless it has one.</summary>
    private static VectorShape Place(VectorShape shape, Vector2 center) => shape with
    {
        Center = shape.Center + center,
        Outline = shape.Outline ?? ContentArt.Ink,
        OutlineWidth = shape.Outline is null ? OUTLINE : shape.OutlineWidth,
    };
}
