namespace KelmCore;

/// <summary>One game of the maker's catalogue, or a bundle of games (ids 1000001 to 1999999).</summary>
[Serializable]
public class LibraryGame
{
    public const int GAME_BUNDLE_ID_START = 1000000;
    public const int TYPE_RANGE = 1000000;

    public int id;

    public LibraryGamePlatforms? platforms;

    /// <summary>The address of the game's round icon.</summary>
    public string roundUrl = string.Empty;

    /// <summary>A bundle's member games.</summary>
    public List<int> games = new();

    public static bool IsGameBundle(int gameId) => gameId > GAME_BUNDLE_ID_START && gameId < GAME_BUNDLE_ID_START + TYPE_RANGE;

    public bool IsGameBundle() => IsGameBundle(id);

    /// <summary>The game's entry in the store this build is for; null when the game is not in it.</summary>
    public LibraryGameStore? GetStoreInfo() => (SettingsManager.Instance?.MainSettings.androidStore ?? GameSettings.AndroidStoreType.GooglePlay) switch
    {
        GameSettings.AndroidStoreType.AmazonAppStore => platforms?.amazon,
        GameSettings.AndroidStoreType.HUAWEIAppGallery => platforms?.appGallery,
        _ => platforms?.googlePlay,
    };
}
