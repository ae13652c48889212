namespace KelmCore;

/// <summary>The video of one of the maker's games, as the library has it.</summary>
public sealed class AFCVideoComponentFromLibrary : AFCVideoComponentBase
{
    internal int _gameId;

    public int GameId
    {
        get => _gameId;
        set => _gameId = value;
    }

    public override void LoadVideo()
    {
        if (LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(_gameId) is not { } game)
        {
            Utils.SystemLogError($"There is no game found with gameId[{_gameId}]", this);
            return;
        }

        LoadVideoFromUrl(game.videoUrl);
    }
}
