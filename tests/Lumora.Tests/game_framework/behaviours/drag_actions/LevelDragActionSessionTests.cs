/*
 * Checks what a host sends to a guest while an item is dragged, with real frames passing through a
 * relay in the same process. The constructor brings the parts up in order: relay, host, guest
 * connection, and then the level, loaded again once the session is running. After that the test
 * drags the sponge and reads the guest's end of the connection. Nothing moves by itself: RunUntil
 * advances the engine and the guest together until a condition holds or the time runs out.
 */
using System.Diagnostics;
using System.Net;
using Engine;
using Engine.Online;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.behaviours.drag_actions;

/// <summary>
/// A host in this process, over a relay on loopback, with one guest connection that reads what the host sends: the
/// enters and exits of a local drag go out; a veto and a one-time action keep them local.
/// </summary>
public sealed class LevelDragActionSessionTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene is ready when RunUntil
    /// first steps its frames.
    /// </summary>
    private readonly DragActionTestScene _scene = new();
    private readonly RelayServer _relay = new();
    private readonly LiteNetRelayService _guestRelay;
    private readonly IRelayDriver _guest;
    private readonly RelayConnection _toHost;

    public LevelDragActionSessionTests()
    {
        // Port 0 lets the system pick a free one, so the real port has to be read from the relay
        // after it has started.
        Assert.True(_relay.Start(0));
        var endPoint = new IPEndPoint(IPAddress.Loopback, _relay.Port);
        OnlineServices.Use(new LiteNetOnlineServices(_scene.Test.DataFolder, endPoint, offline: true));
        string? code = null;
        var ready = false;
        MPManager.StartHost(c =>
        {
            code = c;
            // Kept apart from the code, so that a start that ends with a null code stops the wait
            // and fails at the next check instead of timing out.
            ready = true;
        });
        RunUntil(() => ready);
        Assert.NotNull(code);

        _guestRelay = new LiteNetRelayService(endPoint);
        var join = _guestRelay.JoinAllocationAsync(code!);
        RunUntil(() => join.IsCompleted);
        _guest = _guestRelay.CreateDriver(join.Result.ServerData, new RelayDriverSettings());
        _guest.Bind();
        _toHost = _guest.Connect();
        // Two players are the host and this guest; the level is loaded after both are known.
        RunUntil(() => MPManager.Connection is MPHost host && host.GetAllPlayersUIDs().Count == 2);

        // The level as it is built during a session, so its components know their network places; the guest shares it.
        _scene.Test.Engine.Scenes.LoadImmediate(LevelTestScene.NAME);
        _scene.Test.Frames(2);
        MPManager.SetPlayers([MPHost.HOST_UID, 2]);
        MPManager.SetPlayerScene(2, GameSceneManager.GetActiveSceneId());
        Assert.True(MPManager.ShouldSendGameplayEvents());
    }

    /// <summary>
    /// The host leaves while the relay is still there, and the scene goes last. MPManager and
    /// OnlineServices are static and outlive this object, so they are reset here, or the next test
    /// would start with their state.
    /// </summary>
    public void Dispose()
    {
        MPManager.Disconnect();
        MPManager.ForgetPlayers();
        OnlineServices.Use(null);
        _guest.Dispose();
        _guestRelay.Dispose();
        _relay.Dispose();
        _scene.Dispose();
    }

    [Fact]
    public void The_enters_and_exits_of_a_local_drag_reach_the_guest_unless_vetoed_and_a_one_time_action_sends_none()
    {
        var handler = _scene.Handler;
        Assert.Equal(1, handler.Multiplayer_ComponentIndex);
        var received = new List<MPData_ItemDragInteraction>();

        _scene.Lift();
        _scene.CarryTo(DragActionTestScene.OnlyA);
        _scene.CarryTo(DragActionTestScene.HighLeft, DragActionTestScene.Nowhere);
        RunUntil(() => Drain(received) >= 2);
        // The enter has event type 1 and no argument. The exit has type 2 and carries its reason
        // as the text "1", which stands for WhileDrag.
        Assert.Equal([(1, null), (2, "1")], received.Select(m => (m.eventType, m.idData!.argument)));
        Assert.All(received, m =>
        {
            Assert.Equal(1, m.idData!.componentIndex);
            // The handler sits on the item itself and not on a child object, so the message names
            // no separate holder.
            Assert.Null(m.handlerSceneGuid);
            Assert.Equal(DragActionTestScene.TARGET_GUID_PREFIX + "000000000002", m.targetSceneGuid);
        });

        // Vetoed: the drag still acts here, and nothing more goes out.
        LevelDragActionHandler.Multiplayer_ShouldSendEnterAndExitEventsDelegate veto = (ref bool shouldSend) => shouldSend = false;
        handler.Multiplayer_ShouldSendEnterAndExitEventsAction += veto;
        _scene.CarryTo(DragActionTestScene.HighLeft, DragActionTestScene.OnlyA, DragActionTestScene.HighLeft, DragActionTestScene.Nowhere);
        _scene.Level.Release(10);
        // The veto is lifted before the one-time action, so the silence that follows is not owed
        // to it.
        handler.Multiplayer_ShouldSendEnterAndExitEventsAction -= veto;

        // Outside a drag nothing is sent, veto or not.
        _scene.Sponge.Transform.Position = new System.Numerics.Vector3(DragActionTestScene.OnlyB, 0f);
        handler.TryActionOnce();
        // An absence can only be checked after a wait: these frames give a message sent by mistake
        // the time to arrive before the guest is read.
        _scene.Test.Frames(30);
        Drain(received);

        Assert.Equal(["enter Pond A", "exit Pond A WhileDrag", "enter Pond A", "exit Pond A WhileDrag", "enter Pond B", "exit Pond B OneTimeActionEnd"], handler.Events);
        Assert.Equal(2, received.Count);
    }

    /// <summary>
    /// Pops events until the queue is empty and adds the drag messages to the list, which keeps
    /// what earlier calls found. A data frame must start with 0 and have a second byte; what
    /// follows those two is unzipped and parsed. Other kinds of message are dropped. Returns the
    /// total so far, not the number just added.
    /// </summary>
    private int Drain(List<MPData_ItemDragInteraction> received)
    {
        while (_guest.PopEvent(_toHost, out var frame) is var kind && kind != RelayNetworkEvent.Empty)
        {
            if (kind == RelayNetworkEvent.Data && frame is [0, _, ..]
                && MPUtils.GetDataFromNetworkMessageString(MPUtils.Unzip(frame[2..])) is MPData_ItemDragInteraction data)
            {
                received.Add(data);
            }
        }

        return received.Count;
    }

    /// <summary>
    /// Steps the engine by one frame and then the guest, until the condition holds. It is tested
    /// before the first step, so one that already holds costs no frame; after five seconds the test
    /// fails instead of hanging.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < s_timeout, "timed out");
            _scene.Test.Frames(1);
            // Null during the first waits of the constructor, which run before the guest driver is
            // made.
            _guest?.Update();
        }
    }
}
