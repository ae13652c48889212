using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content;

/// <summary>
/// The drawn parts of the framework windows: backdrops, cream panels, texts and coloured buttons. The window manager's
/// canvas shows 1024 units on the screen's short side where the game's scenes show 720, so the window sizes are the
/// look's pixel sizes at 1280 x 720 times <see cref="WINDOW_UNITS"/>.
/// </summary>
public static class WindowArt
{
    public const int TITLE_SIZE = 48;
    public const int BODY_SIZE = 28;
    public const float WINDOW_UNITS = 1024f / 720f;
    public const int WINDOW_TITLE_SIZE = 68;
    public const int WINDOW_BODY_SIZE = 40;
    public const float PANEL_OUTLINE = 4f;
    public const float PANEL_RADIUS = 24f;
    public const float BUTTON_OUTLINE = 3f;
    public const float BUTTON_EDGE = 4f;
    public const float CLOSE_SIZE = 96f;
    public const float TEXT_OUTLINE = 2f;

    /// <summary>How far the close button's centre sits in from the panel's top and right edges.</summary>
    public const float CLOSE_INSET = 64f;

    private const float EDGE_DARKEN = 0.25f;
    private const float BACKDROP_ALPHA = 0.45f;

    private static readonly Vector2[] s_outlineOffsets = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f), new(0f, -1.4f), new(0f, 1.4f)];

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

    /// <summary>A cream panel with the sand outline; <paramref name="units"/> is the canvas's units per pixel of the look (the window canvas's by default).</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position, float units = WINDOW_UNITS)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, size);
        obj.AddComponent<UiImage>()!.Sprite = PanelSprite(size, units);
        return obj;
    }

    public static Sprite? PanelSprite(Vector2 size, float units = WINDOW_UNITS) =>
        ContentArt.Sprite($"ui/window-panel-{(int)size.X}x{(int)size.Y}-{units:0.00}", (int)size.X, (int)size.Y, c =>
            [VectorShape.RoundedRectangle(c, size, ContentArt.Cream, PANEL_RADIUS * units) with { Outline = ContentArt.Sand, OutlineWidth = PANEL_OUTLINE * units }]);

    /// <summary>Ink text in a box; with a <paramref name="key"/> it shows that key of the tables in the current language.</summary>
    public static UiText Text(SceneObject parent, string name, string text, int size, Vector2 position, Vector2 box, Color? color = null, string? key = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, box);
        var label = TextOn(obj, text, size, color ?? ContentArt.Ink);
        if (key is not null)
        {
            Localize(label, key);
        }

        return label;
    }

    /// <summary>White text with an ink outline filling <paramref name="box"/>, for words on colour; returns the white label.</summary>
    public static UiText OutlinedText(SceneObject box, string text, int size, string? key = null)
    {
        var outline = box.AddComponent<TextOutline>()!;
        foreach (var offset in s_outlineOffsets)
        {
            var copy = new SceneObject("Outline", box.Transform);
            Stretch(copy).AnchoredPosition = offset * TEXT_OUTLINE;
            outline.Copies.Add(TextOn(copy, text, size, ContentArt.Ink));
        }

        var labelObject = new SceneObject("Text", box.Transform);
        Stretch(labelObject);
        var label = TextOn(labelObject, text, size, Color.White);
        outline.Label = label;
        if (key is not null)
        {
            Localize(label, key);
        }

        return label;
    }

    /// <summary>
    /// An ink outline behind a label that is already placed: a box over the label's rectangle, just before it among its
    /// siblings, holding the copies that follow the label's words; returns the box, to show or hide.
    /// </summary>
    public static SceneObject OutlineBehind(UiText label)
    {
        var box = new SceneObject(label.Name + " Outline", label.Transform.Parent);
        box.Transform.SetSiblingIndex(label.Transform.GetSiblingIndex());
        var from = label.GetComponent<UiRect>()!;
        var rect = box.AddComponent<UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta, from.AnchoredPosition);
        box.Transform.LocalScale = label.Transform.LocalScale;
        var outline = box.AddComponent<TextOutline>()!;
        outline.Label = label;
        foreach (var offset in s_outlineOffsets)
        {
            var copyObject = new SceneObject("Outline", box.Transform);
            Stretch(copyObject).AnchoredPosition = offset * TEXT_OUTLINE;
            var copy = TextOn(copyObject, label.Text, label.FontSize, ContentArt.Ink);
            (copy.BestFit, copy.MinSize, copy.MaxSize) = (label.BestFit, label.MinSize, label.MaxSize);
            outline.Copies.Add(copy);
        }

        return box;
    }

    /// <summary>
    /// The text shows <paramref name="key"/> of the tables in the current language, right to left where the language
    /// is. A scene started on its own, without the app's services, keeps the English words it was made with.
    /// </summary>
    public static LocalizedText? Localize(UiText? text, string key)
    {
        if (text is null)
        {
            Log.Error($"WindowArt.Localize: no text to show key[{key}]");
            return null;
        }

        if (LocalizationManager.instance is null)
        {
            return null;
        }

        using (Objects.BeginBuild())
        {
            var localized = text.SceneObject.AddComponent<LocalizedText>()!;
            localized.key = key;
            return localized;
        }
    }

    /// <summary>The one close button of every window: the drawn cross on a coral round button, inside the panel's top right.</summary>
    public static PushButton CloseButton(SceneObject panel, Vector2 panelSize, Action onClick)
    {
        var button = StartupUi.CloseButton(panel, new Vector2(panelSize.X * 0.5f - CLOSE_INSET, panelSize.Y * 0.5f - CLOSE_INSET), CLOSE_SIZE);
        button.SceneObject.Name = "CloseButton";
        button.Clicked.AddListener(onClick);
        return button;
    }

    private static UiText TextOn(SceneObject obj, string text, int size, Color color)
    {
        var label = obj.AddComponent<UiText>()!;
        label.Text = text;
        label.FontSize = size;
        label.BestFit = true;
        label.MaxSize = size;
        label.MinSize = Math.Max(10, size / 2);
        label.Color = color;
        label.Alignment = UiAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button of its action's colour with a darker bottom edge and a white, ink-outlined label; returns the label.</summary>
    public static UiText Button(SceneObject parent, string name, Color color, string label, Vector2 size, Vector2 position, Action onClick, string? key = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, Center, position, size);
        var spriteKey = $"ui/window-button-{name}-{color.ToColor32().GetHashCode():x8}-{(int)size.X}x{(int)size.Y}";
        var image = obj.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite(spriteKey, (int)size.X, (int)size.Y, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, BUTTON_EDGE * 0.5f), size - new Vector2(0f, BUTTON_EDGE), color.Darken(EDGE_DARKEN)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, BUTTON_EDGE * 0.5f), size - new Vector2(0f, BUTTON_EDGE), color), BUTTON_OUTLINE),
        ]);
        var button = obj.AddComponent<UiButton>()!;
        button.TargetGraphic = image;
        button.Clicked.AddListener(onClick);
        var box = new SceneObject("Label", obj.Transform);
        Rect(box, Center, new Vector2(0f, BUTTON_EDGE * 0.5f), size - new Vector2(24f, 16f));
        return OutlinedText(box, label, WINDOW_BODY_SIZE, key);
    }
}
