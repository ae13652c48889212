/*
 * Runs a cloud endpoint and a plain file endpoint side by side in this process and compares how
 * many full save-and-load cycles each completes per second. Run builds one archive, then calls
 * Compare for each store that is available. Compare starts both endpoints, signs up the profiles
 * through the cloud's own operations, and hands RunRound one saver per profile, CloudSave or
 * PlainSave. Cloud requests pass through Operation, which signs them, and Payload, which unpacks
 * the signed reply. Console.Out is silenced while Compare works, so it returns its table row as
 * text and Run prints the rows at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Serialization;
using Lumora.Services;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Lumora.Tests.services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Trov;
using Trov.CloudProgress;

namespace Lumora.Bench;

/// <summary>
/// 16 signed-up profiles at once, each saving in a loop: "lumora/save", the PUT of a 2 MB archive, "lumora/load" and
/// its GET, against the local cloud on each store; in the same run, alternating round by round, a plain endpoint that
/// stores the same bytes as a file and reads them back. The median saves per second of each and the cloud's ratio.
/// </summary>
public static class CloudSaves
{
    private const int PROFILES = 16;
    private const int ROUNDS = 5;
    /// <summary>
    /// The number of letters in the level file, 2,097,152; the zip is slightly larger because of
    /// its headers and path list. CloudSave also derives its minimum load size from it.
    /// </summary>
    private const int ARCHIVE_BYTES = 2 * 1024 * 1024;
    private const string SECRET = "bench-service-secret";
    private const string PUBLIC = "bench-public-passphrase";
    private static readonly TimeSpan ROUND = TimeSpan.FromSeconds(3);

    public static int Run()
    {
        var archive = Archive();
        var folder = Directory.CreateTempSubdirectory("lumora-bench-saves-").FullName;
        // Kept here as well as in Compare, so that the finally below restores the console even
        // when Compare throws halfway.
        var stdout = Console.Out;
        try
        {
            var lines = new List<string>();
            using (var sqlite = new SqliteCloudStore(Path.Combine(folder, "sqlite")))
            {
                lines.Add(Compare("sqlite", sqlite, archive, Path.Combine(folder, "plain-sqlite")));
            }

            using var postgres = new PostgresTestServer();
            if (postgres.IsRunning)
            {
                using var store = new PostgresCloudStore(postgres.CreateDatabase());
                lines.Add(Compare("postgres", store, archive, Path.Combine(folder, "plain-postgres")));
            }
            else
            {
                lines.Add($"postgres: left out ({postgres.SkipReason})");
            }

            Console.SetOut(stdout);
            Console.WriteLine($"{"store",-10} {"cloud saves/s",14} {"plain saves/s",14} {"ratio",7}");
            foreach (var line in lines)
            {
                Console.WriteLine(line);
            }
        }
        finally
        {
            Console.SetOut(stdout);
            Directory.Delete(folder, true);
        }

        return 0;
    }

    // Cloud and plain rounds alternate, so both see the same moments of a shared machine.
    private static string Compare(string name, ICloudStore store, byte[] archive, string plainFolder)
    {
        Directory.CreateDirectory(plainFolder);
        var cloudPort = FreePort();
        var plainPort = FreePort();
        // Maps email to sign-up code. The cloud writes it through SendCode and SignUp reads it
        // from the bench's thread, so both lock this same dictionary.
        var codes = new Dictionary<string, string>();
        var options = new ServiceOptions("cloud", cloudPort, SECRET) { PublicPassphrase = PUBLIC, RequestsPerSecond = 10_000_000 };
        var operations = new CloudOperations(store, SECRET, PUBLIC, new CloudClock())
        {
            PublicAddress = $"http://127.0.0.1:{cloudPort}/",
            SendCode = (email, code) =>
            {
                lock (codes)
                {
                    codes[email] = code;
                }
            },
        };

        // The endpoint logs a line per request, as the service does; the bench keeps the console for its table.
        var stdout = Console.Out;
        Console.SetOut(TextWriter.Null);
        using var cloud = CloudCommand.Build(options, operations);
        using var plain = PlainEndpoint(plainPort, plainFolder);
        cloud.StartAsync().GetAwaiter().GetResult();
        plain.StartAsync().GetAwaiter().GetResult();
        // The connection limit counts per server, so each endpoint can have all 16 savers
        // connected at once through this one client.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = PROFILES });
        var cloudUrl = $"http://127.0.0.1:{cloudPort}/";
        var plainUrl = $"http://127.0.0.1:{plainPort}/";
        var profiles = Enumerable.Range(0, PROFILES).Select(i => SignUp(http, cloudUrl, i, codes)).ToArray();
        // Hashes exactly the bytes the PUT sends, once and before the rounds, so that hashing on
        // the client's side is not timed.
        var checksum = Convert.ToHexStringLower(SHA256.HashData(archive));

        var cloudRounds = new List<double>();
        var plainRounds = new List<double>();
        // Round -1 is a one-second warm-up of both endpoints whose rates are dropped; rounds 0 to
        // 4 leave five rates in each list.
        for (var round = -1; round < ROUNDS; round++)
        {
            var length = round < 0 ? TimeSpan.FromSeconds(1) : ROUND;
            // RunRound returns only when its savers have finished, so the cloud round and the
            // plain round never overlap. A profile's saver awaits each save before starting the
            // next.
            var cloudRate = RunRound(length, profiles.Select(p => (Func<Task>)(() => CloudSave(http, cloudUrl, p, checksum, archive))).ToArray());
            var plainRate = RunRound(length, Enumerable.Range(0, PROFILES).Select(i => (Func<Task>)(() => PlainSave(http, plainUrl, i, archive))).ToArray());
            if (round >= 0)
            {
                cloudRounds.Add(cloudRate);
                plainRounds.Add(plainRate);
            }
        }

        cloud.StopAsync().GetAwaiter().GetResult();
        plain.StopAsync().GetAwaiter().GetResult();
        Console.SetOut(stdout);
        cloudRounds.Sort();
        plainRounds.Sort();
        var cloudMedian = cloudRounds[ROUNDS / 2];
        var plainMedian = plainRounds[ROUNDS / 2];
        // The ratio is taken between the two medians, not round by round: 40 cloud saves a second
        // against 80 plain ones give 0.50.
        return string.Create(CultureInfo.InvariantCulture, $"{name,-10} {cloudMedian,14:F1} {plainMedian,14:F1} {cloudMedian / plainMedian,7:F2}");
    }

    /// <summary>
    /// Starts one task per saver and returns completed saves per second. A save begun before the
    /// deadline is finished and counted, and the divisor is the time really taken: 48 saves in 3.2
    /// seconds give 15.
    /// </summary>
    private static double RunRound(TimeSpan length, Func<Task>[] savers)
    {
        var count = 0;
        var watch = Stopwatch.StartNew();
        var clients = savers.Select(save => Task.Run(async () =>
        {
            while (watch.Elapsed < length)
            {
                await save();
                Interlocked.Increment(ref count);
            }
        })).ToArray();
        // A save that throws ends its own loop, and the exception surfaces here once the other
        // savers are done, so a failed save stops the bench instead of lowering the rate.
        Task.WaitAll(clients);
        return count / watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// One counted save is four requests in a fixed order: the save operation returns the address
    /// for the PUT, and the load operation, asked only after that PUT succeeded, returns the
    /// address for the GET.
    /// </summary>
    private static async Task CloudSave(HttpClient http, string url, Profile profile, string checksum, byte[] archive)
    {
        var saveUrl = (string)(await Operation(http, url, CloudOperations.SAVE, profile, new() { ["checksum"] = checksum }))["url"]!;
        using (var put = await http.PutAsync(saveUrl, Zip(archive)))
        {
            put.EnsureSuccessStatusCode();
        }

        var loadUrl = (string)(await Operation(http, url, CloudOperations.LOAD, profile, new()))["url"]!;
        var bytes = await http.GetByteArrayAsync(loadUrl);
        // The complete save comes back compressed: letters pack to about 60 %.
        if (bytes.Length < ARCHIVE_BYTES / 4)
        {
            // The floor is 2,097,152 / 4 = 524,288 bytes, well below the roughly 1.26 million
            // expected at 60 %, so it catches an empty or cut-off load without depending on the
            // exact compression.
            throw new InvalidOperationException("the load came back short");
        }
    }

    /// <summary>
    /// The same archive in two requests, without signing or checksum. Each index has its own file,
    /// so parallel savers do not touch each other's.
    /// </summary>
    private static async Task PlainSave(HttpClient http, string url, int index, byte[] archive)
    {
        using (var put = await http.PutAsync($"{url}save/{index}", Zip(archive)))
        {
            put.EnsureSuccessStatusCode();
        }

        await http.GetByteArrayAsync($"{url}save/{index}");
    }

    /// <summary>
    /// ByteArrayContent wraps the array without copying it. All savers send the same one, so
    /// nothing may change it after it is built.
    /// </summary>
    private static ByteArrayContent Zip(byte[] archive)
    {
        var content = new ByteArrayContent(archive);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(CloudOperations.ZIP_CONTENT_TYPE);
        return content;
    }

    private static WebApplication PlainEndpoint(int port, string folder)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        // The limit has to stay at or above the archive's size, or Kestrel refuses the PUT.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = CloudSaveArchive.MAX_ARCHIVE_BYTES);
        var app = builder.Build();
        app.MapPut("/save/{index:int}", async (HttpContext context, int index) =>
        {
            // File.Create empties the file left by the previous save. The block closes it before
            // the reply goes out, so the GET that follows can open it and finds all the bytes.
            await using (var file = File.Create(Path.Combine(folder, index.ToString(CultureInfo.InvariantCulture))))
            {
                await context.Request.Body.CopyToAsync(file);
            }

            return Results.Ok();
        });
        app.MapGet("/save/{index:int}", (int index) => Results.File(File.ReadAllBytes(Path.Combine(folder, index.ToString(CultureInfo.InvariantCulture))), CloudOperations.ZIP_CONTENT_TYPE));
        return app;
    }

    // A save archive of about 2 MB: one level file of text that does not compress, and the path list.
    private static byte[] Archive()
    {
        // The fixed seed gives the same letters on each run, which keeps runs comparable.
        var random = new Random(112);
        var text = new StringBuilder(ARCHIVE_BYTES);
        while (text.Length < ARCHIVE_BYTES)
        {
            // The upper bound is exclusive, hence 'z' + 1. Evenly drawn letters carry about 4.7
            // bits in each 8-bit byte, so a compressor can bring them down to about 59 % and
            // hardly further.
            text.Append((char)random.Next('a', 'z' + 1));
        }

        using var memory = new MemoryStream();
        // The archive must be disposed before memory is read, because the zip's central directory
        // is written only then.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            const string path = "PersistantData/Levels/Regular/Level_Bench";
            // This writer is closed before the next entry is created: an archive in Create mode
            // allows one open entry at a time.
            using (var writer = new StreamWriter(zip.CreateEntry(path, CompressionLevel.NoCompression).Open()))
            {
                writer.Write(text);
            }

            using var list = new StreamWriter(zip.CreateEntry(CPUtils.FILE_PATHS_ENTRY).Open());
            list.Write(JsonConvert.SerializeObject(new[] { path }));
        }

        return memory.ToArray();
    }

    // A device registered, given its access token, and signed up with the code the cloud "sent".
    private static Profile SignUp(HttpClient http, string url, int index, Dictionary<string, string> codes)
    {
        var registration = JsonConvert.SerializeObject(new Dictionary<string, object> { ["build_number"] = 10, ["registerDevice_call_count"] = 0 });
        var device = Payload(Post(http, url, CloudOperations.REGISTER_DEVICE, JWTService.GenerateToken(registration, PUBLIC)).Result, PUBLIC);
        var profile = new Profile((string)device["device_token"]!, (string)device["jwt_passphrase"]!);
        // AccessToken is still empty for this call, so Operation leaves it out; every later
        // operation of the profile sends the token stored here.
        profile.AccessToken = (string)Operation(http, url, CloudOperations.CLIENT_STATE, profile, new()).Result["access_token"]!;
        var email = $"bench{index}@example.org";
        Operation(http, url, CloudOperations.SIGN_UP, profile, new() { ["email"] = email }).Wait();
        string code;
        lock (codes)
        {
            // The sign-up request was waited for above, so its code has to be in the dictionary by
            // now; a missing email throws.
            code = codes[email];
        }

        Operation(http, url, CloudOperations.SIGN_UP + CloudOperations.VERIFY_SUFFIX, profile, new() { ["email"] = email, ["code"] = code }).Wait();
        return profile;
    }

    /// <summary>
    /// Adds the device's fields to the caller's dictionary itself, so each call needs a fresh one.
    /// The profile's passphrase both signs the request and decodes the reply.
    /// </summary>
    private static async Task<Dictionary<string, object?>> Operation(HttpClient http, string url, string op, Profile profile, Dictionary<string, object?> data)
    {
        data["device_token"] = profile.DeviceToken;
        data["build_number"] = 10;
        if (profile.AccessToken.Length > 0)
        {
            data["access_token"] = profile.AccessToken;
        }

        return Payload(await Post(http, url, op, JWTService.GenerateToken(JsonConvert.SerializeObject(data), profile.Passphrase)), profile.Passphrase);
    }

    private static async Task<string> Post(HttpClient http, string url, string op, string jwt)
    {
        using var reply = await http.PostAsync(url + op, new FormUrlEncodedContent([new("jwt", jwt)]));
        var body = await reply.Content.ReadAsStringAsync();
        // Turns an error status into an exception that names the operation, so a refused request
        // cannot pass for a completed save.
        return reply.IsSuccessStatusCode ? body : throw new InvalidOperationException($"op[{op}] status[{(int)reply.StatusCode}]");
    }

    /// <summary>
    /// Unwraps two layers: the body is JSON whose "jwt" field holds a token, and the decoded token
    /// is again JSON with the actual fields. The secret is PUBLIC for a registration and the
    /// device's passphrase afterwards.
    /// </summary>
    private static Dictionary<string, object?> Payload(string body, string secret)
    {
        JsonValueReader.TryParse(body, out var parsed, out _);
        var jwt = (string)((Dictionary<string, object?>)parsed!)["jwt"]!;
        JsonValueReader.TryParse(JWTService.Decode(jwt, secret), out var payload, out _);
        return (Dictionary<string, object?>)payload!;
    }

    private static int FreePort()
    {
        // The system assigns an unused port for port 0; it is released on return so that an
        // endpoint can bind it.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    private sealed class Profile(string deviceToken, string passphrase)
    {
        public string DeviceToken { get; } = deviceToken;

        public string Passphrase { get; } = passphrase;

        /// <summary>
        /// Empty until SignUp has asked for the client state; the savers only read it.
        /// </summary>
        public string AccessToken { get; set; } = string.Empty;
    }
}
