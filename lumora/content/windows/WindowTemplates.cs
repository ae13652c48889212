using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>The framework's window templates at their resource paths, and the window manager's canvas with its children.</summary>
public static class WindowTemplates
{
    public const string BOTTOM_CAT_SKELETON = "Skeletons/BottomCat/BottomCat";
    public const int CANVAS_SORTING_ORDER = 1000;

    private static readonly Vector2 MessageSize = new(900f, 520f);
    private static readonly Vector2 TextWindowSize = new(1200f, 760f);
    private static readonly Vector2 WideButton = new(280f, 96f);
    private static readonly Vector2 RoundButton = new(96f, 100f);
    private static readonly Vector2 KeySize = new(120f, 110f);

    public static void Register()
    {
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.MESSAGE_WINDOW, root => BuildMessage(root, showLogo: true));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.MESSAGE_WINDOW + WindowManager.NO_LOGO_SUFFIX, root => BuildMessage(root, showLogo: false));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.PRIVACY_POLICY_WINDOW, root => BuildTextWindow<PrivacyPolicy>(root, "Privacy policy",
            "We keep what you make on this device only. Nothing about your child leaves it without a parent's say."));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.TERMS_OF_USE_WINDOW, root => BuildTextWindow<TermsOfUse>(root, "Terms of use",
            "Play, make and share at home. Ask a grown-up before buying or leaving the game."));
        TemplateRegistry.Register(WindowManager.DATE_GATE_LANDSCAPE_PATH, BuildDateGate);
        TemplateRegistry.Register(WindowManager.DATE_GATE_PORTRAIT_PATH, BuildDateGate);
        TemplateRegistry.Register(WindowManager.MATH_GATE_PATH + WindowManager.LANDSCAPE, BuildMathGate);
        TemplateRegistry.Register(WindowManager.MATH_GATE_PATH + WindowManager.PORTRAIT, BuildMathGate);
        RateUsTemplates.Register();
    }

    /// <summary>Registers the templates and makes the manager's canvas: banner, then click blocker on top; the manager adds the date gate first.</summary>
    public static WindowManager? CreateWindowManager()
    {
        Register();
        using var build = Objects.BeginBuild();
        var root = new SceneObject("WindowManager");
        root.AddComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>();
        root.AddComponent<UiRaycaster>();
        var manager = root.AddComponent<WindowManager>()!;
        manager.androidDialog = root.AddComponent<AndroidDialog>();
        manager.notification = BuildNotification(root);
        manager.clickBlocker = BuildClickBlocker(root);
        return manager;
    }

    private static KelmNotification BuildNotification(SceneObject parent)
    {
        var obj = new SceneObject("KelmNotification", parent.Transform);
        WindowArt.Stretch(obj);
        var banner = new SceneObject("Banner", obj.Transform);
        WindowArt.Rect(banner, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 120f));
        banner.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/window-banner", 900, 120, c =>
            [Engine.Imaging.VectorShape.RoundedRectangle(c, new Vector2(900f, 120f), ContentArt.Cream, WindowArt.PANEL_RADIUS) with { Outline = ContentArt.Sand, OutlineWidth = WindowArt.PANEL_OUTLINE }]);
        var notification = obj.AddComponent<KelmNotification>()!;
        notification.window = banner;
        notification.massage = WindowArt.Text(banner, "Text", string.Empty, WindowArt.BODY_SIZE, Vector2.Zero, new Vector2(860f, 100f));
        obj.SetActive(false);
        return notification;
    }

    private static ClickBlocker BuildClickBlocker(SceneObject parent)
    {
        var obj = new SceneObject("ClickBlocker", parent.Transform);
        WindowArt.Stretch(obj);
        var blocker = obj.AddComponent<ClickBlocker>()!;
        blocker._canvasGroup = obj.AddComponent<UiGroup>();
        WindowArt.Backdrop(obj, "Shade");
        var circle = new SceneObject("LoadingCircle", obj.Transform);
        WindowArt.Rect(circle, WindowArt.Center, Vector2.Zero, new Vector2(120f, 120f));
        var image = circle.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite("ui/window-loading-circle", 120, 120, c =>
        [
            ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 56f, ContentArt.Sky), WindowArt.BUTTON_OUTLINE),
            Engine.Imaging.VectorShape.Circle(c + new Vector2(0f, -36f), 14f, Color.White),
        ]);
        image.RaycastTarget = false;
        circle.AddComponent<ClickBlockerLoadingCircle>();
        obj.SetActive(false);
        return blocker;
    }

    private static void BuildMessage(SceneObject root, bool showLogo)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var message = root.AddComponent<Message>()!;
        var panel = WindowArt.Panel(root, "Panel", MessageSize, Vector2.Zero);
        if (showLogo)
        {
            var logo = new SceneObject("Logo", panel.Transform);
            WindowArt.Rect(logo, new Vector2(0.5f, 1f), new Vector2(0f, 60f), new Vector2(140f, 140f));
            logo.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/window-logo", 140, 140, c =>
                [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 66f, ContentArt.Lilac), WindowArt.BUTTON_OUTLINE)]);
        }

        message.title = WindowArt.Text(panel, "Title", string.Empty, WindowArt.TITLE_SIZE, new Vector2(0f, 160f), new Vector2(800f, 70f));
        message.text = WindowArt.Text(panel, "Text", string.Empty, WindowArt.BODY_SIZE, new Vector2(0f, 20f), new Vector2(800f, 180f));
        message.buttonText = WindowArt.Button(panel, "CtaButton", ContentArt.Leaf, "OK", WideButton, new Vector2(0f, -170f), message.OnCtaClick);
        var close = WindowArt.Button(panel, "CloseButton", ContentArt.Coral, "X", RoundButton, new Vector2(MessageSize.X * 0.5f - 30f, MessageSize.Y * 0.5f - 30f), message.OnCloseClick);
        message._closeButton = close.Transform.Parent!.SceneObject;
    }

    private static void BuildTextWindow<T>(SceneObject root, string title, string body)
        where T : Window, new()
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var window = root.AddComponent<T>()!;
        var panel = WindowArt.Panel(root, "Panel", TextWindowSize, Vector2.Zero);
        WindowArt.Text(panel, "Title", title, WindowArt.TITLE_SIZE, new Vector2(0f, 300f), new Vector2(1000f, 70f));
        var text = WindowArt.Text(panel, "Text", body, WindowArt.BODY_SIZE, new Vector2(0f, 0f), new Vector2(1060f, 480f));
        text.Alignment = UiAlignment.UpperLeft;
        WindowArt.Button(panel, "CloseButton", ContentArt.Coral, "X", RoundButton, new Vector2(TextWindowSize.X * 0.5f - 30f, TextWindowSize.Y * 0.5f - 30f), window.CloseWindow);
    }

    private static void BuildMathGate(SceneObject root)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var gate = root.AddComponent<ParentalGateMath>()!;
        var windowWithCat = root.AddComponent<WindowWithCat>()!;
        gate._windowWithCat = windowWithCat;
        var panel = WindowArt.Panel(root, "Panel", MessageSize, Vector2.Zero);
        windowWithCat._window = panel;
        WindowArt.Text(panel, "Title", "Ask a grown-up", WindowArt.TITLE_SIZE, new Vector2(0f, 180f), new Vector2(800f, 70f));
        gate.drill = WindowArt.Text(panel, "Drill", string.Empty, WindowArt.TITLE_SIZE, new Vector2(0f, 60f), new Vector2(600f, 90f));
        for (var i = 0; i < ParentalGateMath.ANSWER_COUNT; i++)
        {
            var index = i;
            gate.answersTexts[i] = WindowArt.Button(panel, $"Answer{i}", ContentArt.Sky, string.Empty, new Vector2(200f, 110f),
                new Vector2((i - 1) * 250f, -120f), () => gate.Hide(index));
        }

        WindowArt.Button(panel, "CloseButton", ContentArt.Coral, "X", RoundButton, new Vector2(MessageSize.X * 0.5f - 30f, MessageSize.Y * 0.5f - 30f), gate.OnCloseButtonClick);
        windowWithCat._bottomCat = BuildBottomCat(root, BottomCat.Type.Thinking);
    }

    internal static BottomCat BuildBottomCat(SceneObject parent, BottomCat.Type type)
    {
        var obj = new SceneObject("BottomCat", parent.Transform);
        WindowArt.Rect(obj, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(400f, 400f));
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialLoop = false;
        player.Data = Resources.Load<RigData>(BOTTOM_CAT_SKELETON);
        var graphic = obj.AddComponent<RigUiGraphic>()!;
        graphic.Player = player;
        graphic.FitToRect = true;
        graphic.RaycastTarget = false;
        var cat = obj.AddComponent<BottomCat>()!;
        cat._type = type;
        cat._skeletonGraphic = graphic;
        return cat;
    }

    private static void BuildDateGate(SceneObject root)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var gate = root.AddComponent<ParentalGateDate>()!;
        var panelSize = new Vector2(900f, 900f);
        var panel = WindowArt.Panel(root, "Panel", panelSize, Vector2.Zero);
        gate._window = panel;
        WindowArt.Text(panel, "Title", "Grown-ups: your year of birth", WindowArt.TITLE_SIZE, new Vector2(0f, 370f), new Vector2(760f, 70f));
        for (var i = 0; i < ParentalGateDate.DIGIT_COUNT; i++)
        {
            var box = WindowArt.Panel(panel, $"Digit{i}", new Vector2(110f, 120f), new Vector2((i - 1.5f) * 130f, 250f));
            gate._dateDigitsTexts[i] = WindowArt.Text(box, "Text", string.Empty, WindowArt.TITLE_SIZE, Vector2.Zero, new Vector2(100f, 110f));
        }

        for (var digit = 0; digit <= 9; digit++)
        {
            var number = digit;
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            WindowArt.Button(panel, $"Key{digit}", ContentArt.Sky, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), KeySize,
                new Vector2((column - 1) * 150f, 100f - (row * 130f)), () => gate.OnTapNumber(number));
        }

        WindowArt.Button(panel, "UndoButton", ContentArt.Lemon, "<", KeySize, new Vector2(150f, 100f - (3 * 130f)), gate.OnTapUndo);
        WindowArt.Button(panel, "CloseButton", ContentArt.Coral, "X", RoundButton, new Vector2(panelSize.X * 0.5f - 30f, panelSize.Y * 0.5f - 30f), gate.OnTapClose);
    }
}
