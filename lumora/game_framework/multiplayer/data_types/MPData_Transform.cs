/*
 * Carries an object's movement, as a list of positions with a duration, and its flip and parent to
 * MPDataHelper_Transform.
 */
using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_Transform : MPDataBase
{
    [JsonProperty("sg")]
    public string? sceneGuid;

    [JsonProperty("poss")]
    public List<YelvVector2>? positions;

    [JsonProperty("if")]
    public bool isFlipped;

    [JsonProperty("dur")]
    public float duration;

    [JsonProperty("par")]
    public string? parentSceneGuid;

    /// <summary>
    /// Has three states: true, false and null when the sender gave no value, so the handler can
    /// tell "no" from "not said".
    /// </summary>
    [JsonProperty("ssp")]
    public bool? shouldSetParent;

    public override void HandleReceviedData() => MPDataHelper_Transform.HandleData(this);
}
