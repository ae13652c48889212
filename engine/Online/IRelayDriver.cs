namespace Engine.Online;

/// <summary>
/// A reliable, ordered transport over the relay with fragmentation of large messages. One driver per allocation;
/// events are read after <see cref="Update"/>. Main thread only.
/// </summary>
public interface IRelayDriver : IDisposable
{
    bool IsBound { get; }

    RelayStatus RelayStatus { get; }

    /// <summary>0 on success.</summary>
    int Bind();

    /// <summary>0 on success (host).</summary>
    int Listen();

    /// <summary>The next guest waiting to be accepted, or <see cref="RelayConnection.None"/> (host).</summary>
    RelayConnection Accept();

    /// <summary>Starts the connection to the host through the relay (guest).</summary>
    RelayConnection Connect();

    /// <summary>Takes in what arrived since the last update.</summary>
    void Update();

    RelayConnectionState GetConnectionState(RelayConnection connection);

    /// <summary>The connection's next event; <paramref name="data"/> holds the bytes of a data event.</summary>
    RelayNetworkEvent PopEvent(RelayConnection connection, out byte[]? data);

    /// <summary>Sends one whole transport message; 0 on success.</summary>
    int Send(RelayConnection connection, ReadOnlySpan<byte> bytes);

    void Disconnect(RelayConnection connection);
}
