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
/// The items menu of the upper floor: a cream panel on the right with a back and a close button over a scrolling
/// grid, and the round button beside the edit button that opens it. Pictures only, no words.
/// </summary>
public static class MakerMenuContent
{
    public const float PANEL_WIDTH = 600f;
    public const float CATEGORY_SIZE = 180f;
    public const float HEADER_HEIGHT = 110f;

    /// <summary>The menu button's centre from the canvas's bottom-left corner, right of the edit button.</summary>
    public static readonly Vector2 MenuButtonPosition = new(214f, 110f);

    public static void RegisterTooltips()
    {
        Tooltip(LevelMakerCreateItemButtonBase.REACHED_MAX_TOOLTIP, "modernhouse/tooltip-full", ContentArt.Coral);
        Tooltip(LevelMakerCreateItemButtonBase.NOT_AVAILABLE_TOOLTIP, "modernhouse/tooltip-no", ContentArt.Slate);
        Art("Categories/HMUI_HMIcon/HMUI_HMIcon_Furniture", PackIcon("modernhouse/icon-furniture", ContentArt.Teal));
        Art("Subcategories/HMUI_ICON/HMUI_Icon_Living", PackIcon("modernhouse/icon-living", ContentArt.Berry));
        Art("Subcategories/HMUI_ICON/HMUI_Icon_Lights", PackIcon("modernhouse/icon-lights", ContentArt.Lemon));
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
        viewRect.AnchorMin = new Vector2(1f, 0f);
        viewRect.AnchorMax = new Vector2(1f, 1f);
        viewRect.Pivot = new Vector2(1f, 0.5f);
        viewRect.SizeDelta = new Vector2(PANEL_WIDTH + 40f, -40f);
        viewRect.AnchoredPosition = new Vector2(-20f, 0f);
        view.AddComponent<UiImage>().Sprite = PanelSprite();
        view.GetComponent<UiImage>()!.Type = UiImageType.Sliced;

        var viewport = new SceneObject("Items Viewport", view.Transform);
        var portRect = viewport.AddComponent<UiRect>();
        portRect.AnchorMin = Vector2.Zero;
        portRect.AnchorMax = Vector2.One;
        portRect.Pivot = new Vector2(0.5f, 1f);
        portRect.SizeDelta = new Vector2(-40f, -HEADER_HEIGHT - 20f);
        portRect.AnchoredPosition = new Vector2(0f, -HEADER_HEIGHT);
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var scroll = viewport.AddComponent<UiScrollView>();
        scroll.Horizontal = false;

        var content = new SceneObject("Items", viewport.Transform);
        var contentRect = content.AddComponent<UiRect>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<UiGridLayout>();
        grid.CellSize = new Vector2(CATEGORY_SIZE);
        grid.Spacing = new Vector2(10f, 10f);
        content.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        var multi = content.AddComponent<MultisizeItemGrid>();
        multi.ScrollRect = portRect;
        multi.Content = contentRect;
        scroll.Content = contentRect;

        var menuObject = new SceneObject("Level Maker Items Menu", canvas.Transform);
        var back = GameButtonArt.Create(view, "Items Menu Back", ContentArt.Coral, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(0f, 1f), new Vector2(70f, -60f));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        var close = GameButtonArt.Create(view, "Items Menu Close", ContentArt.Slate, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(1f, 1f), new Vector2(-70f, -60f));
        GameButtonArt.Icon(close, "Icon", CrossIcon());

        var menu = menuObject.AddComponent<LevelMakerItemsMenu>();
        menu._view = view;
        menu._itemsScrollRect = scroll;
        menu._itemsParent = contentRect;
        menu._backButton = back.SceneObject;
        menu._createCategoryButton = CategoryButton;
        menu._createItemButton = itemButton ?? (parent => ItemButton<LevelMakerCreateItemButton>(parent));
        menu._itemsDataType = dataType;
        back.Clicked.AddListener(menu.OnBackButtonClick);
        close.Clicked.AddListener(menu.OnCloseButtonClick);
        view.SetActive(false);
        return menu;
    }

    /// <summary>The round button that opens the menu; it grows in with edit mode.</summary>
    public static LevelMakerItemsMenuButton MenuButton(SceneObject canvas)
    {
        var button = GameButtonArt.Create(canvas, "Items Menu Button", ContentArt.Teal, new Vector2(GameSettingsContent.ROUND_SIZE), Vector2.Zero, MenuButtonPosition);
        GameButtonArt.Icon(button, "Icon", PackIcon("modernhouse/icon-furniture", ContentArt.Cream));
        return button.SceneObject.AddComponent<LevelMakerItemsMenuButton>();
    }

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

    /// <summary>A catalogue entry: a cream tile that a cover greys out while the piece cannot be made.</summary>
    public static LevelMakerCreateItemButtonBase ItemButton<TButton>(Transform parent)
        where TButton : LevelMakerCreateItemButtonBase, new()
    {
        var obj = new SceneObject("Create Item Button", parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = PanelSprite();
        image.Type = UiImageType.Sliced;
        image.Color = ContentArt.Cream;
        obj.AddComponent<UiButton>();
        var cover = new SceneObject("Not Available Cover", obj.Transform);
        WindowArt.Stretch(cover);
        cover.AddComponent<UiImage>().Color = ContentArt.Slate.WithAlpha(0.55f);
        cover.SetActive(false);
        var button = obj.AddComponent<TButton>();
        button._notAvailableCover = cover;
        return button;
    }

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
        image.RaycastTarget = false;
        return bubble;
    });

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

    private static Sprite? BadgeSprite() => ContentArt.Sprite("modernhouse/new-badge", 48, 48, c => [ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Coral)), VectorShape.Circle(c, 8f, Color.White) with { OutlineWidth = 0f }]);

    private static Sprite? CrossIcon() => ContentArt.Sprite("ui/icon-cross", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, -26f), c + new Vector2(26f, 26f), 9f, Color.White)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 26f), c + new Vector2(26f, -26f), 9f, Color.White)),
    ]);

    private static Sprite? PanelSprite() => ContentArt.Sprite("modernhouse/menu-panel", 120, 120, c => [VectorShape.RoundedRectangle(c, new Vector2(116f, 116f), ContentArt.Cream, 24f) with { Outline = ContentArt.Cocoa, OutlineWidth = 4f }], margin: 0);
}
