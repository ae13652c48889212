using System.Globalization;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The catalogue of the maker's games, and the rules that make what the library shows of it: the featured game that
/// turns every so often, the related games and the top ten, and no entry this store cannot open.
/// </summary>
[Serializable]
public class LibraryData
{
    public const string FEATURED_GAME_INDEX_KEY = "KelmCore_Library_LibraryData_FeaturedGameIndex";
    public const string FEATURED_GAME_CHANGED_TIME_KEY = "KelmCore_Library_LibraryData_FeaturedGameChangedTime";

    /// <summary>The most games a related or top row shows.</summary>
    public const int MAX_ROW_GAMES = 10;

    /// <summary>How many related games make a choice of featured game when the candidates give none.</summary>
    private const int RELATED_FEATURED_SPREAD = 5;

    public List<LibraryGame> games = new();

    public LibraryRegularStructure? regularStructure;

    public List<int> relatedGames = new();

    public List<int> top10Games = new();

    public List<int> top10GamesFallback = new();

    public List<LocalizationText> localizationTexts = new();

    public string languageCode = string.Empty;

    public string countryCode = string.Empty;

    /// <summary>The catalogue's version stamp, sent back to the cloud, which answers "up to date" while it holds.</summary>
    public string dateModified = string.Empty;

    public int cmsVersion;

    /// <summary>The player's country in the player's language, for the top ten's title.</summary>
    public string countryLocalizedName = string.Empty;

    private Dictionary<int, LibraryGame>? _hashedGames;
    private Dictionary<string, string>? _hashedLocalizationTexts;
    private int? _featuredGameId;
    private long _lastFeaturedGameChangeTime;

    /// <summary>Makes the catalogue ready after it was loaded; <paramref name="ignoreTimers"/> turns the featured game at once.</summary>
    public void Init(bool ignoreTimers)
    {
        SyncCurrentGame();
        RemoveGamesThatAreNotInThisPlatform();
        BuildSections(refreshOnly: false, ignoreTimers);
    }

    /// <summary>The first game with <paramref name="gameId"/>; null, logged, when the catalogue has none.</summary>
    public LibraryGame? GetGame(int gameId)
    {
        if (_hashedGames is null)
        {
            _hashedGames = new Dictionary<int, LibraryGame>();
            foreach (var game in games ?? [])
            {
                if (game is not null)
                {
                    _hashedGames.TryAdd(game.id, game);
                }
            }
        }

        if (_hashedGames.TryGetValue(gameId, out var found))
        {
            return found;
        }

        Utils.SystemLog($"No game found for gameId[{gameId}]");
        return null;
    }

    /// <summary>The catalogue's text of <paramref name="key"/>; else the fallback, else the key itself.</summary>
    public string GetLocalizationText(string? key, string? fallBackText = null)
    {
        if (string.IsNullOrEmpty(key))
        {
            Utils.SystemLogError("key is null or empty!");
            return string.Empty;
        }

        if (_hashedLocalizationTexts is null)
        {
            _hashedLocalizationTexts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var text in localizationTexts ?? [])
            {
                if (text is not null && !string.IsNullOrEmpty(text.key))
                {
                    _hashedLocalizationTexts.TryAdd(text.key, text.value ?? string.Empty);
                }
            }
        }

        if (_hashedLocalizationTexts.TryGetValue(key, out var value))
        {
            return value;
        }

        if (fallBackText is not null)
        {
            return fallBackText;
        }

        Utils.SystemLog($"No text found for key[{key}]");
        return key;
    }

    public LibraryRegularStructure? GetStructure(LibraryType libraryType)
    {
        if (libraryType == LibraryType.Regular)
        {
            return regularStructure;
        }

        Utils.SystemLogError($"No case found for libraryType[{libraryType}]");
        return null;
    }

    /// <summary>Whether store pages open inside the app, as the catalogue says.</summary>
    public bool ShouldUseNativeAppstore() => regularStructure?.gameWindow?.openAppStoreInApp ?? false;

    /// <summary>The featured game, or null; an unassigned featured id counts as id 0, logged.</summary>
    public LibraryGame? GetFeaturedGame()
    {
        RefreshSectionsIfNeeded();
        var id = _featuredGameId ?? regularStructure?.featured?.gameId;
        if (id is null)
        {
            Utils.SystemLogError("Featured game was not assigned!");
        }

        return GetGame(id ?? 0);
    }

    public void RefreshSectionsIfNeeded()
    {
        if (regularStructure?.featured?.games is { Count: > 0 } && ShouldRecalculateFeaturedGame())
        {
            BuildSections(refreshOnly: true, ignoreTimers: false);
        }
    }

    public long GetFeaturedGameRotationInterval() =>
        regularStructure?.featured is { rotationInterval: >= 1 } featured ? featured.rotationInterval : LibraryFeaturedSection.DEFAULT_ROTATION_INTERVAL;

    public bool ShouldRecalculateFeaturedGame()
    {
        _lastFeaturedGameChangeTime = long.TryParse(Preferences.GetString(FEATURED_GAME_CHANGED_TIME_KEY, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var time) ? time : 0;
        return GetFeaturedGameRotationInterval() < NowSeconds() - _lastFeaturedGameChangeTime;
    }

    /// <summary>This game's entry, made when the catalogue lacks it, carrying this build's store identity.</summary>
    public void SyncCurrentGame()
    {
        var settings = SettingsManager.Instance?.MainSettings ?? new GameSettings();
        var game = GetGame(settings.gameId);
        if (game is null)
        {
            game = new LibraryGame { id = settings.gameId };
            games.Add(game);
            _hashedGames = null;
        }

        game.platforms ??= new LibraryGamePlatforms();
        switch (settings.androidStore)
        {
            case GameSettings.AndroidStoreType.GooglePlay:
                (game.platforms.googlePlay ??= new LibraryGameStore()).bundleId = settings.androidIdentifier;
                break;
            case GameSettings.AndroidStoreType.AmazonAppStore:
                (game.platforms.amazon ??= new LibraryGameStore()).bundleId = settings.androidIdentifier;
                break;
            case GameSettings.AndroidStoreType.HUAWEIAppGallery:
                var gallery = game.platforms.appGallery ??= new LibraryGameStore();
                gallery.bundleId = settings.androidIdentifier;
                gallery.storeId = settings.huaweiStoreId;
                break;
            default:
                Utils.SystemLogError($"No case found for appstore[{settings.androidStore}]");
                break;
        }
    }

    /// <summary>Bundles, and games this store has no app of, go, from every list that names them.</summary>
    public void RemoveGamesThatAreNotInThisPlatform()
    {
        var removed = new HashSet<int>();
        var currentGameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        _hashedGames = null;
        games.RemoveAll(game =>
        {
            // This game's own entry stays whatever its store record says: the game is running, so it is here.
            var drop = game is null || (game.id != currentGameId && (game.IsGameBundle() || string.IsNullOrEmpty(game.GetStoreInfo()?.bundleId)));
            if (drop && game is not null)
            {
                removed.Add(game.id);
            }

            return drop;
        });
        if (removed.Count == 0)
        {
            return;
        }

        regularStructure?.featured?.games.RemoveAll(removed.Contains);
        foreach (var section in regularStructure?.sections ?? [])
        {
            section.games.RemoveAll(removed.Contains);
        }

        relatedGames.RemoveAll(removed.Contains);
        top10Games.RemoveAll(removed.Contains);
        top10GamesFallback.RemoveAll(removed.Contains);
    }

    /// <summary>
    /// Chooses the featured game (the next candidate once the rotation interval went by, or at once when
    /// <paramref name="ignoreTimers"/>), then fills the related and, unless <paramref name="refreshOnly"/>, the top rows.
    /// </summary>
    public void BuildSections(bool refreshOnly, bool ignoreTimers)
    {
        var index = ignoreTimers ? -1 : Preferences.GetInt(FEATURED_GAME_INDEX_KEY, -1);
        _featuredGameId = null;
        if (ignoreTimers || ShouldRecalculateFeaturedGame())
        {
            index = ChooseFeatured(index + 1, refreshOnly);
            Preferences.SetInt(FEATURED_GAME_INDEX_KEY, index);
            _lastFeaturedGameChangeTime = NowSeconds();
            Preferences.SetString(FEATURED_GAME_CHANGED_TIME_KEY, _lastFeaturedGameChangeTime.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            index = ChooseFeatured(index, refreshOnly);
        }

        var currentGameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        if (relatedGames.Count > 0)
        {
            relatedGames.Remove(currentGameId);
        }

        if (relatedGames.Count > 0)
        {
            // Games not yet on the device first; the order among them stays.
            var related = relatedGames.OrderBy(id => LibraryUtils.IsGameInstalled(id) ? 1 : 0).ToList();
            var hadFeatured = _featuredGameId is not null;
            related = related.Take(hadFeatured ? MAX_ROW_GAMES : MAX_ROW_GAMES + 1).ToList();
            if (!hadFeatured)
            {
                var pick = related[(index % RELATED_FEATURED_SPREAD) % related.Count];
                _featuredGameId = pick;
                related.Remove(pick);
            }

            GiveToSections(LibrarySection.Type.RelatedGames, related);
        }

        if (refreshOnly)
        {
            return;
        }

        if (top10Games.Count < MAX_ROW_GAMES)
        {
            top10Games = new List<int>(top10GamesFallback);
        }

        if (top10Games.Count > MAX_ROW_GAMES)
        {
            top10Games = top10Games.Take(MAX_ROW_GAMES).ToList();
        }

        GiveToSections(LibrarySection.Type.Top10, top10Games);
    }

    /// <summary>The featured choice at <paramref name="index"/> among the candidates not on the device; the index as used.</summary>
    private int ChooseFeatured(int index, bool refreshOnly)
    {
        index = Math.Max(0, index);
        if (regularStructure?.featured is not { games: { Count: > 0 } } featured)
        {
            return index;
        }

        foreach (var installed in LibraryDataManager.Instance?.GetInstalledGames() ?? [])
        {
            featured.games.Remove(installed);
        }

        if (featured.games.Count == 0)
        {
            return index;
        }

        if (featured.games.Count > 1 && !refreshOnly && featured.GetSortTypes().Count > 0)
        {
            featured.games = LibraryUtils.SortGameIds(featured.games, featured.GetSortTypes());
        }

        index %= featured.games.Count;
        _featuredGameId = featured.games[index];
        return index;
    }

    private static long NowSeconds() => new DateTimeOffset(WallClock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();

    private void GiveToSections(LibrarySection.Type type, List<int> gameIds)
    {
        var sections = (regularStructure?.sections ?? []).Where(s => s.GetSectionType() == type).ToList();
        if (sections.Count == 0)
        {
            return;
        }

        // The rows of one kind share one copy.
        var shared = gameIds.Take(MAX_ROW_GAMES).ToList();
        foreach (var section in sections)
        {
            section.games = shared;
        }
    }
}
