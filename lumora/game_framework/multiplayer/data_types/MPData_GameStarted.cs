/*
 * Brings one avatar's look for a picture, kept as raw JSON, to MPDataHelper_GameStarted.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_GameStarted : MPDataBase
{
    /// <summary>
    /// MPData_StartGame uses the same key for a dictionary of such tokens, so the two payloads are
    /// not interchangeable.
    /// </summary>
    [JsonProperty("picData")]
    public JToken? avatarSpineDataForPicture;

    public override void HandleReceviedData() => MPDataHelper_GameStarted.HandleData(this);
}
