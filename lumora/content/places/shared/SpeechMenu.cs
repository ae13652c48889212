/*
 * Builds from code the controls a player uses to pick a phrase, and the template of the bubble
 * that shows it. RegisterTemplates files the bubble, the flags and the icons in the engine's
 * registries; Build runs it first if the bubble's template is missing. Build then lays out the
 * panel, its rows, the phrase list and the button under one root and hands them to an
 * AvatarSpeechUIMenu, with TextItem and CategoryItem as the factories for its entries. BuildBubble
 * fills the template's root, and Icon draws the badges. The class itself holds only constants and
 * a fixed icon table.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>
/// A place's speech button and phrase list, bottom right, and the bubble people speak in. The button shows while a
/// person is selected; a tapped phrase is said over the person's head.
/// </summary>
public static class SpeechMenu
{
    /// <summary>
    /// SpeechMenuClearOfAnimationMenu adds two gaps to this, 96 + 24 = 120, as the width the button
    /// needs beside the animation menu, so a change here also moves the point at which the speech
    /// menu is lifted.
    /// </summary>
    public const float BUTTON_SIZE = 96f;
    public const float PANEL_WIDTH = 420f;
    /// <summary>
    /// With the button and the gaps below it, the panel's top stands at 12 + 96 + 12 + 560 = 680,
    /// which leaves 40 of a reference canvas 720 high.
    /// </summary>
    public const float PANEL_HEIGHT = 560f;
    public const float ROW_HEIGHT = 52f;
    public const float GAP = 12f;
    private const int PHRASE_FONT_SIZE = 26;
    private const float PHRASE_PADDING = 4f;
    /// <summary>
    /// Has to exceed the background's corner radius of 18 plus its margin of 4, or the curve would
    /// reach into the stretched part and distort.
    /// </summary>
    private const float PHRASE_SLICE = 24f;
    public const float CATEGORY_SIZE = 72f;
    public const float SUBCATEGORY_SIZE = 60f;

    /// <summary>The icon of each category and subcategory of the people's phrase table.</summary>
    private static readonly (string Name, string? Category, Color Fill)[] s_icons =
    [
        ("Hello", null, ContentArt.Lemon),
        ("Play", null, ContentArt.Leaf),
        ("Recent", null, ContentArt.Lilac),
        ("Greetings", "Hello", ContentArt.Peach),
        ("Feelings", "Hello", ContentArt.Berry),
        ("Games", "Play", ContentArt.Teal),
        ("Recent", "Recent", ContentArt.Lilac),
    ];
    /// <summary>
    /// The bubble's text takes the next order, 61, so that it draws over its own cloud.
    /// </summary>
    private const int BUBBLE_ORDER = 60;

    public static void RegisterTemplates()
    {
        // Build takes this one path as the sign that the flags and icons are registered too, so
        // all three belong together in this method.
        TemplateRegistry.Register(AvatarSpeechUITextBubble.TEMPLATE_PATH, BuildBubble);
        SpeechLanguageBar.RegisterFlags();
        foreach (var (name, category, fill) in s_icons)
        {
            // A null category marks a top-level category, drawn at 72; a subcategory is drawn at
            // 60. CategoryItem gives its buttons the same two sizes.
            var size = (int)(category is null ? CATEGORY_SIZE : SUBCATEGORY_SIZE);
            // The category is part of the name because Recent is both a category and its own
            // subcategory. Null joins as nothing, so the two become ui/speech-icon--Recent at 72
            // and ui/speech-icon-Recent-Recent at 60.
            var icon = ContentArt.Sprite("ui/speech-icon-" + category + "-" + name, size, size, c => Icon(c, size, name, fill));
            if (icon is not null)
            {
                Engine.Resources.Resources.Register(AvatarSpeechUICategoryItem.GetIconPath(name, category), icon);
            }
        }
    }

    /// <summary>
    /// Creates a new tree under the canvas on every call, so calling it twice for one canvas gives
    /// two menus.
    /// </summary>
    public static AvatarSpeechUIMenu Build(SceneObject canvas)
    {
        // Every place with people builds the menu, also a place registered on its own.
        if (TemplateRegistry.Find(AvatarSpeechUITextBubble.TEMPLATE_PATH) is null)
        {
            RegisterTemplates();
        }

        var root = new SceneObject("Speech Menu", canvas.Transform);
        var rootRect = root.AddComponent<UiRect>()!;
        rootRect.AnchorMin = Vector2.Zero;
        rootRect.AnchorMax = Vector2.One;
        rootRect.OffsetMin = rootRect.OffsetMax = Vector2.Zero;
        // Raises only the root's bottom edge. The panel and the button follow because both are
        // anchored to the root's bottom right corner.
        root.AddComponent<SpeechMenuClearOfAnimationMenu>();

        var panel = new SceneObject("Speech Panel", root.Transform);
        // Rect takes a centre: x = -12 - 210 = -222 and y = 24 + 96 + 280 = 400. The panel thus
        // reaches from 120 to 680 and starts one gap above the button's top at 108.
        Rect(panel, new Vector2(-GAP - PANEL_WIDTH / 2f, GAP * 2f + BUTTON_SIZE + PANEL_HEIGHT / 2f), new Vector2(PANEL_WIDTH, PANEL_HEIGHT));
        panel.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-panel", (int)PANEL_WIDTH, (int)PANEL_HEIGHT,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(PANEL_WIDTH - 8f, PANEL_HEIGHT - 8f), ContentArt.Cream, 28f), ContentArt.LARGE_OUTLINE)]);
        panel.AddComponent<UiClipRect>();
        var categories = Row(panel, "Categories", GAP, CATEGORY_SIZE);
        // Starts one gap below the categories, 12 + 72 + 12 = 96 from the panel's top, and ends at
        // 156.
        var subcategories = Row(panel, "Subcategories", GAP * 2f + CATEGORY_SIZE, SUBCATEGORY_SIZE);
        var list = new SceneObject("Phrases", panel.Transform);
        var listRect = list.AddComponent<UiRect>()!;
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.One;
        // The list gets what the language bar and the two rows leave: 88 off the bottom and 168
        // off the top, so 304 of 560. Five one-line phrases with their spacing of 6 take 284.
        listRect.OffsetMin = new Vector2(GAP, GAP * 2f + SpeechLanguageBar.HEIGHT);
        listRect.OffsetMax = new Vector2(-GAP, -(GAP * 3f + CATEGORY_SIZE + SUBCATEGORY_SIZE));
        var layout = list.AddComponent<UiVerticalLayout>()!;
        layout.Spacing = GAP / 2f;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        layout.ForceExpandWidth = true;
        // Rows keep their own height, as the menu makes those of longer phrases taller; only the
        // width is stretched to the list's.
        layout.ForceExpandHeight = false;

        var button = new SceneObject("Speech Button", root.Transform);
        Rect(button, new Vector2(-GAP - BUTTON_SIZE / 2f, GAP + BUTTON_SIZE / 2f), new Vector2(BUTTON_SIZE));
        button.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-button", (int)BUTTON_SIZE, (int)BUTTON_SIZE, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, BUTTON_SIZE / 2f, ContentArt.Sky), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(56f, 38f), ContentArt.Cream, 16f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 10f), c + new Vector2(-2f, 10f), c + new Vector2(-18f, 24f)], ContentArt.Cream)),
        ]);

        // The menu gets its parts through these fields, so the panel, the list, both rows and the
        // button have to be built before this point.
        var menu = root.AddComponent<AvatarSpeechUIMenu>()!;
        menu._content = panel;
        menu._textItemsParent = list.Transform;
        menu._categoryItemsParent = categories;
        menu._subcategoryItemsParent = subcategories;
        menu._menuButton = button;
        menu.TextItemFactory = TextItem;
        menu.CategoryItemFactory = CategoryItem;
        button.AddComponent<UiButton>();
        button.AddComponent<AvatarSpeechUIToggleMenuButton>()!._menu = menu;
        // Needs the finished menu, because the bar's language handler calls RefreshTextItems on
        // it. The bar fills the band that the list's lower offset keeps free.
        SpeechLanguageBar.Build(panel, PANEL_WIDTH - GAP * 2f, GAP, menu);
        return menu;
    }

    // A phrase row one line tall; the menu makes it taller for a longer phrase, its rounded background sliced to fit.
    private static AvatarSpeechUITextItem? TextItem(Transform parent)
    {
        var row = new SceneObject("Phrase", parent);
        row.AddComponent<UiRect>()!.SizeDelta = new Vector2(PANEL_WIDTH - GAP * 2f, ROW_HEIGHT);
        var background = row.AddComponent<UiImage>()!;
        background.Sprite = PhraseBackground();
        background.Type = UiImageType.Sliced;
        var label = SceneUi.CreateText(row, "Text", string.Empty, PHRASE_FONT_SIZE, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var labelRect = label.SceneObject.GetComponent<UiRect>()!;
        // Stretched over the row with 4 spare above and below, so 44 high in a row of 52, and it
        // grows along when the row is made taller.
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.OffsetMin = new Vector2(0f, PHRASE_PADDING);
        labelRect.OffsetMax = new Vector2(0f, -PHRASE_PADDING);
        // The letters keep their size and a long phrase wraps onto more lines, which is why its
        // row may have to grow.
        label.BestFit = false;
        label.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        row.AddComponent<UiButton>();
        var item = row.AddComponent<AvatarSpeechUITextItem>()!;
        item._textComponent = label;
        return item;
    }

    private static Sprite? PhraseBackground()
    {
        const int SIZE = 64;
        // A thin margin: the slices take the drawing's edges, and a wide transparent one would thin the row.
        var drawn = ContentArt.Sprite("ui/speech-phrase", SIZE, SIZE,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SIZE), ContentArt.Sky.Lighten(0.5f), 18f))], margin: 4);
        // Wraps the whole drawn texture in a second sprite, because the slice borders are given
        // when a sprite is created. If there is no drawing, null is passed on and the row's image
        // has no sprite.
        return drawn is null
            ? null
            : Sprite.Create(drawn.Texture, new Vector4(0f, 0f, drawn.Texture.Width, drawn.Texture.Height), Sprite.CenterPivot,
                Sprite.DEFAULT_PIXELS_PER_UNIT, new Vector4(PHRASE_SLICE), "ui/speech-phrase-sliced");
    }

    // A row along the panel's top, its buttons side by side from the left.
    private static Transform Row(SceneObject panel, string name, float top, float height)
    {
        var row = new SceneObject(name, panel.Transform);
        var rect = row.AddComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // Offsets count down from the panel's top edge: a top of 12 and a height of 72 put the
        // row's lower edge at -84 and its upper edge at -12.
        rect.OffsetMin = new Vector2(GAP, -top - height);
        rect.OffsetMax = new Vector2(-GAP, -top);
        var layout = row.AddComponent<UiHorizontalLayout>()!;
        layout.Spacing = GAP;
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        layout.ForceExpandWidth = false;
        layout.ForceExpandHeight = false;
        return row.Transform;
    }

    // A round button with the row's icon; a lemon ring around it marks the chosen one.
    private static AvatarSpeechUICategoryItem? CategoryItem(Transform parent, bool isSubcategory)
    {
        var size = isSubcategory ? SUBCATEGORY_SIZE : CATEGORY_SIZE;
        var button = new SceneObject(isSubcategory ? "Subcategory" : "Category", parent);
        button.AddComponent<UiRect>()!.SizeDelta = new Vector2(size);
        var indicator = new SceneObject("Chosen", button.Transform);
        var ring = indicator.AddComponent<UiRect>()!;
        ring.SizeDelta = new Vector2(size + 10f);
        // The size is part of the name because the ring is needed 82 wide for categories and 70
        // wide for subcategories.
        indicator.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-chosen-" + (int)size, (int)size + 10, (int)size + 10,
            c => [VectorShape.Circle(c, size / 2f + 3f, Color.Clear) with { Outline = ContentArt.Lemon.Darken(0.1f), OutlineWidth = 6f }]);
        var icon = new SceneObject("Icon", button.Transform);
        icon.AddComponent<UiRect>()!.SizeDelta = new Vector2(size);
        var image = icon.AddComponent<UiImage>()!;
        // The icon ignores presses, so they reach the button, whose own image is a clear circle
        // that can be hit but not seen.
        image.RaycastTarget = false;
        button.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-slot-" + (int)size, (int)size, (int)size, c => [VectorShape.Circle(c, size / 2f, Color.Clear) with { OutlineWidth = 0f }]);
        button.AddComponent<UiButton>();
        var item = button.AddComponent<AvatarSpeechUICategoryItem>()!;
        item._image = image;
        item._indicator = indicator;
        return item;
    }

    // A round badge in the category's colour with a small picture of what it holds.
    private static IEnumerable<VectorShape> Icon(Vector2 c, float size, string name, Color fill)
    {
        // Stays 4 short of the picture's edge, giving 32 at size 72 and 26 at size 60. The
        // pictures inside are mostly fractions of it, so one drawing serves both sizes. Y grows
        // downward here.
        var r = size / 2f - 4f;
        yield return ContentArt.Styled(VectorShape.Circle(c, r, fill));
        var white = ContentArt.Cream;
        switch (name)
        {
            case "Hello" or "Greetings":
                // A waving hand: palm and four fingers.
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(r * 0.8f, r * 0.7f), white, 6f));
                for (var i = 0; i < 4; i++)
                {
                    // The fingers stand at -0.3, -0.1, 0.1 and 0.3 of the radius, even about the
                    // palm's middle, and run upward from it.
                    yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-r * 0.3f + i * r * 0.2f, -2f), c + new Vector2(-r * 0.3f + i * r * 0.2f, -r * 0.55f), 3.5f, white));
                }

                break;
            case "Feelings":
                // A heart: two circles make its lobes and a triangle pointing down closes it
                // below.
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-r * 0.22f, -r * 0.1f), r * 0.28f, white));
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(r * 0.22f, -r * 0.1f), r * 0.28f, white));
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-r * 0.48f, 0f), c + new Vector2(r * 0.48f, 0f), c + new Vector2(0f, r * 0.55f)], white));
                break;
            case "Play" or "Games":
                // A ball, with a slanted stripe in the badge's own colour.
                yield return ContentArt.Styled(VectorShape.Circle(c, r * 0.5f, white));
                yield return VectorShape.Capsule(c + new Vector2(-r * 0.45f, -r * 0.1f), c + new Vector2(r * 0.45f, r * 0.1f), 2.5f, fill) with { OutlineWidth = 0f };
                break;
            // Serves both Recent entries, and would also catch a name added to the table without a
            // case of its own.
            default:
                // A clock: what was said lately.
                yield return ContentArt.Styled(VectorShape.Circle(c, r * 0.6f, white));
                yield return VectorShape.Capsule(c, c + new Vector2(0f, -r * 0.4f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f };
                yield return VectorShape.Capsule(c, c + new Vector2(r * 0.3f, 0f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f };
                break;
        }
    }

    // A round-cornered cloud with a tail pointing down at the speaker, and the phrase across it.
    private static void BuildBubble(SceneObject root)
    {
        // The tail comes first so that the body covers its top: the tail starts at 40 below the
        // centre, the body ends at 49, and the tip reaches 72 of the 75 available.
        var cloud = ContentArt.Sprite("places/speech-bubble", 380, 150, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 40f), c + new Vector2(10f, 40f), c + new Vector2(-44f, 72f)], ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(360f, 110f), ContentArt.Cream, 50f)),
        ]);
        var view = new SceneObject("Cloud", root.Transform).AddComponent<SpriteView>()!;
        view.Sprite = cloud;
        view.SortingOrder = BUBBLE_ORDER;
        var textObject = new SceneObject("Text", root.Transform);
        // Raised a little because the cloud's body is drawn above the picture's centre to leave
        // room for the tail.
        textObject.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var text = textObject.AddComponent<TextView>()!;
        text.FontSize = 64f;
        text.Color = ContentArt.Ink;
        text.SortingOrder = BUBBLE_ORDER + 1;
        var bubble = root.AddComponent<AvatarSpeechUITextBubble>()!;
        bubble._text = text;
        bubble._background = view;
        // Left switched off, so the bubble stays hidden until something activates it.
        root.SetActive(false);
    }

    /// <summary>
    /// Anchors to the parent's bottom right corner with the pivot in the middle, so the position is
    /// the object's centre and a negative x leads into the screen.
    /// </summary>
    private static UiRect Rect(SceneObject obj, Vector2 position, Vector2 size)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
