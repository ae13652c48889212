using Trov.Level;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>What every drop message needs before it may go out: a session that shares the scene, and saved identities on both sides.</summary>
internal static class MPDropMessageCheck
{
    /// <summary>False, and nothing is sent, while this device plays alone: the session's transport is not part of this build yet.</summary>
    public static bool CanSend(LevelItem item, ILevelConsumer consumer)
    {
        if (!MPManager.ShouldSendGameplayEvents() || !LevelConsumerExtensionMethods.IsAlive(consumer))
        {
            return false;
        }

        var consumerObject = consumer.GetTransform()?.SceneObject;
        if (item.GetComponent<PDSceneObject>() is null)
        {
            TrovUtils.LogErrorWithInfo("No PDSceneObject!", item);
            return false;
        }

        if (consumerObject?.GetComponent<PDSceneObject>() is null)
        {
            TrovUtils.LogErrorWithInfo("No PDSceneObject!", consumerObject);
            return false;
        }

        return false;
    }
}
