/*
 * Fills the feed screen with cards and extends it while the user scrolls. OnStart runs Build,
 * which asks FeedDataManager for fresh data, waits for it and makes a card per item through
 * CreateItem. OnScroll later requests older pages and leaves UpdateFeedViewWhenFinishedGetNewData
 * to add what is not shown yet. Both roads share the _feedItems list and the column flag, so the
 * order in which cards are made decides both the next page's starting id and the column.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Ui;
using KelmCore.AF.Feed.Serializable;

namespace KelmCore.AF.Feed;

/// <summary>
/// The news feed screen, scene "Feed": a refresh when it starts, then one card per item in a vertical scroll (two
/// columns, alternating, in a landscape view); scrolled near the bottom it asks for the next page and adds its cards.
/// </summary>
public sealed class FeedView : FeatureScreenView<FeedView>
{
    public const string SCENE_NAME = "Feed";
    public const float NEXT_PAGE_POSITION = 0.1f;
    /// <summary>
    /// Seconds between one card's pictures being released for loading and the next card's; ten
    /// cards take about one second.
    /// </summary>
    public const float ITEM_READY_INTERVAL = 0.1f;

    internal IObjectTemplate? _feedLayoutPortraitItemTemplate;
    internal IObjectTemplate? _feedLayoutLayoutLandscapeItemTemplate;
    internal UiScrollView? _scrollRect;

    /// <summary>
    /// Cards in the order they were made. The last one's feedId is the point the next page is asked
    /// from.
    /// </summary>
    private readonly List<FeedItemView> _feedItems = new();
    private List<FeedItemData> _feedItemModels = new();
    /// <summary>
    /// False puts the next landscape card in the content's first child, true in the second. It
    /// carries over from page to page, so the columns keep alternating.
    /// </summary>
    private bool _landscapeRightContent;
    private Routine? _updateRoutine;

    public IReadOnlyList<FeedItemView> FeedItems => _feedItems;

    public UiScrollView? ScrollRect => _scrollRect;

    protected override string SceneName => SCENE_NAME;

    protected override UiRect? LoadingAreaRect => _scrollRect?.Viewport;

    public static void OpenScene() => OpenScene(SCENE_NAME);

    /// <summary>The scroll moved: near the bottom, the page after the last card is asked for once.</summary>
    public void OnScroll(Vector2 value)
    {
        if (value.Y > NEXT_PAGE_POSITION || _feedItems.Count == 0 || FeedDataManager.Instance is not { } feed)
        {
            return;
        }

        // A false answer means no request was started, so there is nothing to wait for.
        if (_feedItems[^1].ItemModel is { } last && feed.GetNewDataFromServer(last.feedId))
        {
            // Only the newest waiting routine may go on; an older one would wait for the same
            // manager and add cards alongside it.
            if (_updateRoutine is { IsRunning: true } running)
            {
                StopRoutine(running);
            }

            _updateRoutine = StartRoutine(UpdateFeedViewWhenFinishedGetNewData());
        }
    }

    public IEnumerator UpdateFeedViewWhenFinishedGetNewData()
    {
        yield return null;
        // The wait also ends when the manager goes away, and the list below is then empty.
        while (FeedDataManager.Instance is { IsGettingDataFromServer: true })
        {
            yield return null;
        }

        _feedItemModels = FeedDataManager.Instance?.CurrentFeedData?.items ?? new List<FeedItemData>();
        foreach (var model in _feedItemModels.ToList())
        {
            // The list may still hold items already on screen: with cards 5, 4, 3 and items 5, 4,
            // 3, 2, only 2 gets a card. The id is compared first, so no object is made for a
            // repeat.
            if (_feedItems.Any(item => item.ItemModel?.feedId == model.feedId) || CreateItem(model) is not { } created)
            {
                continue;
            }

            created.CoverPhotoFeedTexture?.OnItemReady();
            created.RoundFeedTexture?.OnItemReady();
        }
    }

    protected override void OnStart() => StartRoutine(Build());

    protected override void OnScreenCreate() => _scrollRect?.ValueChanged.AddListener(OnScroll);

    protected override void OnDestroy()
    {
        // The scroll view can be destroyed before this component, and its event must not be
        // touched then.
        if (_scrollRect.IsAlive())
        {
            _scrollRect!.ValueChanged.RemoveListener(OnScroll);
        }

        base.OnDestroy();
    }

    private IEnumerator Build()
    {
        var feed = FeedDataManager.Instance;
        var started = feed?.GetNewDataFromServer(null) == true;
        yield return null;
        // When no request was started the data already held is shown without waiting.
        while (started && feed is { IsGettingDataFromServer: true })
        {
            yield return null;
        }

        CalculateTexturesLoadingAreaBounds();
        _feedItemModels = feed?.CurrentFeedData?.items ?? new List<FeedItemData>();
        foreach (var model in _feedItemModels.ToList())
        {
            CreateItem(model);
        }

        // The layout is forced now so that the loading area is measured again on settled positions
        // before any card's pictures are told to load.
        UiLayout.RebuildAllNow();
        CalculateTexturesLoadingAreaBounds();
        // Looped over a copy because the loop pauses between cards, and a page arriving meanwhile
        // adds to the list, which would break the enumeration. Cards added that way get their own
        // OnItemReady call.
        foreach (var item in _feedItems.ToList())
        {
            item.CoverPhotoFeedTexture?.OnItemReady();
            item.RoundFeedTexture?.OnItemReady();
            yield return new WaitSeconds(ITEM_READY_INTERVAL);
        }
    }

    private FeedItemView? CreateItem(FeedItemData model)
    {
        var template = model.layout switch
        {
            LayoutType.LandscapeBanner => _feedLayoutLayoutLandscapeItemTemplate,
            LayoutType.PortraitBanner => _feedLayoutPortraitItemTemplate,
            _ => null,
        };
        if (template is null)
        {
            Utils.SystemLogError($"No case found for itemModel.layout[{model.layout}]", this);
            return null;
        }

        // No scroll content, no instance or no FeedItemView on it all end the same way: no card is
        // recorded.
        if (CurrentParent() is not { } parent || template.Instantiate(parent)?.GetComponent<FeedItemView>() is not { } item)
        {
            return null;
        }

        item.SetModel(model);
        item.CoverPhotoFeedTexture?.SetTexture(model.assets.coverPhotoUrl);
        item.RoundFeedTexture?.SetTexture(model.assets.roundPhotoUrl);
        _feedItems.Add(item);
        // Flipped only once a card exists, so an item that fails does not use up a column's turn.
        if (GetOrientationType() == OrientationType.Landscape)
        {
            _landscapeRightContent = !_landscapeRightContent;
        }

        return item;
    }

    // A landscape view holds two columns under the scroll's content: the next card goes to the one in turn.
    private Transform? CurrentParent()
    {
        if (_scrollRect?.Content is not { } content)
        {
            return null;
        }

        if (GetOrientationType() != OrientationType.Landscape)
        {
            return content.Transform;
        }

        var column = _landscapeRightContent ? 1 : 0;
        // If the content lacks that column, the card goes straight under the content.
        return content.Transform.ChildCount > column ? content.Transform.GetChild(column) : content.Transform;
    }
}
