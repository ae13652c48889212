using Engine;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>Records its secret as solved (or forgets it) when scene content or another component calls it.</summary>
public sealed class LevelSecretSolveBroadcaster : Component
{
    /// <summary>Scene data: the secret this component records.</summary>
    public SecretFullId Secret { get; set; } = new();

    /// <summary>Scene data: the extra data recorded with it.</summary>
    public string ExtraData { get; set; } = string.Empty;

    public void BroadcastSolvedSecret() => BroadcastSolvedSecret(ExtraData);

    public void BroadcastSolvedSecret(string? extraData) => BroadcastSolvedSecret(extraData, Secret.secretId);

    /// <summary>Records <paramref name="secretId"/> in this secret's location type.</summary>
    public void BroadcastSolvedSecret(string? extraData, int secretId) =>
        SecretSystemManager.UpdateSolvedSecret(Secret.secretLeveType, secretId, extraData, notifyOnResolve: false);

    /// <summary>Records the secret with this object's scene guid, so that a guid-based event counts it for this object only.</summary>
    public void BroadcastSolvedSecretBasedOnGuid()
    {
        if (GetComponent<PDSceneObject>() is not { } sceneObject)
        {
            Log.Error("No PDSceneObject was found!", this);
            return;
        }

        sceneObject.EnsureSceneGuid(MPManager.ShouldSendGameplayEvents());
        BroadcastSolvedSecret(sceneObject.SceneGuid);
    }

    public void RemoveSolvedSecret() => SecretSystemManager.RemoveSolvedSecret(Secret.secretLeveType, Secret.secretId);
}
