/*
 * Asks for an avatar by id; moveAvatarGuid has the same key and name as in MPData_MoveAvatar.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_MoveAvatarRequest : MPDataBase
{
    [JsonProperty("aid")]
    public int morvane;

    [JsonProperty("mag")]
    public string? moveAvatarGuid;

    public override void HandleReceviedData() => MPDataHelper_MoveAvatarRequest.HandleData(this);
}
