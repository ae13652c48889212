/*
 * Turns the raw messages of one relay link into a state and an event queue per connection, which
 * the caller polls. Update drains the link into Take, which changes slot states and queues events;
 * Accept, GetConnectionState and PopEvent then read what it left. Bind must succeed before Listen
 * or Connect can, and a host knows a guest's slot only once its INCOMING message was taken.
 * Nothing here is locked, so the calls belong on one thread.
 */
namespace Engine.Online;

/// <summary>
/// The relay transport of one allocation over its <see cref="RelayLink"/>: on the host a connection per guest slot,
/// on a guest the one connection to the host. Messages are reliable and ordered; the library fragments large ones.
/// </summary>
public sealed class LiteNetRelayDriver : IRelayDriver
{
    /// <summary>
    /// The key of a guest's single slot; it stays local, as a guest sends no slot id.
    /// </summary>
    private const int HOST_CONNECTION_ID = 1;

    private readonly RelayLink _link;
    /// <summary>
    /// Slots announced by INCOMING that Accept has not handed out yet, oldest first.
    /// </summary>
    private readonly Queue<int> _incoming = new();
    private readonly Dictionary<int, SlotState> _slots = new();

    public LiteNetRelayDriver(RelayLink link)
    {
        _link = link;
    }

    public bool IsBound { get; private set; }

    public RelayStatus RelayStatus { get; private set; } = RelayStatus.NotConnected;

    /// <summary>
    /// Opens no socket: it samples whether the link is connected at this moment, so a call made too
    /// early gives -1 and can be repeated.
    /// </summary>
    public int Bind()
    {
        IsBound = _link.IsConnected;
        if (IsBound)
        {
            RelayStatus = RelayStatus.Ok;
        }

        return IsBound ? 0 : -1;
    }

    public int Listen() => IsBound && _link.IsHost ? 0 : -1;

    public RelayConnection Accept()
    {
        if (!_link.IsHost || !_incoming.TryDequeue(out var slot))
        {
            return RelayConnection.None;
        }

        return new RelayConnection(slot, true);
    }

    public RelayConnection Connect()
    {
        if (_link.IsHost || !IsBound)
        {
            return RelayConnection.None;
        }

        var state = GetOrAddSlot(HOST_CONNECTION_ID);
        // Take honours CONNECTED only while the slot is Connecting. A failed send puts the state
        // back without an event, so the caller learns of it from GetConnectionState.
        state.State = RelayConnectionState.Connecting;
        if (!_link.Send(RelayProtocol.CONNECT, null, ReadOnlySpan<byte>.Empty))
        {
            state.State = RelayConnectionState.Disconnected;
        }

        return new RelayConnection(HOST_CONNECTION_ID, true);
    }

    public void Update()
    {
        _link.Poll();
        while (_link.TryDequeue(out var message))
        {
            Take(message);
        }

        // Runs after the drain, so data that arrived before the link closed is queued ahead of the
        // Disconnect event.
        if (_link.IsClosed)
        {
            // Only Ok turns into Lost, so an earlier AllocationInvalid is kept.
            if (_link.IsRelayLost && RelayStatus == RelayStatus.Ok)
            {
                RelayStatus = RelayStatus.Lost;
            }

            foreach (var slot in _slots.Values)
            {
                // Gives one Disconnect event per open slot, however often Update runs on a closed
                // link.
                if (slot.State != RelayConnectionState.Disconnected)
                {
                    slot.State = RelayConnectionState.Disconnected;
                    slot.Events.Enqueue((RelayNetworkEvent.Disconnect, null));
                }
            }
        }
    }

    public RelayConnectionState GetConnectionState(RelayConnection connection) =>
        connection.IsCreated && _slots.TryGetValue(connection.Id, out var slot) ? slot.State : RelayConnectionState.Disconnected;

    public RelayNetworkEvent PopEvent(RelayConnection connection, out byte[]? data)
    {
        data = null;
        // The slot's state is not looked at, so data queued before a disconnect can still be
        // popped after it.
        if (!connection.IsCreated || !_slots.TryGetValue(connection.Id, out var slot) || !slot.Events.TryDequeue(out var next))
        {
            return RelayNetworkEvent.Empty;
        }

        data = next.Data;
        return next.Kind;
    }

    public int Send(RelayConnection connection, ReadOnlySpan<byte> bytes)
    {
        if (GetConnectionState(connection) != RelayConnectionState.Connected)
        {
            return -1;
        }

        // A host names the guest's slot for the relay to route by; a guest's link already tells
        // the relay who sends.
        return _link.Send(RelayProtocol.DATA, _link.IsHost ? connection.Id : null, bytes) ? 0 : -1;
    }

    public void Disconnect(RelayConnection connection)
    {
        if (!connection.IsCreated || !_slots.TryGetValue(connection.Id, out var slot))
        {
            return;
        }

        // Set first, so Take and Update queue no Disconnect event for a closing this side asked
        // for. A host keeps its link, which the other guests share; a guest drops its whole link.
        slot.State = RelayConnectionState.Disconnected;
        if (_link.IsHost)
        {
            _link.Send(RelayProtocol.CLOSED, connection.Id, ReadOnlySpan<byte>.Empty);
        }
        else
        {
            _link.Dispose();
        }
    }

    public void Dispose() => _link.Dispose();

    private SlotState GetOrAddSlot(int id)
    {
        if (!_slots.TryGetValue(id, out var slot))
        {
            slot = new SlotState();
            _slots[id] = slot;
        }

        return slot;
    }

    /// <summary>
    /// Reads a kind byte, then on a host a four-byte little-endian slot, then the payload. On a
    /// host the bytes 5, 3, 0, 0, 0, 9 are DATA from slot 3 and queue the single byte 9.
    /// </summary>
    private void Take(byte[] message)
    {
        if (message.Length == 0)
        {
            return;
        }

        var kind = message[0];
        // Handled before the host's length check, as this message is the kind byte alone.
        if (kind == RelayProtocol.ALLOCATION_INVALID)
        {
            RelayStatus = RelayStatus.AllocationInvalid;
            return;
        }

        if (!_link.IsHost)
        {
            var host = GetOrAddSlot(HOST_CONNECTION_ID);
            if (kind == RelayProtocol.CONNECTED && host.State == RelayConnectionState.Connecting)
            {
                host.State = RelayConnectionState.Connected;
                host.Events.Enqueue((RelayNetworkEvent.Connect, null));
            }
            else if (kind == RelayProtocol.DATA && host.State == RelayConnectionState.Connected)
            {
                host.Events.Enqueue((RelayNetworkEvent.Data, message[1..]));
            }
            else if (kind == RelayProtocol.CLOSED && host.State != RelayConnectionState.Disconnected)
            {
                host.State = RelayConnectionState.Disconnected;
                host.Events.Enqueue((RelayNetworkEvent.Disconnect, null));
            }

            return;
        }

        // One kind byte and four slot bytes make 5; anything shorter names no slot.
        if (message.Length < 5)
        {
            return;
        }

        var id = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(message.AsSpan(1));
        if (kind == RelayProtocol.INCOMING)
        {
            var slot = GetOrAddSlot(id);
            // Connected even before Accept hands the slot out, so data the guest sends meanwhile
            // is queued, not dropped.
            slot.State = RelayConnectionState.Connected;
            slot.Events.Enqueue((RelayNetworkEvent.Connect, null));
            _incoming.Enqueue(id);
        }
        else if (_slots.TryGetValue(id, out var slot))
        {
            if (kind == RelayProtocol.DATA && slot.State == RelayConnectionState.Connected)
            {
                slot.Events.Enqueue((RelayNetworkEvent.Data, message[5..]));
            }
            else if (kind == RelayProtocol.CLOSED && slot.State != RelayConnectionState.Disconnected)
            {
                slot.State = RelayConnectionState.Disconnected;
                slot.Events.Enqueue((RelayNetworkEvent.Disconnect, null));
            }
        }
    }

    private sealed class SlotState
    {
        public RelayConnectionState State { get; set; }

        public Queue<(RelayNetworkEvent Kind, byte[]? Data)> Events { get; } = new();
    }
}
