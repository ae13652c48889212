using KelmCore;

namespace Lumora.Tests.app_framework.features.for_parents;

/// <summary>A web view that records what it was asked to load and lets a test play the page's side: loads, errors, messages.</summary>
internal sealed class FakeWebView : IWebView
{
    public event Action<string>? MessageReceived;

    public event Action<string>? LoadError;

    public event Action<string>? HttpError;

    public event Action<string>? PageLoaded;

    public event Action<string>? LoadStarted;

    public event Action<string>? LinkHooked;

    public bool IsAvailable { get; init; } = true;

    public bool ShowsPageInGame => true;

    public string CurrentUrl { get; private set; } = string.Empty;

    public List<string> Loads { get; } = new();

    public List<string> Scripts { get; } = new();

    public bool IsVisible { get; private set; }

    public int CacheClears { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Load(string url)
    {
        Loads.Add(url);
        LoadStarted?.Invoke(url);
    }

    /// <summary>The page at <paramref name="url"/> finished loading (a link the page followed, say).</summary>
    public void Show(string url)
    {
        CurrentUrl = url;
        PageLoaded?.Invoke(url);
    }

    public void Send(string message) => MessageReceived?.Invoke(message);

    public void FailLoad(string message) => LoadError?.Invoke(message);

    public void FailHttp(string message) => HttpError?.Invoke(message);

    public void Hook(string url) => LinkHooked?.Invoke(url);

    public void SetVisible(bool visible) => IsVisible = visible;

    public void ClearCache(bool includeDiskFiles) => CacheClears++;

    public void SetTextZoom(int percent)
    {
    }

    public void EvaluateJS(string script) => Scripts.Add(script);

    public void Dispose() => IsDisposed = true;
}
