using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using KelmCore.GDPR;

namespace Lumora.Content.Startup;

/// <summary>
/// Scene "GDPR": the privacy consent. Under the company banner sit three layouts (this app's own with its waving
/// child, and a landscape and a portrait one for other builds), of which the manager shows one, and the privacy-policy
/// and terms panels, which pop open over a dimmed screen and close with their own button. Its words come from the
/// tables in the language the game is about to speak, mirrored for a right-to-left one.
/// </summary>
public static class ConsentScene
{
    public const string NAME = "GDPR";

    private const int PANEL_TEXT_MAX_SIZE = 32;
    private const float PANEL_CARD_HEIGHT = 500f;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Cream);
        var (canvas, scaler) = StartupUi.Canvas("Consent Canvas");
        if (!KelmCore.Utils.IsLandscape())
        {
            // The app's own layout is as wide as the landscape reference: a tall screen fits it by its width.
            scaler.WidthHeightBlend = 0f;
        }

        var content = StartupUi.Stretch(canvas.SceneObject, "Content");
        StartupUi.Image(StartupUi.Stretch(content, "Backdrop"), StartupArt.Backdrop());
        var banner = CompanyBanner(content, withName: true);

        var words = content.AddComponent<ConsentWords>()!;
        words.Load();
        var avatar = AvatarLayout(content, words, portrait: !KelmCore.Utils.IsLandscape());
        var landscape = LandscapeLayout(content, words);
        var portrait = PortraitLayout(content, words);
        var privacyPolicy = TextPanel(content, "Privacy Policy", words[ConsentWords.PRIVACY_POLICY], words[ConsentWords.PRIVACY_POLICY_TEXT]);
        var termsOfUse = TextPanel(content, "Terms Of Use", words[ConsentWords.TERMS_OF_USE], words[ConsentWords.TERMS_OF_USE_TEXT]);
        words.Mirror(avatar.Root, landscape.Root, portrait.Root);

        var manager = new SceneObject("GDPRManager").AddComponent<GDPRManager>();
        manager.SetSceneContent(banner, termsOfUse, privacyPolicy, content, scaler, avatar.Root, portrait.Root, landscape.Root);
        foreach (var layout in new[] { avatar, landscape, portrait })
        {
            layout.Accept.Clicked.Bind(manager, static m => m.OnAcceptButtonClick());
            layout.PrivacyPolicy.Clicked.Bind(manager, static m => m.OnPrivacyPolicyClick());
            layout.TermsOfUse.Clicked.Bind(manager, static m => m.OnTermsOfUseClick());
        }
    }

    /// <summary>The banner image at the top, with the company's name on it when asked; the manager gives it its sprite and size.</summary>
    internal static UiImage CompanyBanner(SceneObject parent, bool withName)
    {
        var bannerObject = StartupUi.Rect(parent, "Banner", new Vector2(0f, -90f), new Vector2(600f, 132f), new Vector2(0.5f, 1f));
        var banner = StartupUi.Image(bannerObject, null);
        if (withName)
        {
            StartupUi.OutlinedLabel(StartupUi.Stretch(bannerObject, "Name", 20f), AppInfo.CompanyName, StartupUi.TITLE_SIZE);
        }

        return banner;
    }

    private static ConsentLayout AvatarLayout(SceneObject parent, ConsentWords words, bool portrait)
    {
        var root = Layout(parent, "Avatar Layout");
        var avatar = StartupUi.Rect(root, "Avatar", new Vector2(170f, -40f), new Vector2(296f, 416f), new Vector2(0f, 0.5f));
        StartupUi.Image(avatar, StartupArt.Avatar());
        MessagePanel(root, new Vector2(150f, 0f), new Vector2(760f, 280f), StartupUi.TITLE_SIZE, StartupUi.BODY_SIZE, words);
        var layout = new ConsentLayout(
            root,
            StartupUi.Button(root, "Privacy Policy Button", ContentArt.Sky, new Vector2(-105f, -215f), new Vector2(240f, 80f), words[ConsentWords.PRIVACY_POLICY], StartupUi.BODY_SIZE),
            StartupUi.Button(root, "Terms Of Use Button", ContentArt.Sky, new Vector2(145f, -215f), new Vector2(240f, 80f), words[ConsentWords.TERMS_OF_USE], StartupUi.BODY_SIZE),
            StartupUi.Button(root, "Accept Button", ContentArt.Leaf, new Vector2(405f, -215f), new Vector2(250f, 96f), words[ConsentWords.ACCEPT], 36));
        if (portrait)
        {
            StackForTallScreens(avatar, root.Transform.Find("Message")!.SceneObject, layout);
        }

        return layout;
    }

    /// <summary>
    /// A tall screen fits the wide layout by its width, which leaves it small in a band across the middle: there the
    /// child stands above the message and the buttons stack under it, each larger, down the screen's middle line (so a
    /// right-to-left flip leaves them where they are).
    /// </summary>
    private static void StackForTallScreens(SceneObject avatar, SceneObject message, ConsentLayout layout)
    {
        var avatarRect = avatar.GetComponent<UiRect>()!;
        avatarRect.AnchorMin = avatarRect.AnchorMax = new Vector2(0.5f, 0.5f);
        FitTall(avatar, (new(0f, 400f), 1f), (new(0f, 560f), 1.4f), (new(0f, 700f), 1.6f));
        FitTall(message, (Vector2.Zero, 1.25f), (new(0f, 20f), 1.5f), (new(0f, 90f), 1.55f));
        FitTall(layout.Accept.SceneObject, (new(0f, -290f), 1.3f), (new(0f, -330f), 1.6f), (new(0f, -300f), 1.8f));
        FitTall(layout.PrivacyPolicy.SceneObject, (new(0f, -420f), 1.3f), (new(0f, -510f), 1.6f), (new(0f, -500f), 1.8f));
        FitTall(layout.TermsOfUse.SceneObject, (new(0f, -540f), 1.3f), (new(0f, -670f), 1.6f), (new(0f, -680f), 1.8f));
    }

    // Applied when the manager shows the layout, before its first frame is drawn or tapped.
    private static void FitTall(SceneObject obj, (Vector2 Position, float Scale) tablet, (Vector2 Position, float Scale) tall, (Vector2 Position, float Scale) veryTall)
    {
        var position = obj.AddComponent<PositionToPortraitScreen>()!;
        (position._tablet, position._tall, position._veryTall) = (tablet.Position, tall.Position, veryTall.Position);
        position.CallType = CallType.Enabled;
        var scale = obj.AddComponent<ScaleToPortraitScreen>()!;
        (scale._tablet, scale._tall, scale._veryTall) = (tablet.Scale, tall.Scale, veryTall.Scale);
        scale.CallType = CallType.Enabled;
    }

    private static ConsentLayout LandscapeLayout(SceneObject parent, ConsentWords words)
    {
        var root = Layout(parent, "Landscape Layout");
        MessagePanel(root, Vector2.Zero, new Vector2(920f, 280f), StartupUi.TITLE_SIZE, StartupUi.BODY_SIZE, words);
        return new ConsentLayout(
            root,
            StartupUi.Button(root, "Privacy Policy Button", ContentArt.Sky, new Vector2(-310f, -215f), new Vector2(280f, 80f), words[ConsentWords.PRIVACY_POLICY], StartupUi.BODY_SIZE),
            StartupUi.Button(root, "Terms Of Use Button", ContentArt.Sky, new Vector2(-10f, -215f), new Vector2(280f, 80f), words[ConsentWords.TERMS_OF_USE], StartupUi.BODY_SIZE),
            StartupUi.Button(root, "Accept Button", ContentArt.Leaf, new Vector2(300f, -215f), new Vector2(300f, 96f), words[ConsentWords.ACCEPT], 36));
    }

    /// <summary>Laid out for the tall reference resolution the manager gives the canvas in portrait; the buttons stand on the bottom edge.</summary>
    private static ConsentLayout PortraitLayout(SceneObject parent, ConsentWords words)
    {
        var root = Layout(parent, "Portrait Layout");
        MessagePanel(root, new Vector2(0f, 200f), new Vector2(900f, 600f), 72, 48, words);
        var bottom = new Vector2(0.5f, 0f);
        return new ConsentLayout(
            root,
            StartupUi.Button(root, "Privacy Policy Button", ContentArt.Sky, new Vector2(0f, 260f), new Vector2(700f, 110f), words[ConsentWords.PRIVACY_POLICY], 44, bottom),
            StartupUi.Button(root, "Terms Of Use Button", ContentArt.Sky, new Vector2(0f, 110f), new Vector2(700f, 110f), words[ConsentWords.TERMS_OF_USE], 44, bottom),
            StartupUi.Button(root, "Accept Button", ContentArt.Leaf, new Vector2(0f, 430f), new Vector2(700f, 140f), words[ConsentWords.ACCEPT], 56, bottom));
    }

    private static SceneObject Layout(SceneObject parent, string name)
    {
        var root = StartupUi.Stretch(parent, name);
        root.SetActive(false);
        return root;
    }

    private static void MessagePanel(SceneObject parent, Vector2 position, Vector2 size, int titleSize, int bodySize, ConsentWords words)
    {
        var panel = StartupUi.Rect(parent, "Message", position, size);
        StartupUi.Panel(panel);
        var title = StartupUi.Rect(panel, "Title", new Vector2(0f, -titleSize * 1.2f), new Vector2(size.X - 60f, titleSize * 1.6f), new Vector2(0.5f, 1f));
        StartupUi.Label(title, words[ConsentWords.TITLE], titleSize);
        var body = StartupUi.Stretch(panel, "Body");
        var bodyRect = body.GetComponent<UiRect>()!;
        bodyRect.OffsetMin = new Vector2(40f, 30f);
        bodyRect.OffsetMax = new Vector2(-40f, -titleSize * 2.2f);
        StartupUi.Label(body, words[ConsentWords.MESSAGE], bodySize);
    }

    /// <summary>A hidden panel of text over a dimmed screen that stops taps reaching the buttons below; its close button hides it again.</summary>
    private static SceneObject TextPanel(SceneObject parent, string name, string title, string text)
    {
        var root = StartupUi.Stretch(parent, name);
        StartupUi.Image(root, null, raycastTarget: true).Color = ContentArt.Ink.WithAlpha(0.45f);
        root.SetActive(false);

        // As wide as the screen allows, as tall as the text needs in either orientation.
        var card = StartupUi.Stretch(root, "Card");
        var cardRect = card.GetComponent<UiRect>()!;
        cardRect.AnchorMin = new Vector2(0.06f, 0.5f);
        cardRect.AnchorMax = new Vector2(0.94f, 0.5f);
        cardRect.SizeDelta = new Vector2(0f, PANEL_CARD_HEIGHT);
        StartupUi.Panel(card, raycastTarget: true);

        var titleBox = StartupUi.Rect(card, "Title", new Vector2(0f, -60f), new Vector2(-200f, 80f), new Vector2(0.5f, 1f));
        var titleRect = titleBox.GetComponent<UiRect>()!;
        titleRect.AnchorMin = new Vector2(0f, 1f);
        titleRect.AnchorMax = new Vector2(1f, 1f);
        StartupUi.Label(titleBox, title, StartupUi.TITLE_SIZE);

        var body = StartupUi.Stretch(card, "Body");
        var bodyRect = body.GetComponent<UiRect>()!;
        bodyRect.OffsetMin = new Vector2(50f, 40f);
        bodyRect.OffsetMax = new Vector2(-50f, -120f);
        StartupUi.Label(body, text, PANEL_TEXT_MAX_SIZE, UiAlignment.UpperLeft);

        var popIn = root.AddComponent<PopInPanel>();
        popIn.Card = card.Transform;
        StartupUi.CloseButton(card, new Vector2(-56f, -56f), 76f, Vector2.One).Clicked.Bind(popIn, static p => p.Close());
        return root;
    }
}
