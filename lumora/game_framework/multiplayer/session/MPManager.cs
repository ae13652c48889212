using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;
using KelmCore;
using Lumora.Content.Home;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using Trov.World;

namespace Trov.Multiplayer;

/// <summary>
/// The shared-play session of this device: its relay connection, the players and the scene each is in, whether
/// gameplay events go out, the routing of received messages (and, on the host, passing them on), the pause while a
/// player is on the way, and leaving. The state is the run's <see cref="MPSession"/>; the members here are static so that
/// every component can ask it without a reference. The component made in the first scene carries the routines and the
/// end-of-frame clean-up.
/// </summary>
public sealed partial class MPManager : Component
{
    public const string OBJECT_NAME = "MPManager";
    public const string LOST_HOST_KEY = "mp_lost_host";
    public const string LOST_HOST_MESSAGE = "Disconnected from host!";
    public const string LOST_RELAY_KEY = "mp_lost_relay";
    public const string LOST_RELAY_MESSAGE = "Multiplayer session timed out because you were away for over a minute.";

    private static MPSession Session => MPSession.Current;

    public static MPManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<MPManager?>> s_instance = new(static () => new StrongBox<MPManager?>());

    /// <summary>True from a connection set up until leaving: saved data, identifiers and senders all follow it.</summary>
    public static bool IsMultiplayerGame { get => Session.IsMultiplayerGame; private set => Session.IsMultiplayerGame = value; }

    /// <summary>The host's identifier of this session, handed to each guest; null outside one.</summary>
    public static string? CurrentSessionGUID { get => Session.SessionGuid; private set => Session.SessionGuid = value; }

    /// <summary>True only while the active scene is saved to hand it to another player.</summary>
    public static bool IsSavingSceneForEventData { get => Session.IsSavingSceneForEventData; private set => Session.IsSavingSceneForEventData = value; }

    /// <summary>This device's player UID in the session; 0 outside one.</summary>
    public static int LocalPlayerUID => Connection.IsAlive() ? Connection!.PlayerUID : 0;

    /// <summary>The host's count of admitted connections, the first field of every identifier prefix.</summary>
    public static int HostChangesCounter { get => Session.HostChangesCounter; private set => Session.HostChangesCounter = value; }

    public static MPRelayConnectionBase? Connection { get => Session.Connection; private set => Session.Connection = value; }

    public static bool IsHost => Connection.IsAlive() && Connection is MPHost;

    public static bool IsHostAndOnlyPlayer => Connection is MPHost host && host.IsAlive() && host.GetConnectionsCount() == 0;

    public static IReadOnlyCollection<int> Players => Session.Players;

    public static IReadOnlyCollection<int> WaitingForPlayers => Session.WaitingForPlayers;

    /// <summary>The build number this run claims in shared play instead of its own (a developer's run trying the host's build check).</summary>
    public static int? BuildNumberOverride { get; set; }

    // Outlives the session it tells of (a lost host is reported after the session is gone), but not the run.
    private static readonly RunLocal<StrongBox<string>> s_lastNotice = new(static () => new StrongBox<string>(string.Empty));

    /// <summary>What the session last reported to the player ("" when nothing): a refusal, a lost host.</summary>
    public static string LastNotice
    {
        get => s_lastNotice.ValueIfMade?.Value ?? string.Empty;
        private set => s_lastNotice.Value.Value = value;
    }

    /// <summary>Heard just before this device saves its scene to hand it over; the session's listeners go with it.</summary>
    public static event Action? OnPreSaveCurrentSceneAndSendStartSceneEventAction
    {
        add => Session.OnPreSaveCurrentSceneAndSendStartSceneEventAction += value;
        remove => Session.OnPreSaveCurrentSceneAndSendStartSceneEventAction -= value;
    }

    public static event Action<int>? OnPlayerJoinedAction;

    public static event Action<int>? OnPlayerRemovedAction;

    public static event Action<int, string>? OnPlayerChangedSceneAction;

    /// <summary>Raised when a connection has been set up, right after <see cref="IsMultiplayerGame"/> became true.</summary>
    public static event Action? OnEnterMultiplayerAction;

    /// <summary>Raised as the last step of leaving.</summary>
    public static event Action? OnExitMultiplayerAction;

    /// <summary>True when this device is in a session and another player's recorded scene is this device's active one.</summary>
    public static bool ShouldSendGameplayEvents() => IsMultiplayerGame && Session.IsSharingSceneWithOtherPlayers;

    /// <summary>The weather of every world, as the host hands it to a joining guest.</summary>
    public static int[] GetWeatherDataPerWorld() => WeatherManager.GetWeatherDataOnAllWorlds();

    /// <summary>Makes the session object once; it lives across scene loads.</summary>
    public static MPManager EnsureCreated()
    {
        if (Instance.IsAlive())
        {
            return Instance!;
        }

        if (TrovRemoteConfigManager.Instance.Data.liveBuildNumber == 0)
        {
            TrovRemoteConfigManager.Instance.Data.liveBuildNumber = CurrentBuildNumber();
        }

        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        return holder.AddComponent<MPManager>()!;
    }

    /// <summary>Hosts a session; <paramref name="onReady"/> hears the join code, or null when hosting failed.</summary>
    public static void StartHost(Action<string?> onReady) =>
        ConnectAsHost(ok => onReady(ok && Connection.IsAlive() ? Connection!.JoinCode : null));

    /// <summary>Sets up a connection and joins the session of a join code; <paramref name="onFinish"/> hears whether the join was started.</summary>
    public static void Join(string? joinCode, Action<bool> onFinish) =>
        ConnectAsClient(ok =>
        {
            if (!ok || Connection is not MPClient client)
            {
                onFinish(false);
                return;
            }

            client.JoinHost(joinCode?.Trim().ToUpperInvariant(), joined =>
            {
                if (!joined)
                {
                    Notice("Could not join.");
                    Disconnect();
                }

                onFinish(joined);
            });
        });

    public static void ConnectAsHost(Action<bool> onFinish) => Connect<MPHost>(onFinish);

    public static void ConnectAsClient(Action<bool> onFinish) => Connect<MPClient>(onFinish);

    /// <summary>Takes the whole session down: pauses end, the session's saved data goes, the regular folder is read again.</summary>
    public static void Disconnect()
    {
        if (!Connection.IsAlive())
        {
            if (IsMultiplayerGame)
            {
                ResetSession();
            }
            else
            {
                Log.Info("Not connected!");
            }

            return;
        }

        Instance?.StopAllRoutines();
        ContinueGame();
        ClearWorldData();
        var connection = Connection!;
        connection.OnReceivedDataAction = null;
        connection.OnRelayConnectionStatusGoneBadAction = null;
        if (connection is MPHost host)
        {
            host.OnConnectionAddedAction -= OnConnectionAdded;
            host.OnConnectionRemovedAction -= OnConnectionRemoved;
        }
        else if (connection is MPClient client)
        {
            client.OnDisconnectedFromHostAction -= OnDisconnectedFromHost;
            client.OnConnectedToHostAction -= OnConnectedToHost;
        }

        // The connection goes a second after its goodbye; its holder right after it.
        connection.DisconnectAndDestroy();
        if (connection.SceneObject != Instance?.SceneObject)
        {
            Objects.Destroy(connection.SceneObject, 1.5f);
        }

        Connection = null;
        ResetSession();
    }

    /// <summary>Forgets the players, their scenes and the waits without a connection (tests set a session up by hand).</summary>
    internal static void ForgetPlayers()
    {
        Session.Players.Clear();
        Session.PlayersScenes.Clear();
        Session.WaitingForPlayers.Clear();
        Session.IsSharingSceneWithOtherPlayers = false;
    }

    // ---- Players and their scenes ----

    public static HashSet<int> GetAllPlayersInScene(string? sceneId) =>
        Session.PlayersScenes.Where(p => p.Value == sceneId).Select(p => p.Key).ToHashSet();

    public static int GetNumberOfAllPlayersInScene(string? sceneName) => GetAllPlayersInScene(sceneName).Count;

    public static Dictionary<int, string> GetAllPlayersInScenes() => new(Session.PlayersScenes);

    public static bool IsPlayerInScene(int playerUID, string? sceneName) =>
        Session.PlayersScenes.TryGetValue(playerUID, out var scene) && scene == sceneName;

    public static bool TryGetPlayerScene(int playerUID, out string? sceneId)
    {
        var found = Session.PlayersScenes.TryGetValue(playerUID, out var scene);
        sceneId = scene;
        return found;
    }

    /// <summary>Records a player's scene; an awaited player arriving anywhere ends the wait for it.</summary>
    public static void SetPlayerScene(int uid, string sceneId)
    {
        Session.PlayersScenes[uid] = sceneId;
        RecomputeSharing();
        if (Session.WaitingForPlayers.Remove(uid) && Session.WaitingForPlayers.Count == 0)
        {
            ContinueGame();
        }

        OnPlayerChangedSceneAction?.Invoke(uid, sceneId);
    }

    public static void ClearPlayerFromScenes(int uid)
    {
        Session.PlayersScenes.Remove(uid);
        RecomputeSharing();
    }

    public static void SetPlayersSceneInScenes(Dictionary<int, string>? playersInScenes)
    {
        if (playersInScenes is null)
        {
            Log.Error("playersInScenes is null!");
            return;
        }

        Session.PlayersScenes.Clear();
        foreach (var (uid, scene) in playersInScenes)
        {
            Session.PlayersScenes[uid] = scene;
        }

        RecomputeSharing();
    }

    public static void SetPlayers(IEnumerable<int>? players)
    {
        Session.Players.Clear();
        Session.Players.UnionWith(players ?? []);
    }

    public static void SetHostAvatarIds(IEnumerable<int>? ids)
    {
        Session.HostAvatarIds.Clear();
        Session.HostAvatarIds.UnionWith(ids ?? []);
    }

    public static bool ShouldFixMorvaneForHostData(int id) => IsMultiplayerGame && Session.HostAvatarIds.Contains(id);

    /// <summary>A counter lower than the stored one is logged and taken all the same; identifier counters start again.</summary>
    public static void SetHostChangesCounter(int counter)
    {
        if (HostChangesCounter > counter)
        {
            Log.Error("HostChangesCounter > counter");
        }

        HostChangesCounter = counter;
        MPDataGeneratorHelper.ClearGuidGeneratorCounters();
    }

    public static void OnPlayerJoinedAndStartedGame(int playerUID)
    {
        Session.Players.Add(playerUID);
        MPPlayerNotification.ShowJoinedOrLeft(playerUID, true);
        OnPlayerJoinedAction?.Invoke(playerUID);
    }

    /// <summary>
    /// On a guest, the host reported that a player left: it is forgotten with its scene (so counts stop counting it),
    /// its picture and its avatars.
    /// </summary>
    public static void OnClientHasOtherClientRemoved(int playerUID)
    {
        Session.Players.Remove(playerUID);
        ClearPlayerFromScenes(playerUID);
        Session.PlayersAvatarSpineDataForPictures.Remove(playerUID);
        MPPlayerNotification.ShowJoinedOrLeft(playerUID, false);
        MPPlayersPicturesManager.ClearPlayerData(playerUID);
        MPUtils.RemovePlayerFromGame(playerUID);
        RemoveFromWaits();
        OnPlayerRemovedAction?.Invoke(playerUID);
    }

    // ---- Pausing ----

    /// <summary>Holds the game (time scale 0, click blocker) until the player is recorded in a scene or leaves.</summary>
    public static void WaitForPlayer(int playerUID)
    {
        Session.WaitingForPlayers.Add(playerUID);
        Pause();
        if (!Session.IsWaitingForPlayersRunning && Instance.IsAlive())
        {
            Instance!.StartRoutine(Instance.WaitingForPlayers_Routine());
        }
    }

    public static void WaitForNetworkEvent(MPDataType dataType)
    {
        Session.WaitingForDataType = dataType;
        Pause();
    }

    public static void ContinueGame()
    {
        Time.TimeScale = 1f;
        WindowManager.Instance?.HideClickBlocker();
    }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAlive();
        GameEngine.Current.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        CreateRequestHandlers();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        }
    }

    // A game closed during a session leaves nothing of it behind.
    protected override void OnApplicationQuit()
    {
        if (IsMultiplayerGame)
        {
            Disconnect();
        }
    }

    // After every other update of the frame: the interaction's one-call generators and this frame's prefix end here.
    protected override void OnLateUpdate()
    {
        if (!IsMultiplayerGame)
        {
            return;
        }

        MPDataGenerator.ClearOneCallGenerator();
        MPDataGenerator.OneCallDataGeneratorHandle = null;
        if (MPDataGenerator.ShouldClearGuidPrefixAtTheEndOfTheFrame)
        {
            MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
            MPDataGenerator.ShouldClearGuidPrefixAtTheEndOfTheFrame = false;
        }
    }

    private static void Pause()
    {
        Time.TimeScale = 0f;
        WindowManager.Instance?.ShowClickBlocker();
    }

    // One departed player dropped per frame, so a pause never outlives the player it waits for.
    private System.Collections.IEnumerator WaitingForPlayers_Routine()
    {
        Session.IsWaitingForPlayersRunning = true;
        while (Session.WaitingForPlayers.Count > 0)
        {
            yield return null;
            RemoveFromWaits();
        }

        if (Session.WaitingForDataType == MPDataType.None)
        {
            ContinueGame();
        }

        Session.IsWaitingForPlayersRunning = false;
    }

    private static void RemoveFromWaits()
    {
        var gone = Session.WaitingForPlayers.FirstOrDefault(uid => !Session.Players.Contains(uid));
        if (gone == 0)
        {
            return;
        }

        Log.Warning($"Waiting for a player that is not in game anymore, stop wating. player[{gone}]");
        Session.WaitingForPlayers.Remove(gone);
        if (Session.WaitingForPlayers.Count == 0 && Session.WaitingForDataType == MPDataType.None)
        {
            ContinueGame();
        }
    }

    private static void RecomputeSharing()
    {
        var mine = LocalPlayerUID;
        var active = GameEngine.HasCurrent ? GameSceneManager.GetActiveSceneId() : null;
        Session.IsSharingSceneWithOtherPlayers = Session.PlayersScenes.Any(p => p.Key != mine && p.Value == active);
    }

    // ---- Connecting and leaving ----

    private static void Connect<T>(Action<bool> onFinish)
        where T : MPRelayConnectionBase, new()
    {
        if (Connection.IsAlive())
        {
            Log.Error("Already connected!");
            onFinish(false);
            return;
        }

        LastNotice = string.Empty;
        var holder = EnsureCreated().SceneObject;
        var connection = holder.AddComponent<T>()!;
        if (connection is MPHost host)
        {
            host.OnConnectionAddedAction += OnConnectionAdded;
            host.OnConnectionRemovedAction += OnConnectionRemoved;
        }
        else if (connection is MPClient client)
        {
            client.OnDisconnectedFromHostAction += OnDisconnectedFromHost;
            client.OnConnectedToHostAction += OnConnectedToHost;
        }

        Connection = connection;
        connection.Init(ok =>
        {
            if (Connection != connection)
            {
                onFinish(false);
                return;
            }

            if (!ok)
            {
                Notice("Failed to start multiplayer!");
                Objects.Destroy(connection);
                Connection = null;
                onFinish(false);
                return;
            }

            EnterSession(connection);
            onFinish(true);
        });
    }

    private static void EnterSession(MPRelayConnectionBase connection)
    {
        DeleteMultiplayerPersistentData();
        if (connection is MPHost)
        {
            CopyPersistentDataToMultiplayerFolder();
            CurrentSessionGUID = Guid.NewGuid().ToString();
        }

        FillCacheDataForMultiplayerGame(connection is MPHost);
        Session.AvatarIdsToShowInPhone = null;
        Session.AvatarIdsToShowInPhoneUID = 0;
        connection.OnReceivedDataAction = OnReceivedData;
        connection.OnRelayConnectionStatusGoneBadAction = OnRelayConnectionStatusGoneBad;
        IsMultiplayerGame = true;
        LevelUserData.Init();
        OnEnterMultiplayerAction?.Invoke();
        if (connection is MPHost)
        {
            var seed = MPDataGeneratorHelper.GetNextSeedForRandomGenerator();
            MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
            MPDataGenerator.Init([MPHost.HOST_UID], seed, MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator());
            SetUpHostAvatars();
            Session.Players.Add(MPHost.HOST_UID);
            if (GameEngine.HasCurrent)
            {
                SetPlayerScene(MPHost.HOST_UID, GameSceneManager.GetActiveSceneId());
            }
        }
    }

    private static void ResetSession()
    {
        // The session's inventory goes; the player's own state is read again from its file. Everything else the session
        // knew goes with it: a fresh one, outside shared play, takes its place.
        Inventory.InventoryManager.Instance?.Multiplayer_ClearData();
        MPSession.End();
        Inventory.InventoryManager.Instance?.LoadData();
        LevelUserData.Init();
        ForgetAvatars();
        OnExitMultiplayerAction?.Invoke();
    }

    private static void OnConnectionAdded(int playerUID, int changesCounter) => HostChangesCounter = changesCounter;

    private static void OnConnectionRemoved(int playerUID)
    {
        ClearPlayerFromScenes(playerUID);
        Session.PlayersAvatarSpineDataForPictures.Remove(playerUID);
        Session.Players.Remove(playerUID);
        MPUtils.RemovePlayerFromGame(playerUID);
        if (ShouldSendGameplayEvents() || Session.Players.Count > 1)
        {
            SendMessageToNetwork(new MPData_PlayerRemoved { playerUID = playerUID });
        }

        OnPlayerRemovedAction?.Invoke(playerUID);

        // The notice still shows the friend who left; then the picture is forgotten.
        MPPlayerNotification.ShowJoinedOrLeft(playerUID, false);
        MPPlayersPicturesManager.ClearPlayerData(playerUID);

        // The last guest left while the host held its own load back: the host goes on alone.
        if (GameSceneManager.IsSceneChangingInProgress && Session.Players.Count == 1 && GameSceneManager.Multiplayer_LoadingSceneNameInProgress is { Length: > 0 } pending)
        {
            GameSceneManager.Multiplayer_LoadingSceneNameInProgress = null;
            GameSceneManager.LoadSceneImplement(TrovUtils.GetSceneNameFromSceneId(pending, out _));
        }
    }

    private static void OnConnectedToHost() =>
        SendMessageToNetwork(new MPData_JoinRequest { buildNumber = CurrentBuildNumber() });

    private static void OnDisconnectedFromHost() => LoseSession(LOST_HOST_KEY, LOST_HOST_MESSAGE, "Lost the host.");

    private static void OnRelayConnectionStatusGoneBad()
    {
        Log.Info("Disconnected from RelayServer");
        LoseSession(LOST_RELAY_KEY, LOST_RELAY_MESSAGE, "The world closed.");
    }

    private static void LoseSession(string messageKey, string message, string notice)
    {
        // A refusal the host sent before closing says more than the closing itself.
        if (LastNotice.Length == 0)
        {
            Notice(notice);
        }

        GameSceneManager.CancelCurrentSceneChangingProgress();
        if (GameEngine.HasCurrent && GameEngine.Current.Scenes.ActiveScene.Name != Lumora.Content.Home.HomeScene.NAME)
        {
            GameEngine.Current.Scenes.Load(Lumora.Content.Home.HomeScene.NAME);
        }

        MPUtils.ShowErrorMessageIfNoMessageActive(messageKey, message);
        ContinueGame();
        Disconnect();
    }

    // The build settings' number; a run without the app's settings (a scene started on its own) is still this build.
    internal static int CurrentBuildNumber() => BuildNumberOverride ?? SettingsManager.Instance?.MainSettings.bundleVersionCode ?? AppInfo.BuildNumber;

    internal static void Notice(string text)
    {
        LastNotice = text;
        Log.Info("MPManager: " + text);
    }
}
