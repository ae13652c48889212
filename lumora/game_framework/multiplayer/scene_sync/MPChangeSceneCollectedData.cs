using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>One scene-change request queued on the host, with the target scene's data once known.</summary>
public sealed class MPChangeSceneCollectedData(MPData_SceneChangeRequest request, float creationTime)
{
    public MPSceneData? sceneData;
    public bool shouldSendNowEvenIfHasNoData;

    public MPData_SceneChangeRequest Request { get; } = request;

    /// <summary>When the request was queued, in unscaled seconds: the session holds the time scale at 0 while it waits.</summary>
    public float CreationTime { get; } = creationTime;

    public string? RequestGuid => Request.requestGuid;

    public int TargetPlayerUID => Request.sourceUID;

    public string? SceneName => Request.toSceneId;
}
