using Engine;

namespace KelmCore;

/// <summary>
/// The app-wide service of the library of the maker's games. Offline the catalogue is local: at most the one featured
/// game configured here, none by default. One instance for the whole run.
/// </summary>
public sealed class LibraryDataManager : Component
{
    private static LibraryDataManager? _instance;

    /// <summary>The featured game's id and round icon address; no featured game while the address is empty.</summary>
    internal int _featuredGameId = 1;
    internal string _featuredGameRoundUrl = string.Empty;

    public static LibraryDataManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The library data has been loaded.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The current catalogue; null until one has been loaded.</summary>
    public LibraryData? CurrentLibraryData { get; private set; }

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }

        _instance = this;
        SceneObject.KeepAlive();
        CurrentLibraryData = BuildLocalData();
        IsReady = true;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private LibraryData BuildLocalData()
    {
        var data = new LibraryData { regularStructure = new LibraryRegularStructure() };
        if (!string.IsNullOrEmpty(_featuredGameRoundUrl))
        {
            data.games.Add(new LibraryGame { id = _featuredGameId, roundUrl = _featuredGameRoundUrl });
            data.regularStructure.featured = new LibraryFeaturedSection { gameId = _featuredGameId };
        }

        return data;
    }
}
