/*
 * Runs the hosting side of a relay session: it admits guests, numbers them, and passes frames both
 * ways. InitInternal allocates, binds and fetches the join code in that order, then raises
 * OnReadyAction. After that each OnUpdate pumps the driver, closes silent connections, removes
 * dead ones, accepts new ones and reads their data. Two mirrored maps tie connection ids to player
 * UIDs, and a list of slots holds the connections themselves. Disconnecting only marks a slot
 * closed; RemoveStaleConnections is the step that takes it off the list during play.
 */
using Engine;
using Engine.Online;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// The transport of the hosting device: a relay allocation for four connections, its join code, at most three guests
/// with UIDs 2, 3, 4 and on (never above 100), and the frames to and from them. The sender of every received message
/// is the UID of the connection it came in on; a connection without a UID sends nothing that is taken.
/// </summary>
public sealed class MPHost : MPRelayConnectionBase
{
    public const int HOST_UID = 1;
    public const int MAX_UID_VALUE = 100;
    public const int MAX_CONNECTIONS = 3;
    /// <summary>
    /// One more than MAX_CONNECTIONS, so a guest beyond the limit can still connect and be told
    /// that the session is full.
    /// </summary>
    public const int ALLOCATION_CONNECTIONS = 4;

    /// <summary>Real seconds a connection may stay without a word before its place is given back: a real guest asks to join at once.</summary>
    public const double SILENT_CONNECTION_SECONDS = 10;

    /// <summary>
    /// The host has no relay connection to itself; this key gives it a place in the maps so that
    /// its UID counts as used.
    /// </summary>
    private const int HOST_CONNECTION_ID = -1;

    /// <summary>
    /// Mirror of _uidToID: an entry added to or removed from one must be added to or removed from
    /// the other.
    /// </summary>
    private readonly Dictionary<int, int> _idToUID = new();
    private readonly Dictionary<int, int> _uidToID = new();
    /// <summary>
    /// A slot's position is the connectionIndex passed along with received data, so the list must
    /// not shrink while events are being read.
    /// </summary>
    private readonly List<Slot> _serverConnections = new(4);
    private int _uidCounter;
    /// <summary>
    /// Goes up with each accepted guest and is not lowered when one leaves.
    /// </summary>
    private int _changesCounter;
    private RelayAllocation? _hostAllocation;
    private IRelayDriver? _hostDriver;
    /// <summary>
    /// Once set it stays set, and GetNextUID then searches for a free number instead of counting
    /// up.
    /// </summary>
    private bool _didReachedUIDLimitOnce;

    public bool IsReady { get; private set; }

    public event Action<string?>? OnReadyAction;

    public event Action<int, int>? OnConnectionAddedAction;

    public event Action<int>? OnConnectionRemovedAction;

    /// <summary>
    /// Includes the host's own UID and is a live view of the map, not a snapshot.
    /// </summary>
    public IReadOnlyCollection<int> GetAllPlayersUIDs() => _idToUID.Values;

    /// <summary>
    /// Counts guests' slots without the host, and includes closed ones not yet removed.
    /// </summary>
    public int GetConnectionsCount() => _serverConnections.Count;

    public void DisconnectFromClient(int uid)
    {
        if (!_uidToID.TryGetValue(uid, out var id))
        {
            Log.Error($"No player for found playerUID[{uid}]", this);
            return;
        }

        var slot = _serverConnections.Find(s => s.Connection.Id == id);
        if (slot is null)
        {
            return;
        }

        // With the player gone from both maps here, RemoveStaleConnections later drops the slot
        // without raising OnConnectionRemovedAction.
        _idToUID.Remove(id);
        _uidToID.Remove(uid);
        _hostDriver?.Disconnect(slot.Connection);
        slot.Closed = true;
    }

    public void DisconnectFromClientWithMessage(int uid, MPData_SystemPopup.PopupType popupType)
    {
        if (TryBuildPopupFrame(popupType, out var frame))
        {
            SendMessageToClients_Internal(frame, [uid]);
        }

        // Waits a frame so that the popup is sent while the connection is still open.
        CallNextFrame(() => DisconnectFromClient(uid));
    }

    protected override void OnCreate()
    {
        // The counter starts at 0, so this first call gives 1, which equals HOST_UID; guests then
        // start at 2.
        PlayerUID = GetNextUID();
        _idToUID[HOST_CONNECTION_ID] = PlayerUID;
        _uidToID[PlayerUID] = HOST_CONNECTION_ID;
    }

    protected override void OnUpdate() => UpdateHost();

    protected override void OnDestroy()
    {
        _hostDriver?.Dispose();
        _hostDriver = null;
        _serverConnections.Clear();
    }

    protected override async Task InitInternal()
    {
        await base.InitInternal();
        if (!Services.Authentication.IsSignedIn)
        {
            return;
        }

        // The order matters: the allocation supplies the server data for binding and the id for
        // the join code. If not signed in, none of this runs and IsReady stays false.
        await AllocateHost();
        BindHostToRelay();
        var code = await GetJoinCode();
        JoinCode = code;
        IsReady = true;
        // The code is null when the relay refused to give one, so listeners must handle that.
        OnReadyAction?.Invoke(code);
    }

    protected override void DisconnectAndDestroy_Implementation()
    {
        JoinCode = null;
        if (_hostDriver is not null)
        {
            foreach (var slot in _serverConnections)
            {
                _hostDriver.Disconnect(slot.Connection);
                slot.Closed = true;
            }
        }

        // The driver outlives the disconnects by a second; OnDestroy then disposes it.
        StartRoutine(DestroyAfter(1f));
    }

    protected override void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids) => SendMessageToClients_Internal(frame, uids);

    protected override void ReceiveData(MPDataBase message, int connectionIndex)
    {
        // An index outside the list becomes int.MinValue, which no map entry uses. The more
        // obvious -1 would match the host's own entry.
        var id = connectionIndex >= 0 && connectionIndex < _serverConnections.Count ? _serverConnections[connectionIndex].Connection.Id : int.MinValue;
        if (!_idToUID.TryGetValue(id, out var uid))
        {
            // A guest without a UID cannot be told from another: what it sends is dropped.
            Log.Error($"Connection was not in the dictionary! ConnectionId[{id}] message dropped", this);
            return;
        }

        message.sourceUID = uid;
        OnReceivedDataAction?.Invoke(message);
    }

    /// <summary>
    /// Parts of split messages are grouped by connection id, not by the byte the sender wrote, so
    /// parts from two guests do not mix. RemoveStaleConnections uses the same id to discard
    /// unfinished ones.
    /// </summary>
    protected override int GetReassemblyKey(byte senderByte, int connectionIndex) =>
        connectionIndex >= 0 && connectionIndex < _serverConnections.Count ? _serverConnections[connectionIndex].Connection.Id : int.MinValue;

    protected override void OnPeerBrokeFraming(int connectionIndex)
    {
        if (connectionIndex < 0 || connectionIndex >= _serverConnections.Count)
        {
            return;
        }

        // May run while UpdateHost is walking the slots by index, so both branches only mark the
        // slot closed and leave the list as it is.
        var slot = _serverConnections[connectionIndex];
        if (_idToUID.TryGetValue(slot.Connection.Id, out var uid))
        {
            DisconnectFromClient(uid);
        }
        else
        {
            _hostDriver?.Disconnect(slot.Connection);
            slot.Closed = true;
        }
    }

    private static bool TryBuildPopupFrame(MPData_SystemPopup.PopupType popupType, out byte[] frame)
    {
        frame = Array.Empty<byte>();
        var popup = new MPData_SystemPopup { popupType = popupType, sourceUID = HOST_UID };
        // Callers send a single frame, so a popup that would need several is treated as a failure.
        if (!TryBuildFrames(popup, out var frames) || frames.Count != 1)
        {
            return false;
        }

        frame = frames[0];
        return true;
    }

    private System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return new Engine.Routines.WaitSeconds(seconds);
        Objects.Destroy(this);
    }

    private async Task AllocateHost()
    {
        Log.Info("Host - Creating an allocation. Upon success, I have 10 seconds to BIND to the Relay server that I've allocated.");
        Log.Info("The chosen region is: ");
        _hostAllocation = await Services.Relay.CreateAllocationAsync(ALLOCATION_CONNECTIONS);
        Log.Info($"Host Allocation ID: {_hostAllocation.AllocationId}, region: {_hostAllocation.Region}");
        _serverConnections.Clear();
    }

    private void BindHostToRelay()
    {
        Log.Info("Host - Binding to the Relay server using UTP.");
        _hostDriver = Services.Relay.CreateDriver(_hostAllocation!.ServerData, new RelayDriverSettings(3000, PAYLOAD_CAPACITY));
        if (_hostDriver.Bind() != 0)
        {
            Log.Error("Host client failed to bind", this);
        }
        else if (_hostDriver.Listen() != 0)
        {
            Log.Error("Host client failed to listen", this);
        }
        else
        {
            Log.Info("Host client bound to Relay server");
        }
    }

    private async Task<string?> GetJoinCode()
    {
        Log.Info("Host - Getting a join code for my allocation. I would share that join code with the other clients so they can join my session.");
        try
        {
            var code = await Services.Relay.GetJoinCodeAsync(_hostAllocation!.AllocationId);
            Log.Info("Host - Got join code: " + RelayProtocol.MaskJoinCode(code));
            return code;
        }
        catch (RelayServiceException ex)
        {
            Log.Error(ex.Message + "\n" + ex.StackTrace, this);
            return null;
        }
    }

    /// <summary>
    /// Counts 1, 2, 3 up to 99. On reaching 100 it switches for good to GetNextAvailableUID, so
    /// long sessions reuse the numbers of players who left.
    /// </summary>
    private int GetNextUID()
    {
        if (_didReachedUIDLimitOnce)
        {
            _uidCounter = GetNextAvailableUID();
            return _uidCounter;
        }

        _uidCounter++;
        if (_uidCounter < MAX_UID_VALUE)
        {
            return _uidCounter;
        }

        _uidCounter = GetNextAvailableUID();
        _didReachedUIDLimitOnce = true;
        Log.Warning("_uidCounter reached limit!", this);
        return _uidCounter;
    }

    /// <summary>
    /// Gives 100 if it is free, otherwise the number just below the upper end of the lowest gap.
    /// With 1, 2 and 100 in use, 100 - 2 leaves a gap and the result is 99; with 1, 3 and 100 it is
    /// 2.
    /// </summary>
    private int GetNextAvailableUID()
    {
        var used = _uidToID.Keys.Order().ToList();
        if (used.Count == 0 || used[^1] < MAX_UID_VALUE)
        {
            return MAX_UID_VALUE;
        }

        // The host's 1 comes first in the sorted list and replaces this starting value, so gaps
        // are measured from 1 upwards.
        var previous = 2;
        foreach (var uid in used)
        {
            if (uid - previous < 2)
            {
                previous = uid;
                continue;
            }

            return uid - 1;
        }

        Log.Error("Failed to find next UID!", this);
        return -100;
    }

    private void UpdateHost()
    {
        var driver = _hostDriver;
        if (driver is null || !driver.IsBound)
        {
            return;
        }

        driver.Update();
        if (IsRelayGone(driver))
        {
            RaiseRelayGoneBadOnce();
            return;
        }

        // Silent connections are closed first so that the next step removes them in the same
        // frame, and both come before accepting so that freed places can be taken at once.
        CloseSilentConnections(driver);
        RemoveStaleConnections(driver);
        // After a refusal nothing is read this frame; waiting events stay queued until the next
        // update.
        if (!AcceptConnections(driver))
        {
            return;
        }

        for (var i = 0; i < _serverConnections.Count; i++)
        {
            RelayNetworkEvent kind;
            while ((kind = driver.PopEvent(_serverConnections[i].Connection, out var data)) != RelayNetworkEvent.Empty)
            {
                if (kind == RelayNetworkEvent.Data)
                {
                    if (data is not null)
                    {
                        // Any data counts as speaking, even before it is known to form a valid
                        // message.
                        _serverConnections[i].Spoke = true;
                        TryReceiveDataFromStream(data, i);
                    }
                    else
                    {
                        Log.Error($"stream is not created! eventType[{kind}] i[{i}]", this);
                    }
                }
                else if (kind == RelayNetworkEvent.Disconnect)
                {
                    Log.Info("Server received disconnect from client");
                    // Only marked here; the next update removes the slot and raises
                    // OnConnectionRemovedAction.
                    _serverConnections[i].Closed = true;
                }
            }
        }
    }

    // A connection that takes a place and never asks to join would keep a friend out for the whole session.
    private void CloseSilentConnections(IRelayDriver driver)
    {
        foreach (var slot in _serverConnections)
        {
            // The stopwatch runs from acceptance in real time, so a paused or slowed game does not
            // lengthen the limit.
            if (!slot.Closed && !slot.Spoke && slot.Since.Elapsed.TotalSeconds > SILENT_CONNECTION_SECONDS)
            {
                Log.Warning($"Host - a connection said nothing for {SILENT_CONNECTION_SECONDS} seconds; closed", this);
                driver.Disconnect(slot.Connection);
                slot.Closed = true;
            }
        }
    }

    private void RemoveStaleConnections(IRelayDriver driver)
    {
        for (var i = 0; i < _serverConnections.Count; i++)
        {
            var slot = _serverConnections[i];
            if (!slot.Closed && slot.Connection.IsCreated && driver.GetConnectionState(slot.Connection) != RelayConnectionState.Disconnected)
            {
                continue;
            }

            // Steps back after removing so that the next slot is not skipped: taking index 1 from
            // three slots moves the third to 1, which the loop then visits.
            _serverConnections.RemoveAt(i--);
            Log.Info("Stale connection removed");
            ForgetPendingParts(slot.Connection.Id);
            // Both maps are cleared before the action is raised, so listeners no longer find the
            // player in GetAllPlayersUIDs.
            if (_idToUID.Remove(slot.Connection.Id, out var uid))
            {
                _uidToID.Remove(uid);
                OnConnectionRemovedAction?.Invoke(uid);
            }
            else
            {
                Log.Error($"Connection was not in the dictionary! ConnectionId[{slot.Connection.Id}]", this);
            }
        }
    }

    // False when this frame's work ends early (a connection refused).
    private bool AcceptConnections(IRelayDriver driver)
    {
        RelayConnection connection;
        // Accepts every connection waiting this frame, until the driver returns one that is not
        // created.
        while ((connection = driver.Accept()).IsCreated)
        {
            if (_serverConnections.Count >= MAX_CONNECTIONS)
            {
                Log.Info("Connection attemp when max connections already reached.");
                SendSystemPopup(driver, connection, MPData_SystemPopup.PopupType.ReachedMaxPlayers);
                return false;
            }

            Log.Info("Accepted an incoming connection.");
            _serverConnections.Add(new Slot(connection));
            var uid = GetNextUID();
            _idToUID[connection.Id] = uid;
            _uidToID[uid] = connection.Id;
            _changesCounter++;
            // Raised after the slot and both maps are filled, so a listener can already send to
            // the new guest.
            OnConnectionAddedAction?.Invoke(uid, _changesCounter);
        }

        return true;
    }

    /// <summary>
    /// A refused connection has no slot or UID, so the usual send could not reach it and the frame
    /// goes straight to the driver.
    /// </summary>
    private void SendSystemPopup(IRelayDriver driver, RelayConnection connection, MPData_SystemPopup.PopupType popupType)
    {
        if (!TryBuildPopupFrame(popupType, out var frame) || driver.Send(connection, frame) != 0)
        {
            return;
        }

        // Reads the field again instead of the parameter, because the driver may have been
        // disposed by the next frame.
        CallNextFrame(() => _hostDriver?.Disconnect(connection));
    }

    private void SendMessageToClients_Internal(byte[] frame, IReadOnlyCollection<int>? targetUIDs)
    {
        if (_serverConnections.Count == 0 || _hostDriver is null)
        {
            Log.Error("No clients connected to send messages to.", this);
            return;
        }

        // Null targets mean every guest, while an empty collection means none. A set is used as it
        // is; a list such as [2, 3] is copied into one for quick lookup.
        var targets = targetUIDs is null ? null : targetUIDs as ISet<int> ?? new HashSet<int>(targetUIDs);
        foreach (var slot in _serverConnections)
        {
            // A slot without a player (refused, or closed with its player gone) gets nothing.
            if (slot.Closed || !_idToUID.TryGetValue(slot.Connection.Id, out var uid) || (targets is not null && !targets.Contains(uid)))
            {
                continue;
            }

            _hostDriver.Send(slot.Connection, frame);
        }
    }

    /// <summary>
    /// A class rather than a struct, so that flags set through a loop variable or an index change
    /// the one shared slot.
    /// </summary>
    private sealed class Slot(RelayConnection connection)
    {
        public RelayConnection Connection { get; } = connection;

        public bool Closed { get; set; }

        /// <summary>Sent anything since it was accepted.</summary>
        public bool Spoke { get; set; }

        public System.Diagnostics.Stopwatch Since { get; } = System.Diagnostics.Stopwatch.StartNew();
    }
}
