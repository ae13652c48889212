/*
 * Extends the scene start with the state of the whole session: players, their scenes, time,
 * weather and inventory. MPDataTypesMap gives it a code of its own and it has its own handler, but
 * it inherits the false of ShouldHostHanldeData, so the host does not replay it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov.World;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_StartGame : MPData_StartScene
{
    /// <summary>
    /// Not the sender, whose id is in sourceUID.
    /// </summary>
    [JsonProperty("puid")]
    public int playerUID;

    public string? sessionGUID;

    public Dictionary<int, string>? playersInScenes;

    public HashSet<int>? hostAvatarIds;

    public TimeOfDay timeOfDay;

    public int[]? weatherPerWorld;

    [JsonProperty("inventory")]
    public JToken? inventoryData;

    /// <summary>
    /// One raw look per integer key, where MPData_GameStarted sends a single token under the same
    /// key.
    /// </summary>
    [JsonProperty("picData")]
    public Dictionary<int, JToken>? playersAvatarSpineDataForPictures;

    [JsonProperty("apu")]
    public HashSet<int>? allPlayersUIDs;

    public override void HandleReceviedData() => MPDataHelper_StartGame.HandleData(this);
}
