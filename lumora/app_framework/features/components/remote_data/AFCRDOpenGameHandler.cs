namespace KelmCore;

/// <summary>Opens a game the cloud named, at the content it named, or its store page behind the parental gate.</summary>
public sealed class AFCRDOpenGameHandler : AFCRDHandlerBase
{
    internal int _gameId;
    internal AppContentData? _appContentData;

    public int GameId => _gameId;

    public AppContentData? AppContentData => _appContentData;

    /// <summary>Takes the content only when it names an action; otherwise the authored content stays.</summary>
    public void SetData(int gameId, AppContentData? content)
    {
        _gameId = gameId;
        if (content is not null && content.actionType != global::KelmCore.AppContentData.ActionType.None)
        {
            _appContentData = content;
        }
    }

    protected override void ExecuteImplement()
    {
        if (LibraryDataManager.Instance is not { } library)
        {
            Report(false);
            return;
        }

        library.OpenGame(_gameId, true, _appContentData, Report, string.Empty);
    }
}
