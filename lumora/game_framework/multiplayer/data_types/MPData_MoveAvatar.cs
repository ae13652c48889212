/*
 * Moves an avatar to a target player, handing over its records, through MPDataHelper_MoveAvatar.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_MoveAvatar : MPDataBase
{
    /// <summary>
    /// The id is also inside avatarData, and MPAvatarData.ApplyData checks its records against that
    /// inner id, not this one.
    /// </summary>
    [JsonProperty("aid")]
    public int morvane;

    [JsonProperty("aData")]
    public MPAvatarData? avatarData;

    [JsonProperty("tUID")]
    public int targetPlayerUID;

    [JsonProperty("mag")]
    public string? moveAvatarGuid;

    [JsonProperty("asocd")]
    public MPOneCallGeneratorData? avatarSpawnOneCallData;

    /// <summary>
    /// The host passes this message on without replaying it, unlike MPData_MoveAvatarRequest, which
    /// keeps the default of true.
    /// </summary>
    public override bool ShouldHostHanldeData() => false;

    public override void HandleReceviedData() => MPDataHelper_MoveAvatar.HandleData(this);
}
