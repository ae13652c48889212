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
    private const string PUBLIC = "public-passphrase-5b21";

    private readonly PostgresTestServer _postgres;
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lumora-cloud-process-").FullName;
    private readonly List<RunningProcess> _services = new();

    public CloudServiceProcessTests(PostgresTestServer postgres) => _postgres = postgres;

    public void Dispose()
    {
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
        var environment = Environment(store);
        var port = FreePort();
        var service = Start(store, port, environment);
        using var f = new CloudClientFixture(host: $"http://127.0.0.1:{port}/", publicPassphrase: PUBLIC) { RealTime = true };
        Http.Transport = new HttpClientTransport();

        f.RunUntilReady();

        Assert.True(KelmCloud.User.CanUseCloud);
        service.WaitForLine(l => l.StartsWith("cloud: op[registerDownload]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        Assert.Single(service.Lines, l => l.StartsWith("cloud: op[registerDevice] status[200]", StringComparison.Ordinal));
        Assert.Single(service.Lines, l => l.StartsWith("cloud: op[lumora/client-state] status[200]", StringComparison.Ordinal));
        var secrets = f.Secrets().ToList();
        Assert.All(service.Lines, line => Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal)));

        service.Dispose();
        var restarted = Start(store, port, environment);
        f.Relaunch();
        f.RunUntilReady();

        restarted.WaitForLine(l => l.StartsWith("cloud: op[lumora/client-state] status[200]", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        Assert.DoesNotContain(restarted.Lines, l => l.Contains("registerDevice", StringComparison.Ordinal));
        Assert.Contains(f.Test.Logged, e => e.Message == "ClientStateResponse: op[lumora/client-state] message[OK] result[Ok]");

        using var client = new HttpClient();
        var oversized = new FormUrlEncodedContent([new("jwt", new string('a', 70 * 1024))]);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, client.PostAsync($"http://127.0.0.1:{port}/gameConfig", oversized).Result.StatusCode);
        restarted.WaitForLine(l => l == "cloud: op[gameConfig] refused[FORM_TOO_LARGE] status[413] length[0]", TimeSpan.FromSeconds(20));
    }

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
                Skip.If(!_postgres.IsRunning, _postgres.SkipReason);
            }

            Assert.True(_postgres.IsRunning, _postgres.SkipReason);
            environment[ServiceOptions.POSTGRES_ENVIRONMENT_VARIABLE] = _postgres.CreateDatabase();
        }

        return environment;
    }

    private RunningProcess Start(string store, int port, Dictionary<string, string> environment)
    {
        var service = RunningProcess.Start(BuiltPrograms.Services,
            ["cloud", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--store", store, "--data", _dataFolder], environment);
        _services.Add(service);
        service.WaitForLine(l => l.StartsWith("cloud listening on ", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
        return service;
    }
}
