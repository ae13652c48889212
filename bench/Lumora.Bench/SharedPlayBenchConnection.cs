using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Bench;

/// <summary>A connection that counts what it receives, to measure the joining of parts, and replays it when asked.</summary>
public sealed class SharedPlayBenchConnection : MPRelayConnectionBase
{
    public int ReceivedCount { get; private set; }

    /// <summary>Replays each received message as a guest does.</summary>
    public bool Replay { get; set; }

    protected override void DisconnectAndDestroy_Implementation()
    {
    }

    protected override void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids)
    {
    }

    protected override void ReceiveData(MPDataBase message, int connectionIndex)
    {
        ReceivedCount++;
        if (Replay)
        {
            message.CallHandleReceviedData();
        }
    }
}
