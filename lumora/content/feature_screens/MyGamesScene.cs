/*
 * Builds the my-games screen in code, in a tall and a wide form. Register files the scene, which
 * holds only a placeholder canvas and a spawner, and two fallback view templates, one for each
 * form. BuildView runs when a view template is built: it makes the frame, the banner row and the
 * suggestion list, then hands the item templates and their holders to MyGamesSuggestions. Those
 * item templates are built by GameOnDeviceBox and SuggestionBar, which take their measures from
 * the same Shape as the view, so row, boxes and bars stay in step.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using KelmCore.AF.MyGames;
using Lumora.Content.Library;
using Lumora.Content.Startup;

namespace Lumora.Content.FeatureScreens;

/// <summary>
/// Scene "MyGames", opened over home from the hub's my-games tab: the big banners of the games on the device in a
/// circular row (a swipe turns it), and under it the games suggested for the one in the middle, each with its round
/// picture, name, stars and a play or download mark.
/// </summary>
public static class MyGamesScene
{
    public const string NAME = MyGamesView.SCENE_NAME;
    public const string TEMPLATES = "MyGames/";
    public const string DEFAULT_DATA_TEMPLATE = "KelmCore/AF/MyGames/DefaultData/DefaultData";

    private static readonly Color s_tint = ContentArt.Leaf;

    // A wide screen has the row over a sideways list of suggestions; a tall one (its canvas 720 wide), bigger banners
    // over a list going down.
    private static readonly Shape s_wide = new(Banner: new Vector2(400f, 200f), Spacing: 440f, RowHeight: 250f, Bar: new Vector2(380f, 130f), Icon: 100f);
    /// <summary>
    /// The numbers depend on each other. Spacing is the banner's width plus a gap of 40 (580 + 40 =
    /// 620), and the bar's 640 plus the list's padding of 40 on both sides fills the 720 canvas
    /// exactly, so a wider bar needs less padding.
    /// </summary>
    private static readonly Shape s_tall = new(Banner: new Vector2(580f, 290f), Spacing: 620f, RowHeight: 350f, Bar: new Vector2(640f, 150f), Icon: 110f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(NAME, _ => FeatureScreenArt.BuildScene<MyGamesViewSpawner>("MyGamesPlaceholderCanvas", s_tint));
        // Template returns what is already filed under a path, so a second Register keeps the
        // first builders and adds no duplicates.
        FeatureScreenArt.Template(MyGamesManager.FALLBACK_PATH, root => BuildView(root, tall: true));
        FeatureScreenArt.Template(MyGamesManager.FALLBACK_LANDSCAPE_PATH, root => BuildView(root, tall: false));
    }

    private static void BuildView(SceneObject root, bool tall)
    {
        var shape = tall ? s_tall : s_wide;
        var view = root.AddComponent<MyGamesView>()!;
        // The view is added before the frame because the back button's handler captures it, and
        // the frame comes before the lines that read UiCanvas and UiScaler, since BuildFrame is
        // what adds those two to the root.
        FeatureScreenArt.BuildFrame(root, s_tint, "My games", "my_games_title", () => view.OnBackButton());
        view._orientationType = tall ? AddressablesFeatureViewBase.OrientationType.Portrait : AddressablesFeatureViewBase.OrientationType.Landscape;
        view._analyticsID = tall ? "Fallback_MyGamesView" : "Fallback_MyGamesView_Landscape";
        view._canvas = root.GetComponent<UiCanvas>();
        view._canvasScaler = root.GetComponent<UiScaler>();
        var body = FeatureScreenArt.Body(root, "Body");
        view._loadingArea = body;

        // The row: drags anywhere on it turn it; the banners out beside the screen are clipped away.
        var row = new SceneObject("Games", body.Transform);
        var rowRect = WindowArt.Rect(row, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, shape.RowHeight));
        // Anchored to both upper corners with a width delta of 0, the row is as wide as the body
        // on any screen, while its height stays the shape's RowHeight.
        rowRect.AnchorMin = new Vector2(0f, 1f);
        rowRect.AnchorMax = Vector2.One;
        // Draws nothing but takes the pointer, so a drag that begins in the gap between two
        // banners still reaches the row.
        row.AddComponent<UiNonDrawingGraphic>()!.RaycastTarget = true;
        row.AddComponent<UiClipRect>();
        var list = row.AddComponent<UiCircularList>()!;
        list.BoxSpacing = shape.Spacing;

        var heading = WindowArt.Text(body.SceneObject, "SuggestionsTitle", "Try these games too", 34, Vector2.Zero, new Vector2(900f, 50f), key: "my_games_suggestions_title");
        var headingRect = heading.SceneObject.GetComponent<UiRect>()!;
        headingRect.AnchorMin = headingRect.AnchorMax = new Vector2(0.5f, 1f);
        headingRect.AnchoredPosition = new Vector2(0f, -shape.RowHeight);

        var viewport = new SceneObject("Suggestions", body.Transform);
        var viewportRect = WindowArt.Stretch(viewport);
        // The list starts below the row and 56 units kept for the heading: 306 under the body's
        // top on a wide screen (250 + 56), 406 on a tall one.
        viewportRect.OffsetMax = new Vector2(0f, -shape.RowHeight - 56f);
        var scroll = tall
            ? FeatureScreenArt.Scroll<UiVerticalLayout>(viewport, vertical: true, spacing: 24f, new UiPadding(40, 40, 10, 10))
            : FeatureScreenArt.Scroll<UiHorizontalLayout>(viewport, vertical: false, spacing: 24f, new UiPadding(40, 40, 10, 10));

        var suggestions = root.AddComponent<MyGamesSuggestions>()!;
        // The path differs by form because the builder captures the shape. With one shared path,
        // the form built second would get the first one's template back, with boxes of the wrong
        // size.
        suggestions._gameOnDeviceTemplate = FeatureScreenArt.Template(TEMPLATES + "GameOnDevice" + (tall ? string.Empty : "_Landscape"), box => GameOnDeviceBox(box, shape));
        suggestions._gamesHolder = row.Transform;
        suggestions._suggestedGameBarTemplate = FeatureScreenArt.Template(TEMPLATES + "SuggestedGameBar" + (tall ? string.Empty : "_Landscape"), bar => SuggestionBar(bar, shape));
        suggestions._sameGamesHolder = scroll.Content!.Transform;
        suggestions._listPositionCtrl = list;
        suggestions._playSprite = LibraryBadges.PlayIcon();
        suggestions._downloadSprite = LibraryBadges.DownloadIcon();

        // Made after the suggestions, so the row's boxes exist when the scroller starts it.
        root.AddComponent<MyGamesScroller>()!._listPositionCtrl = list;
    }

    /// <summary>A box of the row: the banner, the game's cover in a frame, smaller until it stands in the middle.</summary>
    private static void GameOnDeviceBox(SceneObject root, Shape shape)
    {
        root.AddComponent<UiRect>()!.SizeDelta = shape.Banner;
        // Starts at the scale of a box out of focus. The scale is on the root, so frame and cover
        // shrink together and the sizes below remain those of the full-size banner.
        root.Transform.LocalScale = new Vector3(MyGamesSuggestions.UNFOCUSED_SCALE);
        var bannerObject = new SceneObject("Banner", root.Transform);
        WindowArt.Stretch(bannerObject);
        FeatureScreenArt.Card(bannerObject, shape.Banner);
        // Taking 24 off both sides leaves a 12-unit margin of card around the cover: 376 × 176
        // inside a 400 × 200 banner.
        var cover = FeatureScreenArt.Picture<MyGamesTextureComponent>(bannerObject, "Cover", shape.Banner - new Vector2(24f), Vector2.Zero);
        bannerObject.AddComponent<PushButton>()!.Face = cover.GetComponent<UiRect>();
        var banner = bannerObject.AddComponent<MyGamesBanner>()!;
        root.AddComponent<GameOnDevice>()!._gameBanner = banner;
    }

    /// <summary>A suggestion: round picture, name, five stars filled by the rating, and the play or download mark; a tap opens the game.</summary>
    private static void SuggestionBar(SceneObject root, Shape shape)
    {
        // Also sets the preferred size, which the list's layout needs because it does not stretch
        // its children; Card only draws at the given size and sets no rect.
        FeatureScreenArt.Size(root, shape.Bar);
        var background = FeatureScreenArt.Card(root, shape.Bar, 36f);
        var button = root.AddComponent<PushButton>()!;
        var bar = root.AddComponent<SuggestedGameBar>()!;
        button.Clicked.AddListener(bar.OpenStore);
        bar._image = background;

        var iconSlot = new SceneObject("GameIcon", root.Transform);
        WindowArt.Rect(iconSlot, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(shape.Icon));
        FeatureScreenArt.Picture<MyGamesTextureComponent>(iconSlot, "Round", new Vector2(shape.Icon), Vector2.Zero);
        button.Face = iconSlot.GetComponent<UiRect>();
        bar.gameIcon = iconSlot.AddComponent<SuggestedGameWidget>();

        // The text begins after the icon, its offset of 20 and a gap of 20, and leaves 90 at the
        // right for the mark. Wide: 100 + 40 = 140, then 380 - 140 - 90 = 150 units of text; tall:
        // 150 and 400.
        var textLeft = shape.Icon + 40f;
        var textWidth = shape.Bar.X - textLeft - 90f;
        var name = WindowArt.Text(root, "Name", string.Empty, shape.Bar.Y > 140f ? 32 : 28, Vector2.Zero, new Vector2(textWidth, shape.Bar.Y * 0.4f));
        name.Alignment = UiAlignment.MiddleLeft;
        // A long name shrinks to fit its box, down to size 16; the upper limit is the size chosen
        // above, 32 on the tall bar (150 high) and 28 on the wide one (130).
        name.BestFit = true;
        name.MinSize = 16;
        name.MaxSize = name.FontSize;
        var nameRect = name.SceneObject.GetComponent<UiRect>()!;
        nameRect.AnchorMin = nameRect.AnchorMax = new Vector2(0f, 0.5f);
        nameRect.AnchoredPosition = new Vector2(textLeft + (textWidth * 0.5f), shape.Bar.Y * 0.16f);
        bar._gameNameText = name;

        bar._starsSlider = Stars(root, new Vector2(textLeft, -shape.Bar.Y * 0.2f), shape.Bar.Y * 0.22f);

        var mark = new SceneObject("Mark", root.Transform);
        WindowArt.Rect(mark, new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(40f));
        var markImage = mark.AddComponent<UiImage>()!;
        markImage.RaycastTarget = false;
        bar.icon = markImage;
    }

    /// <summary>Five grey stars with gold ones over them, shown up to the rating (0 to 5) by the slider's clipped fill.</summary>
    private static UiSlider Stars(SceneObject parent, Vector2 leftCentre, float height)
    {
        var size = new Vector2(height * 5f, height);
        var obj = new SceneObject("Stars", parent.Transform);
        WindowArt.Rect(obj, new Vector2(0f, 0.5f), leftCentre, size);
        var empty = obj.AddComponent<UiImage>()!;
        empty.Sprite = StarsSprite("ui/my-games-stars-empty", size, ContentArt.Ink.Lighten(0.7f));
        empty.RaycastTarget = false;
        var fill = new SceneObject("Fill", obj.Transform);
        var fillRect = fill.AddComponent<UiRect>()!;
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.SizeDelta = Vector2.Zero;
        fill.AddComponent<UiClipRect>();
        var gold = new SceneObject("Gold", fill.Transform);
        var goldRect = WindowArt.Rect(gold, new Vector2(0f, 0.5f), new Vector2(size.X * 0.5f, 0f), size);
        // With the pivot in its middle and an offset of half its width from the fill's left edge,
        // the gold row lies exactly over the grey one however narrow the fill is.
        goldRect.Pivot = new Vector2(0.5f, 0.5f);
        var goldImage = gold.AddComponent<UiImage>()!;
        goldImage.Sprite = StarsSprite("ui/my-games-stars-full", size, ContentArt.Lemon);
        goldImage.RaycastTarget = false;
        var slider = obj.AddComponent<UiSlider>()!;
        slider.MinValue = 0f;
        slider.MaxValue = 5f;
        slider.FillRect = fillRect;
        // The slider only displays the rating; the player cannot drag it.
        slider.Interactable = false;
        return slider;
    }

    /// <summary>
    /// Each star has a square cell as wide as the row is high, its centre (i - 2) cells from the
    /// middle, so the five stand at -2, -1, 0, 1 and 2. The outer radius of 0.46 cells leaves a
    /// small gap between neighbours. The width is part of the key because the two forms draw the
    /// stars at different sizes.
    /// </summary>
    private static Sprite? StarsSprite(string key, Vector2 size, Color color) => ContentArt.Sprite($"{key}-{(int)size.X}", (int)size.X, (int)size.Y, c =>
        Enumerable.Range(0, 5).Select(i => ContentArt.Styled(
            VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2((i - 2f) * size.Y, 0f), size.Y * 0.46f, size.Y * 0.2f), color, 0f) with { Outline = ContentArt.Ink, OutlineWidth = 2f })));

    /// <summary>
    /// The measures of one form in canvas units; Spacing runs from the middle of one banner to the
    /// next, and Icon is both sides of the square picture slot.
    /// </summary>
    private sealed record Shape(Vector2 Banner, float Spacing, float RowHeight, Vector2 Bar, float Icon);
}
