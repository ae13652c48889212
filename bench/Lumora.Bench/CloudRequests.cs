/*
 * Hosts each endpoint in this process, loads it over HTTP and prints one table row for each. Run
 * measures the fixed endpoint first, because its rate is the divisor of the ratio column, then the
 * SQLite store and, when a server is running, the PostgreSQL store. Measure starts the app on a
 * free port, prepares one token per client and times the rounds with RunRound. Building a cloud
 * endpoint silences Console.Out for the whole process, so Measure keeps the writer beforehand and
 * puts it back once the app has stopped.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Serialization;
using Lumora.Services;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Lumora.Tests.services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Bench;

/// <summary>
/// 32 clients post "lumora/client-state" on loopback as fast as they are answered, against the local cloud on each
/// store and against a minimal-API endpoint of fixed JSON, in one run: the median requests per second of five
/// 3-second rounds, the 99th percentile latency, and each store's ratio to the fixed endpoint.
/// </summary>
public static class CloudRequests
{
    private const int CLIENTS = 32;
    private const int ROUNDS = 5;
    private const string SECRET = "bench-service-secret";
    private const string PUBLIC = "bench-public-passphrase";
    private static readonly TimeSpan ROUND = TimeSpan.FromSeconds(3);

    public static int Run()
    {
        var results = new List<(string Name, double Rps, double P99Ms)>();
        results.Add(Measure("fixed JSON", FixedEndpoint, null));
        var folder = Directory.CreateTempSubdirectory("lumora-bench-cloud-").FullName;
        try
        {
            // The store is disposed at the end of this block, before the finally below deletes the
            // folder it was given.
            using (var sqlite = new SqliteCloudStore(folder))
            {
                results.Add(Measure("sqlite", port => CloudEndpoint(port, sqlite), sqlite));
            }

            using var postgres = new PostgresTestServer();
            if (postgres.IsRunning)
            {
                using var store = new PostgresCloudStore(postgres.CreateDatabase());
                results.Add(Measure("postgres", port => CloudEndpoint(port, store), store));
            }
            else
            {
                Console.WriteLine($"postgres: left out ({postgres.SkipReason})");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        var baseline = results[0].Rps;
        Console.WriteLine($"{"endpoint",-12} {"median req/s",14} {"p99 ms",8} {"ratio",7}");
        foreach (var (name, rps, p99) in results)
        {
            // The fixed endpoint's own row shows 1.00; a store at 9,000 requests a second against
            // its 30,000 shows 0.30. The invariant culture keeps the decimal point on every
            // locale.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-12} {rps,14:F0} {p99,8:F2} {rps / baseline,7:F2}"));
        }

        return 0;
    }

    private static WebApplication FixedEndpoint(int port)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        var app = builder.Build();
        const string BODY = "{\"resultType\":0,\"result\":\"1\",\"status\":\"200\",\"message\":\"OK\"}";
        // The catch-all route gives the same text to a POST on any path and does not look at the
        // form, which is why Measure can send it "x" as a token.
        app.MapPost("/{**op}", () => Results.Text(BODY, "application/json"));
        return app;
    }

    private static WebApplication CloudEndpoint(int port, ICloudStore store)
    {
        var options = new ServiceOptions("cloud", port, SECRET) { PublicPassphrase = PUBLIC, RequestsPerSecond = 10_000_000 };
        var operations = new CloudOperations(store, SECRET, PUBLIC, new CloudClock());
        var app = CloudCommand.Build(options, operations);

        // The endpoint logs a line per request, as the service does; the bench keeps the console for its table.
        Console.SetOut(TextWriter.Null);
        return app;
    }

    private static (string, double, double) Measure(string name, Func<int, WebApplication> build, ICloudStore? store)
    {
        var stdout = Console.Out;
        var port = FreePort();
        using var app = build(port);
        app.StartAsync().GetAwaiter().GetResult();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = CLIENTS });
        var url = $"http://127.0.0.1:{port}/";
        // ToArray makes the registrations happen here, one after another, so none of them falls
        // into a timed round.
        var tokens = Enumerable.Range(0, CLIENTS).Select(i => store is null ? "x" : ClientStateToken(http, url, i)).ToArray();

        var rounds = new List<double>();
        var latencies = new List<double>();
        // One second of warm-up: its rate is dropped, and the null list keeps its latencies out of
        // the percentile.
        RunRound(http, url, tokens, TimeSpan.FromSeconds(1), null);
        for (var round = 0; round < ROUNDS; round++)
        {
            var roundLatencies = new List<double>();
            rounds.Add(RunRound(http, url, tokens, ROUND, roundLatencies));
            latencies.AddRange(roundLatencies);
        }

        app.StopAsync().GetAwaiter().GetResult();
        Console.SetOut(stdout);
        rounds.Sort();
        latencies.Sort();
        // With five sorted rounds, index 5 / 2 = 2 is the middle one. The percentile is taken over
        // the requests of all rounds together: of 1,000 latencies it is index 990, the tenth
        // longest.
        return (name, rounds[rounds.Count / 2], latencies[(int)(latencies.Count * 0.99)]);
    }

    // Requests per second of one round; each client posts its next request as soon as the last is answered.
    private static double RunRound(HttpClient http, string url, string[] tokens, TimeSpan length, List<double>? latencies)
    {
        var count = 0;
        var watch = Stopwatch.StartNew();
        var clients = tokens.Select(token => Task.Run(async () =>
        {
            var mine = new List<double>();
            // The deadline is checked only before a request, so one already under way is finished
            // and counted. Each client fills its own list, which needs no lock; only the count is
            // shared.
            while (watch.Elapsed < length)
            {
                var started = Stopwatch.GetTimestamp();
                using var reply = await http.PostAsync(url + CloudOperations.CLIENT_STATE, new FormUrlEncodedContent([new("jwt", token)]));
                await reply.Content.ReadAsByteArrayAsync();
                mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                Interlocked.Increment(ref count);
            }

            return mine;
        })).ToArray();
        Task.WaitAll(clients);
        if (latencies is not null)
        {
            foreach (var client in clients)
            {
                latencies.AddRange(client.Result);
            }
        }

        // Divides by the time really taken, overrun included: 31,000 requests in 3.1 seconds give
        // 10,000 a second, whatever length was asked for.
        return count / watch.Elapsed.TotalSeconds;
    }

    // A device registered through the endpoint, and the client-state request it then sends.
    private static string ClientStateToken(HttpClient http, string url, int index)
    {
        var registration = JsonConvert.SerializeObject(new Dictionary<string, object> { ["build_number"] = 10, ["registerDevice_call_count"] = 0, ["deviceName"] = $"bench-{index}" });
        var reply = http.PostAsync(url + CloudOperations.REGISTER_DEVICE, new FormUrlEncodedContent([new("jwt", JWTService.GenerateToken(registration, PUBLIC))])).Result;
        JsonValueReader.TryParse(reply.Content.ReadAsStringAsync().Result, out var parsed, out _);
        var jwt = (string)((Dictionary<string, object?>)parsed!)["jwt"]!;
        JsonValueReader.TryParse(JWTService.Decode(jwt, PUBLIC), out var payload, out _);
        var device = (Dictionary<string, object?>)payload!;
        var request = JsonConvert.SerializeObject(new Dictionary<string, object?> { ["device_token"] = device["device_token"], ["build_number"] = 10 });
        // The registration is signed and its reply decoded with the public passphrase, but from
        // here on the device's own passphrase from that reply signs. The client sends this one
        // token again in each of its requests.
        return JWTService.GenerateToken(request, (string)device["jwt_passphrase"]!);
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The listener closes on return, which leaves
        // the port for the endpoint to bind.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
