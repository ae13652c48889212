using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Bench;

/// <summary>A connection that only counts what it receives, to measure the joining of parts.</summary>
public sealed class SharedPlayBenchConnection : MPRelayConnectionBase
{
    public int ReceivedCount { get; private set; }

    protected override void DisconnectAndDestroy_Implementation()
    {
    }

    protected override void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids)
    {
    }

    protected override void ReceiveData(MPDataBase message, int connectionIndex) => ReceivedCount++;
}
