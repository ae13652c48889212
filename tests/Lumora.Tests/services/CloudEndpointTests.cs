using System.Net;
using System.Net.Sockets;
using Lumora.Services;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Microsoft.AspNetCore.Builder;

namespace Lumora.Tests.services;

/// <summary>
/// The local cloud's HTTP door, served in-process on a free loopback port: a wrong x-api-key is refused, and a source
/// past its requests per second is refused; each refusal is one line naming the operation and the reason.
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
        _app?.StopAsync().GetAwaiter().GetResult();
        _app?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Console.SetOut(_console);
        _http.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(null, HttpStatusCode.Unauthorized)]
    [InlineData("api-key-wrong", HttpStatusCode.Unauthorized)]
    [InlineData("api-key-7d2e", HttpStatusCode.BadRequest)]
    public void Only_the_right_api_key_passes_the_door(string? key, HttpStatusCode status)
    {
        Serve(new ServiceOptions("cloud", FreePort(), "secret") { PublicPassphrase = "public", ApiKey = "api-key-7d2e" });
        using var request = new HttpRequestMessage(HttpMethod.Post, _url + "gameConfig") { Content = new FormUrlEncodedContent([new("jwt", "a.b.c")]) };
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

        var statuses = Enumerable.Range(0, 4).Select(_ => _http.PostAsync(_url + "gameConfig", new FormUrlEncodedContent([new("jwt", "a.b.c")])).Result.StatusCode).ToList();

        Assert.Equal([HttpStatusCode.BadRequest, HttpStatusCode.BadRequest, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(2, Lines().Count(l => l == "cloud: op[gameConfig] refused[RATE_LIMITED] status[429]"));
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private void Serve(ServiceOptions options)
    {
        _app = CloudCommand.Build(options, new CloudOperations(_store, options.Secret, options.PublicPassphrase, new CloudClock()));
        _app.StartAsync().GetAwaiter().GetResult();
        _url = $"http://127.0.0.1:{options.Port}/";
    }

    private List<string> Lines() => _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
}
