using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Lumora.Content.Startup;

/// <summary>Builders for the start-up screens' canvases, images, labels, panels and buttons.</summary>
internal static class StartupUi
{
    public const int TITLE_SIZE = 48;
    public const int BODY_SIZE = 28;
    public const float BUTTON_EDGE = 4f;
    public const float TEXT_OUTLINE = 2f;

    public static readonly Vector2 LandscapeReference = new(1280f, 720f);

    private static readonly Vector2[] s_outlineOffsets = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>A camera that clears to <paramref name="background"/>, for the screens drawn only by their canvas.</summary>
    public static Camera Camera(Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>An overlay canvas scaled between width and height from the landscape reference, with pointer input.</summary>
    public static (UiCanvas Canvas, UiScaler Scaler) Canvas(string name)
    {
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var canvasObject = new SceneObject(name);
        var canvas = canvasObject.AddComponent<UiCanvas>();
        var scaler = canvasObject.AddComponent<UiScaler>();
        scaler.ReferenceResolution = LandscapeReference;
        scaler.WidthHeightBlend = 0.5f;
        canvasObject.AddComponent<UiRaycaster>();
        return (canvas, scaler);
    }

    /// <summary>An empty rect centred at <paramref name="position"/> on the anchor point.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A rect filling its parent, <paramref name="inset"/> in from each edge.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset);
        return obj;
    }

    public static UiImage Image(SceneObject obj, Sprite? sprite, bool raycastTarget = false)
    {
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>Ink text on a light background, shrinking to fit its box.</summary>
    public static UiText Label(SceneObject parent, string text, int size, UiAlignment alignment = UiAlignment.MiddleCenter, float inset = 0f)
    {
        var label = Stretch(parent, "Text", inset).AddComponent<UiText>();
        SetText(label, text, size, ContentArt.Ink, alignment);
        return label;
    }

    /// <summary>White text with an ink outline, for text on colour: the outline is the text in ink, nudged to each corner behind it.</summary>
    public static UiText OutlinedLabel(SceneObject parent, string text, int size)
    {
        foreach (var offset in s_outlineOffsets)
        {
            var shadow = Stretch(parent, "Outline");
            shadow.GetComponent<UiRect>()!.AnchoredPosition = offset * TEXT_OUTLINE;
            SetText(shadow.AddComponent<UiText>(), text, size, ContentArt.Ink, UiAlignment.MiddleCenter);
        }

        var label = Stretch(parent, "Text").AddComponent<UiText>();
        SetText(label, text, size, Color.White, UiAlignment.MiddleCenter);
        return label;
    }

    /// <summary>A cream panel with a sand outline, stretched to the rect of <paramref name="obj"/>.</summary>
    public static UiImage Panel(SceneObject obj, bool raycastTarget = false)
    {
        var image = Image(obj, StartupArt.Panel(), raycastTarget);
        image.Type = UiImageType.Sliced;
        return image;
    }

    /// <summary>A button of the action's colour with a text label: the darker edge is hit, the face above it moves when pressed.</summary>
    public static PushButton Button(SceneObject parent, string name, Color fill, Vector2 position, Vector2 size, string text, int textSize, Vector2? anchor = null)
    {
        var button = ButtonBody(parent, name, fill, position, size, anchor, out var face);
        var labelBox = Stretch(face.SceneObject, "Label", size.Y * 0.12f);
        OutlinedLabel(labelBox, text, textSize);
        return button;
    }

    /// <summary>The game's one close button: coral with the white cross of every close button.</summary>
    public static PushButton CloseButton(SceneObject parent, Vector2 position, float size, Vector2? anchor = null)
    {
        var button = ButtonBody(parent, "Close Button", ContentArt.Coral, position, new Vector2(size), anchor, out var face);
        GameButtonArt.Icon(button, "Icon", GameIcons.Cross());
        return button;
    }

    /// <summary>A button's darker edge, which touches hit, and its face above it, which sinks while pressed; no label or icon.</summary>
    public static PushButton ButtonBody(SceneObject parent, string name, Color fill, Vector2 position, Vector2 size, Vector2? anchor, out UiRect face)
    {
        var width = (int)size.X;
        var height = (int)size.Y;
        var root = Rect(parent, name, position, new Vector2(size.X, size.Y + BUTTON_EDGE), anchor);
        Image(root, StartupArt.ButtonEdge(fill, width, height + (int)BUTTON_EDGE), raycastTarget: true);

        var faceObject = Rect(root, "Face", new Vector2(0f, BUTTON_EDGE * 0.5f), size);
        Image(faceObject, StartupArt.ButtonFace(fill, width, height));
        face = faceObject.GetComponent<UiRect>()!;

        var button = root.AddComponent<PushButton>();
        button.Transition = UiTransition.None;
        button.Face = face;
        return button;
    }

    private static void SetText(UiText label, string text, int size, Color color, UiAlignment alignment)
    {
        label.Text = text;
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = Math.Max(10, size / 2);
        label.BestFit = true;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
    }
}
