using Engine;
using KelmCore;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Trov.Multiplayer;

public sealed partial class MPManager
{
    /// <summary>How long a joiner waits at most for the host's own scene change to end before it is taken in (unscaled seconds).</summary>
    public const float MAX_WAIT_FOR_OWN_ARRIVAL_SECONDS = 60f;

    /// <summary>
    /// The one entry by which messages leave: explicit targets, else a targeted message's own, else (host, three or
    /// more players, a level event) the players of the active scene, else every player from the host and the host from a guest.
    /// </summary>
    public static bool SendMessageToNetwork<T>(T data, IEnumerable<int>? uids = null)
        where T : MPDataBase
    {
        if (!Connection.IsAlive())
        {
            return false;
        }

        var code = MPDataTypesMap.GetDataTypeFromClassType(data.GetType());
        if (MPUtils.ShouldAddGuidPrefixForDataGenerator(code))
        {
            data.dataGeneratorGuidPrefix = MPDataGenerator.GuidPrefixForThisFrame;
        }

        IReadOnlyCollection<int> targets;
        if (uids is not null)
        {
            targets = uids.ToList();
        }
        else if (data is MPData_TargetedBase { targetPlayerUIDs: { } targeted })
        {
            targets = targeted;
        }
        else if (data is not MPData_TargetedBase && Session.Players.Count >= 3 && IsHost && MPUtils.IsLevelEvent(code))
        {
            targets = GetAllPlayersInScene(GameSceneManager.GetActiveSceneId());
            if (targets.Count == 0)
            {
                Log.Error("uids.Count == 0!");
                return false;
            }
        }
        else
        {
            targets = IsHost ? Session.Players.ToList() : [MPHost.HOST_UID];
        }

        return Connection!.SendMessageToNetwork(data, targets, true);
    }

    /// <summary>
    /// Every complete message: the awaited type ends its pause; a guest replays it; the host replays a level event only
    /// from a sender in its own scene, runs the session's own steps for the rest, and passes each on to whom it concerns.
    /// </summary>
    internal static void OnReceivedData(MPDataBase data)
    {
        var code = MPDataTypesMap.GetDataTypeFromClassType(data.GetType());
        EndWaitForNetworkEvent(code);

        if (!IsHost)
        {
            data.CallHandleReceviedData();
            return;
        }

        if (MPUtils.IsLevelEvent(code))
        {
            if (TryGetPlayerScene(data.sourceUID, out var senderScene) && senderScene == GameSceneManager.GetActiveSceneId())
            {
                data.CallHandleReceviedData();
            }

            TryBroadcastMessage(data, code);
            return;
        }

        RouteSessionMessageOnHost(data);
        if (data.ShouldHostHanldeData())
        {
            data.CallHandleReceviedData();
        }

        TryBroadcastMessage(data, code);
    }

    /// <summary>Whom the host passes a received message on to: none when it stops at the host (see the tests' table).</summary>
    public static IReadOnlyCollection<int> GetBroadcastTargets(MPDataBase data, MPDataType code, IReadOnlyCollection<int> connectedGuests)
    {
        if (MPUtils.IsLevelEvent(code))
        {
            if (!TryGetPlayerScene(data.sourceUID, out var senderScene))
            {
                return [];
            }

            return GetAllPlayersInScene(senderScene).Where(p => p != MPHost.HOST_UID && p != data.sourceUID).ToList();
        }

        if (MPUtils.ShouldBroadcastGlobalEvent(code))
        {
            return connectedGuests.Where(p => p != MPHost.HOST_UID && p != data.sourceUID).ToList();
        }

        return data is MPData_TargetedBase { targetPlayerUIDs: { } targets } ? targets.Where(p => p != MPHost.HOST_UID).ToList() : [];
    }

    private static void TryBroadcastMessage(MPDataBase data, MPDataType code)
    {
        if (Connection is not MPHost host || host.GetConnectionsCount() == 0)
        {
            return;
        }

        var targets = GetBroadcastTargets(data, code, host.GetAllPlayersUIDs());
        if (targets.Count > 0)
        {
            host.SendMessageToNetwork(data, targets, false);
        }
    }

    private static void RouteSessionMessageOnHost(MPDataBase data)
    {
        switch (data)
        {
            case MPData_WaitForPlayer { waitForPlayerType: MPData_WaitForPlayer.Type.Ack } ack when ack.requestGuid is not null && Session.ChangeSceneDataRequests.Remove(ack.requestGuid, out var kept):
                AddWaitToChangeScene(kept);
                break;
            case MPData_SceneChangeRequest request:
                // A guest leaving hands in the scene it leaves, and only that one.
                if (request.sceneData is not null && MPUtils.TryAcceptGuestSceneData(request.sceneData, request.sourceUID, request.fromSceneId))
                {
                    SetSceneDataAsCurrentDataAndLoad(request.sceneData);
                }

                request.sceneData = null;

                SendWaitForPlayerForSceneChangeRequest(request);
                break;
            case MPData_StartScene { sceneData: not null } start when data is not MPData_StartGame:
                // The guest asked for a scene it holds answers with that scene only.
                if (MPUtils.TryAcceptGuestSceneData(start.sceneData, start.sourceUID, Session.ChangeSceneRequestsHandler.GetSceneName(start.requestGuid)))
                {
                    SetChangeSceneData(start.requestGuid, start.sceneData, false);
                }

                break;
            case MPData_MoveAvatarRequest move:
                AddWaitToMoveAvatar(move.sourceUID, move.morvane, move.moveAvatarGuid);
                break;
            case MPData_MoveAvatar { avatarData: not null } moved:
                SetMoveAvatarData(moved.moveAvatarGuid, moved.avatarData);
                break;
        }
    }

    /// <summary>A session on a connection made by hand, with no relay behind it: in-process tests and benchmarks.</summary>
    internal static void EnterSessionWithoutRelay(MPRelayConnectionBase connection) => EnterSession(Connection = connection);

    // ---- Handlers of the session's own messages ----

    /// <summary>The host admits a joiner of the same build: it waits for it and hands it its scene.</summary>
    internal static void OnJoinRequestFromClient(MPData_JoinRequest data)
    {
        if (Connection is not MPHost host)
        {
            Log.Error("_relayConnection is not MPHost!");
            return;
        }

        if (data.buildNumber != CurrentBuildNumber())
        {
            host.DisconnectFromClientWithMessage(data.sourceUID, MPData_SystemPopup.PopupType.BuildNumberMismatch);
            return;
        }

        if (IsOnItsWayToAScene() && Instance.IsAlive())
        {
            // Handed the scene the host is leaving, the joiner would be left behind there as the host arrives next
            // door: it is taken in once the host stands in its new scene, and is handed that one.
            Log.Info($"MPManager: player[{data.sourceUID}] is taken in once this device's scene change is over");
            Instance!.StartRoutine(TakeInOnceArrived(data.sourceUID));
            return;
        }

        TakeIn(data.sourceUID);
    }

    /// <summary>True while this device changes scenes, from the tap that starts the change until its new level has started.</summary>
    public static bool IsOnItsWayToAScene() =>
        GameSceneManager.IsSceneChangingInProgress || (Level.LevelManager.Instance.IsAlive() && !Level.LevelManager.Instance!.IsPostInit);

    private static void TakeIn(int uid)
    {
        Session.Players.Add(uid);
        WaitForPlayer(uid);
        if (!SaveCurrentSceneAndSendStartGameEvent(uid))
        {
            // A joiner who cannot be handed a scene would hold the host forever: it goes, and the host plays on.
            Log.Error($"MPManager: the scene could not be handed to player[{uid}]; it is disconnected");
            DisconnectPlayer(uid);
            return;
        }

        Instance?.StartRoutine(BringInIfLeftBehind(uid));
    }

    // A door tapped while the joiner was on its way in still takes the host through: the joiner, arrived in the scene
    // it was handed, would be left there alone. Once both stand somewhere, a joiner not where the host is goes there
    // too, through the same negotiation as a move of its own.
    private static System.Collections.IEnumerator BringInIfLeftBehind(int uid)
    {
        var start = Time.UnscaledTime;
        while (Time.UnscaledTime - start < MAX_WAIT_FOR_OWN_ARRIVAL_SECONDS)
        {
            if (!IsHost || !Session.Players.Contains(uid))
            {
                yield break;
            }

            if (TryGetPlayerScene(uid, out var joinerScene) && !IsOnItsWayToAScene())
            {
                var hostScene = GameSceneManager.GetActiveSceneId();
                if (joinerScene != hostScene && IsPlayerInScene(MPHost.HOST_UID, hostScene))
                {
                    BringTo(uid, joinerScene!, hostScene);
                }

                yield break;
            }

            yield return null;
        }
    }

    private static void BringTo(int uid, string fromSceneId, string toSceneId)
    {
        Log.Info($"MPManager: player[{uid}] arrived in scene[{fromSceneId}] after the host left it; it comes to scene[{toSceneId}]");
        var request = new MPData_SceneChangeRequest
        {
            requestGuid = MPUtils.CreateGUID(),
            fromSceneId = fromSceneId,
            toSceneId = toSceneId,
            sourceUID = uid,
        };
        SendWaitForPlayerForSceneChangeRequest(request);
        MPDataHelper_SceneChangeRequest.HandleData(request);
    }

    // The host's own change may wait on the others' answers and their scenes' data; past that, the joiner is taken in
    // where the host stands rather than kept waiting for ever.
    private static System.Collections.IEnumerator TakeInOnceArrived(int uid)
    {
        var start = Time.UnscaledTime;
        while (IsOnItsWayToAScene() && Time.UnscaledTime - start < MAX_WAIT_FOR_OWN_ARRIVAL_SECONDS)
        {
            yield return null;
        }

        if (IsOnItsWayToAScene())
        {
            Log.Error($"MPManager: this device's scene change did not end within {MAX_WAIT_FOR_OWN_ARRIVAL_SECONDS} s; player[{uid}] is taken in where it stands");
        }

        if (Connection is not MPHost host || !host.GetAllPlayersUIDs().Contains(uid))
        {
            Log.Warning($"MPManager: player[{uid}] left before it was taken in");
            yield break;
        }

        TakeIn(uid);
    }

    /// <summary>The host lets a guest go at once: its connection closes and the session forgets it, ending every pause for it.</summary>
    internal static void DisconnectPlayer(int uid)
    {
        if (Connection is MPHost host)
        {
            host.DisconnectFromClient(uid);
        }

        Session.WaitingForPlayers.Remove(uid);
        OnConnectionRemoved(uid);
        if (Session.WaitingForPlayers.Count == 0 && Session.WaitingForDataType == MPDataType.None)
        {
            ContinueGame();
        }
    }

    /// <summary>Saves the active scene and sends it to the joiner with the session's state; false when it could not be saved or sent.</summary>
    public static bool SaveCurrentSceneAndSendStartGameEvent(int uid)
    {
        if (!TrySaveCurrentSceneAndGetSceneData(out var sceneData))
        {
            return false;
        }

        var seed = MPDataGeneratorHelper.GetNextSeedForRandomGenerator();
        MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
        var prefix = MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator();
        var sceneId = GameSceneManager.GetActiveSceneId();
        var toInit = GetAllPlayersInScene(sceneId);
        toInit.Add(uid);
        MPDataGenerator.Init(toInit, seed, prefix);
        var playersInScenes = GetAllPlayersInScenes();
        var sent = SendMessageToNetwork(new MPData_StartGame
        {
            randomGeneratorSeed = seed,
            guidPrefix = prefix,
            hostChangesCounter = HostChangesCounter,
            sceneId = sceneId,
            sceneData = sceneData,
            uidsInScene = toInit,
            sessionGUID = CurrentSessionGUID,
            playersInScenes = playersInScenes,
            hostAvatarIds = new HashSet<int>(Session.HostAvatarIds),
            playerUID = uid,
            timeOfDay = BackgroundPlanet.CurrentTimeOfDay,
            weatherPerWorld = GetWeatherDataPerWorld(),
            inventoryData = Inventory.InventoryManager.Instance?.Multiplayer_GetData(),
            playersAvatarSpineDataForPictures = Session.PlayersAvatarSpineDataForPictures.ToDictionary(p => p.Key, p => PictureToken(p.Value)!),
            allPlayersUIDs = new HashSet<int>(Session.Players),
        }, [uid]);
        if (!sent)
        {
            return false;
        }

        if (toInit.Any(p => p != uid))
        {
            SendMessageToNetwork(new MPData_RandomGeneratorSeed
            {
                randomGeneratorSeed = seed,
                guidPrefix = prefix,
                hostChangesCounter = HostChangesCounter,
                playerUIDsToInit = toInit,
                targetPlayerUIDs = toInit.Where(p => p != uid).ToHashSet(),
            });
        }

        return true;
    }

    /// <summary>The joiner takes the host's session, time of day, weather and scene, then says it has started.</summary>
    internal static void OnStartGameReceived(MPData_StartGame data)
    {
        if (Connection is not MPClient client)
        {
            return;
        }

        WindowManager.Instance?.HideClickBlocker();
        Inventory.InventoryManager.Instance?.Multiplayer_SetData(data.inventoryData);
        SetPlayers(data.allPlayersUIDs);
        CurrentSessionGUID = data.sessionGUID;
        client.PlayerUID = data.playerUID;
        MPDataHelper_SetDayNight.Apply(data.timeOfDay);
        WeatherManager.SetWeatherDataOnAllWorlds(data.weatherPerWorld);
        SetUpGuestAvatars(data);
        SetPlayersSceneInScenes(data.playersInScenes ?? new Dictionary<int, string>());
        if (data.sceneId is not null)
        {
            SetPlayerScene(data.sourceUID, data.sceneId);
        }

        StartScene(data, false);
        Session.PlayersAvatarSpineDataForPictures.TryGetValue(LocalPlayerUID, out var own);
        SendMessageToNetwork(new MPData_GameStarted { avatarSpineDataForPicture = PictureToken(own) });
    }

    /// <summary>A player has started its game: its picture record (when it sent one) is kept and it joins the players.</summary>
    internal static void OnGameStartedReceived(MPData_GameStarted data)
    {
        if (PictureFromToken(data.avatarSpineDataForPicture) is { } picture)
        {
            SetPlayerSpineDataForPicture(data.sourceUID, picture);
        }

        OnPlayerJoinedAndStartedGame(data.sourceUID);
    }

    internal static void OnPlayerRemovedReceived(MPData_PlayerRemoved data) => OnClientHasOtherClientRemoved(data.playerUID);

    internal static void OnSystemPopupReceived(MPData_SystemPopup data)
    {
        switch (data.popupType)
        {
            case MPData_SystemPopup.PopupType.ReachedMaxPlayers:
                Notice("The world is full.");
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_world_full", "Reached Max Players Amount!");
                break;
            case MPData_SystemPopup.PopupType.BuildNumberMismatch:
                Notice("Please update the game.");
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_version_mismatch", "Game Version Mismatch!");
                break;
            default:
                Log.Error($"No case found for popupType[{data.popupType}]");
                break;
        }
    }
}
