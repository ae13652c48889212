using System.Diagnostics;
using System.Net;

namespace Engine.Online;

/// <summary>
/// Relay allocations on the relay server at a given loopback address, or, for a host without one, on a relay embedded
/// in this process. An allocation is the host's live link to the relay; joining is a guest's link, refused by the
/// relay with its reason.
/// </summary>
public sealed class LiteNetRelayService : IRelayService, IDisposable
{
    private const int POLL_MILLISECONDS = 1;

    private static readonly TimeSpan s_requestTimeout = TimeSpan.FromSeconds(10);

    private readonly IPEndPoint? _relay;
    private readonly Dictionary<string, string> _joinCodes = new(StringComparer.Ordinal);
    private RelayServer? _embedded;

    public LiteNetRelayService(IPEndPoint? relay)
    {
        _relay = relay;
    }

    /// <summary>The port of the relay embedded in this process; 0 while none runs.</summary>
    public int EmbeddedPort => _embedded?.Port ?? 0;

    /// <summary>"127.0.0.1:PORT" or "127.0.0.1" only: the relay's address as the game's options give it; null when it is not one.</summary>
    public static IPEndPoint? ParseLoopbackEndPoint(string? address)
    {
        if (!IPEndPoint.TryParse(address ?? string.Empty, out var endPoint) || !IPAddress.IsLoopback(endPoint.Address) || endPoint.Port == 0)
        {
            return null;
        }

        return endPoint;
    }

    public async Task<RelayAllocation> CreateAllocationAsync(int maxConnections, string? region = null)
    {
        var link = OpenLink(_relay ?? StartEmbedded(), isHost: true, w =>
        {
            w.Put(RelayProtocol.ROLE_HOST);
            w.Put(maxConnections);
        });
        await WaitForLink(link, () => link.Count > 0);
        if (!link.TryDequeue(out var first) || first.Length == 0 || first[0] != RelayProtocol.ALLOCATED)
        {
            link.Dispose();
            throw new RelayServiceException(RelayExceptionReason.Unknown, "relay sent no allocation");
        }

        var reader = new LiteNetLib.Utils.NetDataReader(first, 1, first.Length);
        if (!reader.TryGetString(out var id) || !reader.TryGetString(out var code))
        {
            link.Dispose();
            throw new RelayServiceException(RelayExceptionReason.Unknown, "relay allocation unreadable");
        }

        _joinCodes[id] = code;
        return new RelayAllocation(id, "local", new RelayServerData(id, "udp", link));
    }

    public Task<string> GetJoinCodeAsync(string allocationId) =>
        _joinCodes.TryGetValue(allocationId, out var code)
            ? Task.FromResult(code)
            : Task.FromException<string>(new RelayServiceException(RelayExceptionReason.AllocationNotFound, "allocation not found"));

    public async Task<RelayJoinAllocation> JoinAllocationAsync(string joinCode)
    {
        var code = joinCode?.Trim().ToUpperInvariant();
        if (!RelayProtocol.IsWellFormedJoinCode(code))
        {
            throw new RelayServiceException(RelayExceptionReason.InvalidRequest, RelayProtocol.REJECT_INVALID_REQUEST);
        }

        if (_relay is null)
        {
            throw new RelayServiceException(RelayExceptionReason.NoRelay, "no relay address to join through");
        }

        var link = OpenLink(_relay, isHost: false, w =>
        {
            w.Put(RelayProtocol.ROLE_GUEST);
            w.Put(code);
        });
        await WaitForLink(link, () => link.IsConnected);
        return new RelayJoinAllocation(Guid.NewGuid().ToString("N"), new RelayServerData(code!, "udp", link));
    }

    public IRelayDriver CreateDriver(RelayServerData serverData, RelayDriverSettings settings)
    {
        if (serverData.Link is not RelayLink link || serverData.ConnectionType != "udp")
        {
            throw new ArgumentException("relay server data of another transport");
        }

        return new LiteNetRelayDriver(link);
    }

    public void Dispose()
    {
        _embedded?.Dispose();
        _embedded = null;
    }

    private static RelayServiceException Refusal(string reason) => reason switch
    {
        RelayProtocol.REJECT_JOIN_CODE_NOT_FOUND => new RelayServiceException(RelayExceptionReason.JoinCodeNotFound, reason),
        RelayProtocol.REJECT_INVALID_REQUEST => new RelayServiceException(RelayExceptionReason.InvalidRequest, reason),
        RelayProtocol.REJECT_ALLOCATION_FULL => new RelayServiceException(RelayExceptionReason.AllocationFull, reason),
        RelayProtocol.REJECT_TOO_MANY_REQUESTS => new RelayServiceException(RelayExceptionReason.TooManyRequests, reason),
        _ => new RelayServiceException(RelayExceptionReason.NoRelay, "relay did not answer"),
    };

    private static RelayLink OpenLink(IPEndPoint relay, bool isHost, Action<LiteNetLib.Utils.NetDataWriter> writeRequest)
    {
        var link = new RelayLink(isHost);
        if (!link.Connect(relay, writeRequest))
        {
            link.Dispose();
            throw new RelayServiceException(RelayExceptionReason.NoRelay, "relay link could not start");
        }

        return link;
    }

    // Polls the link until the condition holds. Each wait gives the frame back (the task resumes on the main thread)
    // and lasts at least a moment: where no frame paces the polls (a tool, a test) a bare yield would spin a core
    // that the link's own network threads need.
    private static async Task WaitForLink(RelayLink link, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            link.Poll();
            if (done())
            {
                return;
            }

            if (link.IsClosed || watch.Elapsed > s_requestTimeout)
            {
                var refusal = Refusal(link.RejectReason);
                link.Dispose();
                throw refusal;
            }

            await Task.Delay(POLL_MILLISECONDS);
        }
    }

    private IPEndPoint StartEmbedded()
    {
        if (_embedded is null)
        {
            var server = new RelayServer();
            if (!server.Start(0))
            {
                throw new RelayServiceException(RelayExceptionReason.NoRelay, "embedded relay could not start");
            }

            _embedded = server;
            Log.Info($"Online: embedded relay listening on 127.0.0.1:{server.Port}");
        }

        return new IPEndPoint(IPAddress.Loopback, _embedded.Port);
    }
}
