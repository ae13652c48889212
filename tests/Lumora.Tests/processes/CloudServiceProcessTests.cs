/*
 * Runs the cloud service as a separate process and drives the game's cloud client against it over
 * loopback HTTP, once with each store. Each test prepares the environment, picks a port, starts
 * the service and waits for its listening line before the client connects. Results are checked on
 * both sides: in the client's state and callbacks, and in the lines the service printed. Callbacks
 * arrive only while the fixture runs, so each one is awaited with RunUntil.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net;
using KelmCore;
using Lumora.Services;
using Lumora.Tests.app_framework.cloud;
using Lumora.Tests.services;

namespace Lumora.Tests.processes;

/// <summary>
/// The game against the local cloud as a process of its own, once per store: a first launch registers once, a
/// relaunch against the restarted service only asks the client state, and the service's log names operations and
/// statuses, never a token. A form over 64 KB is refused unread.
/// </summary>
public sealed class CloudServiceProcessTests : IClassFixture<PostgresTestServer>, IDisposable
{
    private const string SECRET = "service-secret-77e0";
    /// <summary>
    /// The same passphrase goes to the service through its environment and to the client fixture.
    /// </summary>
    private const string PUBLIC = "public-passphrase-5b21";

    private readonly PostgresTestServer _postgres;
    /// <summary>
    /// The test framework makes a new instance for each test case, so each starts with an empty
    /// folder, which a service restarted within the case shares with the first one.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lumora-cloud-process-").FullName;
    private readonly List<RunningProcess> _services = new();

    public CloudServiceProcessTests(PostgresTestServer postgres) => _postgres = postgres;

    public void Dispose()
    {
        // The services end before their data folder is deleted. One that a test has disposed
        // already can be disposed again, because RunningProcess swallows the exception this
        // raises.
        foreach (var service in _services)
        {
            service.Dispose();
        }

        Directory.Delete(_dataFolder, true);
    }

    [SkippableTheory]
    [InlineData(ServiceOptions.SQLITE_STORE)]
    [InlineData(ServiceOptions.POSTGRES_STORE)]
    public void A_first_launch_registers_once_and_the_restarted_service_still_knows_the_device(string store)
    {
        // The environment is made once and used for both starts, so with Postgres the restarted
        // service gets the same database rather than a new one.
        var environment = Environment(store);
        var port = FreePort();
        var service = Start(store, port, environment);
        using var f = new CloudClientFixture(host: $"http://127.0.0.1:{port}/", publicPassphrase: PUBLIC) { RealTime = true };
        Http.Transport = new HttpClientTransport();

        f.RunUntilReady();

        Assert.True(KelmCloud.User.CanUseCloud);
        // Service output is collected in the background and the asserts below read it without
        // waiting, so this wait has to come first.
        service.WaitForLine(l => l.StartsWith("cloud: op[registerDownload]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        Assert.Single(service.Lines, l => l.StartsWith("cloud: op[registerDevice] status[200]", StringComparison.Ordinal));
        Assert.Single(service.Lines, l => l.StartsWith("cloud: op[lumora/client-state] status[200]", StringComparison.Ordinal));
        var secrets = f.Secrets().ToList();
        // Each line printed so far is compared with each secret the fixture knows.
        Assert.All(service.Lines, line => Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal)));

        // The first service must be gone before the second takes over its port and data folder.
        service.Dispose();
        var restarted = Start(store, port, environment);
        f.Relaunch();
        f.RunUntilReady();

        restarted.WaitForLine(l => l.StartsWith("cloud: op[lumora/client-state] status[200]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        // The restarted process has a line list of its own, so the registration at the first
        // launch does not count here; a registration with any status would fail.
        Assert.DoesNotContain(restarted.Lines, l => l.Contains("registerDevice", StringComparison.Ordinal));
        Assert.Contains(f.Test.Logged, e => e.Message == "ClientStateResponse: op[lumora/client-state] message[OK] result[Ok]");

        using var client = new HttpClient();
        // 70 * 1024 is 71,680 characters, and with "jwt=" the body is 71,684 bytes, above the
        // limit of 65,536.
        var oversized = new FormUrlEncodedContent([new("jwt", new string('a', 70 * 1024))]);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, client.PostAsync($"http://127.0.0.1:{port}/gameConfig", oversized).Result.StatusCode);
        restarted.WaitForLine(l => l == "cloud: op[gameConfig] refused[FORM_TOO_LARGE] status[413] length[0]", TimeSpan.FromSeconds(20));
    }

    [SkippableTheory]
    [InlineData(ServiceOptions.SQLITE_STORE)]
    [InlineData(ServiceOptions.POSTGRES_STORE)]
    public void A_sign_up_with_the_code_from_the_services_output_saves_and_a_second_device_loads_it(string store)
    {
        var environment = Environment(store);
        var port = FreePort();
        var service = Start(store, port, environment);
        // The second device's folder lies outside _dataFolder, so Dispose does not remove it and
        // the finally block below does.
        var deviceB = Directory.CreateTempSubdirectory("lumora-cloud-device-b-").FullName;
        try
        {
            using var f = new CloudClientFixture(host: $"http://127.0.0.1:{port}/", publicPassphrase: PUBLIC) { RealTime = true };
            Http.Transport = new HttpClientTransport();
            f.RunUntilReady();
            var room = Path.Combine(f.Test.DataFolder, "PersistantData", "Levels", "Regular", "Room");
            Directory.CreateDirectory(Path.GetDirectoryName(room)!);
            // This text is the progress to follow: written on the first device, uploaded, and
            // expected unchanged in the second device's folder.
            File.WriteAllText(room, "lamp left");

            Link(f, service, Trov.ZankCloud.ZankCloudUserLinkMethods.LinkType.SignUp);
            // Null means that the callback has not come yet, which keeps a reported failure apart
            // from a missing answer.
            bool? saved = null;
            CPManager.Instance.UploadProgress(ok => saved = ok);
            f.RunUntil(() => saved is not null);
            Assert.True(saved);
            service.WaitForLine(l => l.StartsWith("cloud: op[lumora/cloud-save PUT] status[200]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));

            f.SwitchDevice(deviceB, new Lumora.Tests.app_framework.storage.FakeKelmApi());
            // The real transport is set again after the switch, before the second device makes its
            // first request.
            Http.Transport = new HttpClientTransport();
            f.RunUntilReady();
            Link(f, service, Trov.ZankCloud.ZankCloudUserLinkMethods.LinkType.SignIn);
            (bool, bool)? loaded = null;
            CPManager.Instance.DownloadProgress((ok, cached) => loaded = (ok, cached));
            f.RunUntil(() => loaded is not null);

            // The download must succeed and must not be reported as cached.
            Assert.Equal((true, false), loaded);
            Assert.Equal("lamp left", File.ReadAllText(Path.Combine(deviceB, "PersistantData", "Levels", "Regular", "Room")));
            service.WaitForLine(l => l.StartsWith("cloud: op[lumora/cloud-save GET] status[200]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));

            // The code lines are the only secrets the development service writes out.
            var secrets = f.Secrets().Append("ticket=").Append("sig=").ToList();
            Assert.All(service.Lines, line => Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(deviceB, true);
        }
    }

    /// <summary>
    /// Links the device to the email address in two steps: it requests a code, reads that code from
    /// the service's output, and sends it back for verification.
    /// </summary>
    private static void Link(CloudClientFixture f, RunningProcess service, Trov.ZankCloud.ZankCloudUserLinkMethods.LinkType linkType)
    {
        const string email = "mia@example.org";
        // The codes already printed are counted before the request. On the second device one is
        // there already, so the wait below lasts until there are two and the old code is not used
        // again.
        var codes = service.Lines.Count(l => l.StartsWith("code for ", StringComparison.Ordinal));
        bool? sent = null;
        Trov.ZankCloud.ZankCloudUserLinkMethods.Link(linkType, email, ok => sent = ok);
        f.RunUntil(() => sent is not null);
        Assert.True(sent);
        static bool IsCode(string l) => l.StartsWith("code for ", StringComparison.Ordinal);
        // The predicate ignores its argument and counts afresh, so the line WaitForLine returns
        // may be any line; the code line is therefore fetched separately below.
        service.WaitForLine(_ => service.Lines.Count(IsCode) > codes, TimeSpan.FromSeconds(20));
        var line = service.Lines.Last(IsCode);
        Assert.StartsWith($"code for {email}: ", line, StringComparison.Ordinal);
        bool? verified = null;
        // The code is the last six characters of the line.
        Trov.ZankCloud.ZankCloudUserLinkMethods.VerifyEmail(linkType, email, line[^6..], ok => verified = ok);
        f.RunUntil(() => verified is not null);
        Assert.True(verified);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, and the listener is closed on return so that the
    /// service can bind it. The number must be known beforehand because the restarted service has
    /// to use the same one.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private Dictionary<string, string> Environment(string store)
    {
        var environment = new Dictionary<string, string>
        {
            [ServiceOptions.SECRET_ENVIRONMENT_VARIABLE] = SECRET,
            [ServiceOptions.PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE] = PUBLIC,
        };
        if (store == ServiceOptions.POSTGRES_STORE)
        {
            if (!PostgresTestServer.IsRequired)
            {
                // Without a running server the Postgres case is skipped, unless the server is
                // required; then the assert below fails the test instead.
                Skip.If(!_postgres.IsRunning, _postgres.SkipReason);
            }

            Assert.True(_postgres.IsRunning, _postgres.SkipReason);
            // Each call creates a database, so a test calls this once and keeps the result.
            environment[ServiceOptions.POSTGRES_ENVIRONMENT_VARIABLE] = _postgres.CreateDatabase();
        }

        return environment;
    }

    private RunningProcess Start(string store, int port, Dictionary<string, string> environment)
    {
        var service = RunningProcess.Start(BuiltPrograms.Services,
            ["cloud", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--store", store, "--data", _dataFolder], environment);
        // The service is recorded before the wait, so it is also ended when its listening line
        // never comes.
        _services.Add(service);
        service.WaitForLine(l => l.StartsWith("cloud listening on ", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
        return service;
    }
}
