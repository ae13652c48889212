using Engine;
using KelmCore;
using KelmCore.AF.Feed;
using Lumora.Services.Cloud;
using Lumora.Tests.app_framework.cloud;
using Lumora.Tests.app_framework.features.library;

namespace Lumora.Tests.app_framework.features.feed;

/// <summary>The feed the device holds against the service's sample feed: refreshes once a minute, each page once per refresh.</summary>
public sealed class FeedDataServiceTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_refresh_asks_at_most_once_a_minute_and_each_page_once_until_the_next_refresh()
    {
        _f.RunUntilReady();
        LibraryServices.Create();
        var feed = new SceneObject("FeedDataManager").AddComponent<FeedDataManager>()!;
        Assert.True(feed.GetNewDataFromServer(null));
        _f.RunUntil(() => !feed.IsGettingDataFromServer);
        Assert.Equal(CloudOperations.FEED_PAGE, feed.CurrentFeedData!.items.Count);
        Assert.True(feed.ShouldUserSeeNewContent());
        feed.MarkNewContentAsSeen();
        Assert.False(feed.ShouldUserSeeNewContent());

        // Within the minute a refresh is held back; each page is asked once.
        Assert.False(feed.GetNewDataFromServer(null));
        Assert.True(Page(feed, CloudOperations.FEED_PAGE));
        Assert.False(Page(feed, CloudOperations.FEED_PAGE));
        Assert.True(Page(feed, 2 * CloudOperations.FEED_PAGE));
        Assert.Equal(Enumerable.Range(1, CloudOperations.FEED_ITEMS), feed.CurrentFeedData.items.Select(item => item.feedId));
        Assert.Equal(3, FeedPosts().Count);
        Assert.Equal(8L, FeedData(FeedPosts()[1])["last_feed_id"]);

        // A minute on, the refresh goes: the feed is current, so nothing changes, and the pages may be asked again.
        _f.Test.Frames((int)(FeedDataManager.ALLOW_GETTING_DATA_AGAIN_AFTER_DURATION * 60f) + 10);
        Assert.True(feed.GetNewDataFromServer(null));
        _f.RunUntil(() => !feed.IsGettingDataFromServer);
        Assert.Equal(feed.CurrentFeedData.publishTimestamp, FeedData(FeedPosts()[^1])["publish_timestamp"]);
        Assert.Equal(CloudOperations.FEED_ITEMS, feed.CurrentFeedData.items.Count);
        Assert.False(feed.ShouldUserSeeNewContent());
        Assert.True(Page(feed, CloudOperations.FEED_PAGE));
    }

    private bool Page(FeedDataManager feed, int lastFeedId)
    {
        if (!feed.GetNewDataFromServer(lastFeedId))
        {
            return false;
        }

        _f.RunUntil(() => !feed.IsGettingDataFromServer);
        return true;
    }

    private List<InProcessCloud.Post> FeedPosts() => _f.Cloud.Posts.Where(post => post.Op == FeedDataManager.OPERATION).ToList();

    private static Dictionary<string, object?> FeedData(InProcessCloud.Post post) => (Dictionary<string, object?>)post.Payload["feed_data"]!;
}
