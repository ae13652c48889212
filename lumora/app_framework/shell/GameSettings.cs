namespace KelmCore;

/// <summary>The app's identity in the stores and in the maker's catalogue; read-only while the app runs.</summary>
[Serializable]
public class GameSettings
{
    /// <summary>The Android store the build is made for: store links, the platform sent to the cloud, the maker's other apps.</summary>
    public AndroidStoreType androidStore = AndroidStoreType.GooglePlay;

    /// <summary>The app's number in the maker's catalogue: analytics keys and events, signed cloud data, deep links.</summary>
    public int gameId;

    /// <summary>The app's address scheme, by which the library of games names the current game.</summary>
    public string schemeUrl = string.Empty;

    /// <summary>The build number, sent with analytics and cloud data and compared by data migrations after an update.</summary>
    public int bundleVersionCode;

    public string androidIdentifier = string.Empty;

    public string iosIdentifier = string.Empty;

    public string huaweiStoreId = string.Empty;

    /// <summary>Where the stores' web pages live, for links that the store app cannot open.</summary>
    public StoreWebHosts storeWebHosts = new();

    public enum AndroidStoreType
    {
        GooglePlay = 1,
        AmazonAppStore = 2,
        HUAWEIAppGallery = 3,
    }
}
