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
        Operations = NewOperations();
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
        Operations = NewOperations();
    }

    /// <summary>The codes the cloud sent, by address, in order.</summary>
    public List<(string Email, string Code)> Codes { get; } = new();

    /// <summary>Each archive put to an upload address, in order, whatever the answer.</summary>
    public List<byte[]> Puts { get; } = new();

    /// <summary>While set, the cloud cannot be reached: every request fails as a lost connection does.</summary>
    public bool IsDown { get; set; }

    public Task<HttpResponse> PutAsync(string url, byte[] body, string contentType, CancellationToken cancellation)
    {
        Puts.Add(body);
        if (IsDown)
        {
            return Task.FromResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Connection refused"));
        }

        var (status, _) = Operations.PutSave(Query(url), contentType, body);
        return Task.FromResult(status == 200 ? HttpResponse.Ok(200, []) : HttpResponse.Failed(HttpResultCode.ProtocolError, $"HTTP/1.1 {status}", status));
    }

    /// <summary>The views of the cloud's catalogue ("views/NAME.json") and the saves' download addresses; 404 for anything else.</summary>
    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation)
    {
        const string views = HOST + "views/";
        Gets.Add(url);
        if (IsDown)
        {
            return Task.FromResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Connection refused"));
        }

        if (url.StartsWith(HOST + CloudOperations.TRANSFER_PATH + "?", StringComparison.Ordinal))
        {
            var (status, archive, _) = Operations.GetSave(Query(url));
            return Task.FromResult(archive is null ? HttpResponse.Failed(HttpResultCode.ProtocolError, $"HTTP/1.1 {status}", status) : HttpResponse.Ok(200, archive));
        }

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
        if (IsDown)
        {
            return Task.FromResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Connection refused"));
        }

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

    private static Dictionary<string, string> Query(string url)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        var start = url.IndexOf('?', StringComparison.Ordinal);
        foreach (var pair in start < 0 ? [] : url[(start + 1)..].Split('&'))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                query[Uri.UnescapeDataString(pair[..equals])] = Uri.UnescapeDataString(pair[(equals + 1)..]);
            }
        }

        return query;
    }

    private CloudOperations NewOperations() => new(Store, SERVICE_SECRET, PUBLIC_PASSPHRASE, new CloudClock())
    {
        PublicAddress = HOST,
        SendCode = (email, code) => Codes.Add((email, code)),
    };

    public sealed record Post(string Op, string Jwt, Dictionary<string, object?> Payload);
}
