/*
 * Brings a batch of saved objects together with the avatars belonging to the message, so that
 * MPDataHelper_SpawnBulkData handles them in one replay.
 */
using Newtonsoft.Json;
using Trov.PersistentData;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SpawnBulkData : MPDataBase
{
    [JsonProperty("bData")]
    public SeparatedPDManager.BulkData? bulkData;

    [JsonProperty("aData")]
    public List<MPAvatarData>? avatarDatas;

    public override void HandleReceviedData() => MPDataHelper_SpawnBulkData.HandleData(this);
}
