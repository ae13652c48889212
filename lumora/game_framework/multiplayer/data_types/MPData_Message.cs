/*
 * Carries an event with a free-form payload, bound to a scene object and idData, to
 * MPDataHelper_Message.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_Message : MPDataBase
{
    public string? sceneGuid;

    /// <summary>
    /// Declared as object, so without type information Json.NET reads it back as a JToken or a
    /// primitive, such as long for an int, not as the sender's class.
    /// </summary>
    [JsonProperty("data")]
    public object? dataObject;

    public MPEventIdentifierData? idData;

    public override void HandleReceviedData() => MPDataHelper_Message.HandleData(this);
}
