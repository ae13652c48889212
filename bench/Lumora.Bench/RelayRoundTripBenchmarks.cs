/*
 * Measures message latency between two relay drivers that live in this process while the relay
 * runs in another. SetUp starts the relay, reads its port, joins a guest to a host's allocation
 * and prepares a headless scene for the replay. The benchmarks then send over that one open
 * connection, and Await pumps the receiving driver until the data arrives. TearDown closes the
 * engine and the drivers before it stops the relay process.
 */
using System.Diagnostics;
using System.Net;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Engine.Online;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Bench;

/// <summary>
/// One object path from a guest to its host and back, through the relay process on loopback ("services relay" from the
/// built services). Goal: at most 2 ms median and 5 ms p95. And a host's drag path to the start of the guest's tween:
/// the message built and framed, relayed, joined and replayed on a headless guest. Goal: p95 under 50 ms.
/// </summary>
[Config(typeof(PercentileConfig))]
public class RelayRoundTripBenchmarks
{
    private Process? _relay;
    private LiteNetRelayService _service = null!;
    private IRelayDriver _host = null!;
    private IRelayDriver _guest = null!;
    /// <summary>
    /// The host's end of the connection, taken from Accept; _toHost is the guest's end of the same
    /// one.
    /// </summary>
    private RelayConnection _slot;
    private RelayConnection _toHost;
    /// <summary>
    /// Built once in SetUp, so the round trip measures transport without the building of the
    /// message.
    /// </summary>
    private byte[] _frame = [];
    private BenchEngine _engine = null!;
    private SharedPlayBenchConnection _replaying = null!;
    private MPData_Transform _path = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _relay = Process.Start(new ProcessStartInfo("dotnet", $"\"{ServicesAssembly()}\" relay --port 0") { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        var first = _relay.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the relay said nothing");
        // Port 0 lets the system pick a free port, so the real one is read from the relay's first
        // line, after the last colon: a line ending in ":40123" gives 40123.
        var port = int.Parse(first[(first.LastIndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        _service = new LiteNetRelayService(new IPEndPoint(IPAddress.Loopback, port));

        var allocation = _service.CreateAllocationAsync(4).GetAwaiter().GetResult();
        var code = _service.GetJoinCodeAsync(allocation.AllocationId).GetAwaiter().GetResult();
        _host = _service.CreateDriver(allocation.ServerData, new RelayDriverSettings());
        _host.Bind();
        var join = _service.JoinAllocationAsync(code).GetAwaiter().GetResult();
        _guest = _service.CreateDriver(join.ServerData, new RelayDriverSettings());
        _guest.Bind();
        _toHost = _guest.Connect();
        // Both ends run on this thread, so each must be pumped in turn for the handshake to move
        // on. The loop ends when one check finds both a created slot on the host and a connected
        // guest.
        while (!(_slot = _host.Accept()).IsCreated || _guest.GetConnectionState(_toHost) != RelayConnectionState.Connected)
        {
            _host.Update();
            _guest.Update();
        }

        var transform = new MPData_Transform { sourceUID = 2, sceneGuid = "Kitchen_L1_D14", positions = [new YelvVector2(1.234f, -0.5f)], duration = 0.29f };
        MPRelayConnectionBase.TryBuildFrames(transform, out var frames);
        _frame = frames[0];

        _engine = new BenchEngine();
        // The object carries the same scene guid as the paths below, which ties the replayed
        // message to it.
        new Engine.SceneObject("Mug").AddComponent<Trov.PersistentData.PDSceneObject>()!.SetSceneGuid(transform.sceneGuid);
        _replaying = new Engine.SceneObject("Guest Connection").AddComponent<SharedPlayBenchConnection>()!;
        _replaying.Replay = true;
        // Three points instead of one, kept as a message because the drag benchmark builds its
        // frames anew on each call.
        _path = new MPData_Transform
        {
            sourceUID = 1,
            sceneGuid = transform.sceneGuid,
            positions = [new YelvVector2(1.2f, -0.5f), new YelvVector2(1.4f, -0.45f), new YelvVector2(1.6f, -0.4f)],
            duration = 0.29f,
        };

        // The replay must really start the path's tween, or the figure measures nothing.
        HostDragPathToGuestTweenStart();
        if (Engine.Tweening.Tweens.Count == 0)
        {
            throw new InvalidOperationException("the guest's replay started no tween");
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _engine.Dispose();
        _guest.Dispose();
        _host.Dispose();
        _service.Dispose();
        // The process may have ended by itself; otherwise it is killed and given up to five
        // seconds to go.
        if (_relay is { HasExited: false })
        {
            _relay.Kill();
            _relay.WaitForExit(5000);
        }

        _relay?.Dispose();
    }

    /// <summary>
    /// Two passes through the relay: guest to host, then the host sends back the very bytes it
    /// received.
    /// </summary>
    [Benchmark]
    public int RoundTripThroughTheRelayProcess()
    {
        _guest.Send(_toHost, _frame);
        var echoed = Await(_host, _slot);
        _host.Send(_slot, echoed);
        return Await(_guest, _toHost).Length;
    }

    /// <summary>
    /// One pass only, host to guest, with the building of the frames and the replay inside the
    /// measured time. SetUp calls it once too, as a check.
    /// </summary>
    [Benchmark]
    public int HostDragPathToGuestTweenStart()
    {
        MPRelayConnectionBase.TryBuildFrames(_path, out var frames);
        _host.Send(_slot, frames[0]);
        _replaying.TryReceiveDataFromStream(Await(_guest, _toHost), 0);
        return _replaying.ReceivedCount;
    }

    /// <summary>
    /// Polls without sleeping, because a sleep's granularity would swamp a goal of a few
    /// milliseconds. Events of other kinds that come first are taken off the queue and dropped.
    /// </summary>
    private static byte[] Await(IRelayDriver driver, RelayConnection connection)
    {
        while (true)
        {
            driver.Update();
            // The var pattern matches whatever comes, so it only names the event; the test for
            // Empty is what ends the inner loop and leads to the next update.
            while (driver.PopEvent(connection, out var data) is var kind && kind != RelayNetworkEvent.Empty)
            {
                if (kind == RelayNetworkEvent.Data && data is not null)
                {
                    return data;
                }
            }
        }
    }

    /// <summary>
    /// Walks up from the running program's folder to the one that holds the solution, so it doesn't
    /// depend on how deep the benchmark's output lies. A Release build is preferred to a Debug one.
    /// </summary>
    private static string ServicesAssembly()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lumora.sln")))
        {
            dir = dir.Parent;
        }

        var root = dir?.FullName ?? throw new InvalidOperationException("Lumora.sln not found");
        foreach (var configuration in new[] { "Release", "Debug" })
        {
            var path = Path.Combine(root, "services", "bin", configuration, "net10.0", "Lumora.Services.dll");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("build the services first: dotnet build services -c Release");
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig()
        {
            // The goals are set as median and p95, so both columns are asked for by name.
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        }
    }
}
