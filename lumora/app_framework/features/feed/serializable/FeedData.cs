namespace KelmCore.AF.Feed.Serializable;

/// <summary>A feed: its items in order, and the stamp of its publication the cloud compares.</summary>
public sealed class FeedData
{
    public List<FeedItemData> items = new();
    public long publishTimestamp;
}
