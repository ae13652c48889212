using Engine;
using Trov.ContextualAnimation;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Sends and replays contextual animations in shared play.</summary>
public static class MPDataHelper_CA
{
    /// <summary>
    /// False when nothing was sent: no session shares the scene, the target is gone, or the handler or the target has no
    /// saved identity (logged).
    /// </summary>
    public static bool TrySendEvent(ICATarget? target, LevelCAHandlerBase? handler, LevelCAConfig? config, MPDataGeneratorHandle? handle)
    {
        if (!MPManager.ShouldSendGameplayEvents() || !target.IsAlive() || !handler.IsAlive() || config is null)
        {
            return false;
        }

        if (MPUtils.GetSceneGuidOrLog(handler!.SceneObject) is not { } handlerGuid || MPUtils.GetSceneGuidOrLog(target!.GetTransform().SceneObject) is not { } targetGuid)
        {
            return false;
        }

        return MPManager.SendMessageToNetwork(new MPData_CA
        {
            targetSceneGuid = targetGuid,
            caSceneGuid = handlerGuid,
            caName = handler.GetHandlerName(),
            caConfig = config,
            caOneCallGeneratorData = handle?.GetData(),
        });
    }

    public const int MAX_TRACK_INDEX = 2;

    /// <summary>
    /// Plays a received animation on the target and handler the message names; nothing when either is missing. The
    /// config played is the handler's own at the received index and of the received name, never the received one, so
    /// another device can only choose among what the handler offers; a track outside 0 to 2 is refused.
    /// </summary>
    public static void HandleData(MPData_CA? message)
    {
        if (message?.caConfig is null || PDSceneObject.Find(message.targetSceneGuid) is not { } targetObject || PDSceneObject.Find(message.caSceneGuid) is not { } handlerObject)
        {
            return;
        }

        if (targetObject.SceneObject.GetComponent<ICATarget>() is not { } target)
        {
            Log.Error($"{targetObject.SceneObject.Name}: No CATarget found!");
            return;
        }

        var handlers = handlerObject.SceneObject.GetComponents<LevelCAHandlerBase>();
        if (handlers.Count == 0)
        {
            Log.Error($"{handlerObject.SceneObject.Name}: No CA handlers found!");
            return;
        }

        var handler = handlers.Find(h => h.GetHandlerName() == message.caName);
        if (handler is null)
        {
            Log.Error($"{handlerObject.SceneObject.Name}: Can't find CA handler with name[{message.caName}]");
            return;
        }

        if (!TryGetOwnConfig(handler, message.caConfig, out var config))
        {
            return;
        }

        // The play draws from generators built on the sender's one-call data, as the sender's own play did, so a random
        // pick comes out the same; the handler keeps the handle for the draws of later steps of the animation.
        var handle = message.caOneCallGeneratorData is { } data ? new MPDataGeneratorHandle(data) : null;
        MPOwnership.Set(targetObject.SceneObject, message.sourceUID);
        MPDataGenerator.OneCallDataGeneratorHandle = handle;
        if (handle is not null)
        {
            MPDataGenerator.SetActiveOneCallHandle(handle);
        }

        handler.Multiplayer_SetOneCallGeneratorData(handle);
        target.PlayContextualAnimation(handler, config!);
        MPDataGenerator.OneCallDataGeneratorHandle = null;
        MPDataGenerator.ClearOneCallGenerator();
        MPOwnership.Clear(targetObject.SceneObject);
    }

    private static bool TryGetOwnConfig(LevelCAHandlerBase handler, LevelCAConfig received, out LevelCAConfig? config)
    {
        config = null;
        if (received.trackIndex is < 0 or > MAX_TRACK_INDEX)
        {
            Log.Error($"{handler.SceneObject.Name}: Refused animation config with trackIndex[{received.trackIndex}]");
            return false;
        }

        var configs = handler.GetAnimations();
        if (received.index < 0 || received.index >= configs.Count || configs[received.index].name != received.name ||
            configs[received.index].trackIndex is < 0 or > MAX_TRACK_INDEX)
        {
            Log.Error($"{handler.SceneObject.Name}: Can't find animation config index[{received.index}] name[{received.name}]");
            return false;
        }

        config = configs[received.index];
        return true;
    }
}
