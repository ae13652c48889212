namespace KelmCore;

/// <summary>One row of the library screen: its kind, how it sorts and which games it shows, in order.</summary>
[Serializable]
public sealed class LibrarySection
{
    public string template = string.Empty;

    public string type = string.Empty;

    public List<string> sortBy = new();

    public int id;

    public string titleTextKey = string.Empty;

    public List<int> games = new();

    private List<SortType>? _sortTypes;

    /// <summary>The row's kinds; the catalogue names them, ignoring case.</summary>
    public enum Type
    {
        None = 0,
        Top10 = 1,
        New = 2,
        RelatedGames = 3,
        Content = 4,
    }

    /// <summary>The row's kind; an empty or unknown name is <see cref="Type.None"/>.</summary>
    public Type GetSectionType() => Enum.TryParse<Type>(type, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed : Type.None;

    public List<SortType> GetSortTypes() => _sortTypes ??= LibraryUtils.ParseSortTypes(sortBy);

    public bool ContainsGame(int gameId) => games.Contains(gameId);
}
