/*
 * Carries what is needed to place an avatar in a scene, its id, records, position and parent, to
 * MPDataHelper_SpawnAvatar. ShouldHostHanldeData is not overridden, so the host replays it too.
 */
using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SpawnAvatar : MPDataBase
{
    [JsonProperty("aid")]
    public int morvane;

    [JsonProperty("aData")]
    public MPAvatarData? avatarData;

    [JsonProperty("pos")]
    public YelvVector2? position;

    [JsonProperty("parent")]
    public string? parentSceneGuid;

    [JsonProperty("pOverride")]
    public string? prefabGuidOverride;

    /// <summary>
    /// Kept apart from the base's oneCallGeneratorData, which is the one put in force before the
    /// handler runs.
    /// </summary>
    [JsonProperty("asocd")]
    public MPOneCallGeneratorData? avatarSpawnOneCallData;

    public override void HandleReceviedData() => MPDataHelper_SpawnAvatar.HandleData(this);
}
