/*
 * Tells MPDataHelper_RemoveAvatar which avatar object to take out of the scene.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_RemoveAvatar : MPDataBase
{
    /// <summary>
    /// Under the key that holds the integer avatar id in other messages, this one holds a scene
    /// guid string.
    /// </summary>
    [JsonProperty("aid")]
    public string? sceneGuid;

    [JsonProperty("rci")]
    public bool releaseChildrenItems;

    [JsonProperty("ssid")]
    public string? gameSceneIdToSet;

    public override void HandleReceviedData() => MPDataHelper_RemoveAvatar.HandleData(this);
}
