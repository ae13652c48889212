namespace KelmCore;

/// <summary>The catalogue of the maker's games, and how its sections show them.</summary>
[Serializable]
public class LibraryData
{
    public List<LibraryGame> games = new();

    public LibraryRegularStructure? regularStructure;

    /// <summary>The first game with <paramref name="gameId"/>; null when the catalogue has none.</summary>
    public LibraryGame? GetGame(int gameId) => games.Find(game => game is not null && game.id == gameId);

    /// <summary>The featured game, or null; an unassigned featured id counts as id 0, logged.</summary>
    public LibraryGame? GetFeaturedGame()
    {
        var id = regularStructure?.featured?.gameId;
        if (id is null)
        {
            Utils.SystemLogError("Featured game was not assigned!");
        }

        return GetGame(id ?? 0);
    }
}
