/*
 * Runs a real host and its guests over a relay on the loopback address, all driven from the test's
 * own thread. The constructor starts the relay, points the online services at it and waits until
 * the host has a join code, so each test begins with an open session. Guests are either bare relay
 * drivers, which show the raw frames, or a full MPClient. Nothing advances by itself: RunUntil
 * steps the engine and the bare drivers until a condition holds, so each wait must go through it.
 */
using System.Diagnostics;
using System.Net;
using Engine;
using Engine.Online;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// The host and guest connections over a relay on loopback, in this process: UIDs, the refused fourth guest, the
/// sender taken from the host's own map, join refusals and a stored session.
/// </summary>
public sealed class MPConnectionTests : IDisposable
{
    /// <summary>
    /// Has to outlast the host's own wait for a silent connection, which one test sits through in
    /// real time.
    /// </summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private readonly TestEngine _t = TestEngine.Create();
    private readonly RelayServer _relay = new();
    private readonly LiteNetRelayService _guestRelay;
    private readonly List<IDisposable> _owned = new();
    private readonly List<MPDataBase> _hostReceived = new();
    /// <summary>
    /// Drivers that RunUntil must update by hand; the engine's frames do not reach them.
    /// </summary>
    private readonly List<IRelayDriver> _guests = new();
    private readonly MPHost _host;
    private string? _code;

    public MPConnectionTests()
    {
        // Port 0 lets the system pick a free one, which is read back from the relay afterwards.
        Assert.True(_relay.Start(0));
        var endPoint = new IPEndPoint(IPAddress.Loopback, _relay.Port);
        OnlineServices.Use(new LiteNetOnlineServices(_t.DataFolder, endPoint, offline: true));
        _guestRelay = new LiteNetRelayService(endPoint);
        _host = new SceneObject("Host").AddComponent<MPHost>()!;
        // The callbacks are set before Init so that neither the code nor early data can be missed.
        _host.OnReceivedDataAction = _hostReceived.Add;
        _host.OnReadyAction += code => _code = code;
        _host.Init(_ => { });
        RunUntil(() => _host.IsReady);
    }

    public void Dispose()
    {
        // Drivers go before the relay they talk to, and the engine last, as the host lives in it.
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        OnlineServices.Use(null);
        _guestRelay.Dispose();
        _relay.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void Guests_get_uids_two_to_four_and_a_fourth_is_refused_with_a_popup()
    {
        Assert.True(RelayProtocol.IsWellFormedJoinCode(_code));
        Assert.Contains(_t.Logged, e => e.Message == "Cached user sign in succeeded!");
        var added = new List<int>();
        _host.OnConnectionAddedAction += (uid, _) => added.Add(uid);

        // One at a time, so the first guest is the one given 2 (guests started together race for the numbers).
        var guests = new List<(IRelayDriver Driver, RelayConnection ToHost)>();
        for (var i = 1; i <= 3; i++)
        {
            guests.Add(Guest());
            RunUntil(() => added.Count == i);
        }

        Assert.Equal([2, 3, 4], added);

        var (fourth, toHost) = Guest();
        // The refusal arrives as data before the connection is closed, so it is read first and the
        // disconnect awaited after.
        var refusal = RunUntil(() => NextData(fourth, toHost));
        Assert.Equal(0, refusal[0]);
        // Byte 1 of a frame is the sender's UID, here 1 for the host; the zipped message starts at
        // byte 2.
        Assert.Equal(1, refusal[1]);
        var popup = Assert.IsType<MPData_SystemPopup>(MPUtils.GetDataFromNetworkMessageString(MPUtils.Unzip(refusal[2..])));
        Assert.Equal(MPData_SystemPopup.PopupType.ReachedMaxPlayers, popup.popupType);
        RunUntil(() => fourth.GetConnectionState(toHost) == RelayConnectionState.Disconnected);
        // The refused guest never shows up among the players. The list is sorted because its order
        // is not part of the check.
        Assert.Equal([1, 2, 3, 4], _host.GetAllPlayersUIDs().Order());

        // A guest that leaves frees nothing of the counting: the next one gets 5.
        var removed = new List<int>();
        _host.OnConnectionRemovedAction += removed.Add;
        guests[0].Driver.Disconnect(guests[0].ToHost);
        RunUntil(() => removed.Count == 1);
        Assert.Equal([2], removed);
        Guest();
        RunUntil(() => added.Count == 4);
        Assert.Equal(5, added[^1]);
    }

    [Fact]
    public void The_sender_is_the_connections_uid_whatever_the_guest_wrote()
    {
        var (guest, toHost) = Guest();
        RunUntil(() => _host.GetAllPlayersUIDs().Count == 2);

        // The guest is given UID 2 but writes 3 into its message; the frame carries the 3, and the
        // host must still report 2.
        var forged = new MPData_Message { sourceUID = 3, dataObject = "hello" };
        Assert.True(MPRelayConnectionBase.TryBuildFrames(forged, out var frames));
        Assert.Equal(3, frames[0][1]);
        // Guest returns before the connection stands, so sending has to wait for it.
        RunUntil(() => guest.GetConnectionState(toHost) == RelayConnectionState.Connected);
        Assert.Equal(0, guest.Send(toHost, frames[0]));

        var received = RunUntil(() => _hostReceived.FirstOrDefault());
        Assert.Equal(2, received.sourceUID);
    }

    [Fact]
    public void A_guest_joins_through_its_client_and_an_unknown_code_is_refused()
    {
        var client = new SceneObject("Client").AddComponent<MPClient>()!;
        var ready = false;
        client.Init(ok => ready = ok);
        RunUntil(() => ready);

        // Null means no answer yet, which keeps a refusal apart from a callback that has not come.
        bool? unknown = null;
        client.JoinHost("QQQQQQ", ok => unknown = ok);
        RunUntil(() => unknown.HasValue);
        Assert.False(unknown);
        Assert.Contains(_t.Errors, e => e.Message.Contains(MPClient.JOIN_REFUSED_MESSAGE, StringComparison.Ordinal));

        bool? joined = null;
        var connected = false;
        client.OnConnectedToHostAction += () => connected = true;
        client.JoinHost(_code, ok => joined = ok);
        RunUntil(() => joined.HasValue);
        Assert.True(joined);
        RunUntil(() => connected);

        // The relay tells the guest first; the host accepts it on its next update.
        RunUntil(() => _host.GetAllPlayersUIDs().Count == 2);

        var fromHost = new List<MPDataBase>();
        client.OnReceivedDataAction = fromHost.Add;
        // The message names no sender; the client sees 1, the host's UID, on arrival.
        Assert.True(_host.SendMessageToNetwork(new MPData_SceneChange { sceneId = "Park" }, [2], true));
        var change = Assert.IsType<MPData_SceneChange>(RunUntil(() => fromHost.FirstOrDefault()));
        Assert.Equal(1, change.sourceUID);

        var lost = false;
        client.OnDisconnectedFromHostAction += () => lost = true;
        _host.DisconnectAndDestroy();
        RunUntil(() => lost);
        Assert.False(client.Enabled);
    }

    /// <summary>
    /// The bare driver is kept updated but sends no message, so the connection is alive and only
    /// the missing join request can end it.
    /// </summary>
    [Fact]
    public void A_connection_that_never_asks_to_join_is_let_go_and_its_place_given_back()
    {
        var added = new List<int>();
        var removed = new List<int>();
        _host.OnConnectionAddedAction += (uid, _) => added.Add(uid);
        _host.OnConnectionRemovedAction += removed.Add;

        var (silent, toHost) = Guest();
        RunUntil(() => added.Count == 1);
        RunUntil(() => removed.Count == 1);
        // The UID removed must be the one that was added, leaving the host alone in the list.
        Assert.Equal(added, removed);
        RunUntil(() => silent.GetConnectionState(toHost) == RelayConnectionState.Disconnected);
        Assert.Equal([1], _host.GetAllPlayersUIDs());
    }

    /// <summary>
    /// Joins with the host's code and starts connecting, but returns before the connection is up.
    /// The driver is registered both for disposal and for updates in RunUntil; without the latter
    /// it would never get further. Bind comes before Connect.
    /// </summary>
    private (IRelayDriver Driver, RelayConnection ToHost) Guest()
    {
        var join = _guestRelay.JoinAllocationAsync(_code!);
        RunUntil(() => join.IsCompleted);
        var driver = _guestRelay.CreateDriver(join.Result.ServerData, new RelayDriverSettings());
        _owned.Add(driver);
        driver.Bind();
        var toHost = driver.Connect();
        _guests.Add(driver);
        return (driver, toHost);
    }

    /// <summary>
    /// Drops events of other kinds until data turns up. Null means the queue ran empty, which
    /// RunUntil takes as a reason to poll again.
    /// </summary>
    private static byte[]? NextData(IRelayDriver driver, RelayConnection connection)
    {
        while (driver.PopEvent(connection, out var data) is var kind && kind != RelayNetworkEvent.Empty)
        {
            if (kind == RelayNetworkEvent.Data)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>
    /// Turns false into null, the sign for polling on.
    /// </summary>
    private void RunUntil(Func<bool> done) => RunUntil(() => done() ? (object)true : null);

    /// <summary>
    /// Steps the engine one frame, updates the bare guests, then polls, until the poll gives a
    /// result. Null and a plain false both count as not yet; any other value is returned, including
    /// zero.
    /// </summary>
    private T RunUntil<T>(Func<T?> poll)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < s_timeout)
        {
            _t.Frames(1);
            foreach (var guest in _guests)
            {
                guest.Update();
            }

            if (poll() is { } result && (result is not bool b || b))
            {
                return result;
            }

            Thread.Sleep(1);
        }

        // The last eight log entries go into the failure text, since a timeout alone does not say
        // which side got stuck.
        throw new TimeoutException("the session did not get there in time: " + string.Join(" | ", _t.Logged.TakeLast(8).Select(e => e.Exception is { } ex ? $"{e.Message} ({ex.GetType().Name}: {ex.Message})" : e.Message)));
    }
}
