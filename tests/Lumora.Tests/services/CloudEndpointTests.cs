/*
 * Runs the cloud service inside the test process and sends it real HTTP requests, checking both
 * the status that comes back and the line the service prints. The constructor opens a store in a
 * temporary folder and redirects Console.Out into a StringWriter; each test then calls Serve,
 * which builds and starts the app and sets the base address. Lines splits the captured output so
 * that a refusal can be matched as text. Console.Out is process-wide, so Dispose has to put the
 * saved writer back.
 */
using System.Net;
using System.Net.Sockets;
using Lumora.Services;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Microsoft.AspNetCore.Builder;

namespace Lumora.Tests.services;

/// <summary>
/// The local cloud's HTTP door, served in-process on a free loopback port: a wrong x-api-key is refused, and a source
/// past its requests per second is refused, and so is a save put without an open ticket or over the cap; each refusal is one line naming the operation and the reason.
/// </summary>
public sealed class CloudEndpointTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-endpoint-").FullName;
    private readonly SqliteCloudStore _store;
    private readonly StringWriter _log = new();
    private readonly TextWriter _console = Console.Out;
    private readonly HttpClient _http = new();
    private WebApplication? _app;
    private string _url = string.Empty;

    public CloudEndpointTests()
    {
        _store = new SqliteCloudStore(_folder);
        Console.SetOut(_log);
    }

    public void Dispose()
    {
        // The server stops before the console is restored and before the store it uses is closed;
        // the folder goes last because the store keeps its files there. _app is still null if a
        // test fails before Serve assigns it, hence the conditional calls.
        _app?.StopAsync().GetAwaiter().GetResult();
        _app?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Console.SetOut(_console);
        _http.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The right key is recognised by a later failure: a.b.c is no valid token, so a request that
    /// gets past the key check ends in 400 BAD_TOKEN instead of 401 BAD_API_KEY.
    /// </summary>
    [Theory]
    [InlineData(null, HttpStatusCode.Unauthorized)]
    [InlineData("api-key-wrong", HttpStatusCode.Unauthorized)]
    [InlineData("api-key-7d2e", HttpStatusCode.BadRequest)]
    public void Only_the_right_api_key_passes_the_door(string? key, HttpStatusCode status)
    {
        Serve(new ServiceOptions("cloud", FreePort(), "secret") { PublicPassphrase = "public", ApiKey = "api-key-7d2e" });
        using var request = new HttpRequestMessage(HttpMethod.Post, _url + "gameConfig") { Content = new FormUrlEncodedContent([new("jwt", "a.b.c")]) };
        // A null key means no x-api-key header at all, a separate case from a header with a wrong
        // value.
        if (key is not null)
        {
            request.Headers.Add("x-api-key", key);
        }

        Assert.Equal(status, _http.Send(request).StatusCode);
        var line = Assert.Single(Lines());
        Assert.StartsWith(status == HttpStatusCode.Unauthorized ? "cloud: op[gameConfig] refused[BAD_API_KEY]" : "cloud: op[gameConfig] refused[BAD_TOKEN]", line, StringComparison.Ordinal);
        Assert.DoesNotContain("api-key-7d2e", _log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_source_past_its_requests_per_second_is_refused()
    {
        Serve(new ServiceOptions("cloud", FreePort(), "secret") { PublicPassphrase = "public", RequestsPerSecond = 1 });

        // Each post waits on Result before the next begins, so the four statuses are in sending
        // order. With a limit of 1 per second the first two still reach the token check (400), and
        // the third and fourth get 429.
        var statuses = Enumerable.Range(0, 4).Select(_ => _http.PostAsync(_url + "gameConfig", new FormUrlEncodedContent([new("jwt", "a.b.c")])).Result.StatusCode).ToList();

        Assert.Equal([HttpStatusCode.BadRequest, HttpStatusCode.BadRequest, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(2, Lines().Count(l => l == "cloud: op[gameConfig] refused[RATE_LIMITED] status[429]"));
    }

    // A put is refused before its body is read: without an open ticket, or past the cap by its stated length.
    [Theory]
    [InlineData(1024, HttpStatusCode.Forbidden, "refused[BAD_TICKET] status[403] length[1024]")]
    [InlineData(CloudSaveArchive.MAX_ARCHIVE_BYTES + 1, HttpStatusCode.RequestEntityTooLarge, "refused[ARCHIVE_TOO_LARGE] status[413]")]
    public void A_save_put_without_an_open_ticket_or_over_the_cap_is_refused_unread(int length, HttpStatusCode status, string refusal)
    {
        Serve(new ServiceOptions("cloud", FreePort(), "secret") { PublicPassphrase = "public" });
        var content = new ByteArrayContent(new byte[length]);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(CloudOperations.ZIP_CONTENT_TYPE);

        // The store is fresh and has issued no ticket, so the one named here cannot be open. At
        // one byte over the cap the expected answer is 413, not 403, so the length has to be
        // judged before the ticket.
        using var request = new HttpRequestMessage(HttpMethod.Put, $"{_url}{CloudOperations.TRANSFER_PATH}?ticket={new string('a', 48)}&sig={new string('0', 64)}") { Content = content };
        HttpStatusCode? answered = null;
        try
        {
            answered = _http.Send(request).StatusCode;
        }
        catch (HttpRequestException)
        {
            // The service answered before the body was sent and closed the connection: the body was never read.
        }

        // No answer is accepted too, because the connection may close while the body is being
        // sent; the printed line checked next then proves which refusal it was.
        Assert.True(answered is null || answered == status, $"answered {answered}");
        Assert.Contains(Lines(), l => l.StartsWith($"cloud: op[{CloudOperations.TRANSFER_PATH} PUT] {refusal}", StringComparison.Ordinal));
        Assert.DoesNotContain("ticket=", _log.ToString(), StringComparison.Ordinal);
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port. It is read before the listener is disposed
        // on return, which releases the port for Serve to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private void Serve(ServiceOptions options)
    {
        _app = CloudCommand.Build(options, new CloudOperations(_store, options.Secret, options.PublicPassphrase, new CloudClock()));
        // Blocking here means the port is listening before the test sends its first request.
        _app.StartAsync().GetAwaiter().GetResult();
        _url = $"http://127.0.0.1:{options.Port}/";
    }

    private List<string> Lines() => _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
}
