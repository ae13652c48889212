namespace KelmCore;

/// <summary>
/// The library of the maker's games as the app shell needs it: the current catalogue and this game's entry in it.
/// Downloading the catalogue joins with the remote features; until then whoever has one hands it over.
/// </summary>
public sealed class LibraryDataManager : AppService<LibraryDataManager>
{
    /// <summary>The current catalogue; null until one was loaded.</summary>
    public LibraryData? CurrentLibraryData { get; private set; }

    public bool IsReady => CurrentLibraryData is not null;

    public void SetLibraryData(LibraryData? data) => CurrentLibraryData = data;

    /// <summary>This game's entry in the current catalogue, by the build's game id; null without catalogue or entry.</summary>
    public LibraryGame? GetCurrentGame()
    {
        var gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        return CurrentLibraryData?.GetGame(gameId);
    }
}
