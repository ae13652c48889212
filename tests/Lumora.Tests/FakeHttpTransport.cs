using Engine.Net;

namespace Lumora.Tests;

/// <summary>
/// Answers requests from a table of canned responses (404 for unknown addresses), or holds them open when
/// <see cref="Hold"/> is set. Records every address asked and the cancellation of held requests.
/// Installs itself as the engine's transport and puts the real one back when disposed.
/// </summary>
public sealed class FakeHttpTransport : IHttpTransport, IDisposable
{
    private readonly Dictionary<string, HttpResponse> _responses = new(StringComparer.Ordinal);

    public FakeHttpTransport()
    {
        Http.Transport = this;
    }

    public List<string> Requested { get; } = new();

    public bool Hold { get; set; }

    public int CancelledCount { get; private set; }

    public void Answer(string url, byte[] body) => _responses[url] = HttpResponse.Ok(200, body);

    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation)
    {
        Requested.Add(url);
        if (Hold)
        {
            var pending = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
            cancellation.Register(() =>
            {
                CancelledCount++;
                pending.TrySetResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted"));
            });
            return pending.Task;
        }

        return Task.FromResult(_responses.TryGetValue(url, out var response)
            ? response
            : HttpResponse.Failed(HttpResultCode.ProtocolError, "HTTP/1.1 404 Not Found", 404));
    }

    public Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers,
        CancellationToken cancellation) => GetAsync(url, cancellation);

    public void Dispose() => Http.Transport = null;
}
