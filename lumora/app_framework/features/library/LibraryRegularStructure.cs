namespace KelmCore;

/// <summary>The sections of the library as it is normally shown: the featured game, then the rows in screen order.</summary>
[Serializable]
public class LibraryRegularStructure
{
    public int libraryType = (int)LibraryType.Regular;

    public LibraryFeaturedSection? featured;

    public List<LibrarySection> sections = new();

    public GameWindow? gameWindow;

    public GameBundleWindow? gameBundleWindow;

    private Dictionary<int, HashSet<LibrarySection.Type>>? _gamesSectionTypes;

    /// <summary>The kinds (other than none) of the rows that show <paramref name="gameId"/>.</summary>
    public HashSet<LibrarySection.Type> GetGameSectionTypes(int gameId)
    {
        _gamesSectionTypes ??= new Dictionary<int, HashSet<LibrarySection.Type>>();
        if (!_gamesSectionTypes.TryGetValue(gameId, out var types))
        {
            types = sections.Where(section => section.GetSectionType() != LibrarySection.Type.None && section.ContainsGame(gameId))
                .Select(section => section.GetSectionType()).ToHashSet();
            _gamesSectionTypes[gameId] = types;
        }

        return types;
    }

    /// <summary>The texts of a game page's button.</summary>
    [Serializable]
    public sealed class GameWindow
    {
        public string buttonTextKey = string.Empty;

        public string buttonPlayTextKey = string.Empty;

        public bool openAppStoreInApp;
    }

    /// <summary>The texts of a bundle page's button.</summary>
    [Serializable]
    public sealed class GameBundleWindow
    {
        public string buttonTextKey = string.Empty;

        public string buttonPlayTextKey = string.Empty;
    }
}
