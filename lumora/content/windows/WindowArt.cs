using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>The drawn parts of the framework windows: backdrops, cream panels, texts and coloured buttons.</summary>
public static class WindowArt
{
    public const int TITLE_SIZE = 48;
    public const int BODY_SIZE = 28;
    public const float PANEL_OUTLINE = 4f;
    public const float PANEL_RADIUS = 24f;
    public const float BUTTON_OUTLINE = 3f;
    public const float BUTTON_EDGE = 4f;

    private const float EDGE_DARKEN = 0.25f;
    private const float BACKDROP_ALPHA = 0.45f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static UiRect Rect(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static UiRect Stretch(SceneObject obj)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A dimmed full-screen layer that takes every touch meant for what lies beneath.</summary>
    public static UiImage Backdrop(SceneObject parent, string name = "Backdrop")
    {
        var obj = new SceneObject(name, parent.Transform);
        Stretch(obj);
        var image = obj.AddComponent<UiImage>()!;
        image.Color = ContentArt.Ink with { A = BACKDROP_ALPHA };
        return image;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, size);
        obj.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/window-panel-{(int)size.X}x{(int)size.Y}", (int)size.X, (int)size.Y, c =>
            [VectorShape.RoundedRectangle(c, size, ContentArt.Cream, PANEL_RADIUS) with { Outline = ContentArt.Sand, OutlineWidth = PANEL_OUTLINE }]);
        return obj;
    }

    public static UiText Text(SceneObject parent, string name, string text, int size, Vector2 position, Vector2 box, Color? color = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, box);
        var label = obj.AddComponent<UiText>()!;
        label.Text = text;
        label.FontSize = size;
        label.BestFit = true;
        label.MaxSize = size;
        label.Color = color ?? ContentArt.Ink;
        label.Alignment = UiAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button of its action's colour with a darker bottom edge and a white label; returns the label.</summary>
    public static UiText Button(SceneObject parent, string name, Color color, string label, Vector2 size, Vector2 position, Action onClick)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, size);
        var key = $"ui/window-button-{name}-{color.ToColor32().GetHashCode():x8}-{(int)size.X}x{(int)size.Y}";
        var image = obj.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite(key, (int)size.X, (int)size.Y, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, BUTTON_EDGE * 0.5f), size - new Vector2(0f, BUTTON_EDGE), color.Darken(EDGE_DARKEN)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, BUTTON_EDGE * 0.5f), size - new Vector2(0f, BUTTON_EDGE), color), BUTTON_OUTLINE),
        ]);
        var button = obj.AddComponent<UiButton>()!;
        button.TargetGraphic = image;
        button.Clicked.AddListener(onClick);
        return Text(obj, "Label", label, BODY_SIZE, Vector2.Zero, size - new Vector2(16f, 8f), Color.White);
    }
}
