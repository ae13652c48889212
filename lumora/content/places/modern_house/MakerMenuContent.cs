/*
 * Draws and assembles the items menu, and registers the pictures and tooltips it uses under
 * resource paths. RegisterTooltips fills the registries from the category and pack tables. Build
 * lays out the panel, then hands its parts, three button factories and an item factory to a
 * LevelMakerItemsMenu, which handles the back, close and sort clicks. The factories take a parent
 * and return a button whose picture is still empty, to be set through the fields they fill in.
 * MenuButton makes the separate round button, and the private methods at the end draw the icons,
 * ribbons, tabs and frames.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The items menu of the upper floor: a cream panel on the right with a back button, the category's picture, a sort
/// button and a close button over a strip of sibling categories or packs and a scrolling grid; a pack with sections
/// shows their tabs on the panel's left edge. The round button beside the edit button opens it. Pictures only, no words.
/// </summary>
public static class MakerMenuContent
{
    /// <summary>
    /// Equals the width left for the grid: the panel is made 40 wider than this, and the viewport
    /// is inset by 20 at each side.
    /// </summary>
    public const float PANEL_WIDTH = 600f;

    /// <summary>The left edge's column of round buttons (back, phone, warehouse) that the menu leaves free.</summary>
    public const float LEFT_COLUMN = 150f;
    public const float CATEGORY_SIZE = 180f;
    public const float HEADER_HEIGHT = 110f;
    /// <summary>
    /// A small button's selection ring is 12 larger, 96 in all, which is just STRIP_HEIGHT. The
    /// strip clips its content, so enlarging this alone would cut the ring off.
    /// </summary>
    public const float SMALL_SIZE = 84f;
    public const float STRIP_HEIGHT = 96f;
    public const float SECTION_SIZE = 96f;

    /// <summary>
    /// The names are more than labels: they become the last part of the resource paths and, in
    /// lower case, of the sprite keys. RegisterTooltips also compares them with literals to choose
    /// a drawing.
    /// </summary>
    private static readonly (string Name, Color Color)[] s_categories = [("Furniture", ContentArt.Teal), ("Decor", ContentArt.Leaf)];
    private static readonly (string Name, Color Color)[] s_packs =
    [
        ("Living", ContentArt.Berry), ("Kitchen", ContentArt.Sand), ("Bedroom", ContentArt.Sky), ("Lights", ContentArt.Lemon), ("Plants", ContentArt.Leaf),
    ];

    /// <summary>The menu button's centre from the canvas's bottom-left corner, right of the edit button.</summary>
    public static readonly Vector2 MenuButtonPosition = new(214f, 110f);

    /// <summary>
    /// Beyond the two tooltips this registers the pictures of categories, packs and section tabs.
    /// They are registered under fixed paths, so a new name needs an entry in a table above, and a
    /// new section needs its own pair of lines below.
    /// </summary>
    public static void RegisterTooltips()
    {
        Tooltip(LevelMakerCreateItemButtonBase.REACHED_MAX_TOOLTIP, "modernhouse/tooltip-full", ContentArt.Coral);
        Tooltip(LevelMakerCreateItemButtonBase.NOT_AVAILABLE_TOOLTIP, "modernhouse/tooltip-no", ContentArt.Slate);
        foreach (var (name, color) in s_categories)
        {
            // One drawing serves both the large and the small icon path. For "Furniture" the
            // sprite key is "modernhouse/icon-furniture" and the paths end in
            // HMUI_HMIcon_Furniture and HMUI_MenuIcon_Furniture.
            var icon = name == "Decor" ? PlantIcon("modernhouse/icon-decor", color) : PackIcon("modernhouse/icon-" + name.ToLowerInvariant(), color);
            Art("Categories/HMUI_HMIcon/HMUI_HMIcon_" + name, icon);
            Art("Categories/HMUI_Small_Icons/HMUI_MenuIcon_" + name, icon);
            Art("Categories/HMUI_TITLE/HMUI_Title_" + name, TitleRibbon("modernhouse/title-" + name.ToLowerInvariant(), color));
        }

        foreach (var (name, color) in s_packs)
        {
            var key = "modernhouse/icon-" + name.ToLowerInvariant();
            // A name without a case of its own gets the sofa-like PackIcon, as "Living" does. A
            // pack renamed in the table but not here therefore changes its picture without any
            // error.
            var icon = name switch
            {
                "Plants" => PlantIcon(key, color),
                "Kitchen" => TableIcon(key, color),
                "Bedroom" => BedIcon(key, color),
                "Lights" => LampIcon(key, color),
                _ => PackIcon(key, color),
            };
            Art("Subcategories/HMUI_ICON/HMUI_Icon_" + name, icon);
            Art("Subcategories/HMUI_Small_Icons/HMUI_MenuIcon_" + name, icon);
        }

        // Each section has a picture for both states, and the state is part of the path. Tables
        // and Seats are the sections drawn here, and the tab column in Build is sized for two.
        Art("ItemsSections/HMUI_ItemsSection_Tables_Unpressed", SectionTab("modernhouse/section-tables", ContentArt.Sand, pressed: false, seat: false));
        Art("ItemsSections/HMUI_ItemsSection_Tables_Pressed", SectionTab("modernhouse/section-tables-pressed", ContentArt.Sand, pressed: true, seat: false));
        Art("ItemsSections/HMUI_ItemsSection_Seats_Unpressed", SectionTab("modernhouse/section-seats", ContentArt.Coral, pressed: false, seat: true));
        Art("ItemsSections/HMUI_ItemsSection_Seats_Pressed", SectionTab("modernhouse/section-seats-pressed", ContentArt.Coral, pressed: true, seat: true));
    }

    /// <summary>
    /// The menu of <paramref name="dataType"/>'s catalogue on the canvas, its entries made by <paramref name="itemButton"/>
    /// (the level maker's create button when none is given).
    /// </summary>
    public static LevelMakerItemsMenu Build(SceneObject canvas, Func<Transform, LevelMakerCreateItemButtonBase>? itemButton = null,
        LevelMakerItemsCategoriesType dataType = LevelMakerItemsCategoriesType.LevelMaker)
    {
        var view = new SceneObject("Items Menu", canvas.Transform);
        var viewRect = view.AddComponent<UiRect>();
        // Anchored to the canvas's right edge over its full height. The -40 in SizeDelta is
        // relative to that height, so with a centred pivot 20 stays free above and below; the
        // position keeps another 20 free at the right.
        viewRect.AnchorMin = new Vector2(1f, 0f);
        viewRect.AnchorMax = new Vector2(1f, 1f);
        viewRect.Pivot = new Vector2(1f, 0.5f);
        viewRect.SizeDelta = new Vector2(PANEL_WIDTH + 40f, -40f);
        viewRect.AnchoredPosition = new Vector2(-20f, 0f);
        // Gets the same 640 as SizeDelta above, so both have to change together. Its Title is
        // filled further down, once the title object exists.
        var fit = view.AddComponent<ItemsMenuWidthFit>();
        fit.FullWidth = PANEL_WIDTH + 40f;
        fit.LeftColumn = LEFT_COLUMN;
        view.AddComponent<UiImage>().Sprite = PanelSprite();
        view.GetComponent<UiImage>()!.Type = UiImageType.Sliced;

        var viewport = new SceneObject("Items Viewport", view.Transform);
        var portRect = viewport.AddComponent<UiRect>();
        portRect.AnchorMin = Vector2.Zero;
        portRect.AnchorMax = Vector2.One;
        portRect.Pivot = new Vector2(0.5f, 1f);
        portRect.OffsetMin = new Vector2(20f, 20f);
        // The viewport's top starts at the height for a menu without a strip, and the strip is
        // placed at the same height. The menu receives both rects, so it can make room for the
        // strip.
        portRect.OffsetMax = new Vector2(-20f, LevelMakerItemsMenu.ITEMS_TOP_WITHOUT_STRIP);
        // Draws nothing, yet leaves an image over the whole viewport whose RaycastTarget, unlike
        // that of the icons, is not switched off.
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var scroll = viewport.AddComponent<UiScrollView>();
        scroll.Horizontal = false;

        var content = new SceneObject("Items", viewport.Transform);
        var contentRect = content.AddComponent<UiRect>();
        // Anchored along the viewport's top edge with a top pivot, so as the size fitter raises
        // the height to fit the entries, the content grows downwards and its first row stays at
        // the top.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<UiGridLayout>();
        // At full width the viewport is 600 wide, room for three cells: 3 × 180 + 2 × 10 = 560,
        // while a fourth would need 750.
        grid.CellSize = new Vector2(CATEGORY_SIZE);
        grid.Spacing = new Vector2(10f, 10f);
        content.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        var multi = content.AddComponent<MultisizeItemGrid>();
        multi.ScrollRect = portRect;
        multi.Content = contentRect;
        scroll.Content = contentRect;

        // The menu's component sits on an object beside the panel, not on it. The panel is
        // switched off at the end of this method and the menu has to stay active to open it again.
        var menuObject = new SceneObject("Level Maker Items Menu", canvas.Transform);
        // Header parts at the left hang from the top-left corner and those at the right from the
        // top-right, so a narrower panel closes the gap between title and sort button. At 640 the
        // title ends at 380 and the sort button's centre is at 470.
        var back = GameButtonArt.Create(view, "Items Menu Back", ContentArt.Coral, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(0f, 1f), new Vector2(70f, -60f));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        var close = GameButtonArt.Create(view, "Items Menu Close", ContentArt.Slate, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(1f, 1f), new Vector2(-70f, -60f));
        GameButtonArt.Icon(close, "Icon", CrossIcon());

        var sort = GameButtonArt.Create(view, "Items Menu Sort", ContentArt.Lemon, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(1f, 1f), new Vector2(-170f, -60f));
        GameButtonArt.Icon(sort, "Icon", SortIcon());
        var categoryIcon = new SceneObject("Category Icon", view.Transform);
        WindowArt.Rect(categoryIcon, new Vector2(0f, 1f), new Vector2(170f, -60f), new Vector2(80f));
        // A centred pivot makes the anchored position the picture's middle, which puts it on the
        // same line, 60 below the top, as the round buttons.
        categoryIcon.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var iconImage = categoryIcon.AddComponent<UiImage>();
        iconImage.RaycastTarget = false;
        var title = new SceneObject("Category Title", view.Transform);
        WindowArt.Rect(title, new Vector2(0f, 1f), new Vector2(300f, -60f), new Vector2(160f, 60f));
        title.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var titleImage = title.AddComponent<UiImage>();
        titleImage.RaycastTarget = false;
        // The title takes up the middle of the header, 220 to 380 from the left, where a narrower
        // panel runs short of space first.
        fit.Title = title;

        var strip = new SceneObject("Category Strip", view.Transform);
        var stripRect = strip.AddComponent<UiRect>();
        stripRect.AnchorMin = new Vector2(0f, 1f);
        stripRect.AnchorMax = new Vector2(1f, 1f);
        stripRect.Pivot = new Vector2(0.5f, 1f);
        // Relative to the panel's width: 20 is left free at each side, in line with the viewport's
        // inset.
        stripRect.SizeDelta = new Vector2(-40f, STRIP_HEIGHT);
        stripRect.AnchoredPosition = new Vector2(0f, LevelMakerItemsMenu.ITEMS_TOP_WITHOUT_STRIP);
        strip.AddComponent<UiClipRect>();
        var stripContent = new SceneObject("Category Strip Buttons", strip.Transform);
        var stripContentRect = WindowArt.Stretch(stripContent);
        var stripLayout = stripContent.AddComponent<UiHorizontalLayout>();
        stripLayout.Spacing = 12f;
        // With control and expansion off, the layout only places the buttons and each keeps the
        // size its factory gave it.
        stripLayout.ControlChildWidth = stripLayout.ControlChildHeight = false;
        stripLayout.ForceExpandWidth = stripLayout.ForceExpandHeight = false;
        stripLayout.ChildAlignment = UiAlignment.MiddleLeft;
        // Each ring stands 6 out from its button. The padding of 12 keeps the ring of the first
        // button clear of the clipped edge, and the spacing of 12 lets the rings of two neighbours
        // meet without overlapping.
        stripLayout.Padding = new UiPadding(12, 12, 0, 0);

        // Section tabs stand out of the panel's left edge, level with the grid's top.
        var sections = new SceneObject("Section Tabs", view.Transform);
        // The height allows for two tabs with 12 for each: 2 × (96 + 12) = 216. More sections
        // would need a taller column.
        var sectionsRect = WindowArt.Rect(sections, new Vector2(0f, 1f), new Vector2(0f, LevelMakerItemsMenu.ITEMS_TOP_WITH_STRIP), new Vector2(SECTION_SIZE + 8f, 2f * (SECTION_SIZE + 12f)));
        // With the pivot at the top right, the position on the panel's left edge is the column's
        // right side, so the column lies wholly outside the panel. It is a child of the panel and
        // not of a clipped rect, so it is not cut off there.
        sectionsRect.Pivot = new Vector2(1f, 1f);
        var sectionsLayout = sections.AddComponent<UiVerticalLayout>();
        sectionsLayout.Spacing = 12f;
        sectionsLayout.ControlChildWidth = sectionsLayout.ControlChildHeight = false;
        sectionsLayout.ForceExpandWidth = sectionsLayout.ForceExpandHeight = false;
        sectionsLayout.ChildAlignment = UiAlignment.UpperRight;

        // From here the menu is wired by hand. Each field points to an object made above, so a
        // part that is left out or replaced has to be changed here too.
        var menu = menuObject.AddComponent<LevelMakerItemsMenu>();
        menu._view = view;
        menu._itemsScrollRect = scroll;
        menu._itemsScrollRectParent = portRect;
        menu._categoriesScrollRectParent = stripRect;
        menu._categoriesParent = stripContentRect;
        menu._itemsSectionsParent = sectionsRect;
        menu._itemsParent = contentRect;
        menu._backButton = back.SceneObject;
        menu._sortButton = sort.SceneObject;
        menu._categoryIcon = iconImage;
        menu._categoryTitle = titleImage;
        // Picture and title for the state in which no category is chosen; they are given directly,
        // not registered under a path as those of the categories are.
        menu._noCategorySelectedIcon = HouseIcon();
        menu._noCategorySelectedTitle = TitleRibbon("modernhouse/title-all", ContentArt.Coral);
        menu._createCategoryButton = CategoryButton;
        menu._createSmallCategoryButton = SmallCategoryButton;
        menu._createSectionButton = SectionButton;
        // The lambda is needed because ItemButton returns the base type and takes the concrete
        // button as a type argument. A caller's own factory can thus supply another button class
        // for another catalogue.
        menu._createItemButton = itemButton ?? (parent => ItemButton<LevelMakerCreateItemButton>(parent));
        menu._itemsDataType = dataType;
        back.Clicked.AddListener(menu.OnBackButtonClick);
        close.Clicked.AddListener(menu.OnCloseButtonClick);
        sort.Clicked.AddListener(menu.OnToggleItemsSortingButtonClick);
        // Last, after everything is wired: the menu starts closed, and the section tabs, as
        // children of the panel, are hidden along with it.
        view.SetActive(false);
        return menu;
    }

    /// <summary>The round button that opens the menu; it grows in with edit mode.</summary>
    public static LevelMakerItemsMenuButton MenuButton(SceneObject canvas)
    {
        // The zero vector anchors the button to the canvas's bottom-left corner, from which
        // MenuButtonPosition is measured.
        var button = GameButtonArt.Create(canvas, "Items Menu Button", ContentArt.Teal, new Vector2(GameSettingsContent.ROUND_SIZE), Vector2.Zero, MenuButtonPosition);
        GameButtonArt.Icon(button, "Icon", PackIcon("modernhouse/icon-furniture", ContentArt.Cream));
        return button.SceneObject.AddComponent<LevelMakerItemsMenuButton>();
    }

    /// <summary>
    /// The icon is made without a sprite; the button keeps its image so that the category's picture
    /// can be put in afterwards. At 170 the button is 10 smaller than a grid cell.
    /// </summary>
    private static LevelMakerCategoryButton CategoryButton(Transform parent)
    {
        var button = GameButtonArt.Create(parent.SceneObject, "Category Button", ContentArt.Cream, new Vector2(CATEGORY_SIZE - 10f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var icon = GameButtonArt.Icon(button, "Icon", null);
        var badge = new SceneObject("New Badge", button.Transform);
        WindowArt.Rect(badge, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(48f));
        badge.AddComponent<UiImage>().Sprite = BadgeSprite();
        var category = button.SceneObject.AddComponent<LevelMakerCategoryButton>();
        category._image = icon.GetComponent<UiImage>();
        category._newPackIndicator = badge;
        return category;
    }

    private static LevelMakerSmallCategoryButton SmallCategoryButton(Transform parent)
    {
        var button = GameButtonArt.Create(parent.SceneObject, "Small Category Button", ContentArt.Cream, new Vector2(SMALL_SIZE), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var ring = new SceneObject("Selected Ring", button.Transform);
        // Moved before the button's other children, so it is drawn beneath the icon that is added
        // next.
        ring.Transform.SetAsFirstSibling();
        WindowArt.Rect(ring, WindowArt.Center, Vector2.Zero, new Vector2(SMALL_SIZE + 12f));
        var ringImage = ring.AddComponent<UiImage>();
        ringImage.Sprite = RingSprite();
        // The ring reaches 6 beyond the button on each side; without this it could catch taps
        // meant for what lies under it.
        ringImage.RaycastTarget = false;
        var icon = GameButtonArt.Icon(button, "Icon", null);
        var small = button.SceneObject.AddComponent<LevelMakerSmallCategoryButton>();
        small._image = icon.GetComponent<UiImage>();
        small._selectedIndicator = ring;
        ring.SetActive(false);
        return small;
    }

    /// <summary>
    /// The tab is built by hand, not by GameButtonArt, because its whole face is the picture: the
    /// image has no sprite here and is handed over for the pressed or unpressed drawing.
    /// </summary>
    private static LevelMakerItemsSectionButton SectionButton(Transform parent)
    {
        var obj = new SceneObject("Section Tab", parent);
        WindowArt.Rect(obj, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SECTION_SIZE));
        var image = obj.AddComponent<UiImage>();
        obj.AddComponent<UiButton>();
        var ring = new SceneObject("Selected Ring", obj.Transform);
        // Despite the object's name this marker is an upright bar at the tab's left edge, 76 high,
        // so it stops 10 short of the tab's top and bottom.
        WindowArt.Rect(ring, new Vector2(0f, 0.5f), new Vector2(-4f, 0f), new Vector2(12f, SECTION_SIZE - 20f));
        ring.AddComponent<UiImage>().Color = ContentArt.Lemon;
        var tab = obj.AddComponent<LevelMakerItemsSectionButton>();
        tab._image = image;
        tab._selectedIndicator = ring;
        ring.SetActive(false);
        return tab;
    }

    /// <summary>A catalogue entry: a cream tile that a cover greys out while the piece cannot be made.</summary>
    public static LevelMakerCreateItemButtonBase ItemButton<TButton>(Transform parent)
        where TButton : LevelMakerCreateItemButtonBase, new()
    {
        var obj = new SceneObject("Create Item Button", parent);
        var rect = obj.AddComponent<UiRect>();
        // Anchors and pivot are all at the top left and no size is set here, which leaves size and
        // position to the grid that holds the entry.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = PanelSprite();
        image.Type = UiImageType.Sliced;
        image.Color = ContentArt.Cream;
        obj.AddComponent<UiButton>();
        // Stretched over the whole tile and hidden at first. The button receives it as its cover
        // and is the one to show it.
        var cover = new SceneObject("Not Available Cover", obj.Transform);
        WindowArt.Stretch(cover);
        cover.AddComponent<UiImage>().Color = ContentArt.Slate.WithAlpha(0.55f);
        cover.SetActive(false);
        var button = obj.AddComponent<TButton>();
        button._notAvailableCover = cover;
        return button;
    }

    /// <summary>
    /// Registers a function, not an object: each request for this path builds a new bubble under
    /// the parent it is given. The bubble hangs from the middle of the parent's top edge, moved 60
    /// up, and its rect has the size of its 120 by 90 drawing.
    /// </summary>
    internal static void Tooltip(string path, string spriteKey, Color color) => TemplateRegistry.Register(path, (Transform? parent) =>
    {
        var bubble = new SceneObject("Tooltip", parent);
        WindowArt.Rect(bubble, new Vector2(0.5f, 1f), new Vector2(0f, 60f), new Vector2(120f, 90f));
        var image = bubble.AddComponent<UiImage>();
        image.Sprite = ContentArt.Sprite(spriteKey, 120, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(110f, 70f), Color.White, 18f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -6f), 24f, color)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(30f, 8f), Color.White) with { OutlineWidth = 0f },
        ]);
        // Keeps the bubble from taking taps meant for the button beneath it.
        image.RaycastTarget = false;
        return bubble;
    });

    /// <summary>
    /// A drawing can come back null; then nothing is registered, and the path stays without a
    /// picture instead of holding a null one.
    /// </summary>
    private static void Art(string relativePath, Sprite? sprite)
    {
        if (sprite is not null)
        {
            Resources.Register(LevelMakerItemsMenuUtils.ART_PATH + relativePath, sprite);
        }
    }

    private static Sprite? PackIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(80f, 40f), color, 12f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-38f, 0f), new Vector2(18f, 50f), color.Darken(0.15f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(38f, 0f), new Vector2(18f, 50f), color.Darken(0.15f), 8f)),
    ]);

    /// <summary>
    /// In these drawings y grows downwards, so the leaves reach up to -34 and -40 while the pot is
    /// at +24. A pot in the leaves' own colour would blend in with them, so Leaf is swapped for
    /// Coral; both present callers pass Leaf and so get a Coral pot.
    /// </summary>
    private static Sprite? PlantIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(-26f, -34f), 10f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(26f, -34f), 10f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(0f, -40f), 10f, ContentArt.Leaf.Darken(0.1f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(56f, 36f), color == ContentArt.Leaf ? ContentArt.Coral : color, 10f)),
    ]);

    private static Sprite? TableIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-30f, 14f), new Vector2(12f, 44f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(30f, 14f), new Vector2(12f, 44f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -12f), new Vector2(84f, 16f), color, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(8f, -30f), new Vector2(18f, 20f), ContentArt.Berry, 5f)),
    ]);

    private static Sprite? BedIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-38f, 0f), new Vector2(12f, 56f), color.Darken(0.15f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(4f, 12f), new Vector2(76f, 22f), ContentArt.Cream, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(10f, 2f), new Vector2(58f, 12f), color, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, 0f), new Vector2(20f, 14f), Color.White, 5f)),
    ]);

    /// <summary>
    /// A hanging lamp, read from top to bottom: the cord at -30, the shade widening from 28 to 68,
    /// and the bulb peeping out below it at +30.
    /// </summary>
    private static Sprite? LampIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(6f, 24f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, -20f), c + new Vector2(14f, -20f), c + new Vector2(34f, 20f), c + new Vector2(-34f, 20f)], color), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, 30f), 9f, ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? HouseIcon() => ContentArt.Sprite("modernhouse/icon-house", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-44f, -4f), c + new Vector2(0f, -42f), c + new Vector2(44f, -4f)], ContentArt.Coral)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(64f, 48f), ContentArt.Peach, 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(18f, 28f), ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    // A picture title: a ribbon in the category's colour with three dots, no words.
    private static Sprite? TitleRibbon(string key, Color color) => ContentArt.Sprite(key, 160, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 44f), color, 22f)),
        VectorShape.Circle(c + new Vector2(-36f, 0f), 7f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 7f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(36f, 0f), 7f, Color.White) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The two states swap their colours: unpressed is a darkened picture on cream, pressed a white
    /// picture on the section's colour. The seat flag picks a chair seen from the side, otherwise a
    /// table.
    /// </summary>
    private static Sprite? SectionTab(string key, Color color, bool pressed, bool seat) => ContentArt.Sprite(key, (int)SECTION_SIZE, (int)SECTION_SIZE, c =>
    {
        var face = pressed ? color : ContentArt.Cream;
        var ink = pressed ? Color.White : color.Darken(0.2f);
        IEnumerable<VectorShape> picture = seat
            ?
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-12f, -10f), new Vector2(12f, 44f), ink, 4f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(4f, 6f), new Vector2(40f, 12f), ink, 4f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(18f, 22f), new Vector2(8f, 24f), ink, 3f)),
            ]
            :
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -12f), new Vector2(60f, 12f), ink, 4f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-22f, 12f), new Vector2(8f, 36f), ink, 3f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(22f, 12f), new Vector2(8f, 36f), ink, 3f)),
            ];
        // The face comes first in the list so that the picture is drawn over it. It is 6 smaller
        // than the canvas, which leaves 3 at each edge for the outline.
        return [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SECTION_SIZE - 6f), face, 20f), ContentArt.LARGE_OUTLINE), .. picture];
    });

    /// <summary>
    /// Three bars that rise to the right from one base line: each centre plus half the height gives
    /// 32 (22 + 10, 12 + 20, 2 + 30).
    /// </summary>
    private static Sprite? SortIcon() => ContentArt.Sprite("modernhouse/icon-sort", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-28f, 22f), new Vector2(20f, 20f), Color.White, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(20f, 40f), Color.White, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(28f, 2f), new Vector2(20f, 60f), Color.White, 5f)),
    ]);

    /// <summary>
    /// The fill is clear, so only the lemon outline shows around the button. No margin is added, so
    /// the 96-pixel drawing fills the 96-wide ring rect to its edges.
    /// </summary>
    private static Sprite? RingSprite() => ContentArt.Sprite("modernhouse/small-ring", 96, 96, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(92f), Color.Clear, 22f) with { Outline = ContentArt.Lemon, OutlineWidth = 6f }], margin: 0);

    private static Sprite? BadgeSprite() => ContentArt.Sprite("modernhouse/new-badge", 48, 48, c => [ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Coral)), VectorShape.Circle(c, 8f, Color.White) with { OutlineWidth = 0f }]);

    private static Sprite? CrossIcon() => ContentArt.Sprite("ui/icon-cross", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, -26f), c + new Vector2(26f, 26f), 9f, Color.White)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 26f), c + new Vector2(26f, -26f), 9f, Color.White)),
    ]);

    /// <summary>
    /// Serves both the panel and the catalogue tiles. Both show it sliced, so the rounded corners
    /// keep their shape while the middle stretches, and a change here alters both.
    /// </summary>
    private static Sprite? PanelSprite() => ContentArt.Sprite("modernhouse/menu-panel", 120, 120, c => [VectorShape.RoundedRectangle(c, new Vector2(116f, 116f), ContentArt.Cream, 24f) with { Outline = ContentArt.Cocoa, OutlineWidth = 4f }], margin: 0);
}
