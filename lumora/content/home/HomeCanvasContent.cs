using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content.Home;

/// <summary>
/// The home screen's buttons canvas and its framework buttons (more games, connect devices) as templates at their
/// resource paths, and the home layout that makes the canvas in the home scene.
/// </summary>
public static class HomeCanvasContent
{
    public const string CANVAS_TEMPLATE = SceneButtonsCanvasBase.PREFABS_PATH + "HomeButtonsCanvas";
    public const string MORE_GAMES_TEMPLATE = SceneButtonsCanvasBase.PREFABS_PATH + HomeButtonsCanvas.MORE_GAMES_BUTTON;
    public const string CONNECT_DEVICES_TEMPLATE = SceneButtonsCanvasBase.PREFABS_PATH + HomeButtonsCanvas.CONNECT_DEVICES_BUTTON;
    public const int CANVAS_SORTING_ORDER = 100;

    private const float BUTTON_SIZE = 200f;
    private const float EDGE = 4f;
    private const float ICON_OUTLINE = 3f;
    private const float EDGE_DARKEN = 0.25f;
    private const float ICON_SIZE = 150f;
    private const float SLIDE_DISTANCE = 320f;
    private const int LABEL_SIZE = 40;

    // The buttons are made for a portrait reference; the canvas turns it over on landscape screens.
    private static readonly Vector2 PortraitReference = new(1024f, 2048f);

    // Centre-anchored places of the bottom-right button per screen class (the bottom-left one is the mirror image),
    // clear of the edges of the narrowest screen of each class.
    private static readonly Vector2 TabletLandscapePlace = new(696f, -441f);
    private static readonly Vector2 WidePlace = new(679f, -326f);
    private static readonly Vector2 VeryWidePlace = new(884f, -326f);
    private static readonly Vector2 TabletPortraitPlace = new(500f, -700f);
    private static readonly Vector2 TallPlace = new(372f, -633f);
    private static readonly Vector2 VeryTallPlace = new(372f, -838f);

    /// <summary>Registers the templates of the home canvas and its buttons.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(CANVAS_TEMPLATE, BuildCanvas);
        TemplateRegistry.Register(MORE_GAMES_TEMPLATE, root => BuildMoreGamesButton(root, 1f));
        // The older end-of-session screen's button: the same, in the bottom-left corner.
        TemplateRegistry.Register(SceneButtonsCanvasBase.PREFABS_PATH + EndSessionCanvas.MORE_GAMES_BUTTON, root => BuildMoreGamesButton(root, -1f));
        TemplateRegistry.Register(CONNECT_DEVICES_TEMPLATE, BuildConnectDevicesButton);
    }

    /// <summary>Adds the home layout with the home buttons canvas to the scene being built; the home scene's build calls it.</summary>
    public static HomeLayout Add()
    {
        Register();
        var layout = new SceneObject("HomeLayout").AddComponent<HomeLayout>()!;
        layout._homeButtonsCanvasTemplate = Resources.Load<IObjectTemplate>(CANVAS_TEMPLATE);
        return layout;
    }

    /// <summary>
    /// Places a button of the home canvas per screen class in the bottom right (<paramref name="side"/> 1) or left (-1)
    /// corner, the other one in a right-to-left language.
    /// </summary>
    public static UniversalRectTransfromToScreen PlaceInBottomCorner(SceneObject root, float side)
    {
        side = ReadingSide(side);
        var layout = root.GetOrAddComponent<UniversalRectTransfromToScreen>();
        layout._positionLandscape = TabletLandscapePlace * new Vector2(side, 1f);
        layout._positionWide = WidePlace * new Vector2(side, 1f);
        layout._positionVeryWide = VeryWidePlace * new Vector2(side, 1f);
        layout._positionPortrait = TabletPortraitPlace * new Vector2(side, 1f);
        layout._positionTall = TallPlace * new Vector2(side, 1f);
        layout._positionVeryTall = VeryTallPlace * new Vector2(side, 1f);
        return layout;
    }

    /// <summary>The side as the screen shows it: right and left change places in a right-to-left language.</summary>
    public static float ReadingSide(float side) => LocalizationManager.instance?.currentLanguage?.isRTL == true ? -side : side;

    private static void BuildCanvas(SceneObject root)
    {
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = PortraitReference;
        root.AddComponent<UiRaycaster>();
        root.AddComponent<HomeButtonsCanvas>();
    }

    private static void BuildMoreGamesButton(SceneObject root, float side)
    {
        var (group, face) = BuildRoundButton(root, "MoreGames", "More games", "more_games", ContentArt.Sky, side);
        var logo = Image(face, "Logo", Vector2.Zero, GridIcon());
        var button = root.AddComponent<MoreGamesButton>()!;
        button._canvasGroup = group;
        button._logo = logo;
        button._moreGamesLogo = logo.Sprite;
        button.animateInOffset = new Vector2(ReadingSide(SLIDE_DISTANCE * side), 0f);

        // The featured game's round icon covers the logo once it has loaded; the shimmer shows while it loads.
        var icon = Image(face, "Icon", Vector2.Zero, ContentArt.Sprite("ui/home-more-games-icon-frame", (int)ICON_SIZE, (int)ICON_SIZE,
            c => [VectorShape.Circle(c, ICON_SIZE * 0.5f, Color.White)]));
        icon.Enabled = false;
        button.moreGamesImage = icon;
        button.textureLoading = BuildLoading(face);
    }

    private static void BuildConnectDevicesButton(SceneObject root)
    {
        var (group, face) = BuildRoundButton(root, "ConnectDevices", "Play together", "connect_devices", ContentArt.Sky, -1f);
        Image(face, "Logo", Vector2.Zero, DevicesIcon());
        var button = root.AddComponent<OpenConnectDevicesButton>()!;
        button._canvasGroup = group;
        button._animateInOffset = new Vector2(ReadingSide(-SLIDE_DISTANCE), 0f);
    }

    /// <summary>
    /// A round button of the bottom corners: a darker edge under a face that sinks while pressed, a label under it, placed
    /// per screen class on the right (<paramref name="side"/> 1) or the left (-1), invisible until it slides in.
    /// </summary>
    private static (UiGroup Group, SceneObject Face) BuildRoundButton(SceneObject root, string name, string label, string labelKey, Color color, float side)
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(BUTTON_SIZE, BUTTON_SIZE + EDGE);
        var group = root.AddComponent<UiGroup>()!;
        var edgeColor = color.Darken(EDGE_DARKEN);
        root.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/home-{name}-edge", (int)BUTTON_SIZE, (int)(BUTTON_SIZE + EDGE),
            c => [ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, EDGE * 0.5f), BUTTON_SIZE * 0.5f, edgeColor), ICON_OUTLINE) with { Highlight = false }]);

        PlaceInBottomCorner(root, side);

        var face = new SceneObject("Face", root.Transform);
        var faceRect = face.AddComponent<UiRect>()!;
        faceRect.AnchorMin = faceRect.AnchorMax = faceRect.Pivot = new Vector2(0.5f, 1f);
        faceRect.SizeDelta = new Vector2(BUTTON_SIZE, BUTTON_SIZE);
        var faceImage = face.AddComponent<UiImage>()!;
        faceImage.Sprite = ContentArt.Sprite($"ui/home-{name}-face", (int)BUTTON_SIZE, (int)BUTTON_SIZE,
            c => [ContentArt.Styled(VectorShape.Circle(c, BUTTON_SIZE * 0.5f, color), ICON_OUTLINE)]);
        faceImage.RaycastTarget = false;

        var text = new SceneObject("Label", root.Transform);
        var textRect = text.AddComponent<UiRect>()!;
        textRect.AnchorMin = textRect.AnchorMax = textRect.Pivot = new Vector2(0.5f, 0f);
        textRect.SizeDelta = new Vector2(BUTTON_SIZE * 1.6f, 60f);
        textRect.AnchoredPosition = new Vector2(0f, -50f);
        var labelText = text.AddComponent<UiText>()!;
        labelText.Text = label;
        labelText.FontSize = LABEL_SIZE;
        labelText.BestFit = true;
        labelText.MaxSize = LABEL_SIZE;
        labelText.Color = ContentArt.Ink;
        labelText.Alignment = UiAlignment.MiddleCenter;
        labelText.RaycastTarget = false;
        WindowArt.Localize(labelText, labelKey);

        root.AddComponent<PushButton>()!.Face = faceRect;
        return (group, face);
    }

    private static TextureLoading BuildLoading(SceneObject face)
    {
        var placeholder = Image(face, "Loading", Vector2.Zero, ContentArt.Sprite("ui/home-more-games-loading", (int)ICON_SIZE, (int)ICON_SIZE,
            c => [VectorShape.Circle(c, ICON_SIZE * 0.5f, ContentArt.Cream)]));
        placeholder.SceneObject.AddComponent<UiClipRect>();
        var shine = new SceneObject("Shine", placeholder.Transform);
        var shineRect = shine.AddComponent<UiRect>()!;
        shineRect.SizeDelta = new Vector2(ICON_SIZE * 0.3f, ICON_SIZE);
        var shineImage = shine.AddComponent<UiImage>()!;
        shineImage.Color = Color.White with { A = 0.5f };
        shineImage.RaycastTarget = false;
        var loading = placeholder.SceneObject.AddComponent<TextureLoading>()!;
        loading.Shine = shineRect;
        placeholder.SceneObject.SetActive(false);
        return loading;
    }

    private static UiImage Image(SceneObject parent, string name, Vector2 position, Sprite? sprite)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        rect.SizeDelta = sprite is null ? new Vector2(ICON_SIZE, ICON_SIZE) : new Vector2(sprite.Rect.Z, sprite.Rect.W);
        rect.AnchoredPosition = position;
        var image = obj.AddComponent<UiImage>()!;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Four rounded tiles: a shelf of games.</summary>
    private static Sprite? GridIcon() => ContentArt.Sprite("ui/home-more-games-logo", 110, 110, c =>
    [
        IconPart(c + new Vector2(-26f, -26f), new Vector2(44f, 44f)),
        IconPart(c + new Vector2(26f, -26f), new Vector2(44f, 44f)),
        IconPart(c + new Vector2(-26f, 26f), new Vector2(44f, 44f)),
        IconPart(c + new Vector2(26f, 26f), new Vector2(44f, 44f)),
    ]);

    /// <summary>Two screens side by side: devices playing together.</summary>
    private static Sprite? DevicesIcon() => ContentArt.Sprite("ui/home-connect-devices-logo", 120, 110, c =>
    [
        IconPart(c + new Vector2(-28f, 0f), new Vector2(50f, 80f)),
        IconPart(c + new Vector2(28f, 0f), new Vector2(50f, 80f)),
    ]);

    /// <summary>A white part of a button's icon with an ink outline.</summary>
    private static VectorShape IconPart(Vector2 centre, Vector2 size) =>
        VectorShape.RoundedRectangle(centre, size, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = ICON_OUTLINE };
}
