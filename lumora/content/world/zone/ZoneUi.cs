/*
 * Builds the map's building controls and registers the art that is looked up by path. RegisterArt
 * files tooltip and indicator factories with TemplateRegistry and category pictures with
 * Resources, while Build adds the column buttons, the catalogue, and the delete-and-turn menu with
 * its question to a canvas. Behaviour lives in the attached components, whose fields and click
 * handlers are filled here; the class itself keeps nothing but fixed tables and constants.
 * GridSprite stands apart and draws a skewed grid for its callers. The icon helpers return lists
 * of vector shapes around a centre point, where y grows downward and later shapes cover earlier
 * ones.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Game.Store;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Startup;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// Build mode's buttons on the map, in a row under the home button: build (always), then the catalogue and the
/// magnifier while building; the catalogue panel with its info bubble; the delete-and-turn menu over a tapped piece;
/// the question before deleting a building; and the bubbles of what went wrong. Words are the tables'.
/// </summary>
public static class ZoneUi
{
    /// <summary>
    /// Shared by the column, the delete and turn buttons and the "yes" button. Options derives its
    /// spacing from it, so a change here moves that menu's buttons too, while GAP has to be kept
    /// larger by hand.
    /// </summary>
    public const float BUTTON_SIZE = 96f;
    // A column down the left edge under the map's home button, clear of the zone, whose front corner lies further in.
    public const float COLUMN_X = 94f;
    /// <summary>
    /// Measured from the canvas's top edge, so it is negative. ColumnButton subtracts GAP for each
    /// further index: 0, 1 and 2 land at -300, -420 and -540, which leaves 24 units between buttons
    /// 96 high.
    /// </summary>
    public const float FIRST_Y = -300f;
    public const float GAP = 120f;
    /// <summary>
    /// Key of the info bubble's sentence in the word tables. The English text in AddInfoButton is
    /// passed along with it.
    /// </summary>
    public const string INFO_KEY = "ugc_info";

    /// <summary>
    /// One row per failure bubble: the path it is requested by, its word key and its outline
    /// colour. The key also becomes part of the sprite's name in Bubble, so two rows with the same
    /// key would share a sprite name even if their colours differed.
    /// </summary>
    private static readonly (string Path, string Key, Color Color)[] s_tooltips =
    [
        (UGCPrefabSpawnHelper.NO_SELECTION_TOOLTIP, "ugc_error_no_selection", ContentArt.Sky),
        (UGCPrefabSpawnHelper.NO_SPACE_TOOLTIP, "ugc_error_no_space", ContentArt.Coral),
        (UGCPrefabSpawnHelper.NOT_COMPATIBLE_TOOLTIP, "ugc_error_not_compatible", ContentArt.Lilac),
        (LevelMakerRotationButton.CANT_ROTATE_TOOLTIP, "ugc_error_cant_rotate", ContentArt.Slate),
    ];

    /// <summary>
    /// Makes the templates and pictures available under the paths that the building code uses. The
    /// bubbles and the indicator are registered as factories, so their objects come into being when
    /// a factory is called with a parent; the six category pictures are drawn right here.
    /// </summary>
    public static void RegisterArt()
    {
        foreach (var (path, key, color) in s_tooltips)
        {
            // The loop variables are new on each pass, so each factory keeps the key and colour of
            // its own row.
            TemplateRegistry.Register(path, (Transform? parent) => Bubble(parent, key, color));
        }

        TemplateRegistry.Register(UGCSelectionIndicator.RESOURCE_PATH, (Transform? parent) => Indicator(parent));
        // The strip of sibling packs shows the same pictures small, so a child tells shops from the park there too.
        var buildings = BlockIcon("ugc/icon-buildings", ContentArt.Peach);
        // One sprite is registered under both the large and the small path, so the two sizes can't
        // drift apart. The shops and the park below do the same.
        Art("Categories/HMUI_HMIcon/HMUI_HMIcon_Buildings", buildings);
        Art("Categories/HMUI_Small_Icons/HMUI_MenuIcon_Buildings", buildings);
        var shops = ShopIcon();
        Art("Subcategories/HMUI_ICON/HMUI_Icon_UGCShops", shops);
        Art("Subcategories/HMUI_Small_Icons/HMUI_MenuIcon_UGCShops", shops);
        var park = TreeIcon();
        Art("Subcategories/HMUI_ICON/HMUI_Icon_UGCPark", park);
        Art("Subcategories/HMUI_Small_Icons/HMUI_MenuIcon_UGCPark", park);
    }

    /// <summary>Everything build mode shows on the map's canvas.</summary>
    public static void Build(SceneObject canvas)
    {
        // The button starts with the "off" hammer, the same picture that is given to the component
        // as its off sprite below, so the first view agrees with building being off.
        var edit = ColumnButton(canvas, "Build Button", ContentArt.Lemon, 0, HammerIcon(false));
        var editButton = edit.SceneObject.AddComponent<UGCEditModeButton>();
        // Picks the icon by position: ColumnButton adds it after the button's own picture, so it
        // is expected to be the last image. Another image added later inside this button would be
        // taken instead, and the on and off sprites would be put on the wrong one.
        editButton._image = edit.SceneObject.GetComponentsInChildren<UiImage>().Last();
        editButton._offSprite = HammerIcon(false);
        editButton._onSprite = HammerIcon(true);

        var menuButton = ColumnButton(canvas, "Build Items Button", ContentArt.Teal, 1, BlockIcon("ugc/icon-menu", ContentArt.Cream));
        // Unlike its two neighbours this button has one fixed icon, so the component needs no
        // image or sprites.
        menuButton.SceneObject.AddComponent<UGCItemsMenuButton>();

        var zoom = ColumnButton(canvas, "Build Zoom Button", ContentArt.Sky, 2, Magnifier(true));
        var zoomButton = zoom.SceneObject.AddComponent<UGCZoomOutButton>();
        // The view is the whole button, not just its icon, so whatever the component does to its
        // view affects background and icon together.
        zoomButton._view = zoom.SceneObject;
        // Last image again, for the same reason as on the build button: it has to be the icon,
        // because the zoom-in and zoom-out sprites are swapped on it.
        zoomButton._image = zoom.SceneObject.GetComponentsInChildren<UiImage>().Last();
        zoomButton._zoomInSprite = Magnifier(true);
        zoomButton._zoomOutSprite = Magnifier(false);

        // The menu has to exist before AddInfoButton, which hangs its button and bubble on the
        // menu's view.
        var menu = MakerMenuContent.Build(canvas, MakerMenuContent.ItemButton<UGCCreateItemButton>, LevelMakerItemsCategoriesType.UGC);
        AddInfoButton(menu);
        Options(canvas);
    }

    /// <summary>
    /// Draws a grid of columns by rows cells over a skewed floor of width by depth world units. The
    /// picture is widened by depth times the skew's sideways share: with a share of 0.5, a floor 4
    /// wide and 2 deep needs 5 units. Both counts must be at least 1, since zero would divide 0 by
    /// 0 and give NaN coordinates. The key is passed on unchanged, so callers with different grids
    /// must choose different keys.
    /// </summary>
    public static Sprite? GridSprite(string key, float width, float depth, int columns, int rows) =>
        ContentArt.Sprite(key, (int)((width + depth * UGCUtils.GetSkewMatrix().jColumn.X) * ContentArt.PIXELS_PER_UNIT), (int)(depth * ContentArt.PIXELS_PER_UNIT), c =>
        {
            var corners = ZoneBlockArt.Corners(width, depth);
            // Middle of the box around the skewed corners. Skewing can shift the outline sideways,
            // so the drawing is centred on this box rather than on the floor's own origin.
            var center = (corners.Aggregate(Vector2.Min) + corners.Aggregate(Vector2.Max)) / 2f;
            // Turns a floor point into a picture point: relative to the box's middle, scaled to
            // pixels, with y flipped because the world's y goes up and the picture's goes down.
            Vector2 P(Vector2 local) => c + new Vector2(local.X - center.X, center.Y - local.Y) * ContentArt.PIXELS_PER_UNIT;
            var m = UGCUtils.GetSkewMatrix();
            // Taken off after the skew, so that the points, which run from 0 to width and depth,
            // are shifted by half the unskewed floor.
            var half = new Vector2(width / 2f, depth / 2f);
            var lines = new List<VectorShape>();
            // The loop includes the end value because a grid has one more line than cells: 4
            // columns over a width of 4 give lines at 0, 1, 2, 3 and 4. The row loop below works
            // the same way.
            for (var i = 0; i <= columns; i++)
            {
                var x = width * i / columns;
                // Both ends go through the skew separately, which makes the line slant with the
                // floor. The white is slightly see-through, so the ground still shows beneath it.
                lines.Add(VectorShape.Capsule(P(UGCUtils.MultiplyMatrixWithPoint(m, new Vector2(x, 0f)) - half), P(UGCUtils.MultiplyMatrixWithPoint(m, new Vector2(x, depth)) - half), 1.5f, Color.White.WithAlpha(0.8f)) with { OutlineWidth = 0f });
            }

            for (var j = 0; j <= rows; j++)
            {
                var y = depth * j / rows;
                lines.Add(VectorShape.Capsule(P(UGCUtils.MultiplyMatrixWithPoint(m, new Vector2(0f, y)) - half), P(UGCUtils.MultiplyMatrixWithPoint(m, new Vector2(width, y)) - half), 1.5f, Color.White.WithAlpha(0.8f)) with { OutlineWidth = 0f });
            }

            return lines;
        }, margin: 4);

    /// <summary>
    /// Places a button in the left column. The anchor (0, 1) is the canvas's top left corner, so
    /// the column keeps its distance from that corner on any screen size.
    /// </summary>
    private static PushButton ColumnButton(SceneObject canvas, string name, Color color, int index, Sprite? icon)
    {
        var button = GameButtonArt.Create(canvas, name, color, new Vector2(BUTTON_SIZE), new Vector2(0f, 1f), new Vector2(COLUMN_X, FIRST_Y - (index * GAP)));
        GameButtonArt.Icon(button, "Icon", icon);
        return button;
    }

    /// <summary>
    /// Adds the "i" button and its bubble to the top of the catalogue. Both are children of the
    /// menu's view, so they come and go with it.
    /// </summary>
    private static void AddInfoButton(LevelMakerItemsMenu menu)
    {
        // Without a view there is nothing to hang them on, so the catalogue simply stays without
        // help.
        if (menu._view is not { } view)
        {
            return;
        }

        var info = GameButtonArt.Create(view, "Build Info Button", ContentArt.Sky, new Vector2(80f), new Vector2(0.5f, 1f), new Vector2(0f, -60f));
        GameButtonArt.Icon(info, "Icon", InfoIcon());
        var bubble = new SceneObject("Build Info Bubble", view.Transform);
        var rect = WindowArt.Rect(bubble, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(520f, 130f));
        bubble.AddComponent<UiImage>().Sprite = BubbleSprite("ugc/info-bubble", new Vector2(520f, 130f), ContentArt.Sky);
        WindowArt.Text(bubble, "Text", "Tap the ground or a shop, then tap a piece to put it there!", 28, Vector2.Zero, new Vector2(480f, 110f), key: INFO_KEY);
        // The bubble is handed to the tooltip component by its rect. Nothing here shows or hides
        // it; that is left to StoreTooltipButton.
        var tooltip = info.SceneObject.AddComponent<StoreTooltipButton>();
        tooltip.Bubble = rect;
    }

    /// <summary>
    /// Builds the small menu with delete on the left and turn on the right, then connects both to
    /// one component. The question window is built first because the component takes it as a field.
    /// </summary>
    private static void Options(SceneObject canvas)
    {
        var view = new SceneObject("Build Options", canvas.Transform);
        // Buttons of 96 stand at -58 and 58, so their centres are 116 apart and 20 units stay free
        // between them. The frame is 222 by 116, which leaves 5 units outside each button at the
        // sides and 10 above and below.
        var rect = WindowArt.Rect(view, WindowArt.Center, Vector2.Zero, new Vector2(2f * BUTTON_SIZE + 30f, BUTTON_SIZE + 20f));
        var delete = GameButtonArt.Create(view, "Build Delete Button", ContentArt.Coral, new Vector2(BUTTON_SIZE), WindowArt.Center, new Vector2(-(BUTTON_SIZE + 20f) / 2f, 0f));
        GameButtonArt.Icon(delete, "Icon", GameIcons.Bin());
        var rotate = GameButtonArt.Create(view, "Build Rotate Button", ContentArt.Sky, new Vector2(BUTTON_SIZE), WindowArt.Center, new Vector2((BUTTON_SIZE + 20f) / 2f, 0f));
        GameButtonArt.Icon(rotate, "Icon", TurnIcon());

        var message = DeleteMessage(canvas);
        // The component sits on the canvas and not on the view it controls, so the view can be
        // switched off without switching the component off as well.
        var options = canvas.AddComponent<LevelMakerObjectSimpleOptionsMenu>();
        options._view = rect;
        options._deleteMessage = message;
        // Handed over separately so that the turn button can be treated apart from the rest of the
        // menu.
        options._rotateButton = rotate.SceneObject;
        delete.Clicked.AddListener(options.OnDeleteButtonClick);
        rotate.Clicked.AddListener(options.OnRotateButtonClick);
    }

    /// <summary>
    /// Builds the question that stands between the delete button and the deletion. "Yes" leads to
    /// OnCTAButtonClick and the close button to OnCloseButtonClick; there is no separate "no".
    /// </summary>
    private static UGCDeleteItemMessage DeleteMessage(SceneObject canvas)
    {
        var root = new SceneObject("Build Delete Message", canvas.Transform);
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var size = new Vector2(560f, 300f);
        var panel = WindowArt.Panel(root, "Panel", size, Vector2.Zero, 1f);
        // Starts empty, because Localize supplies the wording through DELETE_CHILDREN_TEXT, and
        // the component keeps the localized text so it can change it.
        var text = WindowArt.Text(panel, "Question", string.Empty, 30, new Vector2(0f, 40f), new Vector2(440f, 140f));
        var message = root.AddComponent<UGCDeleteItemMessage>();
        // The view is the root, which holds the backdrop as well as the panel, so the two are
        // shown and hidden together.
        message._view = root;
        message._messageText = WindowArt.Localize(text, UGCDeleteItemMessage.DELETE_CHILDREN_TEXT);
        WindowArt.CloseButton(panel, size, message.OnCloseButtonClick);
        var yes = GameButtonArt.Create(panel, "Build Delete Yes", ContentArt.Leaf, new Vector2(BUTTON_SIZE), WindowArt.Center, new Vector2(0f, -80f));
        GameButtonArt.Icon(yes, "Icon", GameIcons.Check());
        yes.Clicked.AddListener(message.OnCTAButtonClick);
        return message;
    }

    /// <summary>
    /// Factory for the failure bubbles registered in RegisterArt. It hangs the bubble 70 units
    /// below the middle of its parent's bottom edge and returns a new object on each call.
    /// </summary>
    private static SceneObject Bubble(Transform? parent, string key, Color color)
    {
        var size = new Vector2(300f, 110f);
        var bubble = new SceneObject("Tooltip", parent);
        WindowArt.Rect(bubble, new Vector2(0.5f, 0f), new Vector2(0f, -70f), size);
        var image = bubble.AddComponent<UiImage>();
        image.Sprite = BubbleSprite("ugc/tooltip-" + key, size, color);
        // The bubble is there to be read, so its picture doesn't catch taps meant for what lies
        // beneath it.
        image.RaycastTarget = false;
        // The key stands in as the starting text too. The text area is 270 by 90, which keeps the
        // words 15 units from the sides and 10 from top and bottom.
        WindowArt.Text(bubble, "Text", key, 26, Vector2.Zero, size - new Vector2(30f, 20f), key: key);
        return bubble;
    }

    /// <summary>
    /// Builds the marker for a selected spot in three levels: the root carries the component, the
    /// view is what the component gets to move, and the arrow keeps its own offset of 0.45 above
    /// the view. Moving the view therefore leaves that offset untouched.
    /// </summary>
    private static SceneObject Indicator(Transform? parent)
    {
        var root = new SceneObject("UGC Selection Indicator", parent);
        var view = new SceneObject("View", root.Transform);
        var arrow = new SceneObject("Arrow", view.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var sprite = arrow.AddComponent<SpriteView>();
        // With y growing downward, the corner at y 22 is the lowest, so the triangle points down
        // at the spot below it.
        sprite.Sprite = ContentArt.Sprite("ugc/indicator", 60, 60, c =>
            [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, -18f), c + new Vector2(24f, -18f), c + new Vector2(0f, 22f)], ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE)]);
        // A high order, meant to keep the arrow in front of the pieces around it.
        sprite.SortingOrder = 5000;
        root.AddComponent<UGCSelectionIndicator>()._view = view.Transform;
        return root;
    }

    /// <summary>
    /// The rectangle is 8 pixels smaller than the picture, which leaves 4 on each side for the
    /// outline, so it isn't cut off at the edge.
    /// </summary>
    private static Sprite? BubbleSprite(string key, Vector2 size, Color color) => ContentArt.Sprite(key, (int)size.X, (int)size.Y, c =>
        [VectorShape.RoundedRectangle(c, size - new Vector2(8f), Color.White, 24f) with { Outline = color, OutlineWidth = 5f }]);

    /// <summary>
    /// Registers a category picture under the catalogue's art path. Sprite creation may return
    /// null, and in that case the path is left unregistered.
    /// </summary>
    private static void Art(string relativePath, Sprite? sprite)
    {
        if (sprite is not null)
        {
            Resources.Register(LevelMakerItemsMenuUtils.ART_PATH + relativePath, sprite);
        }
    }

    /// <summary>
    /// A block seen at an angle: a front face, a darker right side and a lighter top. The faces
    /// share corners, with the back edge shifted by (12, -12), so moving one point means moving its
    /// twin in the neighbouring face. The key doesn't include the colour, so another colour needs
    /// another key.
    /// </summary>
    private static Sprite? BlockIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, 26f), c + new Vector2(16f, 26f), c + new Vector2(16f, -10f), c + new Vector2(-24f, -10f)], color, 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(16f, 26f), c + new Vector2(28f, 14f), c + new Vector2(28f, -22f), c + new Vector2(16f, -10f)], color.Darken(0.2f), 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, -10f), c + new Vector2(16f, -10f), c + new Vector2(28f, -22f), c + new Vector2(-12f, -22f)], color.Lighten(0.2f), 4f)),
    ]);

    /// <summary>
    /// A shop front built from back to front: wall, awning, door and a sign. The awning is 64 wide
    /// at its lower edge against a wall of 52, so it sticks out 6 on each side.
    /// </summary>
    private static Sprite? ShopIcon() => ContentArt.Sprite("ugc/icon-shops", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(52f, 40f), ContentArt.Peach, 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-32f, -12f), c + new Vector2(32f, -12f), c + new Vector2(26f, -26f), c + new Vector2(-26f, -26f)], ContentArt.Berry, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-12f, 16f), new Vector2(12f, 22f), ContentArt.Teal, 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, 4f), 7f, ContentArt.Lilac)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, 9f), c + new Vector2(16f, 9f), c + new Vector2(10f, 22f)], ContentArt.Sand, 3f)),
    ]);

    /// <summary>
    /// The trunk comes first so that the crown, which reaches down to y 14, covers its upper end.
    /// </summary>
    private static Sprite? TreeIcon() => ContentArt.Sprite("ugc/icon-park", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(0f, 28f), 6f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f), 22f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-8f, -12f), 4f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(9f, -2f), 4f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// The two states differ in the colour of the head and in the key. The separate keys keep the
    /// pictures apart, and the equal outline lets them be swapped without a jump.
    /// </summary>
    private static Sprite? HammerIcon(bool isOn) => ContentArt.Sprite(isOn ? "ugc/icon-build-on" : "ugc/icon-build", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-18f, 24f), c + new Vector2(10f, -6f), 6f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(12f, -14f), new Vector2(34f, 18f), isOn ? ContentArt.Coral : ContentArt.Slate, 5f)),
    ]);

    /// <summary>
    /// A bar of 20 by 6 gives the minus; zooming in adds the same bar upright on the same centre,
    /// which makes a plus. The handle is drawn before the glass so that the glass covers the join.
    /// </summary>
    private static Sprite? Magnifier(bool zoomIn) => ContentArt.Sprite(zoomIn ? "ugc/icon-zoom-in" : "ugc/icon-zoom-out", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(8f, 8f), c + new Vector2(24f, 24f), 6f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-6f, -6f), 18f, Color.White)),
        VectorShape.RoundedRectangle(c + new Vector2(-6f, -6f), new Vector2(20f, 6f), ContentArt.Ink, 3f) with { OutlineWidth = 0f },
        .. zoomIn ? [VectorShape.RoundedRectangle(c + new Vector2(-6f, -6f), new Vector2(6f, 20f), ContentArt.Ink, 3f) with { OutlineWidth = 0f }] : Array.Empty<VectorShape>(),
    ]);

    /// <summary>
    /// The dot ends at y -11 and the stem starts at y -6, so a gap of 5 keeps them readable as an
    /// "i".
    /// </summary>
    private static Sprite? InfoIcon() => ContentArt.Sprite("ugc/icon-info", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -18f), 7f, Color.White)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(13f, 32f), Color.White, 5f)),
    ]);

    /// <summary>
    /// Two arrows, the lower pointing right and the upper pointing left. They are each other's half
    /// turn around (0, -1): the tip at (28, 10) matches the one at (-28, -12). Change both together
    /// to keep that balance.
    /// </summary>
    internal static Sprite? TurnIcon() => ContentArt.Sprite("ugc/icon-turn", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-18f, 10f), c + new Vector2(18f, 10f), 6f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(14f, -4f), c + new Vector2(28f, 10f), c + new Vector2(14f, 24f)], Color.White, 3f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(18f, -12f), c + new Vector2(-18f, -12f), 6f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, -26f), c + new Vector2(-28f, -12f), c + new Vector2(-14f, 2f)], Color.White, 3f)),
    ]);
}
