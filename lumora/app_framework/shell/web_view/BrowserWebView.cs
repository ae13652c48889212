using Engine;

namespace KelmCore;

/// <summary>
/// The desktop's stand-in for a web view: the page opens in the system's browser, which sends nothing back, so a
/// load counts as finished once the browser took the address.
/// </summary>
public sealed class BrowserWebView : IWebView
{
    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public event Action<string>? LoadError;

    public event Action<string>? HttpError
    {
        add { }
        remove { }
    }

    public event Action<string>? PageLoaded;

    public event Action<string>? LoadStarted;

    public event Action<string>? LinkHooked
    {
        add { }
        remove { }
    }

    public bool IsAvailable => true;

    public bool ShowsPageInGame => false;

    public string CurrentUrl { get; private set; } = string.Empty;

    public void Load(string url)
    {
        CurrentUrl = url;
        LoadStarted?.Invoke(url);
        if (Utils.ExternalUrlOpener.TryOpen(url, string.Empty))
        {
            PageLoaded?.Invoke(url);
        }
        else
        {
            LoadError?.Invoke("ERR_NO_BROWSER");
        }
    }

    public void SetVisible(bool visible)
    {
    }

    public void ClearCache(bool includeDiskFiles)
    {
    }

    public void SetTextZoom(int percent)
    {
    }

    public void EvaluateJS(string script) => Log.Info("BrowserWebView: the page is in the browser; no script reaches it");

    public void Dispose()
    {
    }
}
