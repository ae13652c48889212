/*
 * Runs a guest's single link to the host through the relay. Once InitInternal has set IsReady,
 * JoinHost trades the join code for an allocation, creates and binds a driver and starts
 * connecting. From then on OnUpdate pumps the driver and turns its events into received messages
 * or the connected and disconnected actions. Losing the host ends in LoseHost, which switches the
 * component off, while losing the relay is reported separately. The driver and connection fields
 * are shared by all these steps.
 */
using Engine;
using Engine.Online;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// The transport of a guest: ready once signed in; joining takes the typed join code, joins the host's allocation and
/// connects to the host through the relay. Everything it sends goes to the host.
/// </summary>
public sealed class MPClient : MPRelayConnectionBase
{
    public const string JOIN_REFUSED_KEY = "mp_join_refused";
    public const string JOIN_REFUSED_MESSAGE = "Couldn't join. Check the World ID. The world might have closed if the host was away for over a minute.";

    private RelayJoinAllocation? _clientAllocation;
    private IRelayDriver? _clientDriver;
    private RelayConnection _clientConnection;

    public bool IsReady { get; private set; }

    public event Action? OnDisconnectedFromHostAction;

    public event Action? OnConnectedToHostAction;

    /// <summary>
    /// Reports failure through onFinish(false) along with a message to the player. onFinish(true)
    /// means only that connecting has begun; OnConnectedToHostAction tells when the host is
    /// reached.
    /// </summary>
    public async void JoinHost(string? joinCode, Action<bool> onFinish)
    {
        if (!IsReady)
        {
            Log.Error("Not Ready!", this);
            MPUtils.ShowErrorMessageIfNoMessageActive("mp_not_ready", "System not ready!");
            onFinish(false);
            return;
        }

        if (string.IsNullOrEmpty(joinCode))
        {
            Log.Error("Please input a join code.", this);
            MPUtils.ShowErrorMessageIfNoMessageActive("mp_code_empty", "Code is empty!");
            onFinish(false);
            return;
        }

        try
        {
            _clientAllocation = await Services.Relay.JoinAllocationAsync(joinCode);
        }
        catch (RelayServiceException ex)
        {
            // A malformed or unknown code is something the player can correct, so those two
            // reasons get the message about checking the World ID; other relay errors get the
            // general one.
            var (key, english) = ex.Reason is RelayExceptionReason.InvalidRequest or RelayExceptionReason.JoinCodeNotFound
                ? (JOIN_REFUSED_KEY, JOIN_REFUSED_MESSAGE)
                : ("mp_join_failed_2", "Failed to join!(2)");
            MPUtils.ShowErrorMessageIfNoMessageActive(key, english);
            Log.Error(ex.Message + "\n" + ex.StackTrace, this);
            onFinish(false);
            return;
        }

        if (_clientAllocation is null)
        {
            MPUtils.ShowErrorMessageIfNoMessageActive("mp_join_failed_1", "Failed to join!(1)");
            onFinish(false);
            return;
        }

        Log.Info("Client Allocation ID: " + _clientAllocation.AllocationId);
        BindClientToRelay();
        Log.Info("Client - Connecting to Host's client.");
        _clientConnection = _clientDriver!.Connect();
        JoinCode = joinCode;
        onFinish(true);
    }

    /// <summary>
    /// Closes the connection but keeps the driver, which OnDestroy disposes. Does nothing to the
    /// network if no join got as far as creating a driver.
    /// </summary>
    public void DisconnectClient()
    {
        JoinCode = null;
        if (_clientDriver is not null)
        {
            _clientDriver.Disconnect(_clientConnection);
            _clientConnection = RelayConnection.None;
        }
    }

    protected override void OnUpdate() => UpdateClient();

    protected override void OnDestroy()
    {
        _clientDriver?.Dispose();
        // Cleared so that a later update or send finds no driver and returns early.
        _clientDriver = null;
    }

    protected override async Task InitInternal()
    {
        await base.InitInternal();
        // Without a sign-in this stays false, and JoinHost refuses before it reaches the relay.
        IsReady = Services.Authentication.IsSignedIn;
    }

    protected override void DisconnectAndDestroy_Implementation()
    {
        DisconnectClient();
        // The delay leaves the driver in place for a second after the disconnect before OnDestroy
        // disposes it.
        Objects.Destroy(this, 1f);
    }

    /// <summary>
    /// The target UIDs are not used here, because a guest has one connection and the frame goes to
    /// the host whatever they say.
    /// </summary>
    protected override void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids)
    {
        if (_clientDriver is null || !_clientConnection.IsCreated)
        {
            Log.Error("Client is not connected. No Host client to send message to.", this);
            return;
        }

        _clientDriver.Send(_clientConnection, frame);
    }

    /// <summary>
    /// Hands the message on without setting its sourceUID, unlike the host, which stamps each one
    /// with the sender's UID.
    /// </summary>
    protected override void ReceiveData(MPDataBase message, int connectionIndex) => OnReceivedDataAction?.Invoke(message);

    private void BindClientToRelay()
    {
        Log.Info("Client - Binding to the Relay server using UTP.");
        _clientDriver = Services.Relay.CreateDriver(_clientAllocation!.ServerData, new RelayDriverSettings(3000, PAYLOAD_CAPACITY));
        if (_clientDriver.Bind() != 0)
        {
            Log.Error("Client client failed to bind", this);
        }
        else
        {
            Log.Info("Client bound to Relay server");
        }
    }

    private void UpdateClient()
    {
        var driver = _clientDriver;
        if (driver is null || !driver.IsBound)
        {
            return;
        }

        // The driver must be updated before its connection state and events are read below.
        driver.Update();

        // A relay gone takes the host's connection with it: that is the relay's loss, told as such, not the host's.
        if (IsRelayGone(driver))
        {
            RaiseRelayGoneBadOnce();
            return;
        }

        if (_clientConnection.IsCreated && driver.GetConnectionState(_clientConnection) == RelayConnectionState.Disconnected)
        {
            // What the host sent before it closed (a refusal's pop-up) is still read.
            while (driver.PopEvent(_clientConnection, out var last) is var pending && pending != RelayNetworkEvent.Empty)
            {
                if (pending == RelayNetworkEvent.Data && last is not null)
                {
                    TryReceiveDataFromStream(last, 0);
                }
            }

            Log.Info("Client got disconnected from the Host (Status is: Disconnected)");
            LoseHost();
            return;
        }

        RelayNetworkEvent kind;
        // Takes every event waiting this frame rather than one per frame. The index 0 passed with
        // data stands for the only connection.
        while ((kind = driver.PopEvent(_clientConnection, out var data)) != RelayNetworkEvent.Empty)
        {
            switch (kind)
            {
                case RelayNetworkEvent.Data when data is not null:
                    TryReceiveDataFromStream(data, 0);
                    break;
                // Reached only when data is null, since the guarded case above takes the rest.
                case RelayNetworkEvent.Data:
                    Log.Error($"stream is not created! eventType[{kind}]!", this);
                    break;
                case RelayNetworkEvent.Connect:
                    Log.Info("Client connected to the Host");
                    OnConnectedToHostAction?.Invoke();
                    break;
                case RelayNetworkEvent.Disconnect:
                    Log.Info("Client got disconnected from the Host");
                    LoseHost();
                    // Leaves the loop at once, because LoseHost has just cleared the connection it
                    // reads from.
                    return;
            }
        }
    }

    /// <summary>
    /// The connection is cleared before the action is raised, so listeners already see the link as
    /// gone. Disabling the component last stops further updates, so the loss is not reported again
    /// each frame.
    /// </summary>
    private void LoseHost()
    {
        _clientConnection = RelayConnection.None;
        OnDisconnectedFromHostAction?.Invoke();
        Enabled = false;
    }
}
