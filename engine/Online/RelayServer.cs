using System.Net;
using System.Security.Cryptography;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Engine.Online;

/// <summary>
/// The relay: hosts allocate a join code, guests join by it, and every message is forwarded between a host and its
/// guests, over loopback only. Its events run on the network library's own threads, so its state is kept under a
/// lock; it calls nothing of the engine. The services' "relay" command runs one; a host without a relay embeds one.
/// A guest's link takes one of its host's places only once it asks to join; a link that stays silent is dropped, and
/// each source may make only so many allocations and join attempts a minute.
/// </summary>
public sealed class RelayServer : IDisposable
{
    /// <summary>How long a guest's link may stay without asking to join before it is dropped.</summary>
    public const int JOIN_SILENCE_LIMIT_MILLISECONDS = 4000;

    /// <summary>Allocations one source address may make a minute: more than any player hosts again and again.</summary>
    public const int MAX_ALLOCATIONS_PER_SOURCE_PER_MINUTE = 20;

    /// <summary>Join attempts one source address may make a minute: a child retyping a code stays far below.</summary>
    public const int MAX_JOIN_ATTEMPTS_PER_SOURCE_PER_MINUTE = 60;

    /// <summary>How long a guest whose host closed its slot keeps its link to read what the host sent last.</summary>
    public const int CLOSED_GRACE_MILLISECONDS = 3000;

    /// <summary>Links that have not asked to join yet that one allocation keeps at once.</summary>
    public const int MAX_WAITING_LINKS_PER_ALLOCATION = 16;

    private const int MAX_GUESTS_PER_ALLOCATION = 8;
    private const long MINUTE_MILLISECONDS = 60_000;
    private const int SWEEP_MILLISECONDS = 250;

    // A link sends its request again until the answer reaches it: each is answered alike and counted once.
    private const long ANSWER_KEPT_MILLISECONDS = 3_000;

    private readonly object _gate = new();
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly Dictionary<string, Allocation> _byCode = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Allocation> _byHostPeer = new();
    private readonly Dictionary<int, Guest> _guests = new();
    private readonly NetDataWriter _writer = new();
    private readonly Dictionary<string, SourceRequests> _sources = new(StringComparer.Ordinal);
    // By the end point's text, as the library reuses its end point objects; "" for an accepted request.
    private readonly Dictionary<string, (long At, string Reason)> _answered = new(StringComparer.Ordinal);
    private readonly Func<long> _nowMilliseconds;
    private readonly ThrottledLog _oversized;
    private readonly ThrottledLog _limited;
    private readonly Timer _sweep;

    public RelayServer(Func<long>? nowMilliseconds = null)
    {
        _nowMilliseconds = nowMilliseconds ?? (() => Environment.TickCount64);
        _manager = new NetManager(_listener)
        {
            UnsyncedEvents = true,
            UpdateTime = 1,
            IPv6Enabled = false,
            DisconnectTimeout = 3000,
            AutoRecycle = true,
            MaxFragmentsCount = RelayProtocol.MaxFragmentsCount,
        };
        _oversized = new ThrottledLog(line => Log?.Invoke(line));
        _limited = new ThrottledLog(line => Log?.Invoke(line));
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        _sweep = new Timer(_ => Sweep(), null, SWEEP_MILLISECONDS, SWEEP_MILLISECONDS);
    }

    /// <summary>The bound UDP port; 0 before <see cref="Start"/>.</summary>
    public int Port => _manager.IsRunning ? _manager.LocalPort : 0;

    /// <summary>Says who joined, left and what was refused; no message content.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Binds 127.0.0.1 at <paramref name="port"/> (0 picks a free one); false when it cannot.</summary>
    public bool Start(int port) => _manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port);

    /// <summary>Marks every allocation invalid and tells their hosts and guests; new joins to them are refused.</summary>
    public void InvalidateAllocations()
    {
        lock (_gate)
        {
            foreach (var allocation in _byHostPeer.Values)
            {
                allocation.Invalid = true;
                _writer.Reset();
                _writer.Put(RelayProtocol.ALLOCATION_INVALID);
                allocation.Host.Send(_writer, DeliveryMethod.ReliableOrdered);
                foreach (var guest in allocation.Guests.Values)
                {
                    guest.Send(_writer, DeliveryMethod.ReliableOrdered);
                }
            }

            _manager.TriggerUpdate();
        }

        Log?.Invoke("relay: allocations invalidated");
    }

    /// <summary>Stops without telling anyone, as a relay whose process was killed: its links find out by silence.</summary>
    internal void StopSilently()
    {
        _sweep.Dispose();
        _manager.Stop(false);
    }

    public void Dispose()
    {
        _sweep.Dispose();
        _manager.Stop();
    }

    private static string NewJoinCode()
    {
        Span<char> code = stackalloc char[RelayProtocol.JOIN_CODE_LENGTH];
        for (var i = 0; i < code.Length; i++)
        {
            code[i] = (char)('A' + RandomNumberGenerator.GetInt32(26));
        }

        return new string(code);
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        string reject;
        bool repeated;
        lock (_gate)
        {
            var from = request.RemoteEndPoint.ToString();
            repeated = _answered.TryGetValue(from, out var earlier) && _nowMilliseconds() - earlier.At < ANSWER_KEPT_MILLISECONDS;

            // The library answers the repeats of a link it holds itself; a repeat of an accepted request comes here
            // only once it let that link go (the acceptance reached a link not ready for it, as on a busy machine, or
            // a game started again on the same port), so it is accepted anew, without being counted twice.
            reject = repeated && earlier.Reason.Length > 0 ? earlier.Reason : TryAccept(request, count: !repeated);
            if (!repeated)
            {
                _answered[from] = (_nowMilliseconds(), reject);
            }
        }

        if (reject.Length > 0)
        {
            request.Reject(System.Text.Encoding.UTF8.GetBytes(reject));
            if (!repeated && reject != RelayProtocol.REJECT_TOO_MANY_REQUESTS)
            {
                Log?.Invoke($"relay: refused a link ({reject})");
            }
        }
    }

    // Under the gate: false, with the refusal counted in the log, when the source made too many requests this minute.
    private bool TryCountRequest(string source, bool allocation)
    {
        if (!_sources.TryGetValue(source, out var requests))
        {
            requests = new SourceRequests();
            _sources[source] = requests;
        }

        var now = _nowMilliseconds();
        var times = allocation ? requests.Allocations : requests.JoinAttempts;
        while (times.Count > 0 && now - times.Peek() >= MINUTE_MILLISECONDS)
        {
            times.Dequeue();
        }

        var limit = allocation ? MAX_ALLOCATIONS_PER_SOURCE_PER_MINUTE : MAX_JOIN_ATTEMPTS_PER_SOURCE_PER_MINUTE;
        if (times.Count >= limit)
        {
            _limited.Report($"relay: refused {(allocation ? "allocations" : "join attempts")} from {source}: more than {limit} a minute");
            return false;
        }

        times.Enqueue(now);
        return true;
    }

    // On a timer thread, where a fault would end the process: it is logged instead.
    private void Sweep()
    {
        try
        {
            DropSilentLinks();
        }
        catch (Exception ex)
        {
            Log?.Invoke($"relay: sweep failed ({ex.GetType().Name}: {ex.Message})");
        }
    }

    // Guests' links that never asked to join give their room back to real players; closed ones are cut at last.
    private void DropSilentLinks()
    {
        lock (_gate)
        {
            var now = _nowMilliseconds();
            foreach (var (endPoint, answer) in _answered.ToList())
            {
                if (now - answer.At >= ANSWER_KEPT_MILLISECONDS)
                {
                    _answered.Remove(endPoint);
                }
            }

            foreach (var (source, requests) in _sources.ToList())
            {
                if (requests.IsIdleAt(now))
                {
                    _sources.Remove(source);
                }
            }

            // Cut after the walk: a cut link leaves the table at once.
            var silent = _guests.Values.Where(g => g.Slot == 0 && now - g.LinkedAt >= JOIN_SILENCE_LIMIT_MILLISECONDS).Select(g => g.Peer).ToList();
            var closed = _guests.Values.Where(g => g.ClosedAt >= 0 && now - g.ClosedAt >= CLOSED_GRACE_MILLISECONDS).Select(g => g.Peer).ToList();
            foreach (var peer in closed)
            {
                _manager.DisconnectPeer(peer);
            }

            foreach (var peer in silent)
            {
                _manager.DisconnectPeer(peer, System.Text.Encoding.UTF8.GetBytes(RelayProtocol.REJECT_SILENT));
            }

            if (silent.Count > 0)
            {
                Log?.Invoke($"relay: dropped {silent.Count} link(s) that did not ask to join");
            }
        }
    }

    // "" when accepted, else the reason sent back; a repeat, counted already, is not counted again.
    private string TryAccept(ConnectionRequest request, bool count)
    {
        var data = request.Data;
        if (!data.TryGetString(out var key) || key != RelayProtocol.KEY || !data.TryGetByte(out var role))
        {
            return RelayProtocol.REJECT_INVALID_REQUEST;
        }

        if (role == RelayProtocol.ROLE_HOST)
        {
            if (!data.TryGetInt(out var maxGuests) || maxGuests is < 1 or > MAX_GUESTS_PER_ALLOCATION)
            {
                return RelayProtocol.REJECT_INVALID_REQUEST;
            }

            if (count && !TryCountRequest(request.RemoteEndPoint.Address.ToString(), allocation: true))
            {
                return RelayProtocol.REJECT_TOO_MANY_REQUESTS;
            }

            var code = NewJoinCode();
            while (_byCode.ContainsKey(code))
            {
                code = NewJoinCode();
            }

            var peer = request.Accept();
            var allocation = new Allocation(Guid.NewGuid().ToString("N"), code, peer, maxGuests);
            _byCode[code] = allocation;
            _byHostPeer[peer.Id] = allocation;
            _writer.Reset();
            _writer.Put(RelayProtocol.ALLOCATED);
            _writer.Put(allocation.Id);
            _writer.Put(allocation.Code);
            peer.Send(_writer, DeliveryMethod.ReliableOrdered);
            _manager.TriggerUpdate();
            Log?.Invoke("relay: allocation made");
            return string.Empty;
        }

        if (role != RelayProtocol.ROLE_GUEST || !data.TryGetString(out var joinCode) || !RelayProtocol.IsWellFormedJoinCode(joinCode))
        {
            return RelayProtocol.REJECT_INVALID_REQUEST;
        }

        if (count && !TryCountRequest(request.RemoteEndPoint.Address.ToString(), allocation: false))
        {
            return RelayProtocol.REJECT_TOO_MANY_REQUESTS;
        }

        if (!_byCode.TryGetValue(joinCode, out var target) || target.Invalid)
        {
            return RelayProtocol.REJECT_JOIN_CODE_NOT_FOUND;
        }

        // Only guests that asked to join hold places; links still silent are capped apart and dropped soon.
        if (target.Guests.Count >= target.MaxGuests || target.Waiting >= MAX_WAITING_LINKS_PER_ALLOCATION)
        {
            return RelayProtocol.REJECT_ALLOCATION_FULL;
        }

        var guestPeer = request.Accept();
        target.Waiting++;
        _guests[guestPeer.Id] = new Guest(target, guestPeer, _nowMilliseconds());
        return string.Empty;
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (_gate)
        {
            if (_byHostPeer.TryGetValue(peer.Id, out var allocation) && allocation.Host == peer)
            {
                _byHostPeer.Remove(peer.Id);
                _byCode.Remove(allocation.Code);
                foreach (var guest in _guests.Values.Where(g => g.Allocation == allocation).ToList())
                {
                    _manager.DisconnectPeer(guest.Peer);
                }

                Log?.Invoke("relay: host left, allocation closed");
                return;
            }

            if (_guests.Remove(peer.Id, out var left))
            {
                if (left.Slot == 0)
                {
                    left.Allocation.Waiting--;
                    return;
                }

                if (left.Allocation.Guests.Remove(left.Slot))
                {
                    _writer.Reset();
                    _writer.Put(RelayProtocol.CLOSED);
                    _writer.Put(left.Slot);
                    left.Allocation.Host.Send(_writer, DeliveryMethod.ReliableOrdered);
                    _manager.TriggerUpdate();
                }

                Log?.Invoke("relay: guest left");
            }
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        // The library joined the fragments already (never more than its fragment cap allows); an oversized message
        // is dropped here, before it is copied for forwarding.
        if (reader.AvailableBytes > RelayProtocol.MAX_MESSAGE_BYTES + sizeof(byte) + sizeof(int))
        {
            _oversized.Report($"relay: dropped a message of {reader.AvailableBytes} bytes, above {RelayProtocol.MAX_MESSAGE_BYTES}");
            return;
        }

        lock (_gate)
        {
            if (!reader.TryGetByte(out var kind))
            {
                return;
            }

            if (_byHostPeer.TryGetValue(peer.Id, out var allocation) && allocation.Host == peer)
            {
                FromHost(allocation, kind, reader);
            }
            else if (_guests.TryGetValue(peer.Id, out var guest))
            {
                FromGuest(peer, guest, kind, reader);
            }
        }
    }

    private void FromHost(Allocation allocation, byte kind, NetPacketReader reader)
    {
        if (!reader.TryGetInt(out var slot) || !allocation.Guests.TryGetValue(slot, out var guest))
        {
            return;
        }

        if (kind == RelayProtocol.DATA)
        {
            _writer.Reset();
            _writer.Put(RelayProtocol.DATA);
            _writer.Put(reader.RawData, reader.Position, reader.AvailableBytes);
            guest.Send(_writer, DeliveryMethod.ReliableOrdered);
            _manager.TriggerUpdate();
        }
        else if (kind == RelayProtocol.CLOSED && _guests.TryGetValue(guest.Id, out var closing) && closing.ClosedAt < 0)
        {
            // Told in order after what the host sent before (a refusal's pop-up): a link cut at once could lose it.
            // The guest closes its link on reading this; a guest that does not is cut after the grace time.
            _writer.Reset();
            _writer.Put(RelayProtocol.CLOSED);
            guest.Send(_writer, DeliveryMethod.ReliableOrdered);
            _manager.TriggerUpdate();
            closing.ClosedAt = _nowMilliseconds();
        }
    }

    private void FromGuest(NetPeer peer, Guest guest, byte kind, NetPacketReader reader)
    {
        var allocation = guest.Allocation;
        if (kind == RelayProtocol.CONNECT && guest.Slot == 0)
        {
            allocation.Waiting--;
            if (allocation.Guests.Count >= allocation.MaxGuests)
            {
                _guests.Remove(peer.Id);
                _manager.DisconnectPeer(peer, System.Text.Encoding.UTF8.GetBytes(RelayProtocol.REJECT_ALLOCATION_FULL));
                return;
            }

            guest.Slot = ++allocation.LastSlot;
            allocation.Guests[guest.Slot] = peer;
            _writer.Reset();
            _writer.Put(RelayProtocol.INCOMING);
            _writer.Put(guest.Slot);
            allocation.Host.Send(_writer, DeliveryMethod.ReliableOrdered);
            _writer.Reset();
            _writer.Put(RelayProtocol.CONNECTED);
            peer.Send(_writer, DeliveryMethod.ReliableOrdered);
            _manager.TriggerUpdate();
        }
        else if (kind == RelayProtocol.DATA && guest.Slot > 0)
        {
            _writer.Reset();
            _writer.Put(RelayProtocol.DATA);
            _writer.Put(guest.Slot);
            _writer.Put(reader.RawData, reader.Position, reader.AvailableBytes);
            allocation.Host.Send(_writer, DeliveryMethod.ReliableOrdered);
            _manager.TriggerUpdate();
        }
    }

    private sealed class Allocation(string id, string code, NetPeer host, int maxGuests)
    {
        public string Id { get; } = id;

        public string Code { get; } = code;

        public NetPeer Host { get; } = host;

        public int MaxGuests { get; } = maxGuests;

        public Dictionary<int, NetPeer> Guests { get; } = new();

        /// <summary>Guests' links that have not asked to join yet.</summary>
        public int Waiting { get; set; }

        public int LastSlot { get; set; }

        public bool Invalid { get; set; }
    }

    private sealed class Guest(Allocation allocation, NetPeer peer, long linkedAt)
    {
        public Allocation Allocation { get; } = allocation;

        public NetPeer Peer { get; } = peer;

        public long LinkedAt { get; } = linkedAt;

        /// <summary>When the host closed this guest's slot; -1 while it is open.</summary>
        public long ClosedAt { get; set; } = -1;

        public int Slot { get; set; }
    }

    /// <summary>When one source address allocated and tried to join in the last minute, oldest first.</summary>
    private sealed class SourceRequests
    {
        public Queue<long> Allocations { get; } = new();

        public Queue<long> JoinAttempts { get; } = new();

        public bool IsIdleAt(long now) =>
            (Allocations.Count == 0 || now - Allocations.Last() >= MINUTE_MILLISECONDS) &&
            (JoinAttempts.Count == 0 || now - JoinAttempts.Last() >= MINUTE_MILLISECONDS);
    }
}
