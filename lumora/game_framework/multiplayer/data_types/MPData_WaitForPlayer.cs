/*
 * Serves both halves of an exchange about a player moving between scenes; waitForPlayerType tells
 * the request from its acknowledgement, and MPDataHelper_WaitForPlayer handles both.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_WaitForPlayer : MPDataBase
{
    public enum Type
    {
        /// <summary>
        /// Also the value left in place when the key is missing from the JSON.
        /// </summary>
        None = 0,
        Request = 1,
        Ack = 2,
    }

    [JsonProperty("rguid")]
    public string? requestGuid;

    [JsonProperty("wfptype")]
    public MPData_WaitForPlayer.Type waitForPlayerType;

    [JsonProperty("wfpuid")]
    public int waitForPlayerUID;

    /// <summary>
    /// Uses the keys under which MPData_SceneChangeRequest sends its scene ids.
    /// </summary>
    [JsonProperty("fsn")]
    public string? movingFromSceneName;

    [JsonProperty("tsn")]
    public string? movingToSceneName;

    public override void HandleReceviedData() => MPDataHelper_WaitForPlayer.HandleData(this);
}
