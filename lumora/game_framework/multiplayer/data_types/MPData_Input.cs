/*
 * Carries one input event, its kind, position and the scene objects concerned, to
 * MPDataHelper_Input.
 */
using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_Input : MPDataBase
{
    [JsonProperty("tp")]
    public MPInputEventType type;

    [JsonProperty("sg")]
    public string? sceneGuid;

    [JsonProperty("pos")]
    public YelvVector2? position;

    /// <summary>
    /// Travels beside the base's oneCallGeneratorData, which alone is set before the replay; the
    /// handler has to deal with this one.
    /// </summary>
    [JsonProperty("iotrd")]
    public MPOneCallGeneratorData? intputOneCallGeneratorData;

    [JsonProperty("prgs")]
    public string? pointerRaycastGameObjectSceneGuid;

    public override void HandleReceviedData() => MPDataHelper_Input.HandleData(this);
}
