/*
 * Replaces the engine's transport so that tests decide when and how each request ends. GetAsync
 * records the address and returns an unfinished task, which Answer, Fail or a cancellation
 * completes.
 */
using Engine.Net;

namespace Lumora.Tests.app_framework.storage.remote_assets;

/// <summary>Holds every request open until the test answers its address; installs itself as the engine's transport.</summary>
public sealed class GatedHttpTransport : IHttpTransport, IDisposable
{
    /// <summary>
    /// Holds one entry per address: asking again after a failure replaces the finished one, so the
    /// next answer goes to the new request.
    /// </summary>
    private readonly Dictionary<string, TaskCompletionSource<HttpResponse>> _pending = new(StringComparer.Ordinal);

    public GatedHttpTransport()
    {
        Http.Transport = this;
    }

    public List<string> Requested { get; } = new();

    /// <summary>
    /// Throws if the address has not been requested yet; a request that has already ended ignores
    /// the answer.
    /// </summary>
    public void Answer(string url, byte[] body) => _pending[url].TrySetResult(HttpResponse.Ok(200, body));

    public void Fail(string url) => _pending[url].TrySetResult(HttpResponse.Failed(HttpResultCode.ProtocolError, "HTTP/1.1 404 Not Found", 404));

    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation)
    {
        Requested.Add(url);
        // Keeps the waiting code from running inside Answer or Fail, so tests step frames until
        // the result shows.
        var pending = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        // An aborted request ends with a failed response, not with an exception.
        cancellation.Register(() => pending.TrySetResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted")));
        _pending[url] = pending;
        return pending.Task;
    }

    public Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers,
        CancellationToken cancellation) => GetAsync(url, cancellation);

    public void Dispose() => Http.Transport = null;
}
