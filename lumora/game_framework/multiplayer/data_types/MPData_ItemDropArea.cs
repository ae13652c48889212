/*
 * Carries an item's drop on an area, with the local destination from its base and the way of
 * moving there, to MPDataHelper_ItemDropArea.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDropArea : MPData_ItemDropWithDestinationBase
{
    /// <summary>
    /// Sent as part of the message, so the numbers must stay the same on both devices.
    /// </summary>
    public enum Type
    {
        None = 0,
        Tween = 1,
        Fall = 2,
        Snap = 3,
    }

    public MPData_ItemDropArea.Type type;

    [JsonProperty("dicd")]
    public MPOneCallGeneratorData? dropOneCalldata;

    public override void HandleReceviedData() => MPDataHelper_ItemDropArea.HandleData(this);
}
