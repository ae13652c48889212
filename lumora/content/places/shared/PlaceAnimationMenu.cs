using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>
/// The look of the level's animation menu: a round button in the lower left corner showing what the held thing offers,
/// a small category button on its shoulder, and a cream panel that unrolls beside it with one picture per animation and
/// a row of page circles, drawn from the animation's kind.
/// </summary>
public static class PlaceAnimationMenu
{
    public const float BUTTON_SIZE = 120f;
    public const float THUMB_SIZE = 96f;
    public const float GAP = 12f;
    public const float CIRCLE_SIZE = 22f;
    public const float CIRCLE_GAP = 10f;
    public const float CIRCLES_ROW = 30f;
    public const float CATEGORY_BUTTON_SIZE = 96f;
    public const float SCREEN_INSET = 24f;
    public const float NEW_BADGE_SIZE = 54f;
    public const float NEW_DOT_SIZE = 34f;

    /// <summary>One slot's width in the row: the thumbnail's texture, its drawing margin included.</summary>
    public const float SLOT_WIDTH = THUMB_SIZE + 2 * ContentArt.MARGIN;

    public const float PANEL_HEIGHT = SLOT_WIDTH + CIRCLES_ROW + GAP;

    private static readonly Vector2[] s_shirt =
        [new(-20f, 38f), new(20f, 38f), new(20f, -6f), new(34f, 4f), new(44f, -18f), new(16f, -38f), new(-16f, -38f), new(-44f, -18f), new(-34f, 4f), new(-20f, -6f)];

    private static readonly Color[] s_thumbColours = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac, ContentArt.Lemon, ContentArt.Teal, ContentArt.Peach];

    /// <summary>The widest the menu gets: the button's half, then the panel with a full page.</summary>
    public static float FullWidth => BUTTON_SIZE / 2f + BUTTON_SIZE / 2f + GAP + LevelContextualAnimationMenu.AVATAR_PAGE_SIZE * (SLOT_WIDTH + GAP);

    /// <summary>The width the menu needs on screen, its insets on both sides included.</summary>
    public static float FittedWidth => FullWidth + 2f * SCREEN_INSET;

    /// <summary>The menu's height before it is fitted to the screen.</summary>
    public static float Height => MathF.Max(BUTTON_SIZE, PANEL_HEIGHT);

    public static LevelContextualAnimationMenu Build(SceneObject canvas)
    {
        var height = Height;
        var root = new SceneObject("Animation Menu", canvas.Transform);
        var rootRect = root.AddComponent<UiRect>()!;
        rootRect.AnchorMin = rootRect.AnchorMax = rootRect.Pivot = Vector2.Zero;
        rootRect.SizeDelta = new Vector2(FullWidth, height);
        rootRect.AnchoredPosition = new Vector2(SCREEN_INSET, SCREEN_INSET);
        root.AddComponent<PlaceAnimationMenuFitter>()!.Init(FittedWidth);
        var menu = root.AddComponent<LevelContextualAnimationMenu>()!;

        // The panel first, so the button is drawn over the end it unrolls from.
        var panel = new SceneObject("Animation Menu Panel", root.Transform);
        var panelRect = panel.AddComponent<UiRect>()!;
        panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(0f, 0.5f);
        panelRect.Pivot = new Vector2(0f, 0.5f);
        panelRect.AnchoredPosition = new Vector2(BUTTON_SIZE / 2f, 0f);
        panelRect.SizeDelta = new Vector2(0f, PANEL_HEIGHT);
        var panelImage = panel.AddComponent<UiImage>()!;
        panelImage.Sprite = StartupArt.Panel();
        panelImage.Type = UiImageType.Sliced;
        panel.AddComponent<UiClipRect>();

        var row = new SceneObject("Animations", panel.Transform);
        var rowRect = row.AddComponent<UiRect>()!;
        rowRect.AnchorMin = rowRect.AnchorMax = rowRect.Pivot = new Vector2(0f, 1f);
        rowRect.SizeDelta = new Vector2(FullWidth, SLOT_WIDTH);
        rowRect.AnchoredPosition = new Vector2(0f, -GAP / 2f);
        var rowLayout = row.AddComponent<UiHorizontalLayout>()!;
        rowLayout.Spacing = GAP;
        rowLayout.Padding = new UiPadding(BUTTON_SIZE / 2f + GAP, GAP, 0f, 0f);
        rowLayout.ChildAlignment = UiAlignment.MiddleLeft;
        rowLayout.ForceExpandWidth = rowLayout.ForceExpandHeight = false;
        for (var i = 0; i < LevelContextualAnimationMenu.AVATAR_PAGE_SIZE; i++)
        {
            var slot = new SceneObject($"Animation {i + 1}", row.Transform);
            slot.AddComponent<UiRect>()!.SizeDelta = new Vector2(SLOT_WIDTH);
            var thumb = new SceneObject("Thumb", slot.Transform);
            Rect(thumb, Vector2.Zero, new Vector2(SLOT_WIDTH), centred: true);
            var image = thumb.AddComponent<UiImage>()!;
            var item = slot.AddComponent<LevelContextualAnimationItem>()!;
            item.Thumb = image;
            item.Indication = NewMark(slot, new Vector2(SLOT_WIDTH * 0.36f, SLOT_WIDTH * 0.36f), NEW_DOT_SIZE);
            menu.AnimationItems.Add(item);
        }

        var circles = new SceneObject("Page Circles", panel.Transform);
        var circlesRect = circles.AddComponent<UiRect>()!;
        circlesRect.AnchorMin = Vector2.Zero;
        circlesRect.AnchorMax = new Vector2(1f, 0f);
        circlesRect.Pivot = new Vector2(0.5f, 0f);
        circlesRect.OffsetMin = new Vector2(BUTTON_SIZE / 2f + GAP, GAP / 2f);
        circlesRect.OffsetMax = new Vector2(-GAP, GAP / 2f + CIRCLES_ROW);
        var circlesLayout = circles.AddComponent<UiHorizontalLayout>()!;
        circlesLayout.Spacing = CIRCLE_GAP;
        circlesLayout.ChildAlignment = UiAlignment.MiddleCenter;
        circlesLayout.ForceExpandWidth = circlesLayout.ForceExpandHeight = false;

        var button = new SceneObject("Animation Menu Button", root.Transform);
        var buttonRect = Rect(button, new Vector2(BUTTON_SIZE / 2f, height / 2f), new Vector2(BUTTON_SIZE, BUTTON_SIZE));
        buttonRect.AnchorMin = buttonRect.AnchorMax = Vector2.Zero;
        button.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/ca-menu-button", (int)BUTTON_SIZE, (int)BUTTON_SIZE,
            c => [ContentArt.Styled(VectorShape.Circle(c, BUTTON_SIZE / 2f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        var mainThumb = new SceneObject("Main Thumb", button.Transform);
        Rect(mainThumb, Vector2.Zero, new Vector2(BUTTON_SIZE * 0.7f, BUTTON_SIZE * 0.7f), centred: true);
        var mainImage = mainThumb.AddComponent<UiImage>()!;
        mainImage.Sprite = PlayArt("ui/ca-menu-main", (int)(BUTTON_SIZE * 0.7f), ContentArt.Coral);
        mainImage.RaycastTarget = false;
        button.AddComponent<UiButton>()!.Clicked.AddListener(menu.OnButtonClick);

        // The category button pops in and out on its own scale; its holder on the shoulder grows where the menu shrank.
        var categoryHolder = new SceneObject("Category Button Holder", button.Transform);
        Rect(categoryHolder, new Vector2(BUTTON_SIZE * 0.42f, BUTTON_SIZE * 0.42f), new Vector2(CATEGORY_BUTTON_SIZE), centred: true);
        var category = new SceneObject("Category Button", categoryHolder.Transform);
        Rect(category, Vector2.Zero, new Vector2(CATEGORY_BUTTON_SIZE), centred: true);
        category.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/ca-category-button", (int)CATEGORY_BUTTON_SIZE, (int)CATEGORY_BUTTON_SIZE,
            c => [ContentArt.Styled(VectorShape.Circle(c, CATEGORY_BUTTON_SIZE / 2f, ContentArt.Sky), ContentArt.LARGE_OUTLINE)]);
        var categoryIcon = new SceneObject("Category Icon", category.Transform);
        Rect(categoryIcon, Vector2.Zero, new Vector2(CATEGORY_BUTTON_SIZE * 0.6f), centred: true);
        var categoryImage = categoryIcon.AddComponent<UiImage>()!;
        categoryImage.RaycastTarget = false;
        category.AddComponent<UiButton>()!.Clicked.AddListener(menu.OnCategoryButtonClick);

        menu.Indication = NewMark(button, new Vector2(-BUTTON_SIZE * 0.4f, BUTTON_SIZE * 0.4f), NEW_BADGE_SIZE);
        menu.Button = button;
        menu.CategoryButton = category;
        menu.MainThumb = mainImage;
        menu.CategoryThumb = categoryImage;
        menu.Panel = panelRect;
        menu.AnimationItemsLayoutGroup = rowLayout;
        menu.CirclesLayoutGroup = circlesLayout;
        menu.CirclePrefab = Circle;
        menu.ThumbSource = Thumb;
        menu.MainThumbSource = handler => PlayArt($"ui/ca-menu-main-{handler.GetFolderName()}", (int)(BUTTON_SIZE * 0.7f), ContentArt.Coral);
        menu.CategoryThumbSource = CategoryIcon;
        PlaceAnimationsItemHandler.AddToBall(Objects.Find("Lemon Ball"));

        // Whoever can be picked for an animation can also be given something to say.
        SpeechMenu.Build(canvas);
        return menu;
    }

    /// <summary>
    /// A picture per animation, found by the row's thumbnail name: the picture filed under that name when a row brings
    /// its own, else the being drawn playing it (<see cref="PlaceAnimationPictures"/>), on a tile in the colour of its
    /// place on the page; a name that tells nothing gets the tile with a sign of what it does.
    /// </summary>
    public static Sprite? Thumb(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        var path = LevelCAConfig.GetAnimationThumbPath(handler, config);
        // A row without a folder names no resource; asking for it would only log a refused path.
        if (!path.Contains("//", StringComparison.Ordinal) && Engine.Resources.Resources.Exists(path) && Engine.Resources.Resources.Load<Sprite>(path) is { } own)
        {
            return own;
        }

        var colour = TileColour(config.index);
        if (!PlaceAnimationPictures.Describe(path).IsBlank)
        {
            return PlaceAnimationPictures.Draw(path, colour, THUMB_SIZE);
        }

        var size = (int)THUMB_SIZE;
        return ContentArt.Sprite($"ui/ca-thumb-{handler.GetFolderName()}-{config.name}", size, size, c =>
            Sign(c, config.name).Select(shape => ContentArt.Styled(shape)).Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(THUMB_SIZE, THUMB_SIZE), colour, 20f), ContentArt.LARGE_OUTLINE)));
    }

    /// <summary>True when the row has neither a picture of its own, nor a being drawn playing it, nor a sign: the plain tile.</summary>
    public static bool IsPlainPicture(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        var path = LevelCAConfig.GetAnimationThumbPath(handler, config);
        if (!path.Contains("//", StringComparison.Ordinal) && Engine.Resources.Resources.Exists(path))
        {
            return false;
        }

        return PlaceAnimationPictures.Describe(path).IsBlank && Sign(Vector2.Zero, config.name) is [{ Kind: VectorShapeKind.RoundedRectangle }];
    }

    /// <summary>The tile colour of the row at <paramref name="index"/> on its page.</summary>
    internal static Color TileColour(int index) => s_thumbColours[index % s_thumbColours.Length];

    /// <summary>The sign of an animation around <paramref name="c"/> (pixels, y down); a plain square for one without its own.</summary>
    internal static VectorShape[] Sign(Vector2 c, string animationName) => animationName switch
    {
        var n when n.Contains("Enjoys", StringComparison.Ordinal) => [Heart(c, 1f)],
        var n when n.Contains("Hand", StringComparison.Ordinal) =>
            [VectorShape.Circle(c + new Vector2(-15f, 0f), 17f, ContentArt.Cream), VectorShape.Circle(c + new Vector2(15f, 0f), 17f, ContentArt.Peach.Lighten(0.3f))],
        var n when n.Contains("Checks", StringComparison.Ordinal) => [VectorShape.Circle(c, 22f, ContentArt.Cream)],
        var n when n.Contains("Smells", StringComparison.Ordinal) => [VectorShape.Ellipse(c, new Vector2(30f, 44f), ContentArt.Cream)],
        var n when n.Contains("Throw", StringComparison.Ordinal) => [VectorShape.Circle(c + new Vector2(0f, -12f), 16f, ContentArt.Cream)],
        var n when n.Contains("Drops", StringComparison.Ordinal) => [VectorShape.Polygon([c + new Vector2(-22f, -16f), c + new Vector2(22f, -16f), c + new Vector2(0f, 22f)], ContentArt.Cream)],
        // What a thing in the hand may get: a cross for not liked (before "Like"), a heart for liked, an arrow up for put on, a star for a pose.
        var n when n.Contains("Dislike", StringComparison.Ordinal) => [VectorShape.Polygon(CrossPoints(c, 22f, 7f), ContentArt.Cream)],
        var n when n.Contains("Like", StringComparison.Ordinal) => [Heart(c, 1f)],
        var n when n.Contains("_On", StringComparison.Ordinal) =>
            [VectorShape.Polygon([c + new Vector2(0f, -26f), c + new Vector2(22f, -2f), c + new Vector2(8f, -2f), c + new Vector2(8f, 24f), c + new Vector2(-8f, 24f), c + new Vector2(-8f, -2f), c + new Vector2(-22f, -2f)], ContentArt.Cream)],
        var n when n.Contains("Pose", StringComparison.Ordinal) || n.Contains("Showing_Off", StringComparison.Ordinal) || n.Contains("Excitement", StringComparison.Ordinal) =>
            [VectorShape.Polygon(PlaceToys.StarPoints(c, 26f, 11f), ContentArt.Cream)],
        var n when n.Contains("Thinking", StringComparison.Ordinal) || n.Contains("Looking", StringComparison.Ordinal) => [VectorShape.Circle(c, 22f, ContentArt.Cream)],
        _ => [VectorShape.RoundedRectangle(c, new Vector2(40f, 40f), ContentArt.Cream)],
    };

    /// <summary>The icon of a category: a play sign, a shirt, a star, or a heart for playing together; white with an ink outline.</summary>
    public static Sprite? CategoryIcon(CACategoryType category)
    {
        var size = (int)(CATEGORY_BUTTON_SIZE * 0.6f);
        var scale = size / 100f;
        return ContentArt.Sprite($"ui/ca-category-{category}", size, size, c =>
        {
            var shape = category switch
            {
                CACategoryType.Skin => VectorShape.Polygon(s_shirt.Select(p => c + p * scale), Color.White),
                CACategoryType.Skiv => VectorShape.Polygon(Star(c, 44f * scale, 20f * scale), Color.White),
                CACategoryType.Interactions => Heart(c, 1.6f * scale),
                _ => VectorShape.Polygon(SceneUi.PlayIcon.Select(p => c + p * scale), Color.White),
            };
            return [shape with { Fill = Color.White, OutlineWidth = ContentArt.LARGE_OUTLINE, Outline = ContentArt.Ink }];
        });
    }

    private static LevelContextualAnimationPanelCircle Circle(Transform parent)
    {
        var circle = new SceneObject("Page Circle", parent);
        circle.AddComponent<UiRect>()!.SizeDelta = new Vector2(CIRCLE_SIZE);
        var image = circle.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        var component = circle.AddComponent<LevelContextualAnimationPanelCircle>()!;
        component.SetSprites(CircleArt("ui/ca-circle-on", ContentArt.Coral), CircleArt("ui/ca-circle-off", ContentArt.Sand));
        return component;
    }

    private static Sprite? CircleArt(string key, Color fill) =>
        ContentArt.Sprite(key, (int)CIRCLE_SIZE, (int)CIRCLE_SIZE, c => [ContentArt.Styled(VectorShape.Circle(c, CIRCLE_SIZE / 2f, fill))], margin: 1);

    private static IEnumerable<Vector2> Star(Vector2 c, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            yield return c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    // An X of two bars of the given half-width, turned a quarter.
    private static Vector2[] CrossPoints(Vector2 c, float arm, float half)
    {
        Vector2[] plus = [new(-half, -arm), new(half, -arm), new(half, -half), new(arm, -half), new(arm, half), new(half, half), new(half, arm), new(-half, arm), new(-half, half), new(-arm, half), new(-arm, -half), new(-half, -half)];
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4f);
        return plus.Select(p => c + Vector2.Transform(p, turn)).ToArray();
    }

    // Round lobes on top and the point at the bottom, about 56 pixels wide at scale 1.
    private static VectorShape Heart(Vector2 c, float scale) => VectorShape.Polygon(ParkPlayground.HeartPoints(c + new Vector2(0f, 3f * scale), 1.75f * scale), ContentArt.Cream);

    private static Sprite? PlayArt(string key, int size, Color colour) =>
        ContentArt.Sprite(key, size, size, c => [ContentArt.Styled(VectorShape.Polygon(SceneUi.PlayIcon.Select(p => c + p * (size / 100f)), colour))]);

    /// <summary>A small shining star that marks something new; hidden until the menu shows it.</summary>
    private static SceneObject NewMark(SceneObject parent, Vector2 position, float size)
    {
        var mark = new SceneObject("New Mark", parent.Transform);
        Rect(mark, position, new Vector2(size), centred: true);
        var image = mark.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite($"ui/ca-new-mark-{(int)size}", (int)size, (int)size,
            c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, size / 2f, size / 4.5f), ContentArt.Lemon, size / 12f), ContentArt.LARGE_OUTLINE)]);
        image.RaycastTarget = false;
        mark.SetActive(false);
        return mark;
    }

    private static UiRect Rect(SceneObject obj, Vector2 position, Vector2 size, bool centred = false)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = centred ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
