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

    public string iconUrl = string.Empty;

    public string headerUrl = string.Empty;

    public string headerTileUrl = string.Empty;

    public string footerUrl = string.Empty;

    public string footerTileUrl = string.Empty;

    /// <summary>A row template named outright, standing over the one the appearance picks.</summary>
    public string addressableCustomName = string.Empty;

    public List<int> games = new();

    public List<Content> content = new();

    private List<SortType>? _sortTypes;
    private Type? _type;
    private LibraryGame.AppearanceType? _gamesAppearanceType;
    private HashSet<int>? _hashSetGames;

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
    public Type GetSectionType() => _type ??= Enum.TryParse<Type>(type, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) && !type.Contains(' ') ? parsed : Type.None;

    /// <summary>How the row draws its games; an empty or unknown name is <see cref="LibraryGame.AppearanceType.Regular"/>.</summary>
    public LibraryGame.AppearanceType GetGamesAppearanceType() => _gamesAppearanceType ??=
        Enum.TryParse<LibraryGame.AppearanceType>(template, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(template, out _)
            ? parsed
            : LibraryGame.AppearanceType.Regular;

    public List<SortType> GetSortTypes() => _sortTypes ??= LibraryUtils.ParseSortTypes(sortBy);

    /// <summary>Whether the row shows the game; the set is made on the first question and kept.</summary>
    public bool ContainsGame(int gameId) => (_hashSetGames ??= games.ToHashSet()).Contains(gameId);

    /// <summary>A row entry that opens a game at one of its contents.</summary>
    [Serializable]
    public sealed class Content
    {
        public int id;

        public int gameId;
    }
}
