using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;

namespace Lumora.Desktop;

/// <summary>
/// The demo's UI sprites, drawn by the look's rules: cream panels with a 4-pixel sand outline and 24-pixel corners,
/// round buttons in the colour of their action with a white, ink-outlined icon and a darker bottom edge (the face
/// sits 3 pixels lower while pressed), and the small boxes and marks the controls use. Sliced sprites keep their
/// corners at any size.
/// </summary>
public static class DemoArt
{
    public const int BUTTON_SIZE = 64;

    private const float EDGE_DEPTH = 4f;
    private const float PRESS_DEPTH = 3f;
    private const int SLICE_SIZE = 96;


    /// <summary>The panel: cream, 4-pixel sand outline, 24-pixel corners; sliced.</summary>
    public static Sprite Panel() => Sliced("demo/ui/panel", ContentArt.Cream, ContentArt.Sand, 24f, 4f, 32f);

    /// <summary>A light box for fields and wells inside a panel; sliced.</summary>
    public static Sprite Box(Color fill) => Sliced($"demo/ui/box/{fill}", fill, fill.Darken(VectorShape.OUTLINE_DARKEN), 14f, 2f, 20f);

    /// <summary>A rounded-square face with its darker bottom edge, for wide buttons; sliced so the edge keeps its depth.</summary>
    public static Sprite WideButton(Color fill, bool pressed)
    {
        var key = $"demo/ui/wide/{fill}/{pressed}";
        var drawing = new VectorDrawing(SLICE_SIZE, SLICE_SIZE + (int)EDGE_DEPTH);
        AddFace(drawing, fill, pressed, circle: false, SLICE_SIZE);
        var texture = SpriteFactory.GetOrCreate(key, drawing, Sprite.CenterPivot)!.Texture;
        return Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), Sprite.CenterPivot, border: new Vector4(28f, 30f, 28f, 26f), name: key)!;
    }

    /// <summary>A round button of <paramref name="fill"/> with <paramref name="icon"/>, at rest or pressed.</summary>
    public static Sprite RoundButton(Color fill, DemoIcon icon, bool pressed)
    {
        var drawing = new VectorDrawing(BUTTON_SIZE, BUTTON_SIZE + (int)EDGE_DEPTH);
        AddFace(drawing, fill, pressed, circle: true, BUTTON_SIZE);
        var faceCentre = new Vector2(BUTTON_SIZE * 0.5f, BUTTON_SIZE * 0.5f + (pressed ? PRESS_DEPTH : 0f));
        AddIcon(drawing, icon, faceCentre, BUTTON_SIZE * 0.5f);
        return SpriteFactory.GetOrCreate($"demo/ui/round/{fill}/{icon}/{pressed}", drawing, Sprite.CenterPivot)!;
    }

    /// <summary>A plain round dot, for chips and the fill ring.</summary>
    public static Sprite Dot(Color fill)
    {
        var drawing = new VectorDrawing(56, 56);
        drawing.Add(VectorShape.Circle(new Vector2(28f, 28f), 25f, fill) with { Highlight = true });
        return SpriteFactory.GetOrCreate($"demo/ui/dot/{fill}", drawing, Sprite.CenterPivot)!;
    }

    /// <summary>A white icon with an ink outline on a coloured rounded square (the toggle's check, option pictures).</summary>
    public static Sprite Badge(Color fill, DemoIcon icon)
    {
        var drawing = new VectorDrawing(48, 48);
        drawing.Add(VectorShape.RoundedRectangle(new Vector2(24f, 24f), new Vector2(44f, 44f), fill) with { Highlight = true });
        AddIcon(drawing, icon, new Vector2(24f, 24f), 20f);
        return SpriteFactory.GetOrCreate($"demo/ui/badge/{fill}/{icon}", drawing, Sprite.CenterPivot)!;
    }

    /// <summary>The dropdown's small ink arrow.</summary>
    public static Sprite Arrow()
    {
        var drawing = new VectorDrawing(28, 20);
        drawing.Add(VectorShape.Polygon(new[] { new Vector2(3f, 4f), new Vector2(25f, 4f), new Vector2(14f, 17f) }, ContentArt.Ink, cornerRadius: 2f) with { OutlineWidth = 0f });
        return SpriteFactory.GetOrCreate("demo/ui/arrow", drawing, Sprite.CenterPivot)!;
    }

    private static Sprite Sliced(string key, Color fill, Color outline, float radius, float outlineWidth, float border)
    {
        var drawing = new VectorDrawing(SLICE_SIZE, SLICE_SIZE);
        var half = SLICE_SIZE * 0.5f;
        drawing.Add(VectorShape.RoundedRectangle(new Vector2(half, half), new Vector2(SLICE_SIZE - 2f, SLICE_SIZE - 2f), fill, radius) with
        {
            Outline = outline,
            OutlineWidth = outlineWidth,
        });
        var texture = SpriteFactory.GetOrCreate(key, drawing, Sprite.CenterPivot)!.Texture;
        return Sprite.Create(texture, new Vector4(0f, 0f, SLICE_SIZE, SLICE_SIZE), Sprite.CenterPivot, border: new Vector4(border, border, border, border), name: key)!;
    }

    // The edge is the face's shape in a darker shade, 4 pixels lower; a pressed face sits 3 pixels lower on it.
    private static void AddFace(VectorDrawing drawing, Color fill, bool pressed, bool circle, int size)
    {
        var half = size * 0.5f;
        var faceCentre = new Vector2(half, half + (pressed ? PRESS_DEPTH : 0f));
        var edgeCentre = new Vector2(half, half + EDGE_DEPTH);
        var edge = fill.Darken(0.25f);
        if (circle)
        {
            drawing.Add(VectorShape.Circle(edgeCentre, half - 2f, edge) with { OutlineWidth = 2f });
            drawing.Add(VectorShape.Circle(faceCentre, half - 2f, fill) with { OutlineWidth = 2f, Highlight = !pressed });
            return;
        }

        var box = new Vector2(size - 4f, size - 4f);
        drawing.Add(VectorShape.RoundedRectangle(edgeCentre, box, edge, 20f) with { OutlineWidth = 2f });
        drawing.Add(VectorShape.RoundedRectangle(faceCentre, box, fill, 20f) with { OutlineWidth = 2f });
    }

    private static void AddIcon(VectorDrawing drawing, DemoIcon icon, Vector2 centre, float radius)
    {
        var white = Color.White;
        var r = radius * 0.42f;
        switch (icon)
        {
            case DemoIcon.Play:
                drawing.Add(Outlined(VectorShape.Polygon(
                    new[] { centre + new Vector2(-r * 0.7f, -r), centre + new Vector2(r, 0f), centre + new Vector2(-r * 0.7f, r) }, white, cornerRadius: 3f)));
                break;
            case DemoIcon.Close:
                drawing.Add(Outlined(VectorShape.Capsule(centre + new Vector2(-r, -r), centre + new Vector2(r, r), r * 0.3f, white)));
                drawing.Add(Outlined(VectorShape.Capsule(centre + new Vector2(-r, r), centre + new Vector2(r, -r), r * 0.3f, white)));
                break;
            case DemoIcon.List:
                for (var i = -1; i <= 1; i++)
                {
                    var y = centre.Y + i * r * 0.75f;
                    drawing.Add(Outlined(VectorShape.Capsule(new Vector2(centre.X - r, y), new Vector2(centre.X + r, y), r * 0.22f, white)));
                }

                break;
            case DemoIcon.Tick:
                drawing.Add(Outlined(VectorShape.Capsule(centre + new Vector2(-r, 0f), centre + new Vector2(-r * 0.25f, r * 0.7f), r * 0.28f, white)));
                drawing.Add(Outlined(VectorShape.Capsule(centre + new Vector2(-r * 0.25f, r * 0.7f), centre + new Vector2(r, -r * 0.7f), r * 0.28f, white)));
                break;
            case DemoIcon.Arrow:
                drawing.Add(Outlined(VectorShape.Polygon(
                    new[] { centre + new Vector2(-r, -r * 0.4f), centre + new Vector2(r, -r * 0.4f), centre + new Vector2(0f, r * 0.6f) }, white, cornerRadius: 2f)));
                break;
        }
    }

    private static VectorShape Outlined(VectorShape shape) => shape with { Outline = ContentArt.Ink, OutlineWidth = 2f };
}
