/*
 * Builds the scrolling palette panel in code, along with the menu component that drives it. Build
 * lays out the view from the outside in (panel, clipped viewport, growing column of rows), then
 * puts the menu component on a separate object and hands it the view, the scroll view and the
 * customization menu. No row is made here: the menu receives Row as a function, and each row
 * receives Chip the same way, so both are called with the parent the new item belongs under.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.LevelMaker.Customization;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The panel of every palette family, on the screen's left under the room's buttons: one row each, its name and four chips.</summary>
public static class MakerAllPalettesMenuContent
{
    public const float ROW_HEIGHT = 96f;
    /// <summary>
    /// Row, headline and chip strip widths are all derived from this; the viewport inset is not, so
    /// check that rows still fit when changing it.
    /// </summary>
    public const float PANEL_WIDTH = 340f;
    public const float CHIP_SIZE = 56f;

    public static LevelMakerItemAllPalettesMenu Build(SceneObject canvas, LevelMakerItemCustomizationMenu customizationMenu)
    {
        var view = new SceneObject("All Palettes Menu", canvas.Transform);
        // Anchored to the middle of the left edge: the centre lies at x = 20 + 340 / 2 = 190,
        // which leaves a margin of 20 beside a centred panel.
        WindowArt.Rect(view, new Vector2(0f, 0.5f), new Vector2(20f + PANEL_WIDTH / 2f, 40f), new Vector2(PANEL_WIDTH, 340f));
        var panel = view.AddComponent<UiImage>();
        panel.Sprite = MakerCustomizationMenuContent.PanelSprite();
        panel.Type = UiImageType.Sliced;
        view.AddComponent<Trov.GameUIElement>();

        var viewport = new SceneObject("All Palettes Viewport", view.Transform);
        var portRect = WindowArt.Stretch(viewport);
        // An inset of 14 on each side leaves 312 by 312. Three rows need 3 * 96 + 2 * 8 = 304 and
        // fit; a fourth has to be scrolled to.
        portRect.OffsetMin = new Vector2(14f, 14f);
        portRect.OffsetMax = new Vector2(-14f, -14f);
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var scroll = viewport.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        var rows = new SceneObject("All Palettes Rows", viewport.Transform);
        var rowsRect = rows.AddComponent<UiRect>();
        rowsRect.AnchorMin = new Vector2(0f, 1f);
        rowsRect.AnchorMax = new Vector2(1f, 1f);
        // Pinned to the top edge with its pivot there, so the column grows downwards as the size
        // fitter below adds height.
        rowsRect.Pivot = new Vector2(0.5f, 1f);
        rowsRect.SizeDelta = Vector2.Zero;
        var layout = rows.AddComponent<UiVerticalLayout>();
        layout.Spacing = 8f;
        // The layout only places the rows; their size stays the one Row gives them.
        layout.ControlChildWidth = layout.ControlChildHeight = false;
        layout.ForceExpandWidth = layout.ForceExpandHeight = false;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        rows.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        scroll.Content = rowsRect;

        var menuObject = new SceneObject("Level Maker All Palettes Menu", canvas.Transform);
        // Kept inactive until the four fields are set, so the menu is never active while half
        // wired.
        menuObject.SetActive(false);
        var menu = menuObject.AddComponent<LevelMakerItemAllPalettesMenu>();
        menu._levelMakerItemCustomizationMenu = customizationMenu;
        menu._view = view;
        menu._itemsScrollRect = scroll;
        menu.__palettePreviewPrefab = Row;
        menuObject.SetActive(true);
        return menu;
    }

    private static PalettePreviewCustomizationUIItem Row(Transform parent)
    {
        var obj = new SceneObject("Palette Row", parent);
        // 340 - 36 = 304 wide, 4 clear of the viewport on either side.
        WindowArt.Rect(obj, WindowArt.Center, Vector2.Zero, new Vector2(PANEL_WIDTH - 36f, ROW_HEIGHT));
        var background = obj.AddComponent<UiImage>();
        background.Sprite = RowSprite();
        background.Type = UiImageType.Sliced;
        var headline = WindowArt.Text(obj, "Family", string.Empty, 24, new Vector2(0f, 28f), new Vector2(PANEL_WIDTH - 60f, 32f));
        headline.RaycastTarget = false;
        WindowArt.Localize(headline, PalettePreviewCustomizationUIItem.HEADLINE_KEY_PREFIX + "soft");
        var chips = new SceneObject("Chips", obj.Transform);
        // Four chips with their gaps take 4 * 56 + 3 * 12 = 260 of the 280 here; a fifth would
        // need 328 and overflow.
        WindowArt.Rect(chips, WindowArt.Center, new Vector2(0f, -12f), new Vector2(PANEL_WIDTH - 60f, CHIP_SIZE));
        var chipsLayout = chips.AddComponent<UiHorizontalLayout>();
        chipsLayout.Spacing = 12f;
        chipsLayout.ControlChildWidth = chipsLayout.ControlChildHeight = false;
        chipsLayout.ForceExpandWidth = chipsLayout.ForceExpandHeight = false;
        chipsLayout.ChildAlignment = UiAlignment.MiddleCenter;
        var row = obj.AddComponent<PalettePreviewCustomizationUIItem>();
        row._background = background;
        row._headlineText = headline;
        row._view = chips.Transform;
        row._colorItemPrefab = Chip;
        return row;
    }

    private static PaletteColorCustomizationUIItem Chip(Transform parent)
    {
        var obj = new SceneObject("Palette Chip", parent);
        WindowArt.Rect(obj, WindowArt.Center, Vector2.Zero, new Vector2(CHIP_SIZE));
        var image = obj.AddComponent<UiImage>();
        image.Sprite = ChipSprite();
        // Chips, like the headline, take no pointer hits, leaving them to the row behind.
        image.RaycastTarget = false;
        var chip = obj.AddComponent<PaletteColorCustomizationUIItem>();
        chip._image = image;
        return chip;
    }

    private static Sprite? RowSprite() => ContentArt.Sprite("modernhouse/palette-row", 80, 80, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(76f, 76f), Color.White, 18f) with { Outline = ContentArt.Sand, OutlineWidth = 3f }], margin: 2);

    /// <summary>
    /// Radius 26 in a 56 pixel square leaves 2 pixels around for the outline; the white fill lets a
    /// multiplied colour show unchanged.
    /// </summary>
    private static Sprite? ChipSprite() => ContentArt.Sprite("modernhouse/palette-chip", 56, 56, c =>
        [VectorShape.Circle(c, 26f, Color.White) with { Outline = ContentArt.Ink.WithAlpha(0.35f), OutlineWidth = 2f }], margin: 2);
}
