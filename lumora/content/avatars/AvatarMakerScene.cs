/*
 * Builds the avatar maker's scene and the templates it is filled from. Register puts the templates
 * under resource paths, one avatar and one menu per species, before it registers the scene;
 * BuildMaker then sets up only what the species share: camera, canvas, buttons and two empty
 * parents handed to the manager. BuildMenu joins a species' category column, thumb grid,
 * subcategory strip and palette, taking its content from the tables s_menus and s_subcategories.
 * Categories are plain ints that have a meaning only together with their species, so the two
 * travel together through the methods. The pictures of panels, thumbs and icons are drawn in code
 * under names of their own.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using Lumora.Content.Startup;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Content;

/// <summary>
/// The avatar maker: the avatar stands on the left; on the right a column of categories (size, hair, shirt,
/// trousers, shoes, hat, eyes, skin for people; kind, breed and body for pets) opens a grid of thumbs, and the palette
/// slides out for a skin that can be coloured. Random dresses a person at random, back returns to the lobby and done
/// brings the avatar into its level.
/// </summary>
public static class AvatarMakerScene
{
    /// <summary>
    /// The enum member's name is the scene's name, so the two cannot drift apart.
    /// </summary>
    public const string NAME = nameof(SceneType.AvatarMaker);
    /// <summary>
    /// Sets the grid's cell, the thumb template's size and, through GridWidth, the width of the
    /// whole panel; a change moves the palette as well.
    /// </summary>
    public const float THUMB_SIZE = 130f;
    public const float CATEGORY_SIZE = 96f;
    public const float COLOR_SIZE = 70f;
    public const int GRID_COLUMNS = 3;
    /// <summary>
    /// Set on the avatar's parent and not on the avatar, so it holds for each species' avatar
    /// placed under it.
    /// </summary>
    public const float AVATAR_SCALE = 0.62f;
    /// <summary>
    /// Measured from the screen's right edge, so it is negative. The grid, the strip above it and
    /// both places of the palette are reckoned from it.
    /// </summary>
    public const float GRID_RIGHT = -200f;
    public const int TALL_GRID_COLUMNS = 2;
    public const float PANEL_HEIGHT = 540f;

    /// <summary>The panels' middle on a wide screen, a little low so the subcategory strip fits above the grid.</summary>
    public const float WIDE_PANEL_Y = -40f;
    /// <summary>
    /// With the gap, the strip's top is at -40 + 270 + 6 + 84 = 320 above the screen's middle,
    /// which leaves 40 on a screen 720 high.
    /// </summary>
    public const float STRIP_HEIGHT = 84f;
    public const float STRIP_GAP = 6f;
    public const float SUBCATEGORY_SIZE = 64f;
    /// <summary>
    /// As many as the longest list in s_subcategories has; a parent with five subcategories would
    /// need one more button here.
    /// </summary>
    public const int SUBCATEGORY_BUTTONS = 4;
    public const float TALL_PANEL_HEIGHT = 440f;
    public const float TALL_PANEL_BOTTOM = 170f;
    public const float PALETTE_GAP = 16f;

    /// <summary>The palette's right edge while hidden: just inside the grid's, so the grid covers it whole.</summary>
    public const float PALETTE_HIDDEN_X = GRID_RIGHT - 12f;

    /// <summary>Where the camera stands: on a wide screen the avatar shows left of the menu, on a tall one above it.</summary>
    public static readonly Vector3 WideCameraPosition = new(4.6f, 0f, -10f);
    public static readonly Vector3 TallCameraPosition = new(1.2f, -4.2f, -10f);

    /// <summary>
    /// Three thumbs and the four gaps around them: 3 * 130 + 4 * 12 = 438 wide.
    /// </summary>
    private static readonly Vector2 s_gridSize = new(GridWidth(GRID_COLUMNS), PANEL_HEIGHT);
    /// <summary>
    /// One colour thumb with the layout's padding of 12 on either side: 70 + 24 = 94 wide.
    /// </summary>
    private static readonly Vector2 s_paletteSize = new(COLOR_SIZE + 24f, PANEL_HEIGHT);

    /// <summary>The grid's width for <paramref name="columns"/> thumbs with their gaps.</summary>
    public static float GridWidth(int columns) => columns * THUMB_SIZE + (columns + 1) * 12f;

    /// <summary>
    /// One row for each species, its categories in the order the column shows them.
    /// RegisterTemplates walks this table, so a species without a row gets neither an avatar
    /// template nor a menu template.
    /// </summary>
    private static readonly (SpineType Species, int[] Categories)[] s_menus =
    [
        (SpineType.Character, [(int)CharacterCategoryType.Size, (int)CharacterCategoryType.Hair, (int)CharacterCategoryType.Shirt, (int)CharacterCategoryType.Bottom,
            (int)CharacterCategoryType.Onepiece, (int)CharacterCategoryType.Legs, (int)CharacterCategoryType.Hat, (int)CharacterCategoryType.Eyes, (int)CharacterCategoryType.Skin]),
        (SpineType.Baby, [(int)BabyCategoryType.Size, (int)BabyCategoryType.Hair_Front, (int)BabyCategoryType.Wrap, (int)BabyCategoryType.Hat_A, (int)BabyCategoryType.Eyes, (int)BabyCategoryType.Skin]),
        (SpineType.Toddler, [(int)ToddlerCategoryType.Size, (int)ToddlerCategoryType.Hair_Front, (int)ToddlerCategoryType.Shirt, (int)ToddlerCategoryType.Bottom, (int)ToddlerCategoryType.Eyes, (int)ToddlerCategoryType.Skin]),
        (SpineType.Cat, [(int)CatCategoryType.AvatarMaker_PetKind, (int)CatCategoryType.Breed, (int)CatCategoryType.AvatarMaker_Size, (int)CatCategoryType.Hat, (int)CatCategoryType.Body_Base]),
        (SpineType.Dog, [(int)DogCategoryType.AvatarMaker_PetKind, (int)DogCategoryType.Breed, (int)DogCategoryType.AvatarMaker_Size, (int)DogCategoryType.Hat, (int)DogCategoryType.Body_Base]),
        (SpineType.Horse, [(int)HorseCategoryType.AvatarMaker_PetKind, (int)HorseCategoryType.Breed, (int)HorseCategoryType.AvatarMaker_Size, (int)HorseCategoryType.Saddle, (int)HorseCategoryType.Body_Base]),
    ];

    public static void Register(SceneManager scenes)
    {
        // The templates come before the scene, because the menu looks up the category template
        // while it is being built.
        RegisterTemplates();
        AvatarRuntimeClothes.Register();
        scenes.Register(NAME, Build);
    }

    /// <summary>The species' avatars and menus, the backgrounds, the thumb and the colour thumb, by their resource paths.</summary>
    public static void RegisterTemplates()
    {
        // The thumb's path is the first one registered below, so finding it means an earlier call
        // has been here. This lets the method be called more than once.
        if (TemplateRegistry.Find(AvatarMakerThumbsManager.THUMB_PREFAB_PATH) is not null)
        {
            return;
        }

        // The builders are only handed over here; each runs on the object it is given when its
        // template is used.
        TemplateRegistry.Register(AvatarMakerThumbsManager.THUMB_PREFAB_PATH, BuildThumb);
        TemplateRegistry.Register(AvatarMakerColorsManager.COLOR_THUMB_PREFAB_PATH, BuildColorThumb);
        TemplateRegistry.Register(CategoryPath, BuildCategory);
        foreach (var (species, categories) in s_menus)
        {
            // The path is the prefix, the enum member's name and a suffix, so a cat's ends in
            // "CatAvatar". Renaming a member of SpineType changes the path that has to be asked
            // for.
            TemplateRegistry.Register(AvatarMakerManager.AVATAR_PREFAB_PATH + species + "Avatar", obj => BuildAvatar(obj, species));
            TemplateRegistry.Register(AvatarMakerManager.MENU_PREFAB_PATH + species + "Menu", obj => BuildMenu(obj, species, categories));
        }

        // Horses have a background apart from the other pets. The name serves twice, as the end of
        // the path and as part of the picture's key.
        foreach (var (name, color) in new[] { ("Human", ContentArt.Sky), ("Pet", ContentArt.Leaf), ("Horse", ContentArt.Sand) })
        {
            TemplateRegistry.Register(AvatarMakerManager.BACKGROUND_PATH + name, obj => BuildBackground(obj, name, color));
        }
    }

    /// <summary>
    /// Registered in RegisterTemplates and looked up in BuildMenu; both must use this constant, or
    /// the column is left without a template for its buttons.
    /// </summary>
    private const string CategoryPath = "AvatarMaker/Prefabs/Category";

    // What a parent category of the column opens in the strip, in the strip's order.
    private static readonly (SpineType Species, int Parent, int[] Subcategories)[] s_subcategories =
    [
        (SpineType.Character, (int)CharacterCategoryType.Hair, [(int)CharacterCategoryType.Hair_Front, (int)CharacterCategoryType.Hair_Back, (int)CharacterCategoryType.Hair_Facial]),
        (SpineType.Character, (int)CharacterCategoryType.Shirt, [(int)CharacterCategoryType.Shirt_Casual, (int)CharacterCategoryType.Shirt_Formal, (int)CharacterCategoryType.Shirt_Jobs, (int)CharacterCategoryType.Shirt_Special]),
        (SpineType.Character, (int)CharacterCategoryType.Bottom, [(int)CharacterCategoryType.Bottom_Casual, (int)CharacterCategoryType.Bottom_Formal, (int)CharacterCategoryType.Bottom_Jobs, (int)CharacterCategoryType.Bottom_Special]),
        (SpineType.Character, (int)CharacterCategoryType.Onepiece, [(int)CharacterCategoryType.Onepiece_Casual, (int)CharacterCategoryType.Onepiece_Formal, (int)CharacterCategoryType.Onepiece_Special]),
        (SpineType.Character, (int)CharacterCategoryType.Legs, [(int)CharacterCategoryType.Legs_Shoes, (int)CharacterCategoryType.Legs_Socks]),
        (SpineType.Character, (int)CharacterCategoryType.Hat, [(int)CharacterCategoryType.Hat_A, (int)CharacterCategoryType.Hat_B, (int)CharacterCategoryType.Hat_C, (int)CharacterCategoryType.Hat_D]),
    ];

    /// <summary>
    /// The scene needs only the build itself; the manager that comes back is for callers that build
    /// a tool on the maker.
    /// </summary>
    private static void Build(Scene scene) => BuildMaker<AvatarMakerManager>();

    /// <summary>The maker's scene around a manager of type <typeparamref name="T"/>: a tool built on the maker shares its look.</summary>
    internal static T BuildMaker<T>()
        where T : AvatarMakerManager, new()
    {
        T? built = null;
        var camera = StartupUi.Camera(PlaceSetting.Sky);
        ScreenClassScale.FitCamera(camera);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var canvas = SceneUi.CreateCanvas();
        // Stands in the world, outside the canvas: the avatar is drawn by the camera, and moving
        // the camera is what shifts it clear of the menu.
        var avatarParent = new SceneObject("Avatar Parent");
        avatarParent.Transform.LocalScale = new Vector3(AVATAR_SCALE, AVATAR_SCALE, 1f);
        // Made before the three buttons, so whatever is put into it lies below them on the canvas.
        var menuParent = new SceneObject("Menu Parent", canvas.Transform);
        WindowArt.Stretch(menuParent);

        using (Objects.BeginBuild())
        {
            // The manager's parents, its random button and the three listeners are set within this
            // one build scope; a new field of the manager that the scene must fill belongs here
            // too.
            var manager = new SceneObject("Avatar Maker").AddComponent<T>()!;
            built = manager;
            manager._avatarParent = avatarParent.Transform;
            manager._menuParent = menuParent.Transform;
            // Back hangs on the top left corner; done and random use the zero anchor, the bottom
            // left one, so they keep to their corner at any screen size.
            var back = GameButtonArt.Create(canvas, "Back", ContentArt.Coral, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopLeft, new Vector2(94f, -96f));
            GameButtonArt.Icon(back, "Icon", ContentArt.Sprite("ui/maker-back", GameIcons.SIZE, GameIcons.SIZE, c => [ContentArt.Styled(VectorShape.Polygon(SceneUi.BackIcon.Select(p => c + p), Color.White))]));
            back.Clicked.AddListener(manager.BackButton);
            var done = GameButtonArt.Create(canvas, "Done", ContentArt.Leaf, new Vector2(GameSettingsContent.ROUND_SIZE), Vector2.Zero, new Vector2(94f, 96f));
            GameButtonArt.Icon(done, "Icon", TickIcon());
            done.Clicked.AddListener(manager.DoneButton);
            // Stands 214 - 94 = 120 to the right of done, on the same height.
            var random = GameButtonArt.Create(canvas, "Random", ContentArt.Lilac, new Vector2(GameSettingsContent.ROUND_SIZE), Vector2.Zero, new Vector2(214f, 96f));
            GameButtonArt.Icon(random, "Icon", DiceIcon());
            random.Clicked.AddListener(manager.RandomButton);
            manager._randomButton = random.SceneObject;
        }

        // The avatar stands clear of the menu; the menu's screen fit moves the camera for a tall screen.
        camera.Transform.Position = WideCameraPosition;
        return built;
    }

    /// <summary>The avatar of <paramref name="species"/>; <paramref name="premade"/> makes a person the premade editor's.</summary>
    internal static void BuildAvatar(SceneObject obj, SpineType species, bool premade = false)
    {
        // Pets have an idle of their own; baby and toddler share the grown person's here, unlike
        // in the lobby, which takes its names from LobbyAnimations.
        var idle = species is SpineType.Cat or SpineType.Dog or SpineType.Horse ? "General/Standing_Idle" : AvatarMakerAvatarManagerBase.IDLE_ANIMATION_NAME;
        var skeleton = new SceneObject("Skeleton", obj.Transform);
        // The skeleton has to be dressed before the end of the method, where its skins manager is
        // looked up.
        DressSkeleton(skeleton, species, idle);
        // Puts the feet near the ground: 6.6 times the parent's scale of 0.62 is about 4.1 world
        // units down, and the background stands at -4.2.
        skeleton.Transform.LocalPosition = new Vector3(0f, -6.6f, 0f);
        // The arms are tried in order, so premade matters only for a species not named above it; a
        // baby stays a baby with premade set. The last arm takes every other person.
        AvatarMakerAvatarManagerBase manager = species switch
        {
            SpineType.Baby => obj.AddComponent<AvatarMakerBabyManager>(),
            SpineType.Toddler => obj.AddComponent<AvatarMakerToddlerManager>(),
            SpineType.Cat => obj.AddComponent<AvatarMakerCatManager>(),
            SpineType.Dog => obj.AddComponent<AvatarMakerDogManager>(),
            SpineType.Horse => obj.AddComponent<AvatarMakerHorseManager>(),
            _ when premade => obj.AddComponent<AvatarMakerPremadeCharacterManager>(),
            _ => obj.AddComponent<AvatarMakerCharacterManager>(),
        };
        // Asked for by the base type, so it finds whichever species' skins manager DressSkeleton
        // has added.
        manager._skinsManager = skeleton.GetComponent<AvatarSpineSkinsManagerBase>();
    }

    /// <summary>Gives <paramref name="skeleton"/> the species' skeleton and its skins manager, playing <paramref name="idle"/>.</summary>
    internal static AvatarSpineSkinsManagerBase? DressSkeleton(SceneObject skeleton, SpineType species, string idle) => species switch
    {
        SpineType.Baby => AvatarSpineSkeletons.Dress<BabySpineSkinsManager>(skeleton, species, idle),
        SpineType.Toddler => AvatarSpineSkeletons.Dress<ToddlerSpineSkinsManager>(skeleton, species, idle),
        SpineType.Cat => AvatarSpineSkeletons.Dress<CatSpineSkinsManager>(skeleton, species, idle),
        SpineType.Dog => AvatarSpineSkeletons.Dress<DogSpineSkinsManager>(skeleton, species, idle),
        SpineType.Horse => AvatarSpineSkeletons.Dress<HorseSpineSkinsManager>(skeleton, species, idle),
        _ => AvatarSpineSkeletons.Dress<CharacterSpineSkinsManager>(skeleton, species, idle),
    };

    /// <summary>
    /// An avatar's ground: a pale ellipse without an outline and a stronger one on top. Both lie
    /// 240 left of the picture's middle.
    /// </summary>
    private static void BuildBackground(SceneObject obj, string name, Color color)
    {
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite($"avatarmaker/background-{name}", 1200, 300, c =>
        [
            VectorShape.Ellipse(c + new Vector2(-240f, 40f), new Vector2(560f, 140f), color.Lighten(0.35f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-240f, 30f), new Vector2(460f, 90f), color.Lighten(0.15f))),
        ]);
        // Far below the other orders, so the avatar is drawn in front of it.
        view.SortingOrder = -100;
        obj.Transform.Position = new Vector3(0f, -4.2f, 0f);
    }

    /// <summary>
    /// Puts one species' menu together. Order matters in places: the strip needs the column's
    /// manager, the subcategories' pictures need the thumbs config with its fixed thumbs, and the
    /// palette takes over the grid's place among the siblings.
    /// </summary>
    private static void BuildMenu(SceneObject obj, SpineType species, int[] categories)
    {
        WindowArt.Stretch(obj);
        var menu = obj.AddComponent<AvatarMakerMenu>();

        var column = new SceneObject("Categories", obj.Transform);
        // The height fits the longest column: nine buttons of 96 * 0.8 = 76.8 make 691.2, and
        // eight gaps of 2 bring it to 707.2. A tenth category would not fit.
        var columnRect = WindowArt.Rect(column, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(CATEGORY_SIZE + 20f, 708f));
        var columnLayout = column.AddComponent<UiVerticalLayout>();
        // A person's nine categories stand in a 720 px high screen.
        columnLayout.Spacing = 2f;
        columnLayout.ChildAlignment = UiAlignment.MiddleCenter;
        var categoriesManager = column.AddComponent<AvatarMakerCategoriesManager>();
        // The template must be registered by now; RegisterTemplates does so before any menu
        // template can be used.
        categoriesManager._categoryPrefab = TemplateRegistry.Find(CategoryPath);
        // The config classes differ by species, so they are added by their Type and then used
        // through their base classes.
        var configs = SpeciesConfigs(species);
        ((AvatarMakerCategoriesConfigBase)column.AddComponent(configs.Categories)!).SetCategoriesData(categories.Select(static c => new CategoryData(c, null, null)));
        menu._categoriesManager = categoriesManager;

        // The panel's object carries the scroll view, the thumbs manager and the config; the
        // thumbs' layout is on the content, the part that scrolls.
        var grid = ScrollPanel(obj, "Thumbs", new Vector2(GRID_RIGHT, WIDE_PANEL_Y), s_gridSize, out var gridContent);
        var gridLayout = gridContent.AddComponent<UiGridLayout>();
        gridLayout.CellSize = new Vector2(THUMB_SIZE);
        gridLayout.Spacing = new Vector2(12f);
        gridLayout.Padding = new UiPadding(12, 12, 12, 12);
        gridLayout.Constraint = UiGridConstraint.FixedColumnCount;
        // Must agree with the column count behind s_gridSize, or the thumbs would no longer fill
        // the panel's width.
        gridLayout.ConstraintCount = GRID_COLUMNS;
        var thumbs = grid.SceneObject.AddComponent<AvatarMakerThumbsManager>();
        thumbs._scrollRect = grid;
        thumbs._gridLayoutGroup = gridLayout;
        // Kept in a variable of the base type because it is used twice below: to take the fixed
        // thumbs, and to supply the first picture of each subcategory.
        AvatarMakerThumbsConfigBase config = species switch
        {
            SpineType.Baby => grid.SceneObject.AddComponent<AvatarMakerBabyThumbsConfig>(),
            SpineType.Toddler => grid.SceneObject.AddComponent<AvatarMakerToddlerThumbsConfig>(),
            SpineType.Cat => grid.SceneObject.AddComponent<AvatarMakerCatThumbsConfig>(),
            SpineType.Dog => grid.SceneObject.AddComponent<AvatarMakerDogThumbsConfig>(),
            SpineType.Horse => grid.SceneObject.AddComponent<AvatarMakerHorseThumbsConfig>(),
            _ => grid.SceneObject.AddComponent<AvatarMakerCharacterThumbsConfig>(),
        };
        FixedThumbs(config, species);
        menu._thumbsManager = thumbs;
        var strip = SubcategoryStrip(obj, categoriesManager);
        var subcategories = (AvatarMakerSubcategoriesConfigBase)column.AddComponent(configs.Subcategories)!;
        // Loaded for the subcategories' icons, which are taken from the skeleton's own thumbs.
        var skeleton = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(species));
        // Only rows of this species whose parent stands in its column are used. The table has rows
        // for the grown person alone, so for the other species the loop does nothing.
        foreach (var (_, parent, children) in s_subcategories.Where(s => s.Species == species && categories.Contains(s.Parent)))
        {
            // A subcategory shows the picture of its first thumb; with no thumbs it gets null for
            // a picture.
            subcategories.SetSubcategoriesData(parent, children.Select(c => new SubcategoryData(c, config.GetThumbsData(c, species, skeleton).FirstOrDefault()?.Picture)));
        }

        // Rectangles are placed by their right edge: the palette shows left of the grid and hides past the screen's edge.
        var paletteX = GRID_RIGHT - s_gridSize.X - PALETTE_GAP;
        // The right edge is at -200 - 438 - 16 = -654, which leaves the gap of 16 between palette
        // and grid.
        var palette = ScrollPanel(obj, "Palette", new Vector2(paletteX, WIDE_PANEL_Y), s_paletteSize, out var paletteContent);
        var paletteLayout = paletteContent.AddComponent<UiVerticalLayout>();
        paletteLayout.Spacing = 8f;
        paletteLayout.Padding = new UiPadding(12, 12, 12, 12);
        var colors = palette.SceneObject.AddComponent<AvatarMakerColorsManager>();
        colors._scrollRect = palette;
        colors._enabledAnchoredPosition = new Vector2(paletteX, WIDE_PANEL_Y);
        // Hidden, the palette covers -306 to -212, well within the grid's -638 to -200. Its height
        // is the grid's too, so nothing of it sticks out.
        colors._disabledAnchoredPosition = new Vector2(PALETTE_HIDDEN_X, WIDE_PANEL_Y);

        // Hidden, the palette waits behind the grid and slides out from under it, so it never passes over the column.
        palette.Transform.SetSiblingIndex(grid.Transform.GetSiblingIndex());
        var palettes = (AvatarMakerColorsConfigBase)palette.SceneObject.AddComponent(configs.Colors)!;
        // The lists are keyed by parent category, so the subcategories of a parent share its
        // colours.
        foreach (var (category, list) in ColorLists(species, categories))
        {
            palettes.SetColorList(category, list);
        }

        menu._colorsManager = colors;

        // The screen fit gets the rects of grid, palette and strip together, since they must move
        // as one when the screen's shape changes; the colours manager is passed along because it
        // keeps positions of its own.
        var fit = obj.AddComponent<AvatarMakerScreenFit>();
        fit._grid = grid.GetComponent<UiRect>();
        fit._palette = palette.GetComponent<UiRect>();
        fit._colors = colors;
        fit._strip = strip;

        // Only the grown person's menu has special interactions; the others get the manager
        // without any, so the menu's field is filled for each species.
        menu._specialInteractionsManager = species == SpineType.Character
            ? obj.AddComponent<AvatarMakerCharacterMenuSpecialInteractionsManager>()
            : obj.AddComponent<AvatarMakerNoMenuSpecialInteractionsManager>();
    }

    // A clipped band along the grid's top: the strip slides down into it with a parent's subcategories and up out of it.
    private static UiRect SubcategoryStrip(SceneObject menu, AvatarMakerCategoriesManager manager)
    {
        // Two objects are needed: this one stays in place and clips, while the strip inside it
        // moves. Without the clip the strip would be seen above the band as it slides.
        var area = new SceneObject("Subcategories", menu.Transform);
        // The centre is at -40 + 270 + 6 + 42 = 278, so the band runs from 236 to 320 and its
        // lower edge is 6 above the grid.
        var areaRect = WindowArt.Rect(area, new Vector2(1f, 0.5f), new Vector2(GRID_RIGHT, WIDE_PANEL_Y + PANEL_HEIGHT / 2f + STRIP_GAP + STRIP_HEIGHT / 2f), new Vector2(s_gridSize.X, STRIP_HEIGHT));
        // Placed by its right edge like the grid, so that the two line up at GRID_RIGHT.
        areaRect.Pivot = new Vector2(1f, 0.5f);
        area.AddComponent<UiClipRect>();
        var strip = new SceneObject("Strip", area.Transform);
        var stripRect = WindowArt.Stretch(strip);
        var back = strip.AddComponent<UiImage>();
        back.Sprite = WindowArt.PanelSprite(new Vector2(s_gridSize.X, STRIP_HEIGHT));
        back.Type = UiImageType.Sliced;
        // Made before the buttons, so it lies behind them; being 10 larger than a button, it shows
        // as a border of 5 around the chosen one.
        var indicator = new SceneObject("Indicator", strip.Transform);
        var indicatorRect = WindowArt.Rect(indicator, WindowArt.Center, Vector2.Zero, new Vector2(SUBCATEGORY_SIZE + 10f));
        var mark = indicator.AddComponent<UiImage>();
        mark.Sprite = ContentArt.Sprite("avatarmaker/subcategory-mark", (int)SUBCATEGORY_SIZE + 10, (int)SUBCATEGORY_SIZE + 10, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SUBCATEGORY_SIZE + 4f), ContentArt.Lilac, 18f))]);
        mark.RaycastTarget = false;
        var buttons = new SceneObject("Buttons", strip.Transform);
        WindowArt.Stretch(buttons);
        // Four buttons and three gaps take 4 * 64 + 3 * 6 = 274 of the strip's 438, centred.
        var row = buttons.AddComponent<UiHorizontalLayout>();
        row.Spacing = 6f;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        // The buttons are made once and serve each parent in turn; their order in the manager's
        // list is their order on screen.
        for (var i = 0; i < SUBCATEGORY_BUTTONS; i++)
        {
            manager._subcategories.Add(SubcategoryButton(buttons, i));
        }

        manager._subcategoriesParent = stripRect;
        manager._subcategoriesArea = area;
        manager._subcategoriesIndicator = indicatorRect;
        // The strip's height and the gap give 90 upwards, more than the band's 84, so the hidden
        // strip is wholly outside the clip.
        manager._disabledSubcategoriesAnchoredPosition = new Vector2(0f, STRIP_HEIGHT + STRIP_GAP);
        // The band starts switched off, with no parent category opened yet; the manager has it as
        // _subcategoriesArea.
        area.SetActive(false);
        // The band and not the strip is returned, because the screen fit must move the clip along
        // with what it clips.
        return areaRect;
    }

    /// <summary>
    /// The index only names the object, counted from 1; the picture is left empty, since it depends
    /// on the parent that is opened.
    /// </summary>
    private static AvatarMakerSubcategory SubcategoryButton(SceneObject row, int index)
    {
        var obj = new SceneObject($"Subcategory {index + 1}", row.Transform);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(SUBCATEGORY_SIZE);
        var back = obj.AddComponent<UiImage>();
        back.Sprite = ContentArt.Sprite("avatarmaker/subcategory", (int)SUBCATEGORY_SIZE, (int)SUBCATEGORY_SIZE, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SUBCATEGORY_SIZE - 10f), Color.White.WithAlpha(0.85f), 16f))]);
        var icon = new SceneObject("Icon", obj.Transform);
        // The icon is 64 - 28 = 36 square and keeps its picture's proportions within that.
        WindowArt.Rect(icon, WindowArt.Center, Vector2.Zero, new Vector2(SUBCATEGORY_SIZE - 28f));
        var image = icon.AddComponent<UiImage>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var button = obj.AddComponent<AvatarMakerSubcategory>();
        button._image = image;
        return button;
    }

    /// <summary>
    /// Makes a clipped panel that scrolls up and down, used for both the thumbs and the palette.
    /// The caller gets the view back and the empty content through the out parameter, and adds the
    /// layout it wants to the content.
    /// </summary>
    private static UiScrollView ScrollPanel(SceneObject parent, string name, Vector2 position, Vector2 size, out SceneObject content)
    {
        var viewport = new SceneObject(name, parent.Transform);
        WindowArt.Rect(viewport, new Vector2(1f, 0.5f), position, size);
        var back = viewport.AddComponent<UiImage>();
        // Drawn for this panel's size, yet sliced, so the corners keep their shape if the panel is
        // resized later.
        back.Sprite = WindowArt.PanelSprite(size);
        back.Type = UiImageType.Sliced;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<UiScrollView>();
        view.Horizontal = false;
        view.Vertical = true;
        content = new SceneObject(name + " Content", viewport.Transform);
        var rect = content.AddComponent<UiRect>();
        // The content spans the panel's width and hangs from its top edge; with the pivot on top
        // it grows downwards, so the first row is what shows at the start.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        // The height follows from the layout's children, and the scroll view takes its range from
        // it.
        content.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        view.Content = rect;
        return view;
    }

    // Size, kind, breed and skin colour choose among fixed thumbs; the other categories list the skeleton's skins.
    private static void FixedThumbs(AvatarMakerThumbsConfigBase config, SpineType species)
    {
        // People and pets have different fixed categories; the branch for people ends with a
        // return, so the rest of the method is for pets.
        if (SpineTypeUtils.GetAvatarTypeFromSpineType(species) == AvatarType.Human)
        {
            // Each species has an enum of its own, so the size category's number must be taken
            // from the one that belongs to this menu.
            var size = species switch { SpineType.Baby => (int)BabyCategoryType.Size, SpineType.Toddler => (int)ToddlerCategoryType.Size, _ => (int)CharacterCategoryType.Size };
            // For people the size also chooses the species: three sizes of the grown person, then
            // toddler and baby, which have no size of their own and pass None. The last number
            // scales only the drawing.
            config.SetFixedThumbs(size,
            [
                Species(SpineType.Character, AvatarSizeType.Big, 1f), Species(SpineType.Character, AvatarSizeType.Medium, 0.8f), Species(SpineType.Character, AvatarSizeType.Small, 0.62f),
                Species(SpineType.Toddler, AvatarSizeType.None, 0.5f), Species(SpineType.Baby, AvatarSizeType.None, 0.4f),
            ]);
            var skin = species switch { SpineType.Baby => (int)BabyCategoryType.Skin, SpineType.Toddler => (int)ToddlerCategoryType.Skin, _ => (int)CharacterCategoryType.Skin };
            // The six tones share one swatch picture and differ in the colour beside it; the empty
            // list means that such a thumb carries nothing but its colour.
            config.SetFixedThumbs(skin, SkinTones().Select(tone => new AvatarMakerThumbData(null, SwatchSprite(), tone, [])).ToList());
            return;
        }

        var kind = species == SpineType.Cat ? (int)CatCategoryType.AvatarMaker_PetKind : (int)DogCategoryType.AvatarMaker_PetKind;
        // A new kind starts at the big size; 0.7, 0.8 and 1 only make the cat's picture smaller
        // than the dog's and the horse's.
        config.SetFixedThumbs(kind, [Species(SpineType.Cat, AvatarSizeType.Big, 0.7f), Species(SpineType.Dog, AvatarSizeType.Big, 0.8f), Species(SpineType.Horse, AvatarSizeType.Big, 1f)]);
        var sizes = species == SpineType.Cat ? (int)CatCategoryType.AvatarMaker_Size : (int)DogCategoryType.AvatarMaker_Size;
        // These thumbs carry a size without a species, so choosing one keeps the kind of pet.
        config.SetFixedThumbs(sizes,
        [
            new AvatarMakerThumbData(null, SizeSprite(1f), null, [new AvatarMakerThumbSizeType(AvatarSizeType.Big)]),
            new AvatarMakerThumbData(null, SizeSprite(0.75f), null, [new AvatarMakerThumbSizeType(AvatarSizeType.Medium)]),
            new AvatarMakerThumbData(null, SizeSprite(0.5f), null, [new AvatarMakerThumbSizeType(AvatarSizeType.Small)]),
        ]);
        var breed = CategoryTypeUtils.GetCategoryTypeBreed(species) ?? 0;
        // The name's place in the list picks the picture: "Breed_B" is 1 and gets the second coat.
        // BreedSprite knows three coats, so a fourth name needs a fourth colour there.
        config.SetFixedThumbs(breed, new[] { "Breed_A", "Breed_B", "Breed_C" }.Select((name, i) => new AvatarMakerThumbData(null, BreedSprite(i), null, [new AvatarMakerThumbBreed(name)])).ToList());
        var body = species == SpineType.Cat ? (int)CatCategoryType.Body_Base : (int)DogCategoryType.Body_Base;
        // A coat is chosen like a skin tone: one shared swatch and a colour, with nothing else
        // attached.
        config.SetFixedThumbs(body, PetCoats().Select(coat => new AvatarMakerThumbData(null, SwatchSprite(), coat, [])).ToList());
    }

    /// <summary>
    /// Joins the picture with the two choices the thumb stands for, species and size, so that one
    /// tap sets both.
    /// </summary>
    private static AvatarMakerThumbData Species(SpineType species, AvatarSizeType size, float scale) =>
        new(null, SpeciesSprite(species, scale), null, [new AvatarMakerThumbSpineType(species), new AvatarMakerThumbSizeType(size)]);

    // Each species' menu keeps its categories, subcategories and palettes in records of its own.
    private static (Type Categories, Type Subcategories, Type Colors) SpeciesConfigs(SpineType species) => species switch
    {
        SpineType.Baby => (typeof(AvatarMakerBabyCategoriesConfig), typeof(AvatarMakerBabySubcategoriesConfig), typeof(AvatarMakerBabyColorsConfig)),
        SpineType.Toddler => (typeof(AvatarMakerToddlerCategoriesConfig), typeof(AvatarMakerToddlerSubcategoriesConfig), typeof(AvatarMakerToddlerColorsConfig)),
        SpineType.Cat => (typeof(AvatarMakerCatCategoriesConfig), typeof(AvatarMakerCatSubcategoriesConfig), typeof(AvatarMakerCatColorsConfig)),
        SpineType.Dog => (typeof(AvatarMakerDogCategoriesConfig), typeof(AvatarMakerDogSubcategoriesConfig), typeof(AvatarMakerDogColorsConfig)),
        SpineType.Horse => (typeof(AvatarMakerHorseCategoriesConfig), typeof(AvatarMakerHorseSubcategoriesConfig), typeof(AvatarMakerHorseColorsConfig)),
        _ => (typeof(AvatarMakerCharacterCategoriesConfig), typeof(AvatarMakerCharacterSubcategoriesConfig), typeof(AvatarMakerCharacterColorsConfig)),
    };

    /// <summary>
    /// Gives each of the menu's categories a palette: skin tones for a skin category, bright tints
    /// for the rest. Where two categories have the same parent, the later one's list replaces the
    /// earlier one's.
    /// </summary>
    private static Dictionary<int, ZankSpineColorsList> ColorLists(SpineType species, int[] categories)
    {
        var lists = new Dictionary<int, ZankSpineColorsList>();
        foreach (var category in categories)
        {
            var list = new ZankSpineColorsList();
            if (CategoryTypeUtils.IsCategoryTypeSkin(species, category))
            {
                list.AvatarMakerColors.AddRange(SkinTones());
            }
            else
            {
                list.AvatarMakerColors.AddRange(Tints());
            }

            // Stored under the parent, the same key for a category and its subcategories, so a
            // palette need not be listed for each of them.
            lists[CategoryTypeUtils.GetParentCategoryType(species, category)] = list;
        }

        return lists;
    }

    private static IEnumerable<ZankSpineColorModel> Tints()
    {
        Color[] colors = [ContentArt.Coral, ContentArt.Berry, ContentArt.Lilac, ContentArt.Sky, ContentArt.Teal, ContentArt.Leaf, ContentArt.Lemon, ContentArt.Peach, ContentArt.Cocoa, ContentArt.Ink, ContentArt.Cream, Color.White];
        // The second colour is the first darkened by a quarter, which gives a two-coloured skin
        // its shade from one choice.
        return colors.Select(c => new ZankSpineColorModel { DisplayColor = c, FirstColor = c, SecondColor = c.Darken(0.25f) });
    }

    private static IEnumerable<ZankSpineColorModel> SkinTones()
    {
        Color[] tones = [new(1f, 0.86f, 0.74f, 1f), new(0.96f, 0.78f, 0.62f, 1f), new(0.86f, 0.64f, 0.47f, 1f), new(0.7f, 0.5f, 0.36f, 1f), new(0.52f, 0.36f, 0.25f, 1f), new(0.38f, 0.26f, 0.19f, 1f)];
        // The thumb shows the plain tone, while both colours used on the skin are darker, by 0.12
        // and 0.2.
        return tones.Select(t => new ZankSpineColorModel { DisplayColor = t, FirstColor = t.Darken(0.12f), SecondColor = t.Darken(0.2f) });
    }

    private static IEnumerable<ZankSpineColorModel> PetCoats()
    {
        Color[] coats = [Color.White, ContentArt.Cream, ContentArt.Sand, ContentArt.Peach, ContentArt.Cocoa, ContentArt.Slate, ContentArt.Ink];
        // All three colours are the same, so a pet's coat gets no darker second shade.
        return coats.Select(c => new ZankSpineColorModel { DisplayColor = c, FirstColor = c, SecondColor = c });
    }

    /// <summary>
    /// The template behind each thumb of the grid. The parts are handed to the AvatarMakerThumb
    /// through its fields, so a part added here also needs a field there before the thumb can show
    /// or hide it.
    /// </summary>
    private static void BuildThumb(SceneObject obj)
    {
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(THUMB_SIZE);
        var thumb = obj.AddComponent<AvatarMakerThumb>();
        var back = obj.AddComponent<UiImage>();
        back.Sprite = ContentArt.Sprite("avatarmaker/thumb", (int)THUMB_SIZE, (int)THUMB_SIZE, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(THUMB_SIZE - 8f), Color.White, 22f))]);
        thumb._thumb = back;
        var item = new SceneObject("Item", obj.Transform);
        // The picture keeps its margin in a big thumb's wider cell as in a small one's.
        WindowArt.Stretch(item).SizeDelta = new Vector2(-30f);
        var image = item.AddComponent<UiImage>();
        image.PreserveAspect = true;
        // The picture and the marks let touches through; otherwise a tap on one of them would not
        // reach the thumb.
        image.RaycastTarget = false;
        thumb._item = image;
        var colorIcon = new SceneObject("Color Icon", obj.Transform);
        // The colour dot takes the upper right corner, the cross the upper left and the star the
        // lower left, so the three can show at once.
        WindowArt.Rect(colorIcon, new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(28f));
        var dot = colorIcon.AddComponent<UiImage>();
        dot.Sprite = ContentArt.Sprite("avatarmaker/color-dot", 28, 28, c => [ContentArt.Styled(VectorShape.Circle(c, 11f, ContentArt.Berry)), VectorShape.Circle(c + new Vector2(0f, 4f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f }]);
        dot.RaycastTarget = false;
        thumb._colorIcon = colorIcon;
        var x = new SceneObject("X", obj.Transform);
        WindowArt.Rect(x, new Vector2(0f, 1f), new Vector2(22f, -22f), new Vector2(30f));
        var cross = x.AddComponent<UiImage>();
        cross.Sprite = ContentArt.Sprite("avatarmaker/x", 30, 30, c => [ContentArt.Styled(VectorShape.Circle(c, 13f, ContentArt.Coral)), VectorShape.Capsule(c + new Vector2(-5f, -5f), c + new Vector2(5f, 5f), 2f, Color.White), VectorShape.Capsule(c + new Vector2(-5f, 5f), c + new Vector2(5f, -5f), 2f, Color.White)]);
        cross.RaycastTarget = false;
        thumb._xButton = x;

        // A new item's mark: a sun-yellow star in the lower corner, away from the colour dot and the cross.
        var mark = new SceneObject("New", obj.Transform);
        WindowArt.Rect(mark, new Vector2(0f, 0f), new Vector2(38f, 38f), new Vector2(64f));
        var star = mark.AddComponent<UiImage>();
        star.Sprite = ContentArt.Sprite("avatarmaker/thumb-new", 64, 64, c => [ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 28f, 13f), ContentArt.Lemon, 4f))]);
        star.RaycastTarget = false;
        // Starts hidden, so a thumb is not marked as new until something switches the star on.
        mark.SetActive(false);
        thumb._new = mark;
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and the inner radius and make a
    /// star of five tips. The first is at -90 degrees, which is straight up because Y grows
    /// downwards here: (0, -28) for the thumb's star. The next is at -126 degrees and 13 out, about
    /// (-7.6, -10.5).
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => center + new Vector2(MathF.Cos(-MathF.PI / 2f - i * MathF.PI / 5f), MathF.Sin(-MathF.PI / 2f - i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner))];

    /// <summary>
    /// A colour thumb is a white ring with two half discs on it, so that a colour made of two
    /// shades can show both.
    /// </summary>
    private static void BuildColorThumb(SceneObject obj)
    {
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(COLOR_SIZE);
        var thumb = obj.AddComponent<AvatarMakerColorThumb>();
        var ring = obj.AddComponent<UiImage>();
        ring.Sprite = ContentArt.Sprite("avatarmaker/color-ring", (int)COLOR_SIZE, (int)COLOR_SIZE, c => [ContentArt.Styled(VectorShape.Circle(c, COLOR_SIZE / 2f - 3f, Color.White))]);
        // The side is 1 for the upper half and -1 for the lower one; it moves the half and also
        // decides which part of the circle is drawn.
        thumb._fillUp = Half(obj, "Up", 1f);
        thumb._fillDown = Half(obj, "Down", -1f);
    }

    private static UiImage Half(SceneObject obj, string name, float side)
    {
        var half = new SceneObject(name, obj.Transform);
        // The disc is 70 - 16 = 54 across, so each half is 54 by 27 and its centre lies 13.5 from
        // the middle; the two meet without a gap.
        WindowArt.Rect(half, WindowArt.Center, new Vector2(0f, side * (COLOR_SIZE - 16f) / 4f), new Vector2(COLOR_SIZE - 16f, (COLOR_SIZE - 16f) / 2f));
        var image = half.AddComponent<UiImage>();
        // A full circle of radius 27 is drawn around the middle of the picture's long edge, and
        // the picture cuts off the rest. For "Up" the centre is 13.5 lower, on the bottom edge,
        // which leaves the upper half. Margin 0 keeps the cut edge flush with the other half.
        image.Sprite = ContentArt.Sprite($"avatarmaker/color-half-{name}", 54, 27, c => [VectorShape.Circle(c + new Vector2(0f, side * 13.5f), 27f, Color.White) with { OutlineWidth = 0f }], margin: 0);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The template of a button in the column. Its height of 96 * 0.8 = 76.8 is part of the sum
    /// that fits nine of them into the column.
    /// </summary>
    private static void BuildCategory(SceneObject obj)
    {
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(CATEGORY_SIZE, CATEGORY_SIZE * 0.8f);
        var category = obj.AddComponent<AvatarMakerCategory>();
        var image = obj.AddComponent<UiImage>();
        category._image = image;
        // The image itself gets no sprite here; the category holds both faces, cream and lilac,
        // for its two states. They share one size, so a change of state does not shift the button.
        category._unpressedSprite = ContentArt.Sprite("avatarmaker/category", (int)CATEGORY_SIZE, (int)(CATEGORY_SIZE * 0.8f), c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(CATEGORY_SIZE - 8f, CATEGORY_SIZE * 0.8f - 8f), ContentArt.Cream, 18f))]);
        category._pressedSprite = ContentArt.Sprite("avatarmaker/category-pressed", (int)CATEGORY_SIZE, (int)(CATEGORY_SIZE * 0.8f), c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(CATEGORY_SIZE - 8f, CATEGORY_SIZE * 0.8f - 8f), ContentArt.Lilac, 18f))]);
        var icon = new SceneObject("Icon", obj.Transform);
        WindowArt.Rect(icon, WindowArt.Center, Vector2.Zero, new Vector2(CATEGORY_SIZE * 0.6f));
        var iconImage = icon.AddComponent<UiImage>();
        // The icon takes no touches, so a tap on it reaches the category behind it.
        iconImage.RaycastTarget = false;
        iconImage.PreserveAspect = true;
        icon.AddComponent<AvatarMakerCategoryIcon>();
        var mark = new SceneObject("New", obj.Transform);
        WindowArt.Rect(mark, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(22f));
        var markImage = mark.AddComponent<UiImage>();
        markImage.Sprite = ContentArt.Sprite("avatarmaker/new", 22, 22, c => [ContentArt.Styled(VectorShape.Circle(c, 9f, ContentArt.Coral))]);
        markImage.RaycastTarget = false;
        category._new = mark;
    }

    /// <summary>
    /// Both strokes share the point (-8, 20), the tick's lowest, since Y grows downwards; their
    /// round ends hide the joint.
    /// </summary>
    private static Sprite? TickIcon() => ContentArt.Sprite("ui/maker-done", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 2f), c + new Vector2(-8f, 20f), 8f, Color.White)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-8f, 20f), c + new Vector2(26f, -20f), 8f, Color.White)),
    ]);

    /// <summary>
    /// Three pips lie on the diagonal from the upper left to the lower right, 14 apart each way,
    /// with the middle one on the centre.
    /// </summary>
    private static Sprite? DiceIcon() => ContentArt.Sprite("ui/maker-random", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 56f), Color.White, 12f)),
        VectorShape.Circle(c + new Vector2(-14f, -14f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(14f, 14f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Drawn white because the colour comes with the thumb's data; this way one picture serves the
    /// skin tones and the pets' coats alike.
    /// </summary>
    private static Sprite? SwatchSprite() => ContentArt.Sprite("avatarmaker/swatch", 90, 90, c => [ContentArt.Styled(VectorShape.Circle(c, 40f, Color.White))]);

    /// <summary>
    /// Smaller bars are moved down so that they stand on the same line. At 0.5 the bar is 45 high
    /// and moved by 22.5, so its foot is at 22.5 + 22.5 = 45, just as for the full bar. The scale
    /// is part of the key, so each size has a picture of its own.
    /// </summary>
    private static Sprite? SizeSprite(float scale) => ContentArt.Sprite($"avatarmaker/size-{scale:0.00}", 100, 100, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 45f * (1f - scale)), new Vector2(40f, 90f) * scale, ContentArt.Lilac, 12f * scale))]);

    /// <summary>
    /// The index must be 0 to 2, one for each coat. It chooses the colour and is part of the
    /// picture's key; the shape stays the same.
    /// </summary>
    private static Sprite? BreedSprite(int index)
    {
        Color[] coats = [ContentArt.Sand, ContentArt.Cocoa, ContentArt.Slate];
        return ContentArt.Sprite($"avatarmaker/breed-{index}", 100, 100, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 36f, coats[index])),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-24f, -30f), 12f, coats[index])),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(24f, -30f), 12f, coats[index])),
            VectorShape.Circle(c + new Vector2(-12f, -4f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(12f, -4f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// A simple figure of body and head for the size and kind thumbs. Species and scale are both in
    /// the key, because both change the drawing.
    /// </summary>
    private static Sprite? SpeciesSprite(SpineType species, float scale) => ContentArt.Sprite($"avatarmaker/species-{species}-{scale:0.00}", 100, 100, c =>
    {
        var body = species switch { SpineType.Cat => ContentArt.Peach, SpineType.Dog => ContentArt.Cocoa, SpineType.Horse => ContentArt.Sand, _ => ContentArt.Sky };
        // The figure is built up from a fixed foot line, so small and large ones stand level. At
        // 0.5 the body is 30 high, from 46 up to 16 below the centre, and the head of radius 11
        // sits on it with its middle at 5.
        var bottom = c.Y + 46f;
        var head = 22f * scale;
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f * scale), new Vector2(40f, 60f) * scale, body, 12f * scale)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 60f * scale - head), head, ContentArt.Peach.Lighten(0.3f))),
        ];
    });
}
