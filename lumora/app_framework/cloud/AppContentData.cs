namespace KelmCore;

/// <summary>What a link between the maker's apps carries: the action to take on arrival and the content to show.</summary>
public sealed class AppContentData
{
    public ActionType actionType;
    public int[] appContent = [];

    public enum ActionType
    {
        None = 0,
        GoToGameplay = 1,
        FocusOnSelection = 2,
    }
}
