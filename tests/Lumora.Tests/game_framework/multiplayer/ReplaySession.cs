using Engine;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// One device's side of a shared scene, in-process and with no relay: the session on a recording connection, every
/// player's generators seeded alike, and a second player recorded in the active scene so gameplay events are sent.
/// </summary>
internal sealed class ReplaySession : IDisposable
{
    public const int SENDER_UID = 2;
    public const int RECEIVER_UID = 1;
    public const int SEED = 4242;
    public const string GUID_PREFIX = "0-7";

    private readonly RecordingConnection? _connection;

    private ReplaySession(RecordingConnection? connection) => _connection = connection;

    /// <summary>Enters the session before the scene loads, so the scene's components learn their places among the networked ones.</summary>
    public static ReplaySession Enter(int playerUID)
    {
        var holder = new SceneObject("Test Connection");
        holder.KeepAlive();
        var connection = holder.AddComponent<RecordingConnection>()!;
        connection.PlayerUID = playerUID;
        MPManager.EnterSessionWithoutRelay(connection);
        MPDataGenerator.Init([RECEIVER_UID, SENDER_UID], SEED, GUID_PREFIX);
        return new ReplaySession(connection);
    }

    /// <summary>The hosting device's side: a host connection with no relay behind it, entered before the scene loads.</summary>
    public static ReplaySession EnterAsHost()
    {
        var holder = new SceneObject("Test Host Connection");
        holder.KeepAlive();
        MPManager.EnterSessionWithoutRelay(holder.AddComponent<MPHost>()!);
        MPDataGenerator.Init([RECEIVER_UID, SENDER_UID], SEED, GUID_PREFIX);
        return new ReplaySession(null);
    }

    /// <summary>The messages a sender sent while <paramref name="play"/> ran, in the room <paramref name="load"/> built, read back off the wire.</summary>
    public static List<MPDataBase> Record(Action<TestEngine> load, Action<TestEngine> play)
    {
        using var t = TestEngine.Create();
        using var session = Enter(SENDER_UID);
        load(t);
        session.ShareActiveScene(RECEIVER_UID);
        play(t);
        return session.ReadSent();
    }

    /// <summary>Records the other player in this device's active scene: from now on gameplay events go out.</summary>
    public void ShareActiveScene(int otherUID) => MPManager.SetPlayerScene(otherUID, Trov.GameSceneManager.GetActiveSceneId());

    /// <summary>Every message this device sent, read back from its frames as the other device's connection joins them (none from a host).</summary>
    public List<MPDataBase> ReadSent()
    {
        var wire = new SceneObject("Test Wire").AddComponent<RecordingConnection>()!;
        foreach (var sent in _connection?.Sent ?? [])
        {
            wire.TryReceiveDataFromStream(sent.Bytes, 0);
        }

        var received = wire.Received.ToList();
        Objects.DestroyImmediate(wire.SceneObject);
        return received;
    }

    public void Dispose()
    {
        MPManager.Disconnect();
        MPManager.ForgetPlayers();
    }
}
