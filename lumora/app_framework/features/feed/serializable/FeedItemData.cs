namespace KelmCore.AF.Feed.Serializable;

/// <summary>One news card: its texts, its two pictures, when it was made, and its call to action.</summary>
public sealed class FeedItemData
{
    public int feedId;
    public LayoutType layout;
    public int CMSFeedId;
    public string title = string.Empty;
    public string description = string.Empty;

    /// <summary>Unix seconds of the item's creation.</summary>
    public long timestamp;

    public Assets assets = new();
    public CTAType ctaType = CTAType.Game;
    public CTAData ctaData = new();
    public FeedItemCTA? feedItemCTA;

    public sealed class Assets
    {
        public string roundPhotoUrl = string.Empty;
        public string coverPhotoUrl = string.Empty;
    }

    public sealed class CTAData
    {
        public int gameId;
        public int bundleId;
        public string url = string.Empty;
        public AppContentData appContentData = new();
    }

    /// <summary>The feed's banner click, under the call to action's kind.</summary>
    public void SendAnalyticsEvent(string subCategory) =>
        HubEventDataFactory.CreateFeedBannerClick(subCategory, feedId, FeedDataManager.Instance?.CurrentFeedData?.publishTimestamp ?? 0);
}
