using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content;

/// <summary>The framework's window templates at their resource paths, and the window manager's canvas with its children.</summary>
public static class WindowTemplates
{
    public const string BOTTOM_CAT_SKELETON = "Skeletons/BottomCat/BottomCat";
    public const int CANVAS_SORTING_ORDER = 1000;

    // The top of a notice, in window units below the screen's top: under the top row's buttons (150 scene units).
    private const float NOTICE_BOTTOM = 110f;
    private const float CAT_SIZE = 220f;

    // The standing cat's height in skeleton units, feet to ears.
    private const float CAT_HEIGHT = 2.9f;

    // From the skeleton's origin up to the bottom of the cat's body, in skeleton units.
    private const float CAT_FOOT_GAP = 0.3f;

    public const float DATE_GATE_TABLET_SCALE = 0.608f;
    public const float DATE_GATE_WIDE_SCALE = 0.78f;

    /// <summary>The landscape date gate's panel, raised so that its bottom clears home's footer.</summary>
    public static readonly Vector2 DateGateWideRaise = new(0f, 70f);
    private static readonly Vector2 MessageSize = new(900f, 520f);
    private static readonly Vector2 NoticeSize = new(560f, 130f);
    private static readonly Vector2 TextWindowSize = new(940f, 760f);
    private static readonly Vector2 WideButton = new(280f, 96f);
    private static readonly Vector2 KeySize = new(120f, 110f);

    public static void Register()
    {
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.MESSAGE_WINDOW, root => BuildMessage(root, showLogo: true));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.MESSAGE_WINDOW + WindowManager.NO_LOGO_SUFFIX, root => BuildMessage(root, showLogo: false));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.PRIVACY_POLICY_WINDOW, root => BuildTextWindow<PrivacyPolicy>(root, ("Privacy", "privacy_title"),
            ("Lumora keeps what you make on this device. Nothing about you leaves it without a grown-up's say.", "privacy_window_body")));
        TemplateRegistry.Register(WindowManager.WINDOWS_PATH + WindowManager.TERMS_OF_USE_WINDOW, root => BuildTextWindow<TermsOfUse>(root, ("Terms of use", "terms_title"),
            ("Play, build and have fun. Ask a grown-up before you buy something or leave the game.", "terms_body")));
        TemplateRegistry.Register(WindowManager.DATE_GATE_LANDSCAPE_PATH, root => BuildDateGate(root, landscape: true));
        TemplateRegistry.Register(WindowManager.DATE_GATE_PORTRAIT_PATH, root => BuildDateGate(root, landscape: false));
        TemplateRegistry.Register(WindowManager.MATH_GATE_PATH + WindowManager.LANDSCAPE, BuildMathGate);
        TemplateRegistry.Register(WindowManager.MATH_GATE_PATH + WindowManager.PORTRAIT, BuildMathGate);
        RateUsTemplates.Register();
        GameUpdateTemplates.Register();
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
        // Low in the middle, between the corners' buttons: clear of the buttons along the top and of the words under them.
        WindowArt.Rect(banner, new Vector2(0.5f, 0f), new Vector2(0f, NOTICE_BOTTOM), NoticeSize);
        banner.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(NoticeSize);
        var notification = obj.AddComponent<KelmNotification>()!;
        notification.window = banner;
        notification.massage = WindowArt.Text(banner, "Text", string.Empty, WindowArt.WINDOW_BODY_SIZE, Vector2.Zero, NoticeSize - new Vector2(40f, 20f));
        notification.massage.SceneObject.AddComponent<ShownTextLocalizer>();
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
        LoadingCircle(obj, "LoadingCircle");
        obj.SetActive(false);
        return blocker;
    }

    /// <summary>The turning circle that says "wait a little", in the middle of <paramref name="parent"/>.</summary>
    public static SceneObject LoadingCircle(SceneObject parent, string name)
    {
        var circle = new SceneObject(name, parent.Transform);
        WindowArt.Rect(circle, WindowArt.Center, Vector2.Zero, new Vector2(120f, 120f));
        var image = circle.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite("ui/window-loading-circle", 120, 120, c =>
        [
            ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 56f, ContentArt.Sky), WindowArt.BUTTON_OUTLINE),
            Engine.Imaging.VectorShape.Circle(c + new Vector2(0f, -36f), 14f, Color.White),
        ]);
        image.RaycastTarget = false;
        circle.AddComponent<ClickBlockerLoadingCircle>();
        return circle;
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
            // The game's greeting face on its lilac disc: a window that asks something has someone asking.
            logo.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/window-logo-face", 140, 140, c =>
                [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 66f, ContentArt.Lilac), WindowArt.BUTTON_OUTLINE), .. StartupArt.Face(c + new Vector2(0f, 8f), 0.56f)]);
        }

        // The texts a message is given are keys of the tables, shown in the current language.
        message.title = WindowArt.Text(panel, "Title", string.Empty, WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 130f), new Vector2(640f, 90f));
        message.text = WindowArt.Text(panel, "Text", string.Empty, WindowArt.WINDOW_BODY_SIZE, new Vector2(0f, 10f), new Vector2(760f, 150f));
        message.buttonText = WindowArt.Button(panel, "CtaButton", ContentArt.Leaf, "OK", WideButton, new Vector2(0f, -160f), message.OnCtaClick, "ok");
        foreach (var text in new[] { message.title, message.text, message.buttonText })
        {
            text.SceneObject.AddComponent<ShownTextLocalizer>();
        }

        message._closeButton = WindowArt.CloseButton(panel, MessageSize, message.OnCloseClick).SceneObject;
    }

    /// <summary>A window of one title and one text, each its English words and its key of the tables.</summary>
    private static void BuildTextWindow<T>(SceneObject root, (string Text, string Key) title, (string Text, string Key) body)
        where T : Window, new()
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var window = root.AddComponent<T>()!;
        var panel = WindowArt.Panel(root, "Panel", TextWindowSize, Vector2.Zero);
        WindowArt.Text(panel, "Title", title.Text, WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 290f), new Vector2(640f, 90f), key: title.Key);
        var text = WindowArt.Text(panel, "Text", body.Text, WindowArt.WINDOW_BODY_SIZE, new Vector2(0f, -40f), new Vector2(820f, 520f), key: body.Key);
        text.Alignment = UiAlignment.UpperLeft;
        if (text.SceneObject.GetComponent<LocalizedText>() is { } localized)
        {
            localized.rtlData.align = true;
        }

        WindowArt.CloseButton(panel, TextWindowSize, window.CloseWindow);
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
        WindowArt.Text(panel, "Title", "For grown-ups", WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 160f), new Vector2(640f, 90f), key: "parental_gate_title");
        gate.drill = WindowArt.Text(panel, "Drill", string.Empty, WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 60f), new Vector2(600f, 90f));
        for (var i = 0; i < ParentalGateMath.ANSWER_COUNT; i++)
        {
            var index = i;
            gate.answersTexts[i] = WindowArt.Button(panel, $"Answer{i}", ContentArt.Sky, string.Empty, new Vector2(200f, 110f),
                new Vector2((i - 1) * 250f, -120f), () => gate.Hide(index));
        }

        WindowArt.CloseButton(panel, MessageSize, gate.OnCloseButtonClick);
        windowWithCat._bottomCat = BuildBottomCat(panel, BottomCat.Type.Thinking, MessageSize);
    }

    /// <summary>
    /// The window's cat, rising from behind the top left of its panel and moving with it, rather than standing in a
    /// corner of the screen, where the home screen's own cat button shows through the dimmed backdrop. The cat stands
    /// in a clipped box on the panel's top edge, so that it comes up from behind the edge.
    /// </summary>
    internal static BottomCat BuildBottomCat(SceneObject panel, BottomCat.Type type, Vector2 panelSize)
    {
        var box = new SceneObject("CatBox", panel.Transform);
        WindowArt.Rect(box, WindowArt.Center, new Vector2(-panelSize.X * 0.5f + CAT_SIZE * 0.75f, panelSize.Y * 0.5f - WindowArt.PANEL_OUTLINE), new Vector2(CAT_SIZE * 1.4f, CAT_SIZE * 1.05f))
            .Pivot = new Vector2(0.5f, 0f);
        box.AddComponent<UiClipRect>();
        var obj = new SceneObject("BottomCat", box.Transform);
        var rect = WindowArt.Rect(obj, new Vector2(0.5f, 0f), new Vector2(0f, -CAT_FOOT_GAP * CAT_SIZE / CAT_HEIGHT), new Vector2(CAT_SIZE));
        rect.Pivot = new Vector2(0.5f, 0f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialLoop = false;
        player.Data = Resources.Load<RigData>(BOTTOM_CAT_SKELETON);
        var graphic = obj.AddComponent<RigUiGraphic>()!;
        graphic.Player = player;
        graphic.PixelsPerUnit = CAT_SIZE / CAT_HEIGHT;
        graphic.RaycastTarget = false;
        var cat = obj.AddComponent<BottomCat>()!;
        cat._type = type;
        cat._skeletonGraphic = graphic;
        cat._fitToScreen = false;
        return cat;
    }

    private static void BuildDateGate(SceneObject root, bool landscape)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var gate = root.AddComponent<ParentalGateDate>()!;
        var panelSize = new Vector2(900f, 900f);
        var panel = WindowArt.Panel(root, "Panel", panelSize, Vector2.Zero);
        gate._window = panel;
        if (landscape)
        {
            // Between the top and home's footer: a landscape screen is short, and a keypad over the footer looks like part of it.
            var scale = panel.AddComponent<ScaleToLandscapeScreen>()!;
            (scale._tablet, scale._wide, scale._veryWide) = (DATE_GATE_TABLET_SCALE, DATE_GATE_WIDE_SCALE, DATE_GATE_WIDE_SCALE);
            var position = panel.AddComponent<PositionToLandscapeScreen>()!;
            (position._tablet, position._wide, position._veryWide) = (new Vector2(0f, -11f), DateGateWideRaise, DateGateWideRaise);
        }

        WindowArt.Text(panel, "Title", "Grown-ups: your year of birth", WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 360f), new Vector2(620f, 90f), key: "gate_year_title");
        for (var i = 0; i < ParentalGateDate.DIGIT_COUNT; i++)
        {
            var box = WindowArt.Panel(panel, $"Digit{i}", new Vector2(110f, 120f), new Vector2((i - 1.5f) * 130f, 250f));
            gate._dateDigitsTexts[i] = WindowArt.Text(box, "Text", string.Empty, WindowArt.WINDOW_TITLE_SIZE, Vector2.Zero, new Vector2(100f, 110f));
        }

        for (var digit = 0; digit <= 9; digit++)
        {
            var number = digit;
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            WindowArt.Button(panel, $"Key{digit}", ContentArt.Sky, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), KeySize,
                new Vector2((column - 1) * 150f, 100f - (row * 130f)), () => gate.OnTapNumber(number));
        }

        WindowArt.Button(panel, "UndoButton", ContentArt.Lemon, "<", KeySize, new Vector2(150f, 100f - (3 * 130f)), gate.OnTapUndo);
        WindowArt.CloseButton(panel, panelSize, gate.OnTapClose);
    }
}
