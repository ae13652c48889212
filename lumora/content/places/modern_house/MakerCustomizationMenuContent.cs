/*
 * Builds two edit-mode menus out of scene objects and wires them to their controllers. Build makes
 * the customization panel with its buttons, category column and scrolling option grid, then fills
 * the fields of a LevelMakerItemCustomizationMenu with those parts. The rows themselves are not
 * made here: the menu receives CategoryItem, ColorItem and TextureItem as functions that make one
 * entry under a given parent. OptionsMenu builds the smaller menu of two buttons and connects
 * their clicks directly. The remaining methods draw the pictures.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.World.Zone;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The panel beside a tapped sofa in edit mode: a row of action buttons (turn, keep this look, all colours, throw
/// away), a column of part pictures (body, arms, legs) and a grid of tiles and colour swatches. Pictures only, no words.
/// </summary>
public static class MakerCustomizationMenuContent
{
    /// <summary>
    /// Sizes in canvas units. The panel's layout below adds fixed offsets to these, so a wider
    /// button or category also needs its offsets checked.
    /// </summary>
    public const float PANEL_WIDTH = 440f;
    public const float ACTION_SIZE = 72f;
    public const float CATEGORY_SIZE = 84f;
    public const float OPTION_SIZE = 80f;

    /// <summary>
    /// Works from the outside in: panel, buttons, category column, option grid and last the menu,
    /// which needs references to them all. The canvas must carry a UiRect, because the menu keeps
    /// it.
    /// </summary>
    public static LevelMakerItemCustomizationMenu Build(SceneObject canvas)
    {
        var view = new SceneObject("Customization Menu", canvas.Transform);
        var viewRect = view.AddComponent<UiRect>();
        // Both anchors share one point, so SizeDelta is the panel's real size. With the pivot at
        // zero, a position set on this rect is that of the panel's lower left corner, measured
        // from the canvas centre.
        viewRect.AnchorMin = viewRect.AnchorMax = new Vector2(0.5f, 0.5f);
        viewRect.Pivot = Vector2.Zero;
        viewRect.SizeDelta = new Vector2(PANEL_WIDTH, LevelMakerItemCustomizationMenu.HEIGHT_UP_TO_THREE);

        // The content bobs inside the panel's place.
        var content = new SceneObject("Customization Panel", view.Transform);
        WindowArt.Stretch(content);
        var panel = content.AddComponent<UiImage>();
        panel.Sprite = PanelSprite();
        // Slicing stretches only the middle of the small square picture, so the round corners keep
        // their shape at any panel height.
        panel.Type = UiImageType.Sliced;

        // A press on the panel between its buttons is a press on the menu: it stays open.
        content.AddComponent<GameUIElement>();
        // Anchor for the upper left corner, from which the row is measured; a negative y goes
        // down. The buttons stand 100 apart, which leaves gaps of 28 between widths of 72.
        var top = new Vector2(0f, 1f);
        var rotate = GameButtonArt.Create(content, "Customization Rotate Button", ContentArt.Sky, new Vector2(ACTION_SIZE), top, new Vector2(60f, -52f));
        GameButtonArt.Icon(rotate, "Icon", ZoneUi.TurnIcon());
        var preset = GameButtonArt.Create(content, "Customization Save Look Button", ContentArt.Leaf, new Vector2(ACTION_SIZE), top, new Vector2(160f, -52f));
        GameButtonArt.Icon(preset, "Icon", HeartIcon());
        var palettes = GameButtonArt.Create(content, "Customization All Colours Button", ContentArt.Lemon, new Vector2(ACTION_SIZE), top, new Vector2(260f, -52f));
        GameButtonArt.Icon(palettes, "Icon", PaletteIcon());
        var delete = GameButtonArt.Create(content, "Customization Delete Button", ContentArt.Coral, new Vector2(ACTION_SIZE), top, new Vector2(360f, -52f));
        GameButtonArt.Icon(delete, "Icon", GameIcons.Bin());
        // Hangs from the lower left corner instead, so it follows the bottom edge when the panel's
        // height changes.
        var giveBack = GameButtonArt.Create(content, "Customization Return Button", ContentArt.Sand, new Vector2(ACTION_SIZE), new Vector2(0f, 0f), new Vector2(60f, -50f));
        GameButtonArt.Icon(giveBack, "Icon", GameIcons.Back());

        var categories = new SceneObject("Customization Categories", content.Transform);
        var categoriesRect = WindowArt.Rect(categories, top, new Vector2(20f, -100f), new Vector2(CATEGORY_SIZE + 8f, 340f));
        // Moves the pivot to the upper left, so that the position of 20 and -100 is that corner of
        // the column and entries fill it downwards from below the buttons.
        categoriesRect.Pivot = new Vector2(0f, 1f);
        var column = categories.AddComponent<UiVerticalLayout>();
        column.Spacing = 10f;
        // The layout only places the entries and leaves their size alone, so they stay
        // CATEGORY_SIZE squares. Three of them with two gaps of 10 need 272 of the 340 available.
        column.ControlChildWidth = column.ControlChildHeight = false;
        column.ForceExpandWidth = column.ForceExpandHeight = false;
        column.ChildAlignment = UiAlignment.UpperCenter;

        var viewport = new SceneObject("Customization Options Viewport", content.Transform);
        var portRect = viewport.AddComponent<UiRect>();
        portRect.AnchorMin = Vector2.Zero;
        portRect.AnchorMax = Vector2.One;
        portRect.Pivot = new Vector2(0.5f, 1f);
        // The viewport stretches with the panel, less these margins. Its left edge at 124 clears
        // the category column, which ends at 112, and 440 - 124 - 16 leaves a width of 300.
        portRect.OffsetMin = new Vector2(CATEGORY_SIZE + 40f, 20f);
        portRect.OffsetMax = new Vector2(-16f, -96f);
        // The image is not seen but gives the viewport a surface, so a drag that starts between
        // two options can still reach the scroll view.
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var scroll = viewport.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        var grid = new SceneObject("Customization Options", viewport.Transform);
        var gridRect = grid.AddComponent<UiRect>();
        // The grid hangs from the viewport's top edge and takes its full width from the anchors.
        // Its height starts at zero and comes from the size fitter below.
        gridRect.AnchorMin = new Vector2(0f, 1f);
        gridRect.AnchorMax = new Vector2(1f, 1f);
        gridRect.Pivot = new Vector2(0f, 1f);
        gridRect.SizeDelta = Vector2.Zero;
        var layout = grid.AddComponent<UiGridLayout>();
        // Three cells with two gaps take 256 of the viewport's 300, and a fourth would need 344,
        // so there are three in a row.
        layout.CellSize = new Vector2(OPTION_SIZE);
        layout.Spacing = new Vector2(8f, 8f);
        // Lets the grid grow with its rows, which tells the scroll view how far it can move. Seven
        // options make three rows, 3 * 80 + 2 * 8 = 256 high.
        grid.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        scroll.Content = gridRect;

        // The menu sits on an object beside the view and not inside it, so the view can be
        // switched off while the menu stays active.
        var menuObject = new SceneObject("Level Maker Customization Menu", canvas.Transform);
        var menu = menuObject.AddComponent<LevelMakerItemCustomizationMenu>();
        menu._canvas = canvas.GetComponent<UiRect>();
        menu._view = viewRect;
        menu._categoryItemsParent = categories.Transform;
        menu._itemsScrollRect = scroll;
        // These fields take methods where one might expect ready objects: each call builds a fresh
        // entry under the parent it is given.
        menu._categoryItemPrefab = CategoryItem;
        menu._colorItemPrefab = ColorItem;
        menu._textureItemPrefab = TextureItem;
        // Links each category to its picture. A category a piece can offer needs an entry here,
        // and its type must be the one used in the configs, such as Extra for the curtain.
        menu._categoriesData =
        [
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Body, sprite = PartIcon("body") },
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Handle, sprite = PartIcon("handle") },
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Legs, sprite = PartIcon("legs") },
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Floor, sprite = RoomIcon(floor: true) },
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Wall, sprite = RoomIcon(floor: false) },
            new CustomizationCategoryData { customizationCategoryType = CustomizationCategoryType.Extra, sprite = CurtainIcon() },
        ];
        // The button behaviours are added to the objects that GameButtonArt made, and the menu
        // keeps references to these four so that it can work with them itself.
        menu._rotationButton = rotate.SceneObject.AddComponent<LevelMakerRotationButton>();
        menu._saveAsPresetItemButton = preset.SceneObject.AddComponent<LevelMakerItemSaveAsPresetButton>();
        menu._destroyItemButton = delete.SceneObject.AddComponent<LevelMakerItemDestroyButton>();
        menu._returnFurnitureButton = giveBack.SceneObject.AddComponent<LevelFurnitureReturnButton>();
        // Starts hidden, after its component has been added and handed to the menu, which holds
        // the reference needed to show it.
        giveBack.SceneObject.SetActive(false);
        palettes.SceneObject.AddComponent<LevelMakerAllColoringPalettesButton>();
        // Has to come after the menu is made, since the window of all palettes is built with a
        // reference to it.
        MakerAllPalettesMenuContent.Build(canvas, menu);
        return menu;
    }

    /// <summary>The small menu above a tapped piece that takes no colours: turn it, throw it away.</summary>
    public static LevelMakerObjectSimpleOptionsMenu OptionsMenu(SceneObject canvas)
    {
        var view = new SceneObject("Maker Options", canvas.Transform);
        // Two buttons of 72 with 40 to spare give 184 by 92. Placed 44 to either side of the
        // centre, the buttons leave 16 between them and 12 at each end.
        WindowArt.Rect(view, WindowArt.Center, Vector2.Zero, new Vector2((2f * ACTION_SIZE) + 40f, ACTION_SIZE + 20f));
        var delete = GameButtonArt.Create(view, "Maker Delete Button", ContentArt.Coral, new Vector2(ACTION_SIZE), WindowArt.Center, new Vector2(-(ACTION_SIZE + 16f) / 2f, 0f));
        GameButtonArt.Icon(delete, "Icon", GameIcons.Bin());
        var rotate = GameButtonArt.Create(view, "Maker Rotate Button", ContentArt.Sky, new Vector2(ACTION_SIZE), WindowArt.Center, new Vector2((ACTION_SIZE + 16f) / 2f, 0f));
        GameButtonArt.Icon(rotate, "Icon", ZoneUi.TurnIcon());

        // A press on either is a press on the menu, which then stays open for the click.
        delete.SceneObject.AddComponent<GameUIElement>();
        rotate.SceneObject.AddComponent<GameUIElement>();
        // The controller goes on the canvas and not on the view, so it stays active when the view
        // is switched off.
        var options = canvas.AddComponent<LevelMakerObjectSimpleOptionsMenu>();
        options._view = view.GetComponent<UiRect>();
        options._rotateButton = rotate.SceneObject;
        // The clicks call the controller directly, so the listeners can only be added once it
        // exists.
        delete.Clicked.AddListener(options.OnDeleteButtonClick);
        rotate.Clicked.AddListener(options.OnRotateButtonClick);
        return options;
    }

    /// <summary>
    /// Makes one entry of the category column. The picture is left empty here, and the item keeps
    /// both images so that they can be set later.
    /// </summary>
    private static CategoryCustomizationUIItem CategoryItem(Transform parent)
    {
        var obj = new SceneObject("Customization Category", parent);
        WindowArt.Rect(obj, WindowArt.Center, Vector2.Zero, new Vector2(CATEGORY_SIZE));
        var background = obj.AddComponent<UiImage>();
        background.Sprite = RoundSprite();
        var icon = new SceneObject("Icon", obj.Transform);
        WindowArt.Rect(icon, WindowArt.Center, Vector2.Zero, new Vector2(CATEGORY_SIZE - 16f));
        var image = icon.AddComponent<UiImage>();
        // The icon lets presses through to the background, which shares its object with the item.
        // Otherwise the icon would catch them first over most of the entry.
        image.RaycastTarget = false;
        var item = obj.AddComponent<CategoryCustomizationUIItem>();
        item._background = background;
        item._image = image;
        return item;
    }

    /// <summary>
    /// Makes one colour swatch. Its sprite is a white disc, so tinting the image shows the chosen
    /// colour unchanged.
    /// </summary>
    private static ColorCustomizationUIItem ColorItem(Transform parent)
    {
        var (obj, outline) = OptionFrame(parent, "Customization Colour");
        var swatch = new SceneObject("Swatch", obj.Transform);
        // 16 less than the option leaves a rim of 8 around the swatch, where the outline image
        // behind it stays visible.
        WindowArt.Rect(swatch, WindowArt.Center, Vector2.Zero, new Vector2(OPTION_SIZE - 16f));
        var image = swatch.AddComponent<UiImage>();
        image.Sprite = SwatchSprite();
        image.RaycastTarget = false;
        var item = obj.AddComponent<ColorCustomizationUIItem>();
        item._outline = outline;
        item._image = image;
        return item;
    }

    /// <summary>
    /// Built like a colour swatch, but with a UiTextureImage, because tiles are plain textures and
    /// not sprites.
    /// </summary>
    private static TextureCustomizationUIItem TextureItem(Transform parent)
    {
        var (obj, outline) = OptionFrame(parent, "Customization Tile");
        var tile = new SceneObject("Tile", obj.Transform);
        WindowArt.Rect(tile, WindowArt.Center, Vector2.Zero, new Vector2(OPTION_SIZE - 18f));
        var image = tile.AddComponent<UiTextureImage>();
        image.RaycastTarget = false;
        var item = obj.AddComponent<TextureCustomizationUIItem>();
        item._outline = outline;
        item._rawImage = image;
        return item;
    }

    /// <summary>
    /// Shared base of colour and tile options. It returns the frame's image next to the object, so
    /// that the item can hold it as its outline.
    /// </summary>
    private static (SceneObject Obj, UiImage Outline) OptionFrame(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(OPTION_SIZE);
        var outline = obj.AddComponent<UiImage>();
        outline.Sprite = RoundSprite();
        return (obj, outline);
    }

    /// <summary>
    /// Drawn at 120 by 120 to be sliced, not shown at that size. The shape stops 2 pixels short of
    /// each side to leave room for its outline.
    /// </summary>
    internal static Sprite? PanelSprite() => ContentArt.Sprite("modernhouse/customization-panel", 120, 120, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(116f, 116f), ContentArt.Cream, 24f) with { Outline = ContentArt.Sand, OutlineWidth = 4f }], margin: 0);

    /// <summary>
    /// White inside so that a tint shows true. It serves as the background of categories and as the
    /// frame of options alike.
    /// </summary>
    private static Sprite? RoundSprite() => ContentArt.Sprite("modernhouse/customization-option", 80, 80, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(76f, 76f), Color.White, 16f) with { Outline = ContentArt.Sand, OutlineWidth = 3f }], margin: 2);

    private static Sprite? SwatchSprite() => ContentArt.Sprite("modernhouse/customization-swatch", 64, 64, c =>
        [VectorShape.Circle(c, 30f, Color.White) with { Outline = ContentArt.Ink.WithAlpha(0.35f), OutlineWidth = 2f }], margin: 2);

    /// <summary>
    /// A heart from two circles and a triangle pointing down. The circles reach 26 to either side
    /// and the triangle starts at 25, so the sides join without a visible step.
    /// </summary>
    private static Sprite? HeartIcon() => ContentArt.Sprite("modernhouse/icon-keep-look", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-12f, -8f), 14f, Color.White)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(12f, -8f), 14f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-25f, -2f), c + new Vector2(25f, -2f), c + new Vector2(0f, 26f)], Color.White)),
    ]);

    /// <summary>
    /// A white disc with four dabs of paint. The dabs have no outline, so they read as colour on
    /// the palette and not as separate buttons.
    /// </summary>
    internal static Sprite? PaletteIcon() => ContentArt.Sprite("modernhouse/icon-palettes", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 28f, Color.White)),
        VectorShape.Circle(c + new Vector2(-12f, -10f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(8f, -14f), 7f, ContentArt.Teal) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(15f, 4f), 7f, ContentArt.Lilac) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-6f, 12f), 7f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // A corner of a room with the floor or the wall drawn in berry, the other in sand.
    private static Sprite? RoomIcon(bool floor) => ContentArt.Sprite("modernhouse/icon-part-" + (floor ? "floor" : "wall"), GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -30f), c + new Vector2(30f, -30f), c + new Vector2(30f, 10f), c + new Vector2(-30f, 10f)], floor ? ContentArt.Sand.Lighten(0.3f) : ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 10f), c + new Vector2(30f, 10f), c + new Vector2(36f, 30f), c + new Vector2(-36f, 30f)], floor ? ContentArt.Berry : ContentArt.Sand)),
    ]);

    // Two berry drapes under a cocoa rail.
    private static Sprite? CurtainIcon() => ContentArt.Sprite("modernhouse/icon-part-curtain", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-32f, -26f), c + new Vector2(-6f, -26f), c + new Vector2(-14f, 32f), c + new Vector2(-32f, 32f)], ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(6f, -26f), c + new Vector2(32f, -26f), c + new Vector2(32f, 32f), c + new Vector2(14f, 32f)], ContentArt.Berry)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(72f, 8f), ContentArt.Cocoa)),
    ]);

    // A little sofa with the chosen part drawn in berry, the rest in sand.
    private static Sprite? PartIcon(string part) => ContentArt.Sprite("modernhouse/icon-part-" + part, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(52f, 26f), part == "body" ? ContentArt.Berry : ContentArt.Sand)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(58f, 16f), part == "body" ? ContentArt.Berry.Lighten(0.2f) : ContentArt.Sand.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-30f, 6f), new Vector2(12f, 26f), part == "handle" ? ContentArt.Berry : ContentArt.Sand)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(30f, 6f), new Vector2(12f, 26f), part == "handle" ? ContentArt.Berry : ContentArt.Sand)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-22f, 26f), new Vector2(8f, 10f), part == "legs" ? ContentArt.Berry : ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(22f, 26f), new Vector2(8f, 10f), part == "legs" ? ContentArt.Berry : ContentArt.Cocoa)),
    ]);
}
