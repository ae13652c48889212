/*
 * Carries a build number with a request to join, which MPDataHelper_JoinRequest answers.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_JoinRequest : MPDataBase
{
    [JsonProperty("bn")]
    public int buildNumber;

    public override void HandleReceviedData() => MPDataHelper_JoinRequest.HandleData(this);
}
