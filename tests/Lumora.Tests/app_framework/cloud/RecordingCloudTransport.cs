using System.Text;
using Engine.Net;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// The cloud's side of the wire: records every form post with its fields and headers and answers it with
/// <see cref="Reply"/>. Installs itself as the engine's transport and puts the real one back when disposed.
/// </summary>
internal sealed class RecordingCloudTransport : IHttpTransport, IDisposable
{
    public const string OK = "{\"result\":\"1\",\"message\":\"\"}";

    public RecordingCloudTransport()
    {
        Http.Transport = this;
    }

    public List<(string Url, Dictionary<string, string> Form, Dictionary<string, string> Headers)> Posts { get; } = new();

    public HttpResponse Reply { get; set; } = HttpResponse.Ok(200, Encoding.UTF8.GetBytes(OK));

    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation) =>
        Task.FromResult(HttpResponse.Failed(HttpResultCode.ProtocolError, "HTTP/1.1 404 Not Found", 404));

    public Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers,
        CancellationToken cancellation)
    {
        Posts.Add((url, new Dictionary<string, string>(form), headers is null ? new() : new Dictionary<string, string>(headers)));
        return Task.FromResult(Reply);
    }

    public void Dispose() => Http.Transport = null;
}
