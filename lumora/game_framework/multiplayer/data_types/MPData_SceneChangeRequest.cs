/*
 * Asks for a move between two scenes, with scene data attached when there is any, through
 * MPDataHelper_SceneChangeRequest.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SceneChangeRequest : MPDataBase
{
    /// <summary>
    /// Shares its key with MPData_StartScene and MPData_WaitForPlayer, which also carry a request
    /// guid.
    /// </summary>
    [JsonProperty("rguid")]
    public string? requestGuid;

    [JsonProperty("fsn")]
    public string? fromSceneId;

    [JsonProperty("tsn")]
    public string? toSceneId;

    [JsonProperty("sData")]
    public MPSceneData? sceneData;

    public override void HandleReceviedData() => MPDataHelper_SceneChangeRequest.HandleData(this);
}
