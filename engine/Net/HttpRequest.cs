using Engine.Routines;

namespace Engine.Net;

/// <summary>
/// One request that a routine can yield: it waits until the answer is in. Dispose it when done; a routine that may be
/// stopped before then calls <see cref="ReleaseWhenAbandoned"/> right before yielding it, and the request is then
/// cancelled and released at the end of the first frame in which its routine no longer waits for it.
/// </summary>
public sealed class HttpRequest : IRoutineWait, IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<HttpResponse> _task;
    private int _lastPolledFrame = -1;
    private int _watchedSinceFrame = -1;
    private bool _disposed;

    private HttpRequest(string url, Func<CancellationToken, Task<HttpResponse>> send)
    {
        Url = url;
        _task = send(_cancellation.Token);
    }

    public string Url { get; }

    public bool IsDone => _disposed || _task.IsCompleted;

    /// <summary>The answer once <see cref="IsDone"/>; an in-progress response before, and a connection error after disposal.</summary>
    public HttpResponse Response
    {
        get
        {
            if (_disposed)
            {
                return HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted");
            }

            if (!_task.IsCompleted)
            {
                return HttpResponse.InProgress;
            }

            return _task.IsCompletedSuccessfully
                ? _task.Result
                : HttpResponse.Failed(HttpResultCode.ConnectionError, _task.Exception?.InnerException?.GetType().Name ?? "Request aborted");
        }
    }

    internal bool IsAbandoned(int frame) =>
        !_disposed && _watchedSinceFrame >= 0 && _watchedSinceFrame < frame && _lastPolledFrame < frame;

    bool IRoutineWait.KeepWaiting
    {
        get
        {
            _lastPolledFrame = GameEngine.HasCurrent ? GameEngine.Current.Clock.FrameCount : _lastPolledFrame;
            return !IsDone;
        }
    }

    public static HttpRequest Get(string url) => new(url, token => Http.GetAsync(url, token));

    public static HttpRequest Head(string url) => new(url, token => Http.HeadAsync(url, token));

    public static HttpRequest PostForm(string url, IReadOnlyDictionary<string, string> form, IReadOnlyDictionary<string, string>? headers = null) =>
        new(url, token => Http.PostFormAsync(url, form, headers, token));

    /// <summary>Lets the engine cancel and release this request once the routine that yields it stops waiting.</summary>
    public void ReleaseWhenAbandoned()
    {
        if (_disposed || _watchedSinceFrame >= 0 || !GameEngine.HasCurrent)
        {
            return;
        }

        _watchedSinceFrame = GameEngine.Current.Clock.FrameCount;
        HttpRequestWatch.For(GameEngine.Current).Add(this);
    }

    /// <summary>Cancels the request if it is still running and drops its answer.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (!_task.IsCompleted)
        {
            _cancellation.Cancel();
        }

        _cancellation.Dispose();
    }
}
