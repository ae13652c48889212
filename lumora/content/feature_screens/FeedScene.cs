using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using KelmCore.AF.Feed;
using Lumora.Content.Startup;

namespace Lumora.Content.FeatureScreens;

/// <summary>
/// Scene "Feed", opened over home from the hub's feed tab: the news cards in a scroll going down, in two columns on a
/// wide screen; a card with a big cover and one with a round picture beside its words, each saying how long ago it came.
/// </summary>
public static class FeedScene
{
    public const string NAME = FeedView.SCENE_NAME;
    public const string TEMPLATES = "Feed/";

    private static readonly Color s_tint = ContentArt.Sky;

    // Card widths: a column of a wide screen, or the whole width of a tall one (whose canvas is 720 wide).
    private const float WIDE_CARD = 540f;
    private const float TALL_CARD = 660f;
    private const float WIDE_SIDE_ROOM = 40f + 40f + 30f;
    private const int TITLE_SIZE = 30;
    private const int BODY_SIZE = 24;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(NAME, _ => FeatureScreenArt.BuildScene<FeedViewSpawner>("FeedPlaceholderCanvas", s_tint));
        FeatureScreenArt.Template(FeedDataManager.FALLBACK_PATH, root => BuildView(root, tall: true));
        FeatureScreenArt.Template(FeedDataManager.FALLBACK_LANDSCAPE_PATH, root => BuildView(root, tall: false));
    }

    private static void BuildView(SceneObject root, bool tall)
    {
        var view = root.AddComponent<FeedView>()!;
        FeatureScreenArt.BuildFrame(root, s_tint, "News", "feed_title", () => view.OnBackButton());
        view._orientationType = tall ? AddressablesFeatureViewBase.OrientationType.Portrait : AddressablesFeatureViewBase.OrientationType.Landscape;
        view._analyticsID = tall ? "Fallback_FeedView" : "Fallback_FeedView_Landscape";
        var body = FeatureScreenArt.Body(root, "Scroll");
        var scroll = tall
            ? FeatureScreenArt.Scroll<UiVerticalLayout>(body.SceneObject, vertical: true, spacing: 28f, new UiPadding(30, 30, 10, 30))
            : FeatureScreenArt.Scroll<UiHorizontalLayout>(body.SceneObject, vertical: true, spacing: 30f, new UiPadding(40, 40, 10, 30));
        view._scrollRect = scroll;
        if (!tall)
        {
            // Two columns side by side; the cards go left, right, left…
            var content = scroll.Content!.SceneObject;
            Column(content, "LeftColumn");
            Column(content, "RightColumn");
        }

        var suffix = tall ? "_Tall" : string.Empty;
        view._feedLayoutLayoutLandscapeItemTemplate = FeatureScreenArt.Template(TEMPLATES + "LandscapeBanner" + suffix, item => CoverCard(item, CardWidth(tall)));
        view._feedLayoutPortraitItemTemplate = FeatureScreenArt.Template(TEMPLATES + "PortraitBanner" + suffix, item => RoundCard(item, CardWidth(tall)));
    }

    // A wide screen's two columns share what its canvas leaves beside the padding (a 4:3 screen is narrower).
    private static float CardWidth(bool tall) =>
        tall ? TALL_CARD : MathF.Min(WIDE_CARD, MathF.Floor((FeatureScreenArt.CanvasWidth() - WIDE_SIDE_ROOM) * 0.5f));

    private static void Column(SceneObject content, string name)
    {
        var column = new SceneObject(name, content.Transform);
        var rect = column.AddComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 1f);
        var layout = column.AddComponent<UiVerticalLayout>()!;
        layout.Spacing = 28f;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        layout.ForceExpandWidth = false;
        layout.ForceExpandHeight = false;
        var fitter = column.AddComponent<UiSizeFitter>()!;
        fitter.Vertical = UiFitMode.PreferredSize;
        fitter.Horizontal = UiFitMode.PreferredSize;
    }

    /// <summary>A card with its cover across the top, the round picture on the cover's corner, and the words under it.</summary>
    private static void CoverCard(SceneObject root, float width)
    {
        var cover = new Vector2(width - 30f, MathF.Round((width - 30f) * 0.42f));
        const float wordsHeight = 130f;
        var size = new Vector2(width, cover.Y + wordsHeight + 30f);
        var item = Card(root, size);
        var coverTop = (size.Y * 0.5f) - 15f;
        item._coverPhotoFeedTexture = FeatureScreenArt.Picture<FeedTextureComponent>(root, "Cover", cover, new Vector2(0f, coverTop - (cover.Y * 0.5f)));
        const float roundSize = 84f;
        item._roundFeedTexture = FeatureScreenArt.Picture<FeedTextureComponent>(root, "Round", new Vector2(roundSize), new Vector2((-width * 0.5f) + (roundSize * 0.5f) + 28f, coverTop - (roundSize * 0.5f) - 14f));
        Words(root, item, new Vector2(0f, (-size.Y * 0.5f) + (wordsHeight * 0.5f) + 15f), new Vector2(width - 60f, wordsHeight), titleLines: 1);
    }

    /// <summary>A card with the round picture at its left and the words beside it.</summary>
    private static void RoundCard(SceneObject root, float width)
    {
        var roundSize = MathF.Min(150f, MathF.Round(width * 0.28f));
        var size = new Vector2(width, 210f);
        var item = Card(root, size);
        item._roundFeedTexture = FeatureScreenArt.Picture<FeedTextureComponent>(root, "Round", new Vector2(roundSize), new Vector2((-width * 0.5f) + roundSize * 0.5f + 30f, 0f));
        item._coverPhotoFeedTexture = null;
        var wordsWidth = width - roundSize - 90f;
        Words(root, item, new Vector2((width * 0.5f) - (wordsWidth * 0.5f) - 30f, 0f), new Vector2(wordsWidth, size.Y - 30f), titleLines: 2);
    }

    private static FeedItemView Card(SceneObject root, Vector2 size)
    {
        FeatureScreenArt.Size(root, size);
        FeatureScreenArt.Card(root, size, 36f);
        root.AddComponent<PushButton>();
        return root.AddComponent<FeedItemView>()!;
    }

    /// <summary>
    /// The title (on up to <paramref name="titleLines"/> lines, for a narrow column), the description (the card grows
    /// when it needs more room) and the time line, in a column.
    /// </summary>
    private static void Words(SceneObject root, FeedItemView item, Vector2 centre, Vector2 box, int titleLines)
    {
        var top = centre.Y + (box.Y * 0.5f);
        var titleHeight = TITLE_SIZE * 1.3f * titleLines;
        item._title = Line(root, "Title", TITLE_SIZE, new Vector2(centre.X, top - (titleHeight * 0.5f)), new Vector2(box.X, titleHeight), ContentArt.Ink);
        var descriptionHeight = box.Y - titleHeight - (BODY_SIZE * 1.4f);
        item._description = Line(root, "Description", BODY_SIZE, new Vector2(centre.X, top - titleHeight - (descriptionHeight * 0.5f)), new Vector2(box.X, descriptionHeight), ContentArt.Ink);
        item._description.Alignment = UiAlignment.UpperLeft;
        item._timeAgo = Line(root, "TimeAgo", BODY_SIZE, new Vector2(centre.X, top - box.Y + (BODY_SIZE * 0.7f)), new Vector2(box.X, BODY_SIZE * 1.4f), ContentArt.Teal.Darken(0.2f));
        root.AddComponent<LargerHightByFeedItemText>()!._text = item._description;
    }

    private static UiText Line(SceneObject root, string name, int size, Vector2 position, Vector2 box, Color color)
    {
        var text = WindowArt.Text(root, name, string.Empty, size, position, box, color);
        text.Alignment = UiAlignment.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}
