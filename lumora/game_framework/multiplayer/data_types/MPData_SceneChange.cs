/*
 * Carries the id of the scene concerned to MPDataHelper_SceneChange.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SceneChange : MPDataBase
{
    [JsonProperty("sceneId")]
    public string? sceneId;

    public override void HandleReceviedData() => MPDataHelper_SceneChange.HandleData(this);
}
