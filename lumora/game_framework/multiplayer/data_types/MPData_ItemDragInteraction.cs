/*
 * Passes an event of an item being dragged, rather than dropped, to
 * MPDataHelper_ItemDragInteraction.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDragInteraction : MPData_ItemInteractionBase
{
    /// <summary>
    /// Has no JsonProperty, so its JSON key follows the member name and a rename changes the
    /// message format.
    /// </summary>
    public int eventType;

    public MPEventIdentifierData? idData;

    public override void HandleReceviedData() => MPDataHelper_ItemDragInteraction.HandleData(this);
}
