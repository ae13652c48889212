using System.Text;
using Engine.Net;
using Lumora.Services.Cloud;
using Lumora.Services.Store;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// The local cloud's own operations over a SQLite store in a temporary folder, answering the engine's form posts
/// in-process: the client speaks to the real service logic without a socket. Every post is recorded with the payload
/// its token claims; <see cref="Override"/> may answer an operation in the cloud's place.
/// </summary>
internal sealed class InProcessCloud : IHttpTransport, IDisposable
{
    public const string HOST = "http://127.0.0.1:5080/";
    public const string SERVICE_SECRET = "service-secret-3b9d";
    public const string PUBLIC_PASSPHRASE = "public-passphrase-1c44";

    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-cloud-").FullName;

    public InProcessCloud()
    {
        Store = new SqliteCloudStore(_folder);
        Operations = new CloudOperations(Store, SERVICE_SECRET, PUBLIC_PASSPHRASE, new CloudClock());
        Http.Transport = this;
    }

    public ICloudStore Store { get; private set; }

    public CloudOperations Operations { get; private set; }

    public List<Post> Posts { get; } = new();

    /// <summary>The reply bodies, in order; no log line may hold what they carry.</summary>
    public List<string> Replies { get; } = new();

    /// <summary>Answers an operation in the cloud's place: the reply body for (operation, call number from 1), or null to let the cloud answer.</summary>
    public Func<string, int, string?>? Override { get; set; }

    /// <summary>The service stopped and started again over the same store file.</summary>
    public void Restart()
    {
        Store.Dispose();
        Store = new SqliteCloudStore(_folder);
        Operations = new CloudOperations(Store, SERVICE_SECRET, PUBLIC_PASSPHRASE, new CloudClock());
    }

    /// <summary>The views of the cloud's catalogue ("views/NAME.json"); 404 for anything else.</summary>
    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation)
    {
        const string views = HOST + "views/";
        Gets.Add(url);
        if (url.StartsWith(views, StringComparison.Ordinal) && url.EndsWith(".json", StringComparison.Ordinal)
            && Operations.Catalogue.ReadView(url[views.Length..^".json".Length]) is { } bytes)
        {
            return Task.FromResult(HttpResponse.Ok(200, bytes));
        }

        return Task.FromResult(HttpResponse.Failed(HttpResultCode.ProtocolError, "HTTP/1.1 404 Not Found", 404));
    }

    /// <summary>The grown-ups' site answers with when its pages last changed.</summary>
    public Task<HttpResponse> HeadAsync(string url, CancellationToken cancellation)
    {
        Heads.Add(url);
        if (!url.StartsWith(HOST + "parents", StringComparison.Ordinal))
        {
            return Task.FromResult(HttpResponse.Failed(HttpResultCode.ProtocolError, "HTTP/1.1 404 Not Found", 404));
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Last-Modified"] = Operations.ParentsSiteModified.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        };
        return Task.FromResult(new HttpResponse(HttpResultCode.Success, 200, null, string.Empty) { Headers = headers });
    }

    /// <summary>The addresses asked for with HEAD, in order.</summary>
    public List<string> Heads { get; } = new();

    /// <summary>The addresses asked for with GET, in order.</summary>
    public List<string> Gets { get; } = new();

    public Task<HttpResponse> PostFormAsync(string url, IReadOnlyDictionary<string, string> form, IReadOnlyDictionary<string, string>? headers, CancellationToken cancellation)
    {
        var op = url.StartsWith(HOST, StringComparison.Ordinal) ? url[HOST.Length..] : url;
        var jwt = form.GetValueOrDefault("jwt") ?? string.Empty;
        Posts.Add(new Post(op, jwt, CloudOperations.ReadUnverified(jwt) ?? new()));
        var call = Posts.Count(p => p.Op == op);
        var body = Override?.Invoke(op, call);
        var status = 200;
        if (body is null)
        {
            var reply = Operations.Handle(op, jwt);
            body = reply.Body;
            status = reply.Status;
        }

        Replies.Add(body);
        var bytes = Encoding.UTF8.GetBytes(body);
        return Task.FromResult(status == 200 ? HttpResponse.Ok(200, bytes) : new HttpResponse(HttpResultCode.ProtocolError, status, bytes, $"HTTP/1.1 {status}"));
    }

    public void Dispose()
    {
        Http.Transport = null;
        Store.Dispose();
        Directory.Delete(_folder, true);
    }

    public sealed record Post(string Op, string Jwt, Dictionary<string, object?> Payload);
}
