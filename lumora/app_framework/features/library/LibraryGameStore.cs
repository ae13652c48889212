namespace KelmCore;

/// <summary>One game's entry in one store of the catalogue.</summary>
[Serializable]
public class LibraryGameStore
{
    /// <summary>The app's package name in that store.</summary>
    public string bundleId = string.Empty;

    /// <summary>The game is announced but not in the store yet.</summary>
    public bool isComingSoon;

    /// <summary>An optional web page of the app; blank when the store's own page serves.</summary>
    public string storeUrl = string.Empty;

    /// <summary>The store's own number of the app (the gallery store links by it).</summary>
    public string storeId = string.Empty;
}
