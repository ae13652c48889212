using Engine;
using Engine.Scenes;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

public sealed partial class MPManager
{
    /// <summary>How long a scene change waits for the others' acknowledgement before it goes on anyway (unscaled seconds).</summary>
    public const float WAIT_FOR_PLAYER_ACK_SECONDS = 10f;


    public static MPChangeSceneRequestsHandler ChangeSceneRequestsHandler => Session.ChangeSceneRequestsHandler;

    // ---- The session's saved data ----

    public static void DeleteMultiplayerPersistentData()
    {
        var folder = MultiplayerRootPath();
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("DeleteMultiplayerPersistentData: Failed!", ex);
        }
    }

    public static void CopyPersistentDataToMultiplayerFolder()
    {
        var regular = Path.Combine(Engine.Storage.DataFolder.Path, PersistentDataManager.ROOT_FOLDER.Trim('/'));
        if (Directory.Exists(regular))
        {
            MPUtils.CopyDirectory(regular, Path.Combine(Engine.Storage.DataFolder.Path, PersistentDataManager.MULTIPLAYER_ROOT_FOLDER.Trim('/')));
        }
    }

    /// <summary>The end of a session's data: its folder goes and the level data forgets it.</summary>
    public static void ClearWorldData()
    {
        if (!IsMultiplayerGame || !Connection.IsAlive() || string.IsNullOrEmpty(CurrentSessionGUID))
        {
            return;
        }

        DeleteMultiplayerPersistentData();
        LevelUserData.ClearStaticVariables();
    }

    /// <summary>
    /// Saves the active scene and reads it back for another player. A scene that holds nothing to save (no saved-data
    /// manager, or nothing in it) is handed over as no data, which the other player loads from its own store; false
    /// when the scene has a file that cannot be read back.
    /// </summary>
    public static bool TrySaveCurrentSceneAndGetSceneData(out MPSceneData? sceneData)
    {
        sceneData = null;
        var sceneId = GameSceneManager.GetActiveSceneId();
        if (PersistentDataManager.Instance is not { } saves || !saves.IsAlive())
        {
            Log.Warning($"MPManager: no saved-data manager; scene[{sceneId}] is handed over without data");
            return true;
        }

        Session.InvokePreSaveCurrentSceneAndSendStartScene();
        IsSavingSceneForEventData = true;
        try
        {
            saves.SaveProgress(GameEngine.Current.Scenes.ActiveScene);
        }
        finally
        {
            IsSavingSceneForEventData = false;
        }

        if (MPUtils.TryGetSceneData(sceneId, out sceneData))
        {
            return true;
        }

        if (!File.Exists(Path.Combine(Engine.Storage.DataFolder.Path, PersistentDataManager.GetActiveSceneFilePath().TrimStart('/'))))
        {
            return true;
        }

        Log.Error($"Can't find file for sceneId[{sceneId}]");
        return false;
    }

    /// <summary>A guest's answer to the host with its scene's data (no seed).</summary>
    public static void SaveCurrentSceneAndSendStartSceneEvent(string? requestGuid, int uid)
    {
        if (!TrySaveCurrentSceneAndGetSceneData(out var sceneData))
        {
            return;
        }

        SendMessageToNetwork(new MPData_StartScene { requestGuid = requestGuid, sceneId = GameSceneManager.GetActiveSceneId(), sceneData = sceneData }, [uid]);
    }

    /// <summary>Writes handed-in scene data as this device's save of it and reads it into the level data.</summary>
    public static void SetSceneDataAsCurrentDataAndLoad(MPSceneData? sceneData)
    {
        if (sceneData is null || !sceneData.IsValid(true))
        {
            return;
        }

        MPUtils.SetSceneDataAsCurrentData(sceneData);
        LevelUserData.TryLoadLevelDataFromFileAndSetAsCurrent(sceneData.sceneId);
    }

    /// <summary>
    /// What every start-scene message does: store the scene's data, share the generators' seed, load the scene (through
    /// the loading screen unless it covers the display already).
    /// </summary>
    internal static void StartScene(MPData_StartScene data, bool isCovered)
    {
        SetSceneDataAsCurrentDataAndLoad(data.sceneData);
        if (data.randomGeneratorSeed is { } seed)
        {
            SetHostChangesCounter(data.hostChangesCounter ?? HostChangesCounter);
            MPDataGenerator.Init(data.uidsInScene, seed, data.guidPrefix);
        }
        else
        {
            Log.Error("data.randomGeneratorSeed is null!");
        }

        if (string.IsNullOrEmpty(data.sceneId))
        {
            Log.Error("data.sceneId is null!");
            return;
        }

        var sceneName = TrovUtils.GetSceneNameFromSceneId(data.sceneId, out var suffix);
        if (!GameSceneManager.IsSceneAvailable(sceneName))
        {
            Log.Error($"StartScene: scene[{sceneName}] is not a scene of the build");
            return;
        }

        if (isCovered)
        {
            GameSceneManager.Multiplayer_LoadingSceneNameInProgress = null;
            GameSceneManager.LoadSceneImplement(sceneName);
            GameSceneManager.CurrentSceneSuffix = suffix;
            return;
        }

        GameSceneManager.CancelCurrentSceneChangingProgress();
        GameSceneManager.CurrentSceneSuffix = suffix;
        GameSceneManager.LoadScene(sceneName, false);
    }

    // ---- Scene changes ----

    /// <summary>
    /// A load during a session goes through the host: the host opens the wait-for-player exchange itself, a guest asks
    /// with its active scene's data. The load itself waits for the host's answer.
    /// </summary>
    public static void RequestSceneChange(string sceneName, string? nextSceneId)
    {
        var request = new MPData_SceneChangeRequest
        {
            requestGuid = MPUtils.CreateGUID(),
            fromSceneId = GameSceneManager.GetActiveSceneId(),
            toSceneId = nextSceneId ?? sceneName,
            sourceUID = LocalPlayerUID,
        };
        if (IsHost)
        {
            SendWaitForPlayerForSceneChangeRequest(request);
        }
        else
        {
            MPUtils.TryGetSceneData(request.fromSceneId, out var sceneData);
            request.sceneData = sceneData;
            SendMessageToNetwork(request);
        }

        // Nothing of the old scene may act on messages while the host's answer is awaited behind the cover.
        MPUtils.DestroyAllGameObjectsInLoadedScenes();
        ClearPlayerFromScenes(LocalPlayerUID);
        GameSceneManager.Multiplayer_LoadingSceneNameInProgress = request.toSceneId;
    }

    /// <summary>Asks every player to acknowledge the move; after 10 s without one the request goes on anyway.</summary>
    public static void SendWaitForPlayerForSceneChangeRequest(MPData_SceneChangeRequest request)
    {
        var guid = MPUtils.CreateGUID();
        var guests = Session.Players.Where(p => p != MPHost.HOST_UID).ToList();
        if (guests.Count > 0)
        {
            SendMessageToNetwork(new MPData_WaitForPlayer
            {
                requestGuid = guid,
                waitForPlayerType = MPData_WaitForPlayer.Type.Request,
                waitForPlayerUID = request.sourceUID,
                movingFromSceneName = request.fromSceneId,
                movingToSceneName = request.toSceneId,
            }, guests);
            Session.ChangeSceneDataRequests[guid] = request;
            Instance?.StartRoutine(AckTimeout(guid));
            return;
        }

        AddWaitToChangeScene(request);
    }

    public static void AddWaitToChangeScene(MPData_SceneChangeRequest request) =>
        Session.ChangeSceneRequestsHandler.Add(new MPChangeSceneCollectedData(request, Time.UnscaledTime), Instance);

    public static void SetChangeSceneData(string? requestGuid, MPSceneData? sceneData, bool shouldSendNowEvenIfHasNoData) =>
        Session.ChangeSceneRequestsHandler.SetChangeSceneData(requestGuid, sceneData, shouldSendNowEvenIfHasNoData);

    /// <summary>On every device: the scene is recorded and announced (the host alone keeps it to itself).</summary>
    private static void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (!IsMultiplayerGame || (previous.IsLoaded && previous != next))
        {
            return;
        }

        MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
        var sceneId = GameSceneManager.GetActiveSceneId();
        SetPlayerScene(LocalPlayerUID, sceneId);
        if (Level.LevelManager.Instance.IsAlive())
        {
            UseSharedInputModule();
        }
        if (IsHostAndOnlyPlayer || (!IsHost && LocalPlayerUID == 0))
        {
            return;
        }

        SendMessageToNetwork(new MPData_SceneChange { sceneId = sceneId }, IsHost ? Session.Players.Where(p => p != MPHost.HOST_UID).ToList() : null);
        if (Level.LevelManager.Instance.IsAlive() && GetNumberOfAllPlayersInScene(sceneId) >= 2)
        {
            Level.LevelManager.Instance!.Multiplayer_IsLoadingLevelWithOtherPlayers = true;
        }
    }

    // A level's taps and drags go through the shared-play module on the same event system.
    private static void UseSharedInputModule()
    {
        var events = Engine.Input.PointerEventSystem.Current;
        if (events is null || !events.IsAlive())
        {
            Log.Error("MPManager: no event system; the level's input is not shared");
            return;
        }

        if (events.SceneObject.GetComponent<MPStandaloneInputModule>() is not null)
        {
            return;
        }

        if (events.SceneObject.GetComponent<Engine.Input.TouchMouseInputModule>() is not { } standard)
        {
            Log.Error("MPManager: no standard input module; the level's input is not shared");
            return;
        }

        Objects.Destroy(standard);
        events.SceneObject.AddComponent<MPStandaloneInputModule>();
    }

    private static System.Collections.IEnumerator AckTimeout(string guid)
    {
        var start = Time.UnscaledTime;
        while (Time.UnscaledTime - start < WAIT_FOR_PLAYER_ACK_SECONDS)
        {
            yield return null;
        }

        if (Session.ChangeSceneDataRequests.Remove(guid, out var request))
        {
            Log.Error("WaitForPlayer Timed Out!");
            AddWaitToChangeScene(request);
        }
    }

    private static void CreateRequestHandlers()
    {
        Session.ChangeSceneRequestsHandler = new MPChangeSceneRequestsHandler();
        Session.MoveAvatarRequestsHandler = new MPMoveAvatarRequestsHandler();
        Session.ChangeSceneDataRequests.Clear();
    }

    // The whole "Multiplayer" folder, so that nothing of a session is left beside the player's own data.
    private static string MultiplayerRootPath() =>
        Path.Combine(Engine.Storage.DataFolder.Path, PersistentDataManager.MULTIPLAYER_ROOT_FOLDER.Trim('/').Split('/')[0]);
}
