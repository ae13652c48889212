using Engine;

namespace KelmCore;

/// <summary>The hub's feed tab: it opens the news feed over the game, and its dot says there is news the child has not seen.</summary>
public sealed class FeedButton : HubTabBase
{
    public const string ANALYTICS_NAME = "FeedButton";

    internal SceneObject? _notif;

    protected override void OnCreate()
    {
        base.OnCreate();
        var hasNews = HubScreens.TryGet(HubScreens.FEED, out var feed) && feed.HasNewContent?.Invoke() == true;
        _notif?.SetActive(hasNews);
    }

    protected override string AnalyticsName => ANALYTICS_NAME;

    protected override void OnSwitchedOn()
    {
        HubScreens.CloseOpen(HubScreens.LIBRARY, HubScreens.MY_GAMES);
        HubScreens.Open(HubScreens.FEED);
        if (HubScreens.TryGet(HubScreens.FEED, out var feed))
        {
            feed.MarkContentSeen?.Invoke();
        }

        _notif?.SetActive(false);
    }
}
