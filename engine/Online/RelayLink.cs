using System.Net;
using System.Text;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Engine.Online;

/// <summary>
/// This device's link to the relay: one LiteNetLib client connection, polled on the main thread. What arrives waits in
/// order until the driver reads it. A message above <see cref="RelayProtocol.MAX_MESSAGE_BYTES"/> is dropped before it
/// is copied out of the library's buffer.
/// </summary>
public sealed class RelayLink : IDisposable
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly Queue<byte[]> _received = new();
    private readonly NetDataWriter _writer = new();
    private readonly ThrottledLog _oversized = new(line => Log.Error(line));
    private NetPeer? _peer;

    public RelayLink(bool isHost)
    {
        IsHost = isHost;
        _manager = new NetManager(_listener)
        {
            UpdateTime = 1,
            IPv6Enabled = false,
            DisconnectTimeout = 3000,
            AutoRecycle = true,
            MaxFragmentsCount = RelayProtocol.MaxFragmentsCount,
        };
        _listener.PeerConnectedEvent += _ => IsConnected = true;
        _listener.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
        _listener.NetworkReceiveEvent += (_, reader, _, _) => OnReceive(reader);
    }

    public bool IsHost { get; }

    public bool IsConnected { get; private set; }

    /// <summary>The link was refused or lost; <see cref="RejectReason"/> says why when the relay said so.</summary>
    public bool IsClosed { get; private set; }

    public string RejectReason { get; private set; } = string.Empty;

    /// <summary>The relay went quiet after the link stood (its process ended, its machine went away): no one closed it.</summary>
    public bool IsRelayLost { get; private set; }

    public int Count => _received.Count;

    /// <summary>Starts connecting with the relay's connect data; false when the local socket could not start.</summary>
    public bool Connect(IPEndPoint relay, Action<NetDataWriter> writeRequest)
    {
        if (!_manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0))
        {
            IsClosed = true;
            return false;
        }

        var request = new NetDataWriter();
        request.Put(RelayProtocol.KEY);
        writeRequest(request);
        _peer = _manager.Connect(relay, request);
        return _peer is not null;
    }

    public void Poll() => _manager.PollEvents();

    public bool TryDequeue(out byte[] message) => _received.TryDequeue(out message!);

    /// <summary>Sends one relay message: a kind byte, an optional slot, then the bytes as they are.</summary>
    public bool Send(byte kind, int? slot, ReadOnlySpan<byte> bytes)
    {
        if (_peer is null || !IsConnected || IsClosed)
        {
            return false;
        }

        if (bytes.Length > RelayProtocol.MAX_MESSAGE_BYTES)
        {
            _oversized.Report($"RelayLink: a message of {bytes.Length} bytes was not sent, above {RelayProtocol.MAX_MESSAGE_BYTES}");
            return false;
        }

        _writer.Reset();
        _writer.Put(kind);
        if (slot is { } s)
        {
            _writer.Put(s);
        }

        if (!bytes.IsEmpty)
        {
            _writer.Put(bytes);
        }

        _peer.Send(_writer, DeliveryMethod.ReliableOrdered);
        _manager.TriggerUpdate();
        return true;
    }

    public void Dispose()
    {
        IsClosed = true;
        IsConnected = false;
        _manager.Stop();
    }

    private void OnReceive(NetPacketReader reader)
    {
        if (reader.AvailableBytes > RelayProtocol.MAX_MESSAGE_BYTES + sizeof(byte) + sizeof(int))
        {
            _oversized.Report($"RelayLink: dropped a message of {reader.AvailableBytes} bytes, above {RelayProtocol.MAX_MESSAGE_BYTES}");
            return;
        }

        _received.Enqueue(reader.GetRemainingBytes());
    }

    private void OnDisconnected(DisconnectInfo info)
    {
        IsRelayLost = IsConnected && info.Reason is DisconnectReason.Timeout or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable;
        IsConnected = false;
        IsClosed = true;
        if (info.Reason is DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose &&
            info.AdditionalData is { AvailableBytes: > 0 and <= 256 } data)
        {
            RejectReason = Encoding.UTF8.GetString(data.GetRemainingBytes());
        }
    }
}
