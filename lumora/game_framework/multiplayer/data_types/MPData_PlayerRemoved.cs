/*
 * Names a removed player by playerUID, a field apart from the sender's sourceUID, for
 * MPDataHelper_PlayerRemoved.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_PlayerRemoved : MPDataBase
{
    [JsonProperty("pUID")]
    public int playerUID;

    public override void HandleReceviedData() => MPDataHelper_PlayerRemoved.HandleData(this);
}
