/*
 * Carries a contextual animation, named by scene guids, a name and its configuration, to
 * MPDataHelper_CA for replay.
 */
using Newtonsoft.Json;
using Trov.ContextualAnimation;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_CA : MPDataBase
{
    [JsonProperty("target")]
    public string? targetSceneGuid;

    [JsonProperty("ca")]
    public string? caSceneGuid;

    [JsonProperty("name")]
    public string? caName;

    [JsonProperty("conf")]
    public LevelCAConfig? caConfig;

    /// <summary>
    /// Separate from the base's oneCallGeneratorData: PreHandleReceivedData puts only the base's in
    /// force, so this one is left to the handler.
    /// </summary>
    [JsonProperty("caotrd")]
    public MPOneCallGeneratorData? caOneCallGeneratorData;

    public override void HandleReceviedData() => MPDataHelper_CA.HandleData(this);
}
