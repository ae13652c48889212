using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using KelmCore;
using KelmCore.MediaGeneric;
using Lumora.Content.Startup;

namespace Lumora.Content.Home;

/// <summary>
/// The end-of-session screen's parts, drawn for every screen class: the canvas, the cards area (headline, a circular row
/// of big picture cards, page dots), and the card; the older form's more-games button is home's own, in the other corner. Home's quit window is the
/// end-of-session screen: the cards come in below its question.
/// </summary>
public static class EndSessionContent
{
    public const string CARD_TEMPLATE_PATH = "KelmCore/EndSession/EndSessionCard";
    public const string DOT_TEMPLATE_PATH = "KelmCore/EndSession/EndSessionCardsDot";
    public const int CANVAS_SORTING_ORDER = WindowTemplates.CANVAS_SORTING_ORDER + 5;
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    private const float CARD_FRAME = 12f;
    private const float DOT_SIZE = 40f;

    // How big the cards area is and how far above the bottom edge it stands, for each screen class.
    private static readonly Dictionary<ScreenType, (float Scale, float Bottom)> s_areas = new()
    {
        [ScreenType.LandscapeTablet] = (0.62f, 30f),
        [ScreenType.Wide] = (0.68f, 24f),
        [ScreenType.VeryWide] = (0.68f, 24f),
        [ScreenType.PortraitTablet] = (0.8f, 260f),
        [ScreenType.Tall] = (0.85f, 300f),
        [ScreenType.VeryTall] = (0.85f, 360f),
    };

    public static void Register()
    {
        EndSessionLayout.EndSessionScenes.Add(HomeScene.NAME);
        TemplateRegistry.Register(EndSessionLayout.CANVAS_TEMPLATE_PATH, BuildCanvas);
        TemplateRegistry.Register(CARD_TEMPLATE_PATH, BuildCard);
        TemplateRegistry.Register(DOT_TEMPLATE_PATH, BuildDot);
        foreach (var screenType in s_areas.Keys)
        {
            TemplateRegistry.Register(EndSessionCanvas.CARDS_CONTROLLER_PATH + screenType, root => BuildCardsArea(root, screenType.IsLandscape()));
        }
    }

    private static void BuildCanvas(SceneObject root)
    {
        WindowArt.Stretch(root);
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = PortraitReference;
        root.AddComponent<UiRaycaster>();
        root.AddComponent<EndSessionCanvas>();
    }

    private static void BuildCardsArea(SceneObject root, bool landscape)
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(EndSessionCard.CardSize.X + 200f, EndSessionCard.VeryTallCardSize.Y + 240f);
        FitToScreenClass(root, landscape);

        var headlineBox = new SceneObject("Headline", root.Transform);
        WindowArt.Rect(headlineBox, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(EndSessionCard.CardSize.X, 80f));
        var headline = WindowArt.OutlinedText(headlineBox, "More games to explore", 60);

        var listObject = new SceneObject("Cards", root.Transform);
        WindowArt.Rect(listObject, WindowArt.Center, new Vector2(0f, -10f), EndSessionCard.VeryTallCardSize);
        var list = listObject.AddComponent<UiCircularList>()!;
        list.BoxSpacing = EndSessionCard.VeryTallCardSize.X + 60f;
        // The row turns only the card in the middle into view; the others wait beside it, out of sight.
        listObject.AddComponent<UiClipRect>();
        listObject.AddComponent<UiNonDrawingGraphic>()!.RaycastTarget = true;

        var dots = new SceneObject("Dots", root.Transform);
        WindowArt.Rect(dots, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(400f, DOT_SIZE));
        var row = dots.AddComponent<UiHorizontalLayout>()!;
        row.Spacing = 24f;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        row.ControlChildWidth = row.ControlChildHeight = false;
        BuildDot(new SceneObject("Dot", dots.Transform));

        var controller = root.AddComponent<EndSessionCardsController>()!;
        controller._listPositionCtrl = list;
        controller._dots = dots.AddComponent<EndSessionCardsDots>();
        controller._dots!._dotTemplate = Resources.Load<IObjectTemplate>(DOT_TEMPLATE_PATH);
        controller._cardTemplate = Resources.Load<IObjectTemplate>(CARD_TEMPLATE_PATH);
        controller._headline = headline;
        // A card that opens something closes the question it came with.
        controller.OnCardOpened = () => (root.GetComponentInParent<Window>())?.CloseWindow();
    }

    // The area takes its scale and its height above the bottom edge from the screen class as it is made, before the
    // cards' controller moves it down to slide in from there.
    private static void FitToScreenClass(SceneObject root, bool landscape)
    {
        static Vector2 Above((float Scale, float Bottom) area) => new(0f, area.Bottom);
        if (landscape)
        {
            var fit = root.AddComponent<UniversalRectTransfromToScreenLandscape>()!;
            fit.CallType = CallType.Created;
            (fit._scaleLandscape, fit._scaleWide, fit._scaleVeryWide) = (s_areas[ScreenType.LandscapeTablet].Scale, s_areas[ScreenType.Wide].Scale, s_areas[ScreenType.VeryWide].Scale);
            (fit._positionLandscape, fit._positionWide, fit._positionVeryWide) = (Above(s_areas[ScreenType.LandscapeTablet]), Above(s_areas[ScreenType.Wide]), Above(s_areas[ScreenType.VeryWide]));
            return;
        }

        var tall = root.AddComponent<UniversalRectTransfromToScreenPortrait>()!;
        tall.CallType = CallType.Created;
        (tall._scalePortrait, tall._scaleTall, tall._scaleVeryTall) = (s_areas[ScreenType.PortraitTablet].Scale, s_areas[ScreenType.Tall].Scale, s_areas[ScreenType.VeryTall].Scale);
        (tall._positionPortrait, tall._positionTall, tall._positionVeryTall) = (Above(s_areas[ScreenType.PortraitTablet]), Above(s_areas[ScreenType.Tall]), Above(s_areas[ScreenType.VeryTall]));
    }

    /// <summary>A page dot: white, its first child the berry look it has while its card is in the middle.</summary>
    private static void BuildDot(SceneObject dot)
    {
        WindowArt.Rect(dot, WindowArt.Center, Vector2.Zero, new Vector2(DOT_SIZE, DOT_SIZE));
        dot.AddComponent<UiImage>()!.Sprite = DotSprite("ui/end-session-dot", Color.White);
        var selected = new SceneObject("Selected", dot.Transform);
        WindowArt.Stretch(selected);
        selected.AddComponent<UiImage>()!.Sprite = DotSprite("ui/end-session-dot-selected", ContentArt.Berry);
    }

    private static void BuildCard(SceneObject root)
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.SizeDelta = EndSessionCard.CardSize;
        var frame = root.AddComponent<UiImage>()!;
        frame.Sprite = ContentArt.Sprite("ui/end-session-card", 970, 545, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(970f, 545f), ContentArt.Cream, 48f) with { Outline = ContentArt.Sand, OutlineWidth = CARD_FRAME }]);
        frame.Type = UiImageType.Simple;
        frame.RaycastTarget = true;
        var pictureObject = new SceneObject("Picture", root.Transform);
        WindowArt.Stretch(pictureObject).SizeDelta = new Vector2(-CARD_FRAME * 3f, -CARD_FRAME * 3f);
        var picture = pictureObject.AddComponent<UiImage>()!;
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        var textures = pictureObject.AddComponent<TextureComponent>()!;
        textures.Setup(picture);
        root.AddComponent<PushButton>()!.Face = pictureObject.GetComponent<UiRect>();
        root.AddComponent<EndSessionCard>()!._textureComponent = textures;
    }

    private static Sprite? DotSprite(string key, Color color) =>
        ContentArt.Sprite(key, (int)DOT_SIZE, (int)DOT_SIZE, c => [VectorShape.Circle(c, DOT_SIZE * 0.42f, color) with { Outline = ContentArt.Ink, OutlineWidth = 3f }]);
}
