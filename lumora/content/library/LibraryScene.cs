/*
 * Builds the game library's screen from scene objects in code and registers its parts as templates
 * under resource paths. Register has to run first: it ties the scene name to a light scene, which
 * holds a backdrop canvas and a spawner, and the library's own paths to the full view in a tall
 * and a wide shape. Building a view makes the canvas, the scroll and the manager, then hands the
 * manager templates for the featured section, rows, strips and pages. Those builders ask for
 * smaller templates in turn, such as a row's item or a page's skill label. The state they share is
 * the template registry, keyed by path, where the first builder registered for a path stays in
 * force.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Engine.Video;
using KelmCore;
using Lumora.Content.FeatureScreens;
using Lumora.Content.Startup;
using Trov.UITools;

namespace Lumora.Content.Library;

/// <summary>
/// Scene "Library", opened over home from the hub's library tab: the featured game, then the catalogue's rows of
/// games (big, round, ranked, covers) in a scroll that stops above the hub's footer, and the game and bundle pages.
/// </summary>
public static class LibraryScene
{
    /// <summary>
    /// Taken from the manager's constant, so the name registered here and the name the library
    /// feature uses can't drift apart.
    /// </summary>
    public const string NAME = LibraryManager.SCENE_NAME;
    /// <summary>
    /// Prefix that Template puts before a bare name: "SkillDot" is kept at "Library/SkillDot".
    /// </summary>
    public const string TEMPLATES = "Library/";
    public const int CANVAS_SORTING_ORDER = 5;
    /// <summary>
    /// Height kept free above the rows for the back button and title. The button is 84 high and
    /// placed 52 below the top edge, so measured from its centre it ends at 94, just inside the 96.
    /// </summary>
    public const float TOP_INSET = 96f;
    /// <summary>
    /// Height of the band at a row's top that holds its icon and title; Row adds it to the games'
    /// height and centres both at half of it.
    /// </summary>
    public const float ROW_TITLE_HEIGHT = 56f;

    // The rows' gap: a long phone spreads them over its extra height, so fewer rows crowd its screen.
    public const float ROW_SPACING = 18f;
    /// <summary>
    /// Stands in for ROW_SPACING on the tall screen class, in the tall view alone.
    /// </summary>
    public const float TALL_ROW_SPACING = 30f;
    public const float VERY_TALL_ROW_SPACING = 44f;

    // A very wide phone's rounded corners and camera cut-out eat its sides: the rows stay clear of them.
    public const float VERY_WIDE_SIDE_INSET = 64f;

    /// <summary>
    /// Cover sizes keep a 2:1 shape. FeaturedSection works out its frame, its button's place and
    /// its own height from this one, so a change here moves them together.
    /// </summary>
    private static readonly Vector2 FeaturedCoverSize = new(480f, 240f);
    private static readonly Vector2 WindowCoverSize = new(520f, 260f);

    // A game's page side by side on a wide screen, stacked on a tall one; its parts' places in the panel.
    private static readonly PageLayout s_widePage = new(
        Panel: new Vector2(1040f, 600f), Cover: new Vector2(-220f, 130f), Icon: new Vector2(90f, 190f), Name: new Vector2(250f, 70f),
        NewBadge: new Vector2(240f, 230f), TopBadge: new Vector2(240f, 170f), Skills: new Vector2(-220f, -150f), Description: new Vector2(250f, -40f),
        Button: new Vector2(250f, -210f), Members: new Vector2(-220f, -160f), MembersTitle: new Vector2(-220f, -40f));

    /// <summary>
    /// Members and MembersTitle lie over the places of Description and Skills. They don't collide,
    /// because GameWindow places the latter pair and GameBundleWindow the former; a page that used
    /// all four would overlap.
    /// </summary>
    private static readonly PageLayout s_tallPage = new(
        Panel: new Vector2(660f, 1040f), Cover: new Vector2(0f, 300f), Icon: new Vector2(-220f, 80f), Name: new Vector2(80f, 110f),
        NewBadge: new Vector2(20f, 50f), TopBadge: new Vector2(140f, 50f), Skills: new Vector2(0f, -60f), Description: new Vector2(0f, -190f),
        Button: new Vector2(0f, -410f), Members: new Vector2(0f, -180f), MembersTitle: new Vector2(0f, -60f));

    /// <summary>
    /// Each entry gives a row template's name, its look and the size of one game's picture. The
    /// order here is the order in the manager's list. A name containing "Content" turns the row
    /// into one of places inside games, so the word can't be used freely. CoverPhoto and
    /// CoverPhotoBig each stand twice, once plain and once as content.
    /// </summary>
    private static readonly (string Name, LibraryGame.AppearanceType Look, Vector2 Size)[] s_rows =
    [
        ("RegularGamesScroll", LibraryGame.AppearanceType.Regular, new Vector2(170f)),
        ("RoundGamesScroll", LibraryGame.AppearanceType.Round, new Vector2(160f)),
        ("NumberedGamesScroll", LibraryGame.AppearanceType.Numbered, new Vector2(170f)),
        ("RegularBigGamesScroll", LibraryGame.AppearanceType.RegularBig, new Vector2(230f)),
        ("RoundBigGamesScroll", LibraryGame.AppearanceType.RoundBig, new Vector2(220f)),
        ("NumberedBigGamesScroll", LibraryGame.AppearanceType.NumberedBig, new Vector2(230f)),
        ("CoverGamesScroll", LibraryGame.AppearanceType.CoverPhoto, new Vector2(340f, 170f)),
        ("CoverBigGamesScroll", LibraryGame.AppearanceType.CoverPhotoBig, new Vector2(460f, 230f)),
        ("CoverContentGamesScroll", LibraryGame.AppearanceType.CoverPhoto, new Vector2(340f, 170f)),
        ("CoverBigContentGamesScroll", LibraryGame.AppearanceType.CoverPhotoBig, new Vector2(460f, 230f)),
    ];

    /// <summary>A spacer row's height when a caller gives none.</summary>
    public const float SECTION_SPACING_HEIGHT = 24f;

    /// <summary>The scene, and the library's built-in views (one per screen shape) and spacer at their resource paths.</summary>
    public static void Register(SceneManager scenes)
    {
        // Registering the scene opens nothing; Build is handed over for the scene manager to use
        // under this name.
        scenes.Register(NAME, Build);
        // Both shapes share one builder and differ by the flag. Each has its own path, since a
        // path keeps a single builder.
        Template(LibraryDataManager.FALLBACK_PATH, root => BuildView(root, tall: true));
        Template(LibraryDataManager.FALLBACK_LANDSCAPE_PATH, root => BuildView(root, tall: false));
        Template(LibraryManager.SECTION_SPACING_RESOURCE, SectionSpacing);
    }

    /// <summary>The scene itself holds only the spawner and its stand-in screen; the view comes from the library feature.</summary>
    private static void Build(Scene scene)
    {
        // The library opens over another scene that may already have brought an event system, so
        // one is made here just when none is current.
        if (PointerEventSystem.Current is null)
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        // The stand-in: the library's own backdrop, so nothing of the scene below flashes through while the view comes.
        var placeholder = SceneUi.CreateCanvas();
        placeholder.Name = "LibraryPlaceholderCanvas";
        placeholder.GetComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        Backdrop(placeholder);
        var spawner = new SceneObject("LibraryViewSpawner").AddComponent<LibraryViewSpawner>()!;
        spawner._tempCanvas = placeholder;
    }

    /// <summary>
    /// Assembles one complete view on the given root: canvas parts first, then the scroll, back
    /// button and title, and last the manager with everything it needs to fill the rows. The tall
    /// flag picks the screen fitter, the page layout and the suffix of the shape-bound templates.
    /// </summary>
    private static void BuildView(SceneObject root, bool tall)
    {
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();
        // The scroll brings the backdrop with it, so it is made before the back button and the
        // title, which have to stand in front of that full-width picture.
        var scroll = MainScroll(root, tall);
        var back = GameButtonArt.Create(root, "Back", ContentArt.Coral, new Vector2(84f), SceneUi.TopLeft, new Vector2(60f, -52f));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        var title = WindowArt.Text(root, "Title", "More games", WindowArt.WINDOW_TITLE_SIZE, Vector2.Zero, new Vector2(700f, 70f), key: "library_title");
        var titleRect = title.SceneObject.GetComponent<UiRect>()!;
        // The text helper is given a zero position; the anchors then move to the top centre and
        // the position is set again, which keeps the title in the middle at any screen width.
        titleRect.AnchorMin = titleRect.AnchorMax = SceneUi.TopCenter;
        titleRect.AnchoredPosition = new Vector2(0f, -52f);
        var view = root.AddComponent<LibraryView>()!;
        // Marks which orientation this view is for. It has to agree with the tall flag, because
        // MainScroll has fitted the rows for that orientation alone.
        view._orientationType = tall ? AddressablesFeatureViewBase.OrientationType.Portrait : AddressablesFeatureViewBase.OrientationType.Landscape;
        view._analyticsID = tall ? "Fallback_LibraryView" : "Fallback_LibraryView_Landscape";
        var manager = root.AddComponent<LibraryManager>()!;
        manager._canvas = canvas;
        manager._scrollRect = scroll;
        // No shape suffix here: the window backdrop stretches over its parent, so both views can
        // share one template.
        manager._bgPrefab = Template("WindowBackdrop", WindowBackdrop);

        // A tall screen has the cover over its button, and pages stacked: the templates of its shape.
        var shape = tall ? string.Empty : "_Landscape";
        // The page layout is captured by the two window builders below. As a path keeps its first
        // builder, the suffix is what stops the wide view from getting the tall view's pages.
        var page = tall ? s_tallPage : s_widePage;
        manager._featuredSectionPrefab = Template("FeaturedSection" + shape, featured => FeaturedSection(featured, tall));
        manager._libraryGameWindowPrefab = Template("GameWindow" + shape, window => GameWindow(window, page));
        manager._libraryGameBundleWindowPrefab = Template("GameBundleWindow" + shape, window => GameBundleWindow(window, page));
        // Items in the rows are built with empty badge images, so the pictures for them are held
        // here by the manager.
        manager._badge_new = LibraryBadges.New();
        manager._badge_choice = LibraryBadges.Choice();
        manager._badge_top10 = LibraryBadges.Top10();
        manager._headerOrFooterImagePrefab = Template("HeaderOrFooterImage", HeaderOrFooterStrip);
        foreach (var (name, look, size) in s_rows)
        {
            // The loop's values are captured per pass, so each builder keeps its own look and
            // size. For "CoverContentGamesScroll" the last argument is true, for
            // "CoverGamesScroll" false.
            manager._libraryGamesScrollPrefabs.Add(Template(name, row => Row(row, look, size, name.Contains("Content", StringComparison.Ordinal))));
        }

        // Hooked up at the end because the button is made before the manager that answers it
        // exists.
        back.Clicked.AddListener(manager.OnBackButtonClick);
    }

    /// <summary>An empty row of the stack; the library gives it its height.</summary>
    private static void SectionSpacing(SceneObject root) => FeatureScreenArt.Size(root, new Vector2(0f, SECTION_SPACING_HEIGHT));

    /// <summary>
    /// Gives the template at a path, registering the builder if the path is still empty. When a
    /// template is already there, the builder passed in is dropped without notice, so whatever a
    /// builder captures and varies (shape, look, content) has to show in the name.
    /// </summary>
    private static IObjectTemplate Template(string name, Action<SceneObject> build)
    {
        // A name with a slash counts as a full path and is left alone: "Row" would become
        // "Library/Row", while "Other/Row" stays as it is.
        var path = name.Contains('/', StringComparison.Ordinal) ? name : TEMPLATES + name;
        return TemplateRegistry.Find(path) ?? TemplateRegistry.Register(path, build)!;
    }

    /// <summary>The library's backdrop, from the top of the hub's footer up; it takes the taps that miss everything else.</summary>
    private static void Backdrop(SceneObject root)
    {
        var backdrop = new SceneObject("Background", root.Transform);
        var backRect = WindowArt.Stretch(backdrop);
        // Lifts the lower edge by the footer's height. The picture takes taps, so reaching any
        // lower would cover the hub's footer and catch the taps meant for it.
        backRect.OffsetMin = new Vector2(0f, Home.HubContent.FOOTER_HEIGHT);
        var image = backdrop.AddComponent<UiImage>()!;
        // Drawn as a small 64 by 64 gradient and stretched to the screen; a smooth gradient bears
        // that where a detailed picture would not.
        image.Sprite = ContentArt.Sprite("library/backdrop", 64, 64, c => [VectorShape.VerticalGradient(c, new Vector2(64f), ContentArt.Lilac.Lighten(0.55f), ContentArt.Cream)], 0);
        image.RaycastTarget = true;
    }

    /// <summary>The screen behind the rows and the vertical scroll, from under the title to the top of the hub's footer.</summary>
    private static UiScrollView MainScroll(SceneObject root, bool tall)
    {
        Backdrop(root);

        var viewport = new SceneObject("Scroll", root.Transform);
        var rect = WindowArt.Stretch(viewport);
        // The 6 extra units leave a narrow gap between the last visible row and the footer.
        rect.OffsetMin = new Vector2(0f, Home.HubContent.FOOTER_HEIGHT + 6f);
        // Offsets from a stretched rect's top run downwards as negatives, so minus 96 pulls the
        // upper edge in below the title.
        rect.OffsetMax = new Vector2(0f, -TOP_INSET);
        var view = FeatureScreenArt.Scroll<UiScrollView, UiVerticalLayout>(viewport, vertical: true, ROW_SPACING, new UiPadding(40, 40, 10, 30), UiAlignment.UpperLeft);
        var layout = view.Content!.GetComponent<UiVerticalLayout>()!;
        // Rows and sections ask for a width of 1100, but the column takes charge of it and
        // stretches them to its own width, so they follow the screen and the side insets. Their
        // heights stay their own.
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;
        if (tall)
        {
            // The spacing fitter goes on the object that carries the layout group, whereas the
            // inset fitter goes on the viewport, whose edges it moves.
            SpaceRowsByScreen(layout.SceneObject);
        }
        else
        {
            InsetSidesByScreen(viewport);
        }

        return view;
    }

    // Each view opens only on its own orientation, so each fitter serves every class it can meet.
    private static void SpaceRowsByScreen(SceneObject column)
    {
        // The plain portrait value equals the spacing MainScroll gave the column, so an ordinary
        // phone sees no change; the taller classes go to 30 and 44.
        var spacing = column.AddComponent<LayoutGroupSpacingToScreenPortrait>()!;
        (spacing._spacingPortrait, spacing._spacingTall, spacing._spacingVeryTall) = (ROW_SPACING, TALL_ROW_SPACING, VERY_TALL_ROW_SPACING);
    }

    /// <summary>
    /// Narrows the wide view's scroll on very wide screens by 64 on each side, 128 in all. The
    /// insets sit on the viewport, so the rows inside narrow with it while the backdrop still fills
    /// the full width.
    /// </summary>
    private static void InsetSidesByScreen(SceneObject viewport)
    {
        var insets = viewport.AddComponent<RectTransformOffsetToScreen>()!;
        // The two sides alone are switched on, as the top and bottom offsets already hold the
        // title's and the footer's room from MainScroll.
        insets.SetLeft = insets.SetRight = true;
        insets.Tablet = new RectTransformOffsetToScreen.Config();
        insets.Wide = new RectTransformOffsetToScreen.Config();
        insets.VeryWide = new RectTransformOffsetToScreen.Config { left = VERY_WIDE_SIDE_INSET, right = VERY_WIDE_SIDE_INSET };
    }

    /// <summary>A picture that the library loads by address: an image with the picture component on it.</summary>
    private static LibraryTextureComponent Picture(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, size);
        var image = obj.AddComponent<UiImage>()!;
        // Pictures lie on top of things that can be tapped, such as an item or the featured frame,
        // and must let the tap through to the button there.
        image.RaycastTarget = false;
        // A loaded picture with other proportions is fitted inside the given size and not
        // stretched.
        image.PreserveAspect = true;
        var picture = obj.AddComponent<LibraryTextureComponent>()!;
        picture._image = image;
        return picture;
    }

    /// <summary>
    /// Makes a video's place: a texture image to draw on, the player, and the library component
    /// that holds both. Its callers give it the same size and position as the cover picture beside
    /// it, so clip and cover fill the same spot.
    /// </summary>
    private static LibraryVideoComponent Clip(SceneObject parent, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject("Clip", parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, size);
        var image = obj.AddComponent<UiTextureImage>()!;
        image.RaycastTarget = false;
        // Off at the start, so an image without a frame to show draws nothing over the cover's
        // place until something enables it.
        image.Enabled = false;
        var player = obj.AddComponent<VideoView>()!;
        var video = obj.AddComponent<LibraryVideoComponent>()!;
        video._videoImage = image;
        video._videoPlayer = player;
        return video;
    }

    /// <summary>
    /// Builds the big featured game: a framed cover with its button below on a tall screen, or to
    /// the right on a wide one. The cover and the button call the same handler, so a tap on either
    /// does the same.
    /// </summary>
    private static void FeaturedSection(SceneObject root, bool tall)
    {
        // Wide: 240 + 20 = 260 high. Tall: 120 more for the button below, 380. There the frame
        // reaches from 188 down to -68 around the centre and the button from -92 to -188, so both
        // stay within the 190 on each side.
        FeatureScreenArt.Size(root, new Vector2(1100f, FeaturedCoverSize.Y + 20f + (tall ? 120f : 0f)));
        var frame = new SceneObject("Frame", root.Transform);
        // The frame is 16 larger than the cover each way, which leaves a border of 8 around it.
        var frameRect = WindowArt.Rect(frame, WindowArt.Center, tall ? new Vector2(0f, 60f) : new Vector2(-200f, 0f), FeaturedCoverSize + new Vector2(16f));
        frame.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(frameRect.SizeDelta);
        var video = Clip(frame, FeaturedCoverSize, Vector2.Zero);
        var cover = Picture(frame, "Cover", FeaturedCoverSize, Vector2.Zero);
        var section = root.AddComponent<LibraryRegularFeaturedSection>()!;
        section._videoComponent = video;
        section._textureComponent = cover;
        var coverButton = frame.AddComponent<UiButton>()!;
        coverButton.Clicked.AddListener(section.OnPlayButtonClick);
        var label = WindowArt.Button(root, "FeaturedButton", ContentArt.Leaf, "Take a look", new Vector2(300f, 96f), Vector2.Zero, section.OnPlayButtonClick);
        // The helper returns the label, not the button, so the button's rect is found by going up
        // from the label.
        var buttonRect = label.SceneObject.GetComponentInParent<UiButton>()!.GetComponent<UiRect>()!;
        buttonRect.AnchoredPosition = tall ? new Vector2(0f, -(FeaturedCoverSize.Y * 0.5f) - 20f) : new Vector2(FeaturedCoverSize.X * 0.5f + 80f, 0f);
        section._buttonImage = buttonRect;
        section._buttonText = label;
        var icon = new SceneObject("ButtonIcon", buttonRect.SceneObject.Transform);
        var iconRect = WindowArt.Rect(icon, new Vector2(0f, 0.5f), new Vector2(0f, 1.5f), new Vector2(40f));
        icon.AddComponent<UiImage>()!.RaycastTarget = false;
        // The icon starts hidden with no sprite; the section holds the play and download pictures
        // for it.
        iconRect.SceneObject.SetActive(false);
        section._buttonIcon = iconRect;
        section._playIcon = LibraryBadges.PlayIcon();
        section._downloadIcon = LibraryBadges.DownloadIcon();
    }

    /// <summary>
    /// Builds one titled row: the icon and title on top, a sideways scroll of games at the bottom,
    /// and the component that fills it from the item template. Numbered looks get wider slots to
    /// make room for the rank.
    /// </summary>
    private static void Row(SceneObject root, LibraryGame.AppearanceType look, Vector2 itemSize, bool isContent)
    {
        var numbered = LibraryGame.IsNumbered(look);
        var slot = itemSize + new Vector2(numbered ? 70f : 0f, 0f);
        // For a 170 picture the row is 56 + 170 + 24 = 250 high. The games' viewport takes 190
        // from the bottom, leaving 60 for the title's 56.
        FeatureScreenArt.Size(root, new Vector2(1100f, ROW_TITLE_HEIGHT + slot.Y + 24f));
        var icon = new SceneObject("Icon", root.Transform);
        WindowArt.Rect(icon, new Vector2(0f, 1f), new Vector2(26f, -ROW_TITLE_HEIGHT * 0.5f), new Vector2(48f));
        var iconImage = icon.AddComponent<UiImage>()!;
        iconImage.RaycastTarget = false;
        var title = WindowArt.Text(root, "Title", string.Empty, 34, Vector2.Zero, new Vector2(700f, ROW_TITLE_HEIGHT));
        title.Alignment = UiAlignment.MiddleLeft;
        var titleRect = title.SceneObject.GetComponent<UiRect>()!;
        titleRect.AnchorMin = titleRect.AnchorMax = new Vector2(0f, 1f);
        // The 350 is half of the text's width of 700, so with its pivot in the middle the
        // left-aligned title starts 104.5 from the row's edge.
        titleRect.AnchoredPosition = new Vector2(104.5f + 350f, -ROW_TITLE_HEIGHT * 0.5f);

        var viewport = new SceneObject("Games", root.Transform);
        var rect = viewport.AddComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0f, 0f);
        // Anchored along the bottom edge from side to side with no width of its own, so the
        // viewport follows the row's width while its height stays fixed.
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, slot.Y + 20f);
        rect.AnchoredPosition = Vector2.Zero;
        // A mostly up-and-down swipe that starts on a row scrolls the page, so a child is never stuck on a row.
        var view = FeatureScreenArt.Scroll<InnerScrollRect, UiHorizontalLayout>(viewport, vertical: false, 22f, new UiPadding(10, 30, 10, 10), UiAlignment.UpperLeft);

        var scroll = root.AddComponent<LibraryGamesScroll>()!;
        scroll._scrollRect = view;
        scroll._icon = iconImage;
        scroll._title = title;
        scroll._appearance = look;
        // Plain and content rows share the cover looks, so the suffix keeps their items apart:
        // "Item_CoverPhoto" and "Item_CoverPhoto_Content". Size is not in the name; two plain rows
        // of one look but different sizes would both get the item registered first.
        var itemName = $"Item_{look}{(isContent ? "_Content" : string.Empty)}";
        scroll._itemPrefab = Template(itemName, item => Item(item, itemSize, numbered, isContent));
    }

    /// <summary>
    /// Builds one tappable game. A numbered item's picture moves right by half of the extra width:
    /// with a 170 picture the slot is 240 and the picture spans -50 to 120, leaving 70 on the left
    /// for the number.
    /// </summary>
    private static void Item(SceneObject root, Vector2 size, bool numbered, bool isContent)
    {
        // Has to match the slot worked out in Row, which sizes the row and its viewport by it.
        var slot = size + new Vector2(numbered ? 70f : 0f, 0f);
        FeatureScreenArt.Size(root, slot);
        var offset = new Vector2(numbered ? 35f : 0f, 0f);
        var shadow = new SceneObject("Shadow", root.Transform);
        // The shadow's centre lies 4 above the picture's lower edge and it is 22 high, so 7 of it
        // show below the picture.
        WindowArt.Rect(shadow, WindowArt.Center, offset + new Vector2(0f, -size.Y * 0.5f + 4f), new Vector2(size.X * 0.9f, 22f));
        var shadowImage = shadow.AddComponent<UiImage>()!;
        shadowImage.Sprite = ContentArt.Sprite("library/shadow", 96, 24, c => [VectorShape.Ellipse(c, new Vector2(96f, 24f), new Color(0f, 0f, 0f, 0.18f))], 0);
        shadowImage.RaycastTarget = false;
        var hit = root.AddComponent<UiImage>()!;
        // An invisible image over the whole slot serves as the button's graphic, so the number's
        // side belongs to the item as well as the picture.
        hit.Color = Color.Clear;
        var button = root.AddComponent<UiButton>()!;
        button.TargetGraphic = hit;
        var picture = Picture(root, "Picture", size, offset);
        // Both branches give a LibraryGameItem, so the picture and shadow are wired the same way
        // below whichever is made.
        var item = isContent ? ContentItem(root, size) : root.AddComponent<LibraryGameItem>()!;
        item._item = picture;
        item._shadow = shadow;
        if (numbered)
        {
            var number = new SceneObject("Number", root.Transform);
            // Placed from the slot's left edge and 80 wide, the number covers 0 to 80 and runs 10
            // into the picture, which starts at 70.
            WindowArt.Rect(number, new Vector2(0f, 0.5f), new Vector2(40f, -size.Y * 0.22f), new Vector2(80f, 110f));
            var text = WindowArt.OutlinedText(number, "1", 96);
            var rank = root.AddComponent<LibraryNumberedComponent>()!;
            rank._numberText = text;
        }

        // A place inside a game is no game of its own: it carries none of the game's badges.
        if (isContent)
        {
            return;
        }

        var badges = new SceneObject("Badges", root.Transform);
        WindowArt.Rect(badges, WindowArt.Center, offset, size);
        var badge = badges.AddComponent<LibraryGameBadge>()!;
        // Badge places are counted from the picture's centre, so they follow its size: on a 170
        // picture the new badge is centred at (34, 34) and the choice badge at (40, 67), both near
        // the upper right, with the top-ten badge at the lower right.
        badge._newImagePosition = (size * 0.5f) - new Vector2(51f);
        badge._choiceImagePosition = new Vector2((size.X * 0.5f) - 45f, (size.Y * 0.5f) - 18f);
        (badge._image, badge._text) = BadgePart(badges, "Badge", Vector2.Zero);
        (badge._top10Image, badge._top10Text) = BadgePart(badges, "Top10", new Vector2((size.X * 0.5f) - 40f, (-size.Y * 0.5f) + 30f));
    }

    /// <summary>A thing inside a game: the round picture of it stands in a frame on the cover's lower-left corner.</summary>
    private static LibraryGameItem ContentItem(SceneObject root, Vector2 size)
    {
        var item = root.AddComponent<LibraryGameContentItem>()!;
        // Half the cover's height, so a 170 cover carries a round picture of 85 and a 230 cover
        // one of 115.
        var diameter = MathF.Round(size.Y * 0.5f);
        var frame = new SceneObject("RoundFrame", root.Transform);
        // The round picture keeps 8 from the cover's left and lower edges; its frame is 5 wider
        // all round and so keeps 3. This counts from the slot's centre, which is also the cover's
        // centre as long as no content row uses a numbered look.
        WindowArt.Rect(frame, WindowArt.Center, new Vector2((-size.X * 0.5f) + (diameter * 0.5f) + 8f, (-size.Y * 0.5f) + (diameter * 0.5f) + 8f), new Vector2(diameter + 10f));
        var frameImage = frame.AddComponent<UiImage>()!;
        frameImage.Sprite = ContentArt.Sprite("library/round-frame", 96, 96, c => [ContentArt.Styled(VectorShape.Circle(c, 44f, ContentArt.Cream), 4f)]);
        frameImage.RaycastTarget = false;
        var round = Picture(frame, "Round", new Vector2(diameter), Vector2.Zero);
        item._subItem = round;
        item._subItemBg = frame;
        return item;
    }

    /// <summary>A strip above or below a row: the middle picture, and a tile at each side running out to the screen's edges.</summary>
    private static void HeaderOrFooterStrip(SceneObject root)
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.SizeDelta = Vector2.Zero;
        // An empty strip asks for no height, so it doesn't push the rows apart before it has a
        // picture.
        root.AddComponent<UiLayoutHint>()!.PreferredHeight = 0f;
        var strip = root.AddComponent<LibraryHeaderOrFooterImage>()!;
        strip._centerImage = StripPart(root, "Center", new Vector2(0.5f));
        // The pivot sits on the side that faces the middle picture, so when the tile is widened it
        // grows outwards and its inner edge stays put.
        strip._leftImage = StripPart(root, "Left", new Vector2(1f, 0.5f));
        strip._rightImage = StripPart(root, "Right", new Vector2(0f, 0.5f));
    }

    /// <summary>A strip's part, clear until its picture comes; a side stands against the middle picture's edge.</summary>
    private static UiTextureImage StripPart(SceneObject strip, string name, Vector2 pivot)
    {
        var obj = new SceneObject(name, strip.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = pivot;
        rect.SizeDelta = Vector2.Zero;
        var image = obj.AddComponent<UiTextureImage>()!;
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes a badge's image with its text inside and returns both for the caller to store. The
    /// object is switched off, so a game without badges shows none; whoever fills a badge has to
    /// switch it on as well.
    /// </summary>
    private static (UiImage Image, UiText Text) BadgePart(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, new Vector2(100f, 50f));
        var image = obj.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        var textObj = new SceneObject("Text", obj.Transform);
        WindowArt.Rect(textObj, WindowArt.Center, Vector2.Zero, new Vector2(96f, 44f));
        var text = WindowArt.OutlinedText(textObj, string.Empty, 24);
        obj.SetActive(false);
        return (image, text);
    }

    private static void WindowBackdrop(SceneObject root)
    {
        WindowArt.Stretch(root);
        // Takes taps over its whole area, so those beside an open page don't reach the rows
        // beneath it.
        WindowArt.Backdrop(root).RaycastTarget = true;
    }

    /// <summary>
    /// Builds a single game's page from the places in the given layout and wires its parts to the
    /// window component. Texts are mostly left empty for the window to fill, and the root is
    /// switched off at the end, so an instance stays hidden until something activates it.
    /// </summary>
    private static void GameWindow(SceneObject root, PageLayout page)
    {
        WindowArt.Stretch(root);
        var panel = WindowArt.Panel(root, "Panel", page.Panel, new Vector2(0f, 30f));
        var window = root.AddComponent<LibraryGameWindow>()!;
        window._videoItem = Clip(panel, WindowCoverSize, page.Cover);
        window._textureItem = Picture(panel, "Cover", WindowCoverSize, page.Cover);
        window._gameIcon = Picture(panel, "Icon", new Vector2(130f), page.Icon);
        var newBadge = new SceneObject("NewBadge", panel.Transform);
        WindowArt.Rect(newBadge, WindowArt.Center, page.NewBadge, new Vector2(110f, 50f));
        newBadge.AddComponent<UiImage>()!.Sprite = LibraryBadges.NewTag();
        window._newBadge = newBadge;
        window._newBadgeText = WindowArt.OutlinedText(Child(newBadge, "Text", new Vector2(100f, 44f)), string.Empty, 24);
        var topBadge = new SceneObject("Top10Badge", panel.Transform);
        WindowArt.Rect(topBadge, WindowArt.Center, page.TopBadge, new Vector2(90f, 60f));
        topBadge.AddComponent<UiImage>()!.Sprite = LibraryBadges.Top10();
        window._top10Badge = topBadge;
        window._top10BadgeText = WindowArt.OutlinedText(Child(topBadge, "Text", new Vector2(80f, 44f)), "TOP", 24);
        var skills = new SceneObject("Skills", panel.Transform);
        WindowArt.Rect(skills, WindowArt.Center, page.Skills, new Vector2(WindowCoverSize.X + 20f, 70f));
        var skillsLayout = skills.AddComponent<UiHorizontalLayout>()!;
        skillsLayout.Spacing = 10f;
        skillsLayout.ChildAlignment = UiAlignment.MiddleCenter;
        // Without forced expansion the skills and dots keep their own sizes and gather in the
        // middle. The row is 540 wide: three skills with two dots and four gaps take 450 + 28 + 40
        // = 518, while a fourth skill would run past it.
        skillsLayout.ForceExpandWidth = false;
        skillsLayout.ForceExpandHeight = false;
        window._skillsParent = skills.Transform;
        window._skillItemPrefab = Template("SkillItem", SkillItem);
        window._skillDotPrefab = Template("SkillDot", SkillDot);
        window._gameName = WindowArt.Text(panel, "Name", string.Empty, 40, page.Name, new Vector2(420f, 60f));
        window._description = WindowArt.Text(panel, "Description", string.Empty, WindowArt.BODY_SIZE, page.Description, new Vector2(440f, 150f));
        var label = WindowArt.Button(panel, "CTAButton", ContentArt.Leaf, string.Empty, new Vector2(320f, 100f), page.Button, window.OnCTAButtonClick);
        window._buttonText = label;
        // Set before the icon is made, because the icon becomes a child of this rect and is
        // anchored to its left edge.
        window._ctaImage = label.SceneObject.GetComponentInParent<UiButton>()!.GetComponent<UiRect>();
        var icon = new SceneObject("ButtonIcon", window._ctaImage!.Transform);
        WindowArt.Rect(icon, new Vector2(0f, 0.5f), LibraryGameWindow.DownloadIconPosition, new Vector2(40f));
        window._buttonIcon = icon.AddComponent<UiImage>();
        window._buttonIcon!.RaycastTarget = false;
        window._buttonIcon.SceneObject.SetActive(false);
        window._playIcon = LibraryBadges.PlayIcon();
        window._downloadIcon = LibraryBadges.DownloadIcon();
        WindowArt.CloseButton(panel, page.Panel, window.Close);
        root.SetActive(false);
    }

    /// <summary>
    /// A centred child with a rect of the given size, for text that sits inside a badge or label.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, Vector2.Zero, size);
        return obj;
    }

    private static void SkillItem(SceneObject root)
    {
        FeatureScreenArt.Size(root, new Vector2(150f, 56f));
        root.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("library/skill", 150, 56, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 56f), ContentArt.Sky))]);
        // The text's box is 7 narrower on each side and 5 on top and bottom than the label, which
        // keeps words off the outline.
        var text = WindowArt.OutlinedText(Child(root, "Text", new Vector2(136f, 46f)), string.Empty, 22);
        root.AddComponent<LibrarySkillItem>()!._text = text;
    }

    private static void SkillDot(SceneObject root)
    {
        FeatureScreenArt.Size(root, new Vector2(14f));
        root.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("library/skill-dot", 14, 14, c => [VectorShape.Circle(c, 6f, ContentArt.Lilac)]);
    }

    /// <summary>
    /// Builds a bundle's page in the same panel shape as a game's, but with a title and a fan of
    /// member icons where the game's page has its skills and description. It starts switched off
    /// too.
    /// </summary>
    private static void GameBundleWindow(SceneObject root, PageLayout page)
    {
        WindowArt.Stretch(root);
        var panel = WindowArt.Panel(root, "Panel", page.Panel, new Vector2(0f, 30f));
        var window = root.AddComponent<LibraryGameBundleWindow>()!;
        window._videoItem = Clip(panel, WindowCoverSize, page.Cover);
        window._textureItem = Picture(panel, "Cover", WindowCoverSize, page.Cover);
        window._gameBundleIcon = Picture(panel, "Icon", new Vector2(130f), page.Icon);
        window._gameName = WindowArt.Text(panel, "Name", string.Empty, 40, page.Name, new Vector2(420f, 60f));
        window._gamesTitle = WindowArt.Text(panel, "GamesTitle", string.Empty, WindowArt.BODY_SIZE, page.MembersTitle, new Vector2(400f, 50f));
        var members = new SceneObject("Games", panel.Transform);
        WindowArt.Rect(members, WindowArt.Center, page.Members, new Vector2(400f, 140f));
        // This parent has no layout group, so the icons stand where the arrangements below put
        // them.
        window._gamesParent = members.Transform;
        window._gameItemPrefab = Template("BundleGameItem", BundleGameItem);
        // One arrangement for each count from 2 to 4; no other count has one here. Positions,
        // scales and rotations run in parallel, so each array needs as many entries as the amount.
        // Outer icons tilt in opposite directions to form a fan. With four, neighbours stand 110
        // apart at 0.85 and 0.9 of their 110 width, which leaves about 14 between them.
        window._iconsLayouts =
        [
            new LibraryGameBundleWindow.IconsLayout { amount = 2, positions = [new(-70f, 0f), new(70f, 0f)], scales = [1f, 1f], rotations = [6f, -6f], parentScale = 1f },
            new LibraryGameBundleWindow.IconsLayout { amount = 3, positions = [new(-130f, 0f), new(0f, 10f), new(130f, 0f)], scales = [0.9f, 1f, 0.9f], rotations = [8f, 0f, -8f], parentScale = 1f },
            new LibraryGameBundleWindow.IconsLayout { amount = 4, positions = [new(-165f, 0f), new(-55f, 8f), new(55f, 8f), new(165f, 0f)], scales = [0.85f, 0.9f, 0.9f, 0.85f], rotations = [8f, 3f, -3f, -8f], parentScale = 1f },
        ];
        var label = WindowArt.Button(panel, "CTAButton", ContentArt.Leaf, string.Empty, new Vector2(320f, 100f), page.Button, window.OnCTAButtonClick);
        window._buttonText = label;
        window._ctaImage = label.SceneObject.GetComponentInParent<UiButton>()!.GetComponent<UiRect>();
        WindowArt.CloseButton(panel, page.Panel, window.Close);
        root.SetActive(false);
    }

    private static void BundleGameItem(SceneObject root)
    {
        // The root is as large as its picture, so scale and tilt apply to both around one centre;
        // a new size also calls for new positions in the bundle page's arrangements.
        root.AddComponent<UiRect>()!.SizeDelta = new Vector2(110f);
        var picture = Picture(root, "Icon", new Vector2(110f), Vector2.Zero);
        root.AddComponent<LibraryGameBundleGameItem>()!._textureComponent = picture;
    }

    /// <summary>
    /// The places of a page's parts for one screen shape. Panel is a size, used for the panel and
    /// again for its close button; the rest are positions within the panel, with y running upwards.
    /// </summary>
    private sealed record PageLayout(
        Vector2 Panel, Vector2 Cover, Vector2 Icon, Vector2 Name, Vector2 NewBadge, Vector2 TopBadge, Vector2 Skills, Vector2 Description, Vector2 Button, Vector2 Members, Vector2 MembersTitle);
}
