/*
 * Looks the game up by its id in the library's current data and passes it to the library manager.
 */
using Engine;

namespace KelmCore;

/// <summary>Shows a game's store page behind the parental gate.</summary>
public sealed class AFCOpenGameInStoreHandler : Component
{
    internal int _gameId;

    public int GameId
    {
        get => _gameId;
        set => _gameId = value;
    }

    public void OpenGameInStore()
    {
        var library = LibraryDataManager.Instance;
        // One pattern covers no library, no data and an unknown id; past it, both library and game
        // are non-null.
        if (library?.CurrentLibraryData?.GetGame(_gameId) is not { } game)
        {
            Utils.SystemLogError($"OpenGameInStore: game is null for gameId[{_gameId}]", this);
            return;
        }

        library.OpenGameInStore(game, true, null, string.Empty);
    }
}
