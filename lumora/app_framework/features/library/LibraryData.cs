namespace KelmCore;

/// <summary>The library catalogue: the maker's games and how they are shown.</summary>
[Serializable]
public class LibraryData
{
    public List<LibraryGame> games = new();
    public LibraryRegularStructure? regularStructure;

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

    public LibraryGame? GetGame(int gameId) => games.Find(g => g is not null && g.id == gameId);
}
