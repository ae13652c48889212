namespace KelmCore;

/// <summary>The featured game of the library: its candidates, turned every so often, and how they are ordered.</summary>
[Serializable]
public class LibraryFeaturedSection
{
    /// <summary>The seconds between two featured games when the catalogue gives none.</summary>
    public const long DEFAULT_ROTATION_INTERVAL = 1800;

    /// <summary>A featured game named outright (the built-in catalogue's); the candidates below stand over it.</summary>
    public int? gameId;

    /// <summary>The featured candidates, in order.</summary>
    public List<int> games = new();

    public string buttonTextKey = string.Empty;

    public List<string> sortBy = new();

    /// <summary>Seconds between featured changes; below 1 means <see cref="DEFAULT_ROTATION_INTERVAL"/>.</summary>
    public long rotationInterval;

    private List<SortType>? _sortTypes;

    public List<SortType> GetSortTypes() => _sortTypes ??= LibraryUtils.ParseSortTypes(sortBy);
}
