using Engine;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// The host's queue of scene changes, one at a time: find the target scene's freshest data (its own, a guest's who is
/// in it, or its stored copy), send the mover in with a shared seed, and wait for the mover to arrive. Every wait counts
/// unscaled time, since the session holds the time scale at 0 meanwhile.
/// </summary>
public sealed class MPChangeSceneRequestsHandler
{
    public const float MAX_WAIT_FOR_DATA_TIME = 30f;
    public const float MAX_WAIT_FOR_SCENE_LOAD_TIME = 10f;

    private readonly List<MPChangeSceneCollectedData> _list = new();
    private bool _isRunning;

    public int Count => _list.Count;

    public void Add(MPChangeSceneCollectedData data, Component? runner)
    {
        _list.Add(data);
        if (!_isRunning && runner.IsAlive())
        {
            _isRunning = true;
            runner!.StartRoutine(Run());
        }
    }

    /// <summary>The scene a waiting request moves into; null for a request that is not waiting.</summary>
    public string? GetSceneName(string? requestGuid) => _list.Find(i => i.RequestGuid == requestGuid)?.SceneName;

    public void SetChangeSceneData(string? requestGuid, MPSceneData? sceneData, bool shouldSendNowEvenIfHasNoData)
    {
        var item = _list.Find(i => i.RequestGuid == requestGuid);
        if (item is null)
        {
            return;
        }

        item.sceneData = sceneData;
        item.shouldSendNowEvenIfHasNoData = shouldSendNowEvenIfHasNoData;
    }

    /// <summary>Decides where the target scene's data comes from; true when a guest was asked and its answer is awaited.</summary>
    public bool ContinueWithSceneChangeRequest(MPChangeSceneCollectedData item)
    {
        if (MPManager.Connection is not MPHost host)
        {
            Log.Error("Something went wrong!");
            return false;
        }

        var target = item.SceneName;
        if (GameSceneManager.GetActiveSceneId() == target && MPManager.IsPlayerInScene(MPHost.HOST_UID, target)
            && MPManager.TrySaveCurrentSceneAndGetSceneData(out var own))
        {
            MPManager.WaitForPlayer(item.TargetPlayerUID);
            item.sceneData = own;
            item.shouldSendNowEvenIfHasNoData = true;
            return false;
        }

        var holder = MPManager.GetAllPlayersInScene(target).Where(p => p != item.TargetPlayerUID && p != MPHost.HOST_UID).Order().FirstOrDefault();
        if (holder != 0)
        {
            host.SendMessageToNetwork(item.Request, [holder], false);
            return true;
        }

        MPUtils.TryGetSceneData(target, out var stored);
        item.sceneData = stored;
        item.shouldSendNowEvenIfHasNoData = true;
        return false;
    }

    /// <summary>Sends the mover into the scene: the host loads it itself, a guest gets the start-scene message.</summary>
    public static void StartSceneForPlayer(string sceneId, string? requestGuid, MPSceneData? sceneData, int targetPlayerUID)
    {
        var seed = MPDataGeneratorHelper.GetNextSeedForRandomGenerator();
        MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
        var prefix = MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator();
        var toInit = MPManager.GetAllPlayersInScene(sceneId);
        toInit.Add(targetPlayerUID);
        if (toInit.Contains(MPHost.HOST_UID))
        {
            MPDataGenerator.Init(toInit, seed, prefix);
        }

        if (MPUtils.IsHostPlayerUID(targetPlayerUID))
        {
            MPManager.SetSceneDataAsCurrentDataAndLoad(sceneData);
            var sceneName = TrovUtils.GetSceneNameFromSceneId(sceneId, out var suffix);
            GameSceneManager.Multiplayer_LoadingSceneNameInProgress = null;
            GameSceneManager.LoadSceneImplement(sceneName);
            GameSceneManager.CurrentSceneSuffix = suffix;
        }
        else
        {
            MPManager.SendMessageToNetwork(new MPData_StartScene
            {
                requestGuid = requestGuid,
                randomGeneratorSeed = seed,
                guidPrefix = prefix,
                sceneId = sceneId,
                sceneData = sceneData,
                uidsInScene = toInit,
                hostChangesCounter = MPManager.HostChangesCounter,
            }, [targetPlayerUID]);
        }

        var others = toInit.Where(p => p != targetPlayerUID && p != MPHost.HOST_UID).ToHashSet();
        if (others.Count > 0)
        {
            MPManager.SendMessageToNetwork(new MPData_RandomGeneratorSeed
            {
                randomGeneratorSeed = seed,
                guidPrefix = prefix,
                playerUIDsToInit = toInit,
                hostChangesCounter = MPManager.HostChangesCounter,
                targetPlayerUIDs = others,
            });
        }
    }

    private System.Collections.IEnumerator Run()
    {
        while (_list.Count > 0)
        {
            yield return null;
            var item = _list[0];
            if (ContinueWithSceneChangeRequest(item))
            {
                while (item.sceneData is null && !item.shouldSendNowEvenIfHasNoData)
                {
                    if (Time.UnscaledTime - item.CreationTime > MAX_WAIT_FOR_DATA_TIME)
                    {
                        Log.Error("ChangeScene TimeOut!");
                        break;
                    }

                    yield return null;
                }
            }

            var sceneId = item.SceneName ?? string.Empty;
            StartSceneForPlayer(sceneId, item.RequestGuid, item.sceneData, item.TargetPlayerUID);
            var waited = 0f;
            while (!MPManager.IsPlayerInScene(item.TargetPlayerUID, sceneId))
            {
                if (waited > MAX_WAIT_FOR_SCENE_LOAD_TIME)
                {
                    Log.Error($"Waiting too much time for player to enter scene[{sceneId}]");

                    // A mover that never arrives would hold every pause for it: the host lets it go.
                    if (!MPUtils.IsHostPlayerUID(item.TargetPlayerUID))
                    {
                        MPManager.DisconnectPlayer(item.TargetPlayerUID);
                    }

                    break;
                }

                yield return null;
                waited += Time.UnscaledDeltaTime;
            }

            _list.Remove(item);
        }

        _isRunning = false;
    }
}
