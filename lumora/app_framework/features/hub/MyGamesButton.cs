namespace KelmCore;

/// <summary>The hub's my-games tab: it opens the list of the maker's games the child has, over the game.</summary>
public sealed class MyGamesButton : ToggleBase
{
    public const string ANALYTICS_NAME = "MyGamesButton";

    protected override void OnSelected(bool byUserInput)
    {
        base.OnSelected(byUserInput);
        if (byUserInput)
        {
            HubEventDataFactory.CreateButtonClick(ANALYTICS_NAME);
        }
    }

    protected override void OnValueChangedOverride(bool value)
    {
        if (!value)
        {
            OnUnSelected();
            return;
        }

        OnSelected(true);
        HubScreens.CloseOpen(HubScreens.LIBRARY, HubScreens.FEED);
        HubScreens.Open(HubScreens.MY_GAMES);
    }
}
