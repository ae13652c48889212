using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Ui;
using Game.Home;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content.Home;

/// <summary>
/// The hub's built-in views, one per screen shape: a cream footer along the bottom with the round home and library
/// tabs, the play button in the middle and the rate-us widget, under the menus home opens.
/// </summary>
public static class HubContent
{
    // Under home's own canvas, so the menus opened from home cover the footer.
    public const int CANVAS_SORTING_ORDER = -1;
    public const float FOOTER_HEIGHT = 120f;
    public const float TAB_SIZE = 96f;
    public const string GROWN_UPS_BUTTON_NAME = "GrownUpsButton";
    public const string MY_GAMES_TAB_NAME = "MyGamesTab";
    public const string FEED_TAB_NAME = "FeedTab";
    public const float PLAY_SIZE = TAB_SIZE * 1.3f;
    public const float PLAY_RAISE = 30f;

    /// <summary>A resume banner's size at 1280x720: tall beside a wide screen's middle, wide on a tall screen.</summary>
    public static readonly Vector2 ResumeBannerLandscape = new(170f, 230f);

    public static readonly Vector2 ResumeBannerPortrait = new(300f, 169f);

    // A tall screen's banners hang from the top under the title, clear of home's clothes widget below the middle.
    private const float PORTRAIT_BANNERS_FROM_TOP = 350f;

    /// <summary>The named event by which a hub's keypad tells its library tab that a grown-up passed.</summary>
    public const string LIBRARY_GATE_PASSED_EVENT = "AF_ActionBar_LibraryGatePassed";

    /// <summary>The play button's name: home's own bore it, and the hub's takes its place.</summary>
    public const string PLAY_BUTTON_NAME = "Play";

    /// <summary>Where the play button is drawn in a 1280x720 window (pixels from the top-left).</summary>
    public static readonly Vector2 PlayButtonCentre = new(640f, 720f - (FOOTER_HEIGHT * 0.5f) - PLAY_RAISE);

    private const float OUTLINE = 3f;
    private const float EDGE = 6f;
    private const float FOOTER_CORNER = 48f;
    private const int HEADER_TEXT_SIZE = 40;
    private const float HEADER_TEXT_TABLET_DROP = 280f;
    private const float HEADER_TEXT_TABLET_WIDEN = 400f;
    private const string PLAY_SKELETON_PATH = "Skeletons/HubButton/HubButton";
    private const string PLAY_PICTURE_REGION = "GameHomePlayButton/cream";

    // The skeleton's round is two units across.
    private const float PLAY_SKELETON_UNITS = 2f;

    private static readonly Vector2 s_keySize = new(96f, 80f);

    /// <summary>Registers both built-in views at their resource paths (once a run is enough; a second call keeps the first).</summary>
    public static void Register()
    {
        TemplateRegistry.Register(HubManager.FALLBACK_PATH, root => BuildHub(root, ContentArt.Cream, AddressablesFeatureViewBase.OrientationType.Portrait));
        TemplateRegistry.Register(HubManager.FALLBACK_LANDSCAPE_PATH, root => BuildHub(root, ContentArt.Cream, AddressablesFeatureViewBase.OrientationType.Landscape));
        AddressablesViewFormat.AllowOperation(nameof(HubCanvas), nameof(HubCanvas.GoLibrary), LibraryButton.OpenLibrary);
        AddressablesViewFormat.AllowOperation(nameof(HubCanvas), nameof(HubCanvas.GoHome), () => HubCanvas.Instance?.GoHome());
        AddressablesViewFormat.RegisterBuilder(nameof(HubCanvas), BuildRemoteHub);
    }

    /// <summary>
    /// A hub the cloud describes: its footer colour ("footer_color", "#RRGGBB"), its orientation, what a grown-up who
    /// passed the library tab's gate gets ("library_tab_passed") and the key of a catalogue text its header shows
    /// ("header_text"); null when any of it is not ours to build.
    /// </summary>
    public static AddressablesFeatureViewBase? BuildRemoteHub(Dictionary<string, object?> view)
    {
        var colorText = view.GetValueOrDefault("footer_color") as string ?? string.Empty;
        if (!System.Text.RegularExpressions.Regex.IsMatch(colorText, "^#[0-9A-Fa-f]{6}$"))
        {
            Utils.SystemLogError("AddressablesView: footer_color is no #RRGGBB colour; not used");
            return null;
        }

        if (!AddressablesViewFormat.TryBindEvent(view, "library_tab_passed", out var passed))
        {
            return null;
        }

        // Built in one scope, so every part is set up before any of them starts.
        using var build = Objects.BeginBuild();
        var root = new SceneObject("RemoteHubCanvas");
        var hub = BuildHub(root, Color.FromHex(colorText), AddressablesViewFormat.ReadOrientation(view));
        hub._analyticsID = "RemoteHubCanvas";
        if (view.GetValueOrDefault("header_text") is string textKey && textKey.Length > 0 && root.Transform.Find("Header") is { } header)
        {
            HeaderText(header.SceneObject, textKey);
        }

        if (!ComponentViewNodes.TryBuild(root, view))
        {
            Objects.Destroy(root);
            return null;
        }

        if (passed.Count > 0 && root.Transform.Find("Footer")?.Find("LibraryTab") is { } tab && tab.SceneObject.GetComponent<LibraryButton>() is { } library)
        {
            library.OnGrownUpPassed = passed;
            if (view.GetValueOrDefault("library_gate") as string == "keypad")
            {
                library.Keypad = BuildKeypad(root);
            }
        }

        return hub;
    }

    /// <summary>The catalogue's text under <paramref name="textKey"/>, in the middle of the header, in home's top bar's gap.</summary>
    private static void HeaderText(SceneObject header, string textKey)
    {
        var box = new SceneObject("HeaderText", header.Transform);
        var rect = box.AddComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0.3f, 0f);
        rect.AnchorMax = new Vector2(0.7f, 1f);
        rect.SizeDelta = Vector2.Zero;
        // On a tablet's shape home's top bar spans the header: the text goes down into the open sky below the title, and
        // wider, since a right-to-left text turned for drawing reads its lines in the wrong order once it wraps.
        box.AddComponent<AFCPositionToScreen>()!.SetValues(new Vector2(0f, -HEADER_TEXT_TABLET_DROP), Vector2.Zero, Vector2.Zero);
        box.AddComponent<AFCSizeDeltaToScreen>()!.SetValues(new Vector2(HEADER_TEXT_TABLET_WIDEN, 0f), Vector2.Zero, Vector2.Zero);
        StartupUi.OutlinedLabel(box, string.Empty, HEADER_TEXT_SIZE);

        // The outline is the same text drawn behind: each copy fetches it.
        foreach (var child in box.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UiText>() is { } copy)
            {
                copy.RaycastTarget = false;
                child.SceneObject.AddComponent<AFCLocalizedText>()!.Key = textKey;
            }
        }
    }

    /// <summary>The hub in the footer colour <paramref name="footerColor"/>, for the shape <paramref name="orientation"/>.</summary>
    public static HubCanvas BuildHub(SceneObject root, Color footerColor, AddressablesFeatureViewBase.OrientationType orientation)
    {
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();

        root.AddComponent<AFCBreadCrumbHandler>()!.Key = HubManager.FEATURE_KEY;

        // The header's place along the top: home's own top bar stands there, so the built-in views draw nothing in it.
        var header = new SceneObject("Header", root.Transform);
        var headerRect = header.AddComponent<UiRect>()!;
        headerRect.AnchorMin = new Vector2(0f, 1f);
        headerRect.AnchorMax = Vector2.One;
        headerRect.Pivot = new Vector2(0.5f, 1f);
        headerRect.SizeDelta = new Vector2(0f, FOOTER_HEIGHT);

        var footer = new SceneObject("Footer", root.Transform);
        var footerRect = footer.AddComponent<UiRect>()!;
        footerRect.AnchorMin = Vector2.Zero;
        footerRect.AnchorMax = new Vector2(1f, 0f);
        footerRect.Pivot = new Vector2(0.5f, 0f);
        footerRect.SizeDelta = new Vector2(0f, FOOTER_HEIGHT);
        // A very long screen has the least height to spare: its footer is a little lower.
        footer.AddComponent<AFCSizeDeltaToScreen>()!.SetValues(new Vector2(0f, FOOTER_HEIGHT), new Vector2(0f, FOOTER_HEIGHT), new Vector2(0f, FOOTER_HEIGHT - 12f));
        var bar = footer.AddComponent<UiImage>()!;
        bar.Sprite = FooterSprite(footerColor);
        bar.Type = UiImageType.Sliced;
        bar.RaycastTarget = true;
        var tabs = footer.AddComponent<UiToggleGroup>()!;

        var home = Tab(footer, "HomeTab", ContentArt.Leaf, new Vector2(-0.42f, 0f), HouseIcon());
        var homeToggle = TabToggle<BackHomeButton>(home, tabs, isOn: true);
        var library = Tab(footer, "LibraryTab", ContentArt.Sky, new Vector2(-0.28f, 0f), GridIcon());
        var libraryToggle = TabToggle<LibraryButton>(library, tabs, isOn: false);
        var listener = library.AddComponent<AFCGlobalEventListener>()!;
        listener.EventName = LIBRARY_GATE_PASSED_EVENT;
        listener.OnEventCall.Bind(library.GetComponent<LibraryButton>()!, static l => l.OnGrownUpPassedGate());

        TabToggle<MyGamesButton>(Tab(footer, MY_GAMES_TAB_NAME, ContentArt.Lemon, new Vector2(-0.14f, 0f), StarIcon()), tabs, isOn: false);
        var feedTab = Tab(footer, FEED_TAB_NAME, ContentArt.Teal, new Vector2(0.14f, 0f), NewsIcon());
        TabToggle<FeedButton>(feedTab, tabs, isOn: false);
        feedTab.GetComponent<FeedButton>()!._notif = NewsDot(feedTab);

        var playButton = PlayButton(footer);
        var play = playButton.SceneObject;
        play.AddComponent<HubPlayButtonListener>();
        HomeBadgesContent.AddNewBadge(play, PLAY_SIZE);
        HomeBadgesContent.AddClothesDropBadge(play, PLAY_SIZE);

        // The grown-ups' corner, between play and rate-us; it asks for a year of birth before anything opens.
        var grownUps = Tab(footer, GROWN_UPS_BUTTON_NAME, ContentArt.Berry, new Vector2(0.28f, 0f), HeartIcon());
        var grownUpsFace = grownUps.Transform.Find("Face")!.SceneObject;
        var push = grownUps.AddComponent<PushButton>()!;
        push.Face = grownUpsFace.GetComponent<UiRect>();
        push.TargetGraphic = grownUps.GetComponent<UiImage>();
        grownUps.AddComponent<OpenForParentsButton>();

        AddResumeBanners(root, orientation);

        var buttons = root.AddComponent<HubButtons>()!;
        buttons._header = header;
        buttons._footer = footer;
        buttons._homeToggle = homeToggle;
        buttons._libraryToggle = libraryToggle;
        buttons._gameHomePlayButton = playButton;
        AddRateUsWidget(footer);

        var hub = root.AddComponent<HubCanvas>()!;
        hub._orientationType = orientation;
        hub._footer = footer;
        hub._switchTarget = footer;
        hub._hubButtons = buttons;
        hub._analyticsID = "Fallback_HubCanvas";
        return hub;
    }

    /// <summary>
    /// The two resume banners inviting the child to another of the maker's games: tall ones at the sides of a wide
    /// screen (the games' square pictures), wide ones side by side under the title of a tall screen (their covers).
    /// Each is a slot the controller may hide, holding the banner with its picture and its play or download mark.
    /// </summary>
    private static void AddResumeBanners(SceneObject root, AddressablesFeatureViewBase.OrientationType orientation)
    {
        var layer = new SceneObject("ResumeBanners", root.Transform);
        WindowArt.Stretch(layer);
        var portrait = orientation == AddressablesFeatureViewBase.OrientationType.Portrait && Utils.IsPortrait();
        var size = portrait ? ResumeBannerPortrait : ResumeBannerLandscape;
        var controller = layer.AddComponent<HubResumeBannersController>()!;
        controller._downloadSprite = BannerMark("ui/hub-resume-download", ContentArt.Sky, DownloadIcon());
        controller._playSprite = BannerMark("ui/hub-resume-play", ContentArt.Leaf, SceneUi.PlayIcon);
        var banners = new HubResumeGameBanner[2];
        for (var i = 0; i < banners.Length; i++)
        {
            var slot = new SceneObject($"BannerSlot{i}", layer.Transform);
            var side = i == 0 ? -1f : 1f;
            var slotRect = portrait
                ? WindowArt.Rect(slot, new Vector2(0.5f, 1f), new Vector2(side * (size.X * 0.5f + 14f), -PORTRAIT_BANNERS_FROM_TOP), size)
                : WindowArt.Rect(slot, new Vector2(i == 0 ? 0f : 1f, 0.5f), new Vector2(-side * (size.X * 0.5f + 24f), 10f), size);
            slotRect.Pivot = new Vector2(0.5f, 0.5f);

            var banner = new SceneObject("Banner", slot.Transform);
            WindowArt.Stretch(banner);
            var frame = banner.AddComponent<UiImage>()!;
            frame.Sprite = ContentArt.Sprite($"ui/hub-resume-frame-{(int)size.X}x{(int)size.Y}", (int)size.X, (int)size.Y, c =>
                [VectorShape.RoundedRectangle(c, size, ContentArt.Cream, 28f) with { Outline = ContentArt.Sand, OutlineWidth = 6f }]);
            frame.RaycastTarget = true;
            var pictureObject = new SceneObject("Picture", banner.Transform);
            WindowArt.Stretch(pictureObject).SizeDelta = new Vector2(-18f, -18f);
            var picture = pictureObject.AddComponent<UiImage>()!;
            picture.RaycastTarget = false;
            picture.PreserveAspect = true;
            var textures = pictureObject.AddComponent<KelmCore.MediaGeneric.TextureComponent>()!;
            textures.Setup(picture);
            var mark = new SceneObject("Mark", banner.Transform);
            WindowArt.Rect(mark, new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(56f, 56f));
            var icon = mark.AddComponent<UiImage>()!;
            icon.RaycastTarget = false;
            banner.AddComponent<PushButton>()!.Face = pictureObject.GetComponent<UiRect>();
            var resume = banner.AddComponent<HubResumeGameBanner>()!;
            resume._icon = icon;
            resume._textureComponent = textures;
            banners[i] = resume;
        }

        controller._banners = banners;
    }

    private static Sprite? BannerMark(string key, Color color, Vector2[] icon) => ContentArt.Sprite(key, 56, 56, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 26f, color), OUTLINE),
        VectorShape.Polygon(icon.Select(p => c + p * 0.42f), Color.White, 3f) with { Outline = ContentArt.Ink, OutlineWidth = 2f },
    ]);

    // An arrow pointing down onto a line, pixels running downwards.
    private static Vector2[] DownloadIcon() => [new(-10f, -34f), new(10f, -34f), new(10f, 0f), new(28f, 0f), new(0f, 30f), new(-28f, 0f), new(-10f, 0f)];

    /// <summary>
    /// The play button raised in the footer's middle: its skeleton idles and squashes while pressed, with the play
    /// picture drawn where the game's image goes; the whole round is pressable.
    /// </summary>
    private static GameHomePlayButton PlayButton(SceneObject footer)
    {
        var root = new SceneObject(PLAY_BUTTON_NAME, footer.Transform);
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(PLAY_SIZE, PLAY_SIZE + EDGE);
        rect.AnchoredPosition = new Vector2(0f, PLAY_RAISE);
        root.AddComponent<UiNonDrawingGraphic>();
        root.AddComponent<UiButton>();
        var button = root.AddComponent<GameHomePlayButton>()!;

        var skeleton = new SceneObject("Skeleton", root.Transform);
        skeleton.AddComponent<UiRect>();
        var data = Resources.Exists(PLAY_SKELETON_PATH) ? Resources.Load<RigData>(PLAY_SKELETON_PATH) : null;
        if (data is null)
        {
            Utils.SystemLogError($"HubContent: no play button skeleton at [{PLAY_SKELETON_PATH}]");
            return button;
        }

        var player = skeleton.AddComponent<RigPlayer>()!;
        player.Data = data;
        player.InitialAnimation = GameHomePlayButton.IDLE_ANIMATION;
        player.InitialLoop = false;
        var graphic = skeleton.AddComponent<RigUiGraphic>()!;
        graphic.PixelsPerUnit = PLAY_SIZE / PLAY_SKELETON_UNITS;
        graphic.RaycastTarget = false;
        button._skeletonGraphic = graphic;
        button._gameTexture = PLAY_PICTURE_REGION;
        button._builtInTexture = ContentArt.Sprite("ui/hub-play-picture", 84, 84, c =>
            [VectorShape.Polygon(SceneUi.PlayIcon.Select(p => c + p * 0.9f), Color.White, 4f) with { Outline = ContentArt.Ink, OutlineWidth = OUTLINE }])?.Texture;
        return button;
    }

    /// <summary>
    /// A tab's toggle in the footer's group, with its hub tab on it: the tab's face is dimmed while another tab is on,
    /// bright while it is, and sinks while pressed.
    /// </summary>
    private static UiToggle TabToggle<TTab>(SceneObject tab, UiToggleGroup group, bool isOn)
        where TTab : ToggleBase, new()
    {
        var face = tab.Transform.Find("Face")!.SceneObject;
        tab.AddComponent<PushButton>()!.Face = face.GetComponent<UiRect>();
        var toggle = tab.AddComponent<UiToggle>()!;
        toggle.TargetGraphic = null;
        toggle.Transition = UiTransition.Tint;
        toggle.Colors.Normal = new Color(0.82f, 0.82f, 0.82f, 1f);
        toggle.Colors.Pressed = new Color(0.7f, 0.7f, 0.7f, 1f);
        toggle.Colors.Selected = Color.White;
        toggle.SetCheckedSilently(isOn);
        toggle.Group = group;
        tab.AddComponent<TTab>()!._image = face.GetComponent<UiImage>();
        return toggle;
    }

    /// <summary>The year-of-birth keypad of a hub view: four lines, the ten digits and delete, hidden until asked for.</summary>
    public static AddressablesParentalGateKeypad BuildKeypad(SceneObject hubRoot)
    {
        using var build = Objects.BeginBuild();
        var layer = new SceneObject("KeypadGate", hubRoot.Transform);
        WindowArt.Stretch(layer);
        // Over home and its menus, as the app's own gate stands.
        var canvas = layer.AddComponent<UiCanvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = WindowTemplates.CANVAS_SORTING_ORDER;
        layer.AddComponent<UiRaycaster>();
        WindowArt.Backdrop(layer).RaycastTarget = true;
        var size = new Vector2(520f, 600f);
        var panel = WindowArt.Panel(layer, "KeypadPanel", size, Vector2.Zero, 1f);
        WindowArt.Text(panel, "Title", "Grown-ups: your year of birth", 28, new Vector2(-40f, 250f), new Vector2(340f, 50f), key: "gate_year_title");
        var keypad = panel.AddComponent<AddressablesParentalGateKeypad>()!;
        layer.AddComponent<AFCBreadCrumbHandler>()!.Key = HubManager.FEATURE_KEY + "_ParentalGate";
        // Every showing starts with an empty year; a right one closes the gate and tells the library tab.
        var onShown = layer.AddComponent<AFCEngineMessageHandler>()!;
        onShown.CallType = CallType.Enabled;
        onShown.OnEvent.Bind(keypad, static k => k.ResetKeypad(animateShake: false));
        keypad.OnDateValidEvent.Add(() => layer.SetActive(false));
        keypad.OnDateValidEvent.Add(() => AFCGlobalEventCaller.TryCallEvent(LIBRARY_GATE_PASSED_EVENT));
        for (var i = 0; i < 4; i++)
        {
            var line = WindowArt.Panel(panel, $"Line{i}", new Vector2(64f, 72f), new Vector2(-114f + (i * 76f), 170f), 1f);
            keypad._lines.Add(WindowArt.Text(line, "Digit", string.Empty, 40, Vector2.Zero, new Vector2(60f, 68f)));
        }

        for (var digit = 0; digit <= 9; digit++)
        {
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            var name = $"Key{digit}";
            WindowArt.Button(panel, name, ContentArt.Sky, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), s_keySize,
                new Vector2(-110f + (column * 110f), 70f - (row * 92f)), static () => { });
            var key = panel.Transform.Find(name)!.SceneObject.AddComponent<AddressablesParentalGateKeypadNumberButton>()!;
            key._number = digit;
            PressableKey(key, ContentArt.Sky);
        }

        WindowArt.Button(panel, "KeyDelete", ContentArt.Lemon, "<", s_keySize, new Vector2(110f, 70f - (3 * 92f)), static () => { });
        PressableKey(panel.Transform.Find("KeyDelete")!.SceneObject.AddComponent<AddressablesParentalGateKeypadDeleteButton>()!, ContentArt.Lemon);
        WindowArt.CloseButton(panel, size, () => layer.SetActive(false));
        layer.SetActive(false);
        return keypad;
    }

    /// <summary>A key sinks onto its edge while held: its resting picture and a pressed one of its colour.</summary>
    private static void PressableKey(AddressablesButton key, Color color)
    {
        var size = s_keySize;
        var pressed = ContentArt.Sprite($"ui/keypad-key-pressed-{color.ToColor32().GetHashCode():x8}", (int)size.X, (int)size.Y, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, WindowArt.BUTTON_EDGE * 0.5f), size - new Vector2(0f, WindowArt.BUTTON_EDGE), color.Darken(0.1f)), WindowArt.BUTTON_OUTLINE)]);
        key.SetSprites(key.GetComponent<UiImage>()?.Sprite, pressed);
    }

    private static void AddRateUsWidget(SceneObject footer)
    {
        // The button itself decides whether this player is asked, and goes at once when not.
        if (Resources.Load<IObjectTemplate>(RateUsTemplates.HUB_RATE_US_BUTTON_TEMPLATE) is not { } template
            || Objects.Instantiate(template, footer.Transform) is not { } widget)
        {
            return;
        }

        var rect = widget.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f + HomeCanvasContent.ReadingSide(0.42f), 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, 10f);
        widget.Transform.LocalScale = new Vector3(TAB_SIZE * 1.1f / rect.SizeDelta.X);
    }

    /// <summary>
    /// The footer's bar: rounded top corners that keep their size while the middle stretches over any screen's width;
    /// its bottom runs on past the screen's edge.
    /// </summary>
    private static Sprite? FooterSprite(Color color)
    {
        const int WIDTH = 256;
        const int HEIGHT = (int)FOOTER_HEIGHT;
        const int MARGIN = 2;
        var drawn = ContentArt.Sprite($"ui/hub-footer-{color.ToColor32().GetHashCode():x8}", WIDTH, HEIGHT, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(WIDTH, HEIGHT + 60f), color, 40f), OUTLINE) with { Highlight = false }], MARGIN);
        if (drawn is null)
        {
            return null;
        }

        var texture = drawn.Texture;
        return Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT,
            new Vector4(FOOTER_CORNER, 0f, FOOTER_CORNER, FOOTER_CORNER), $"ui/hub-footer-sliced-{color.ToColor32().GetHashCode():x8}");
    }

    /// <summary>A round tab of the footer at <paramref name="offset"/> (a share of the footer's width from its middle, mirrored in a right-to-left language).</summary>
    private static SceneObject Tab(SceneObject footer, string name, Color color, Vector2 offset, Vector2[] icon, float size = TAB_SIZE, float raise = 0f)
    {
        var root = new SceneObject(name, footer.Transform);
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f + HomeCanvasContent.ReadingSide(offset.X), 0.5f);
        rect.SizeDelta = new Vector2(size, size + EDGE);
        rect.AnchoredPosition = new Vector2(0f, raise);
        var edge = root.AddComponent<UiImage>()!;
        edge.Sprite = ContentArt.Sprite($"ui/hub-{name}-edge", (int)size, (int)(size + EDGE),
            c => [ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, EDGE * 0.5f), size * 0.5f, color.Darken(0.25f)), OUTLINE) with { Highlight = false }]);

        var face = new SceneObject("Face", root.Transform);
        var faceRect = face.AddComponent<UiRect>()!;
        faceRect.AnchorMin = faceRect.AnchorMax = faceRect.Pivot = new Vector2(0.5f, 1f);
        faceRect.SizeDelta = new Vector2(size, size);
        var image = face.AddComponent<UiImage>()!;
        var scale = size / TAB_SIZE * 0.8f;
        image.Sprite = ContentArt.Sprite($"ui/hub-{name}-face", (int)size, (int)size, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, size * 0.5f, color), OUTLINE),
            VectorShape.Polygon(icon.Select(p => c + p * scale), Color.White, 4f) with { Outline = ContentArt.Ink, OutlineWidth = OUTLINE },
        ]);
        image.RaycastTarget = false;
        return root;
    }

    private static Vector2[] HouseIcon() => [new(0f, -30f), new(30f, -4f), new(20f, -4f), new(20f, 26f), new(-20f, 26f), new(-20f, -4f), new(-30f, -4f)];

    // Pixels run downwards: the heart's two lobes on top, its point below.
    private static Vector2[] HeartIcon() =>
    [
        new(0f, -14f), new(10f, -26f), new(22f, -28f), new(30f, -18f), new(30f, -4f), new(0f, 28f),
        new(-30f, -4f), new(-30f, -18f), new(-22f, -28f), new(-10f, -26f),
    ];

    private static Vector2[] StarIcon() => ContentArt.StarPoints(Vector2.Zero, 32f, 14f);

    // A folded page: the news.
    private static Vector2[] NewsIcon() => [new(-26f, -28f), new(14f, -28f), new(26f, -16f), new(26f, 28f), new(-26f, 28f)];

    /// <summary>The feed tab's dot: news the child has not seen yet.</summary>
    private static SceneObject NewsDot(SceneObject tab)
    {
        var dot = new SceneObject("NewsDot", tab.Transform);
        WindowArt.Rect(dot, new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(30f));
        var image = dot.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite("ui/hub-news-dot", 30, 30, c => [ContentArt.Styled(VectorShape.Circle(c, 12f, ContentArt.Coral), OUTLINE)]);
        image.RaycastTarget = false;
        dot.SetActive(false);
        return dot;
    }

    private static Vector2[] GridIcon() => [new(-26f, -26f), new(26f, -26f), new(26f, 26f), new(-26f, 26f)];
}
