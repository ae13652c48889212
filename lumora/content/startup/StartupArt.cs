using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Startup;

/// <summary>The generated pictures of the start-up screens, drawn by the game's look and cached by key.</summary>
internal static class StartupArt
{
    public const string BANNER_PATH = "CompanySplash/banner";

    private const int MARGIN = 8;
    private const float UI_OUTLINE = 3f;
    private const float PANEL_OUTLINE = 4f;
    private const float PANEL_CORNER = 24f;
    private const int PANEL_SLICE = 40;
    private const float BUTTON_EDGE_DARKEN = 0.3f;

    /// <summary>Makes the banner loadable by its resource path.</summary>
    public static void Register()
    {
        var banner = Banner();
        if (banner is not null)
        {
            EngineResources.Register(BANNER_PATH, banner);
        }
    }

    /// <summary>The company banner: a lilac band between two lemon sparkles.</summary>
    public static Sprite? Banner() => Draw("startup/banner", 600, 132, c =>
    [
        Styled(VectorShape.RoundedRectangle(c, new Vector2(470f, 104f), ContentArt.Lilac)),
        Styled(VectorShape.Polygon(Star(c - new Vector2(266f, 0f), 30f, 13f), ContentArt.Lemon, 3f)),
        Styled(VectorShape.Polygon(Star(c + new Vector2(266f, 0f), 30f, 13f), ContentArt.Lemon, 3f)),
    ]);

    /// <summary>The drawn company logo: a lemon plate on a sky badge with a sparkle at each top corner.</summary>
    public static Sprite? Logo() => Draw("startup/logo", 420, 200, c =>
    [
        Styled(VectorShape.RoundedRectangle(c, new Vector2(400f, 160f), ContentArt.Sky)) with { Shadow = true },
        Styled(VectorShape.RoundedRectangle(c, new Vector2(340f, 100f), ContentArt.Lemon)),
        Styled(VectorShape.Circle(c + new Vector2(-180f, -72f), 17f, ContentArt.Cream)),
        Styled(VectorShape.Circle(c + new Vector2(180f, -72f), 17f, ContentArt.Cream)),
    ]);

    /// <summary>A sky fading into cream, stretched behind a screen.</summary>
    public static Sprite? Backdrop() => Draw("startup/backdrop", 64, 256, c =>
        [VectorShape.VerticalGradient(c, new Vector2(64f + 2 * MARGIN, 256f + 2 * MARGIN), ContentArt.Sky.Lighten(0.55f), ContentArt.Cream)]);

    /// <summary>A cream panel with a sand outline, sliced so that it stretches to any size without bending its corners.</summary>
    public static Sprite? Panel()
    {
        const int SIZE = 2 * PANEL_SLICE + 16;
        var drawn = Draw("startup/panel", SIZE, SIZE, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(SIZE), ContentArt.Cream, PANEL_CORNER) with { OutlineWidth = PANEL_OUTLINE, Outline = ContentArt.Sand }], margin: 4);
        if (drawn is null)
        {
            return null;
        }

        var texture = drawn.Texture;
        return Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), Sprite.CenterPivot, Sprite.DEFAULT_PIXELS_PER_UNIT,
            new Vector4(PANEL_SLICE), "startup/panel-sliced");
    }

    /// <summary>A button face of the action's colour, with its outline and highlight.</summary>
    public static Sprite? ButtonFace(Color fill, int width, int height) =>
        Draw($"startup/button-face/{fill.ToColor32()}/{width}x{height}", width, height, c => [Styled(VectorShape.RoundedRectangle(c, new Vector2(width, height), fill))], margin: 2);

    /// <summary>The darker edge under a button face, which shows below it as the button's depth.</summary>
    public static Sprite? ButtonEdge(Color fill, int width, int height)
    {
        var edge = fill.Darken(BUTTON_EDGE_DARKEN);
        return Draw($"startup/button-edge/{fill.ToColor32()}/{width}x{height}", width, height,
            c => [VectorShape.RoundedRectangle(c, new Vector2(width, height), edge) with { OutlineWidth = UI_OUTLINE }], margin: 2);
    }

    /// <summary>A waving child: a big round head a third of the body's height, large eyes, capsule limbs.</summary>
    public static Sprite? Avatar() => Draw("startup/avatar", 280, 400, c =>
    {
        var skin = ContentArt.Peach;
        var head = c + new Vector2(0f, -110f);
        return
        [
            VectorShape.Ellipse(c + new Vector2(0f, 186f), new Vector2(170f, 28f), Color.Black.WithAlpha(VectorShape.SHADOW_ALPHA)) with { OutlineWidth = 0f },
            Styled(VectorShape.Capsule(c + new Vector2(-30f, 80f), c + new Vector2(-34f, 170f), 18f, ContentArt.Slate)),
            Styled(VectorShape.Capsule(c + new Vector2(30f, 80f), c + new Vector2(34f, 170f), 18f, ContentArt.Slate)),
            Styled(VectorShape.Capsule(c + new Vector2(-52f, 10f), c + new Vector2(-92f, 84f), 16f, skin)),
            Styled(VectorShape.Capsule(c + new Vector2(52f, 6f), c + new Vector2(104f, -56f), 16f, skin)),
            Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(120f, 130f), ContentArt.Teal)),
            .. Face(head, 1f),
        ];
    });

    /// <summary>
    /// The waving child's head around <paramref name="head"/> at <paramref name="size"/> of the start screen's: the face
    /// the game greets with, also the picture of its windows.
    /// </summary>
    public static VectorShape[] Face(Vector2 head, float size)
    {
        var skin = ContentArt.Peach;
        Vector2 At(float x, float y) => head + new Vector2(x, y) * size;
        return
        [
            Styled(VectorShape.Circle(head, 88f * size, skin)),
            Styled(VectorShape.Ellipse(At(0f, -62f), new Vector2(170f, 70f) * size, ContentArt.Cocoa)),
            Eye(At(-32f, 6f), size),
            Eye(At(32f, 6f), size),
            VectorShape.Ellipse(At(-34f, 6f), new Vector2(16f, 20f) * size, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Ellipse(At(30f, 6f), new Vector2(16f, 20f) * size, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(At(-37f, 1f), 4f * size, Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(At(27f, 1f), 4f * size, Color.White) with { OutlineWidth = 0f },
            VectorShape.Polygon(Smile(At(0f, 30f), 26f * size, 8f * size), ContentArt.Berry, 2f) with { OutlineWidth = 2f },
            VectorShape.Ellipse(At(-56f, 36f), new Vector2(26f, 16f) * size, ContentArt.Coral.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(At(56f, 36f), new Vector2(26f, 16f) * size, ContentArt.Coral.Lighten(0.3f)) with { OutlineWidth = 0f },
        ];
    }

    /// <summary>A crescent under <paramref name="center"/> (canvas pixels, y down): the lower arc and, back along it, a flatter arc above.</summary>
    private static Vector2[] Smile(Vector2 center, float radius, float thickness)
    {
        const int STEPS = 8;
        var points = new Vector2[2 * (STEPS + 1)];
        for (var i = 0; i <= STEPS; i++)
        {
            var angle = MathF.PI * (0.15f + 0.7f * i / STEPS);
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var back = MathF.PI * (0.85f - 0.7f * i / STEPS);
            points[STEPS + 1 + i] = center + new Vector2(MathF.Cos(back) * radius, MathF.Sin(back) * (radius - thickness) - thickness * 0.2f);
        }

        return points;
    }

    private static VectorShape Eye(Vector2 center, float size) => VectorShape.Ellipse(center, new Vector2(34f, 44f) * size, Color.White) with { OutlineWidth = 2f, Outline = ContentArt.Ink };

    private static VectorShape Styled(VectorShape shape) => shape with { OutlineWidth = UI_OUTLINE, Highlight = true };

    /// <summary>A five-pointed star around <paramref name="center"/>, counter-clockwise from the top point, in canvas pixels (y down).</summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2f - i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }

    /// <summary>A sprite drawn from shapes placed around the canvas centre <c>c</c> (pixels, y down), pivot at the centre.</summary>
    private static Sprite? Draw(string key, int width, int height, Func<Vector2, VectorShape[]> shapes, int margin = MARGIN)
    {
        // The margin keeps outlines and shadows inside the texture.
        var drawing = new VectorDrawing(width + 2 * margin, height + 2 * margin);
        foreach (var shape in shapes(new Vector2(width * 0.5f + margin, height * 0.5f + margin)))
        {
            drawing.Add(shape);
        }

        return SpriteFactory.GetOrCreate(key, drawing, Sprite.CenterPivot);
    }
}
