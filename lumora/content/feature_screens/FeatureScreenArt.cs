using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content.FeatureScreens;

/// <summary>
/// What the hub's feed and my-games screens share: their scene (the spawner and its stand-in), the canvas over home
/// above the hub's footer, the backdrop, the back button to home and the title.
/// </summary>
public static class FeatureScreenArt
{
    public const int CANVAS_SORTING_ORDER = 5;
    public const float TOP_INSET = 96f;
    public const float BACK_BUTTON_SIZE = 84f;

    /// <summary>The scene: the pointer system, the stand-in backdrop, and the spawner that puts the view in its place.</summary>
    public static void BuildScene<TSpawner>(string placeholderName, Color tint)
        where TSpawner : FeatureViewSpawner, new()
    {
        if (PointerEventSystem.Current is null)
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        var placeholder = SceneUi.CreateCanvas();
        placeholder.Name = placeholderName;
        placeholder.GetComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        Backdrop(placeholder, tint);
        new SceneObject(typeof(TSpawner).Name).AddComponent<TSpawner>()!._tempCanvas = placeholder;
    }

    /// <summary>The view's canvas, backdrop, back button and title; the title's key is localized.</summary>
    public static void BuildFrame(SceneObject root, Color tint, string title, string titleKey, Action onBack)
    {
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();
        Backdrop(root, tint);
        var back = GameButtonArt.Create(root, "Back", ContentArt.Coral, new Vector2(BACK_BUTTON_SIZE), SceneUi.TopLeft, new Vector2(60f, -52f));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        back.Clicked.AddListener(onBack);
        var text = WindowArt.Text(root, "Title", title, WindowArt.WINDOW_TITLE_SIZE, Vector2.Zero, new Vector2(700f, 70f), key: titleKey);
        var rect = text.SceneObject.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = SceneUi.TopCenter;
        rect.AnchoredPosition = new Vector2(0f, -52f);
    }

    /// <summary>The screen's area between the title and the top of the hub's footer.</summary>
    public static UiRect Body(SceneObject root, string name)
    {
        var body = new SceneObject(name, root.Transform);
        var rect = WindowArt.Stretch(body);
        rect.OffsetMin = new Vector2(0f, Home.HubContent.FOOTER_HEIGHT + 6f);
        rect.OffsetMax = new Vector2(0f, -TOP_INSET);
        return rect;
    }

    /// <summary>A scroll view over <paramref name="viewport"/>, clipped to it, its content laid out by <typeparamref name="TLayout"/> from the top or the left and sized to what it holds.</summary>
    public static UiScrollView Scroll<TLayout>(SceneObject viewport, bool vertical, float spacing, UiPadding padding)
        where TLayout : UiLinearLayout, new() => Scroll<UiScrollView, TLayout>(viewport, vertical, spacing, padding, UiAlignment.UpperCenter);

    /// <summary>
    /// As <see cref="Scroll{TLayout}"/>, with a scroll view of its own kind; a vertical list lines its content up by
    /// <paramref name="verticalAlignment"/>.
    /// </summary>
    public static TView Scroll<TView, TLayout>(SceneObject viewport, bool vertical, float spacing, UiPadding padding, UiAlignment verticalAlignment)
        where TView : UiScrollView, new()
        where TLayout : UiLinearLayout, new()
    {
        viewport.AddComponent<UiImage>()!.Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<TView>()!;
        view.Horizontal = !vertical;
        view.Vertical = vertical;
        var holder = new SceneObject("Content", viewport.Transform);
        var content = holder.AddComponent<UiRect>()!;
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        content.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        content.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var layout = holder.AddComponent<TLayout>()!;
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = vertical ? verticalAlignment : UiAlignment.MiddleLeft;
        layout.ForceExpandWidth = false;
        layout.ForceExpandHeight = false;
        var fitter = holder.AddComponent<UiSizeFitter>()!;
        if (vertical)
        {
            fitter.Vertical = UiFitMode.PreferredSize;
        }
        else
        {
            fitter.Horizontal = UiFitMode.PreferredSize;
        }

        view.Content = content;
        return view;
    }

    /// <summary>The object's size, also as its preferred size in a layout.</summary>
    public static void Size(SceneObject obj, Vector2 size)
    {
        var rect = obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>()!;
        rect.SizeDelta = size;
        var hint = obj.GetComponent<UiLayoutHint>() ?? obj.AddComponent<UiLayoutHint>()!;
        hint.PreferredWidth = size.X;
        hint.PreferredHeight = size.Y;
    }

    /// <summary>A picture frame: a cream rounded card with a sand edge, taking the taps that fall on it.</summary>
    public static UiImage Card(SceneObject obj, Vector2 size, float corner = 28f)
    {
        var image = obj.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite($"ui/feature-card-{(int)size.X}x{(int)size.Y}", (int)size.X, (int)size.Y, c =>
            [VectorShape.RoundedRectangle(c, size, ContentArt.Cream, corner) with { Outline = ContentArt.Sand, OutlineWidth = 6f }]);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A picture loaded by address: an image, clear until its picture comes, with the picture component on it.</summary>
    public static TPicture Picture<TPicture>(SceneObject parent, string name, Vector2 size, Vector2 position)
        where TPicture : KelmCore.MediaGeneric.TextureComponent, new()
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, size);
        var image = obj.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var picture = obj.AddComponent<TPicture>()!;
        picture.Setup(image);
        return picture;
    }

    /// <summary>The width of a screen's canvas in canvas units: its short side is always the reference's.</summary>
    public static float CanvasWidth()
    {
        var (width, height) = Utils.GetScreenSize();
        return width <= 0 || height <= 0 || ScreenClassScale.IsLandscape(width, height)
            ? Math.Max(width, 1) * ScreenClassScale.REFERENCE_SHORT_SIDE / Math.Max(height, 1)
            : ScreenClassScale.REFERENCE_SHORT_SIDE;
    }

    public static IObjectTemplate Template(string path, Action<SceneObject> build) =>
        TemplateRegistry.Find(path) ?? TemplateRegistry.Register(path, build)!;

    private static void Backdrop(SceneObject root, Color tint)
    {
        var backdrop = new SceneObject("Background", root.Transform);
        var rect = WindowArt.Stretch(backdrop);
        rect.OffsetMin = new Vector2(0f, Home.HubContent.FOOTER_HEIGHT);
        var image = backdrop.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite($"ui/feature-backdrop-{tint.ToColor32().GetHashCode():x8}", 64, 64,
            c => [VectorShape.VerticalGradient(c, new Vector2(64f), tint.Lighten(0.55f), ContentArt.Cream)], 0);
        image.RaycastTarget = true;
    }
}
