/*
 * Passes a received drop, with the item, target and idData its bases hold, to
 * MPDataHelper_ConsumerDropInteraction.
 */
namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ConsumerDropInteraction : MPData_ItemDropInteractionBase
{
    public override void HandleReceviedData() => MPDataHelper_ConsumerDropInteraction.HandleData(this);
}
