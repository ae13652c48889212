using Engine;

namespace KelmCore;

/// <summary>Starts one of the maker's games, or shows its store page behind the parental gate.</summary>
public sealed class AFCOpenGameHandler : Component
{
    internal int _gameId;
    internal string _context = string.Empty;

    public int GameId
    {
        get => _gameId;
        set => _gameId = value;
    }

    public string Context
    {
        get => _context;
        set => _context = value ?? string.Empty;
    }

    public void OpenGame() => LibraryDataManager.Instance?.OpenGame(_gameId, true, null, null, _context);
}
