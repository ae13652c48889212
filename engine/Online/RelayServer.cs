using System.Net;
using System.Security.Cryptography;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Engine.Online;

/// <summary>
/// The relay: hosts allocate a join code, guests join by it, and every message is forwarded between a host and its
/// guests, over loopback only. Its events run on the network library's own threads, so its state is kept under a
/// lock; it calls nothing of the engine. The services' "relay" command runs one; a host without a relay embeds one.
/// </summary>
public sealed class RelayServer : IDisposable
{
    private const int MAX_GUESTS_PER_ALLOCATION = 8;

    private readonly object _gate = new();
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly Dictionary<string, Allocation> _byCode = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Allocation> _byHostPeer = new();
    private readonly Dictionary<int, Guest> _guests = new();
    private readonly NetDataWriter _writer = new();

    public RelayServer()
    {
        _manager = new NetManager(_listener)
        {
            UnsyncedEvents = true,
            UpdateTime = 1,
            IPv6Enabled = false,
            DisconnectTimeout = 3000,
            AutoRecycle = true,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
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

    public void Dispose() => _manager.Stop();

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
        lock (_gate)
        {
            reject = TryAccept(request);
        }

        if (reject.Length > 0)
        {
            request.Reject(System.Text.Encoding.UTF8.GetBytes(reject));
            Log?.Invoke($"relay: refused a link ({reject})");
        }
    }

    // "" when accepted, else the reason sent back.
    private string TryAccept(ConnectionRequest request)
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

        if (!_byCode.TryGetValue(joinCode, out var target) || target.Invalid)
        {
            return RelayProtocol.REJECT_JOIN_CODE_NOT_FOUND;
        }

        if (target.Linked >= target.MaxGuests)
        {
            return RelayProtocol.REJECT_ALLOCATION_FULL;
        }

        var guestPeer = request.Accept();
        target.Linked++;
        _guests[guestPeer.Id] = new Guest(target);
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
                foreach (var guest in allocation.Guests.Values.ToList())
                {
                    _manager.DisconnectPeer(guest);
                }

                Log?.Invoke("relay: host left, allocation closed");
                return;
            }

            if (_guests.Remove(peer.Id, out var left))
            {
                left.Allocation.Linked--;
                if (left.Slot > 0 && left.Allocation.Guests.Remove(left.Slot))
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
        else if (kind == RelayProtocol.CLOSED)
        {
            _manager.DisconnectPeer(guest);
        }
    }

    private void FromGuest(NetPeer peer, Guest guest, byte kind, NetPacketReader reader)
    {
        var allocation = guest.Allocation;
        if (kind == RelayProtocol.CONNECT && guest.Slot == 0)
        {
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

        public int Linked { get; set; }

        public int LastSlot { get; set; }

        public bool Invalid { get; set; }
    }

    private sealed class Guest(Allocation allocation)
    {
        public Allocation Allocation { get; } = allocation;

        public int Slot { get; set; }
    }
}
