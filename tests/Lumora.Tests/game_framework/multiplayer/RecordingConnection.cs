using Engine;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A connection whose transport records each frame with the engine frame it left in, and each message it received.</summary>
public sealed class RecordingConnection : MPRelayConnectionBase
{
    public List<(int Frame, float RealTime, byte[] Bytes, int Uid)> Sent { get; } = new();

    public List<MPDataBase> Received { get; } = new();

    public List<int> BrokeFraming { get; } = new();

    /// <summary>Join parts by connection, as the host does, instead of by sender byte.</summary>
    public bool KeyByConnection { get; set; }

    /// <summary>The code as a guest keeps the one it typed.</summary>
    public void SetJoinCode(string code) => JoinCode = code;

    protected override void DisconnectAndDestroy_Implementation()
    {
    }

    protected override void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids) =>
        Sent.Add((Time.FrameCount, Time.UnscaledTime, frame, uids.Single()));

    protected override void ReceiveData(MPDataBase message, int connectionIndex) => Received.Add(message);

    protected override int GetReassemblyKey(byte senderByte, int connectionIndex) => KeyByConnection ? connectionIndex : senderByte;

    protected override void OnPeerBrokeFraming(int connectionIndex) => BrokeFraming.Add(connectionIndex);
}
