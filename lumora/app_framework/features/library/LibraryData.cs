namespace KelmCore;

/// <summary>The catalogue of the maker's games.</summary>
[Serializable]
public class LibraryData
{
    public List<LibraryGame> games = new();

    /// <summary>The first game with <paramref name="gameId"/>; null when the catalogue has none.</summary>
    public LibraryGame? GetGame(int gameId) => games.Find(game => game is not null && game.id == gameId);
}
