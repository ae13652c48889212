/*
 * Tells MPDataHelper_ItemBeginDrag which scene object began to be dragged.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemBeginDrag : MPDataBase
{
    [JsonProperty("sg")]
    public string? sceneGuid;

    /// <summary>
    /// Not the base's generator data, so PreHandleReceivedData does not install it.
    /// </summary>
    [JsonProperty("bdicd")]
    public MPOneCallGeneratorData? beginDragOneCalldata;

    public override void HandleReceviedData() => MPDataHelper_ItemBeginDrag.HandleData(this);
}
