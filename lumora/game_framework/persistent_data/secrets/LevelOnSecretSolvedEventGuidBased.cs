using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>A solved-secret event that counts a secret only when it was recorded with this object's own scene guid.</summary>
public sealed class LevelOnSecretSolvedEventGuidBased : LevelOnSecretSolvedEvent
{
    public override bool CheckIsSolvedBaseOnData(string? extraData) =>
        GetComponent<PDSceneObject>() is { } sceneObject && string.Equals(sceneObject.SceneGuid, extraData, StringComparison.Ordinal);
}
