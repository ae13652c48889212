using Engine;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Trov.Multiplayer;

/// <summary>
/// The shared-play session of this device. Today it carries the transport: host or join, the players' UIDs, test
/// messages both ways and the counters a developer and the tests read. A game in which the session shares scenes and
/// saved data (<see cref="IsMultiplayerGame"/>) comes with the session's own handling.
/// </summary>
public static class MPManager
{
    public const string TEST_MESSAGE = "lumora-test";
    public const string OBJECT_NAME = "MPManager";

    private static readonly SortedSet<int> s_players = new();

    /// <summary>True while a shared-play game shares scenes and saved data on this device.</summary>
    public static bool IsMultiplayerGame => false;

    /// <summary>This device's player UID in the session; 0 outside one.</summary>
    public static int LocalPlayerUID => Connection.IsAlive() ? Connection!.PlayerUID : 0;

    /// <summary>The host's count of changes to the session, taken from its messages.</summary>
    public static int HostChangesCounter { get; private set; }

    public static MPRelayConnectionBase? Connection { get; private set; }

    public static bool IsHost => Connection is MPHost;

    public static IReadOnlyCollection<int> Players => s_players;

    public static int TestMessagesSent { get; private set; }

    public static int TestMessagesReceived { get; private set; }

    /// <summary>What the session last reported to the player ("" when nothing): a refusal, a lost host.</summary>
    public static string LastNotice { get; private set; } = string.Empty;

    /// <summary>Raised when this device's hosting or joining has succeeded.</summary>
    public static event Action? OnEnterMultiplayerAction;

    /// <summary>True when this device is in a session and another player is in the same scene.</summary>
    public static bool ShouldSendGameplayEvents() => IsMultiplayerGame;

    /// <summary>The weather of every world, as the host hands it to a joining guest.</summary>
    public static int[] GetWeatherDataPerWorld() => WeatherManager.GetWeatherDataOnAllWorlds();

    /// <summary>Hosts a session; <paramref name="onReady"/> hears the join code, or null when hosting failed.</summary>
    public static void StartHost(Action<string?> onReady)
    {
        if (!TryBegin())
        {
            onReady(null);
            return;
        }

        var host = NewConnection<MPHost>();
        host.OnConnectionAddedAction += (uid, changes) =>
        {
            HostChangesCounter = changes;
            s_players.Add(uid);

            // Every guest hears its own UID and everyone's, the newcomer first.
            foreach (var guest in s_players.Where(p => p != MPHost.HOST_UID).OrderBy(p => p == uid ? 0 : 1))
            {
                host.SendMessageToNetwork(new MPData_StartGame
                {
                    playerUID = guest,
                    allPlayersUIDs = new HashSet<int>(s_players),
                    hostChangesCounter = changes,
                    timeOfDay = BackgroundPlanet.CurrentTimeOfDay,
                    weatherPerWorld = GetWeatherDataPerWorld(),
                }, [guest], true);
            }
        };
        host.OnConnectionRemovedAction += uid =>
        {
            s_players.Remove(uid);
            var others = s_players.Where(p => p != MPHost.HOST_UID).ToList();
            if (others.Count > 0)
            {
                host.SendMessageToNetwork(new MPData_PlayerRemoved { playerUID = uid }, others, true);
            }
        };
        host.OnReadyAction += code =>
        {
            s_players.Add(MPHost.HOST_UID);
            onReady(code);
            OnEnterMultiplayerAction?.Invoke();
        };
        host.Init(ok =>
        {
            if (!ok)
            {
                Notice("Failed to start multiplayer!");
                Leave();
                onReady(null);
            }
        });
    }

    /// <summary>Joins the session of a join code; <paramref name="onFinish"/> hears whether the connection was started.</summary>
    public static void Join(string? joinCode, Action<bool> onFinish)
    {
        if (!TryBegin())
        {
            onFinish(false);
            return;
        }

        var client = NewConnection<MPClient>();
        client.OnDisconnectedFromHostAction += () =>
        {
            // A refusal the host sent before closing says more than the closing itself.
            if (LastNotice.Length == 0)
            {
                Notice("Lost the host.");
            }

            Leave();
        };
        client.Init(ok =>
        {
            if (!ok)
            {
                Leave();
                onFinish(false);
                return;
            }

            client.JoinHost(joinCode?.Trim().ToUpperInvariant(), joined =>
            {
                if (!joined)
                {
                    Notice("Could not join.");
                    Leave();
                }

                onFinish(joined);
                if (joined)
                {
                    OnEnterMultiplayerAction?.Invoke();
                }
            });
        });
    }

    public static void Leave()
    {
        if (Connection.IsAlive())
        {
            // The connection goes a second after its goodbye; its holder right after it.
            Connection!.DisconnectAndDestroy();
            Objects.Destroy(Connection.SceneObject, 1.5f);
        }

        Connection = null;
        s_players.Clear();
        HostChangesCounter = 0;
        MPDataGeneratorHelper.ClearAllData();
        MPOwnership.Clear();
    }

    /// <summary>Sends a test message: a guest to the host, the host to every guest.</summary>
    public static bool SendTestMessage()
    {
        if (!Connection.IsAlive() || s_players.Count < 2)
        {
            return false;
        }

        var targets = IsHost ? s_players.Where(p => p != MPHost.HOST_UID).ToList() : [MPHost.HOST_UID];
        var sent = Connection!.SendMessageToNetwork(new MPData_Message { dataObject = TEST_MESSAGE }, targets, true);
        if (sent)
        {
            TestMessagesSent++;
        }

        return sent;
    }

    /// <summary>Forgets the counters and the notice (tests).</summary>
    public static void ResetCounters()
    {
        TestMessagesSent = 0;
        TestMessagesReceived = 0;
        LastNotice = string.Empty;
    }

    internal static void OnMessageReceived(MPData_Message data)
    {
        if (data.dataObject?.ToString() == TEST_MESSAGE)
        {
            TestMessagesReceived++;
        }
    }

    internal static void OnStartGameReceived(MPData_StartGame data)
    {
        if (Connection is not MPClient client)
        {
            return;
        }

        client.PlayerUID = data.playerUID;
        HostChangesCounter = data.hostChangesCounter ?? HostChangesCounter;
        s_players.Clear();
        s_players.UnionWith(data.allPlayersUIDs ?? []);

        // The host's time of day and weather; the weather shows from the guest's next scene on.
        MPDataHelper_SetDayNight.Apply(data.timeOfDay);
        WeatherManager.SetWeatherDataOnAllWorlds(data.weatherPerWorld);
    }

    internal static void OnPlayerRemovedReceived(MPData_PlayerRemoved data) => s_players.Remove(data.playerUID);

    internal static void OnSystemPopupReceived(MPData_SystemPopup data)
    {
        if (data.popupType == MPData_SystemPopup.PopupType.ReachedMaxPlayers)
        {
            Notice("The world is full.");
        }
        else if (data.popupType == MPData_SystemPopup.PopupType.BuildNumberMismatch)
        {
            Notice("Please update the game.");
        }
    }

    private static bool TryBegin()
    {
        if (Connection.IsAlive())
        {
            Log.Error("MPManager: a session runs already");
            return false;
        }

        LastNotice = string.Empty;
        return true;
    }

    private static T NewConnection<T>()
        where T : MPRelayConnectionBase, new()
    {
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        var connection = holder.AddComponent<T>()!;
        connection.OnReceivedDataAction = OnReceived;
        connection.OnRelayConnectionStatusGoneBadAction = () =>
        {
            Notice("The world closed.");
            Leave();
        };
        Connection = connection;
        return connection;
    }

    // The host replays what it should and passes test messages on to nobody else: they are meant for it.
    private static void OnReceived(MPDataBase data)
    {
        if (!IsHost || data.ShouldHostHanldeData())
        {
            data.CallHandleReceviedData();
        }
    }

    private static void Notice(string text)
    {
        LastNotice = text;
        Log.Info("MPManager: " + text);
    }
}
