namespace KelmCore;

/// <summary>The hub's my-games tab: it opens the list of the maker's games the child has, over the game.</summary>
public sealed class MyGamesButton : HubTabBase
{
    public const string ANALYTICS_NAME = "MyGamesButton";

    protected override string AnalyticsName => ANALYTICS_NAME;

    protected override void OnSwitchedOn()
    {
        HubScreens.CloseOpen(HubScreens.LIBRARY, HubScreens.FEED);
        HubScreens.Open(HubScreens.MY_GAMES);
    }
}
