/*
 * Passes a received drop, with its bases' idData and scene guids, to
 * MPDataHelper_ItemDropInteraction.
 */
namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDropInteraction : MPData_ItemDropInteractionBase
{
    public override void HandleReceviedData() => MPDataHelper_ItemDropInteraction.HandleData(this);
}
