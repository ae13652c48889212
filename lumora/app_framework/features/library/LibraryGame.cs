namespace KelmCore;

/// <summary>One game of the maker's catalogue, or a bundle of games (ids 1000001 to 1999999).</summary>
[Serializable]
public class LibraryGame
{
    public const int GAME_BUNDLE_ID_START = 1000000;
    public const int TYPE_RANGE = 1000000;

    public int id;

    /// <summary>The text key of the game's name.</summary>
    public string displayNameKey = string.Empty;

    public string coverPhotoUrl = string.Empty;

    /// <summary>The address of the game's round icon.</summary>
    public string roundUrl = string.Empty;

    public string regularUrl = string.Empty;

    public string iconUrl = string.Empty;

    public string videoUrl = string.Empty;

    public List<int> skills = new();

    public bool isEditorChoice;

    public bool isNew;

    /// <summary>Shown as it stands: the catalogue writes it in the player's language.</summary>
    public string description = string.Empty;

    public List<Content> content = new();

    /// <summary>A bundle's member games.</summary>
    public List<int> games = new();

    public LibraryGamePlatforms? platforms;

    /// <summary>How a row draws its games, and so which of a game's pictures it shows.</summary>
    public enum AppearanceType
    {
        Regular = 0,
        Round = 1,
        Numbered = 2,
        RegularBig = 3,
        RoundBig = 4,
        NumberedBig = 5,
        CoverPhoto = 6,
        CoverPhotoBig = 7,
    }

    public static bool IsGameBundle(int gameId) => gameId > GAME_BUNDLE_ID_START && gameId < GAME_BUNDLE_ID_START + TYPE_RANGE;

    public static bool IsNumbered(AppearanceType appearance) => appearance is AppearanceType.Numbered or AppearanceType.NumberedBig;

    public bool IsGameBundle() => IsGameBundle(id);

    /// <summary>The game's entry in the store this build is for; null when the game is not in it.</summary>
    public LibraryGameStore? GetStoreInfo() => (SettingsManager.Instance?.MainSettings.androidStore ?? GameSettings.AndroidStoreType.GooglePlay) switch
    {
        GameSettings.AndroidStoreType.GooglePlay => platforms?.googlePlay,
        GameSettings.AndroidStoreType.AmazonAppStore => platforms?.amazon,
        GameSettings.AndroidStoreType.HUAWEIAppGallery => platforms?.appGallery,
        var store => NoStore(store),
    };

    public string? GetBundleId() => GetStoreInfo()?.bundleId;

    public string? GetStoreUrl() => GetStoreInfo()?.storeUrl;

    public bool IsComingSoon() => GetStoreInfo()?.isComingSoon ?? false;

    /// <summary>The store's number of the app; -1 when the catalogue has none or an unreadable one.</summary>
    public int GetStoreID()
    {
        var text = GetStoreInfo()?.storeId;
        if (string.IsNullOrEmpty(text))
        {
            Utils.SystemLogError("storeIdString is null or empty!");
            return -1;
        }

        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var storeId))
        {
            Utils.SystemLogError($"Failed to parst to int! storeIdString[{text}]");
            return -1;
        }

        return storeId;
    }

    public Content? GetConent(int contentId) => content.Find(entry => entry is not null && entry.id == contentId);

    /// <summary>The picture a row of <paramref name="appearance"/> shows of this game.</summary>
    public string GetScrollItemTextureUrl(AppearanceType appearance) =>
        PictureFor(appearance, roundUrl, coverPhotoUrl, regularUrl, $"gameId[{id}]", "No case found for");

    /// <summary>The picture a row of <paramref name="appearance"/> shows of one content entry of this game.</summary>
    public string GetContentScrollItemTextureUrl(AppearanceType appearance, Content entry) =>
        PictureFor(appearance, entry.roundUrl, entry.coverPhotoUrl, entry.regularUrl, $"gameId[{id}] contentId[{entry.id}]", "No case found found for");

    /// <summary>Opens a bundle's store page; false for a game, or when the catalogue has no page for it.</summary>
    public bool OpenBundleAppStore()
    {
        if (!IsGameBundle())
        {
            return false;
        }

        // The catalogue may ask for the store's page inside the app; where the platform has none, the web page opens.
        if (NativeAppstore.IsAvailable && LibraryDataManager.Instance?.CurrentLibraryData?.ShouldUseNativeAppstore() == true && GetStoreID() is var storeId and not -1)
        {
            NativeAppstore.OpenAppInStore(storeId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }

        var url = GetStoreUrl();
        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError("storeUrl is null or empty!");
            return false;
        }

        return Utils.OpenSpecialUrlAndroid(url, string.Empty);
    }

    private static LibraryGameStore? NoStore(GameSettings.AndroidStoreType store)
    {
        Utils.SystemLogError($"No case found for storeType[{store}]");
        return null;
    }

    private static string PictureFor(AppearanceType appearance, string round, string cover, string regular, string what, string noCase)
    {
        string? url = appearance switch
        {
            AppearanceType.Round or AppearanceType.RoundBig => round,
            AppearanceType.CoverPhoto or AppearanceType.CoverPhotoBig => cover,
            AppearanceType.Regular or AppearanceType.Numbered or AppearanceType.RegularBig or AppearanceType.NumberedBig => regular,
            _ => null,
        };
        if (url is null)
        {
            Utils.SystemLogError($"{noCase} appearanceType[{(int)appearance}] {what}");
            return string.Empty;
        }

        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError($"textureUrl is null or empty for appearanceType[{appearance}] {what}");
        }

        return url;
    }

    /// <summary>One thing inside a game that the library can open the game at.</summary>
    [Serializable]
    public sealed class Content
    {
        public int id;

        public string coverPhotoUrl = string.Empty;

        public string roundUrl = string.Empty;

        public string regularUrl = string.Empty;

        public AppContentData? appContentData;
    }
}
