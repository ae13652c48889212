/*
 * Runs the event factories of several features and checks the type and data of the request each
 * event turns into. These events are announced as made but must leave the queue's length
 * unchanged.
 */
using KelmCore;
using KelmCore.GameContent.GameContentAnalytics;
using KelmCore.GameUpdate.GameUpdateAnalytics;
using KelmCore.SnapshotAnalytics;

namespace Lumora.Tests.app_framework.storage.analytics;

public class FeatureEventsTests
{
    /// <summary>
    /// Each row names a factory call in the switch below and gives the type and data it must
    /// produce. The banner call passes 41, 3 and true, which end up as 41, 3 and 1.
    /// </summary>
    public static TheoryData<string, EventType, string[]> Events => new()
    {
        { "save screenshot", EventType.Snapshot, ["1"] },
        { "banner", EventType.Snapshot, ["2", "41", "3", "1"] },
        { "update popup", EventType.Feature_GameUpdate, ["3"] },
        { "content", EventType.GameContent, ["2", "17", "4"] },
        { "rate us", EventType.RateUs, ["2", "5"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_features_event_carries_its_data_in_order_and_is_made_but_never_queued(string made, EventType expectedType, string[] expectedData)
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // Start-up events may already be queued, so the later check compares with this count and
        // not with zero.
        var queuedBefore = f.Manager.QueueManager.QueueItems.Count;

        // The last arm serves "rate us" but also catches unknown names, so a new row needs its own
        // arm.
        Action create = made switch
        {
            "save screenshot" => SnapshotEventDataFactory.CreateSaveScreenshotClick,
            "banner" => () => SnapshotEventDataFactory.CreateBannerClick(41, 3, isInstalled: true),
            "update popup" => () => GameUpdateEventDataFactory.Create(GameUpdateEventType.CTAButtonClick),
            "content" => () => GameContentEventDataFactory.Create(GameContentEventType.GamePlayClick, 17, 4),
            _ => () => RateUsEventDataFactory.Create(RateUsEventType.EmojiClick, "5"),
        };
        create();

        var request = Assert.Single(f.Made).GetRequestObject();
        Assert.Equal((int)expectedType, Convert.ToInt32(request["type"]));
        Assert.Equal(expectedData, ((IEnumerable<string?>)request["data"]!).ToArray());
        Assert.Equal(queuedBefore, f.Manager.QueueManager.QueueItems.Count);
    }
}
