namespace KelmCore;

/// <summary>
/// A web page shown by the device. Its handlers are called on the main thread; every text they get is the page's or the
/// platform's and may carry an address, so whoever logs it keeps to the path.
/// </summary>
public interface IWebView : IDisposable
{
    /// <summary>A text the page sent the app.</summary>
    event Action<string>? MessageReceived;

    event Action<string>? LoadError;

    event Action<string>? HttpError;

    event Action<string>? PageLoaded;

    event Action<string>? LoadStarted;

    event Action<string>? LinkHooked;

    /// <summary>Whether this device can show pages at all.</summary>
    bool IsAvailable { get; }

    /// <summary>False where the page opens outside the game (the desktop's browser): no message comes back then.</summary>
    bool ShowsPageInGame { get; }

    /// <summary>The address of the page shown now; empty before the first load.</summary>
    string CurrentUrl { get; }

    void Load(string url);

    void SetVisible(bool visible);

    void ClearCache(bool includeDiskFiles);

    void SetTextZoom(int percent);

    /// <summary>Runs a script in the shown page.</summary>
    void EvaluateJS(string script);
}
