/*
 * Passes a received drop, with the idData and scene guids of its bases, to
 * MPDataHelper_ItemDropCharacterInteraction.
 */
namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDropCharacterInteraction : MPData_ItemDropInteractionBase
{
    public override void HandleReceviedData() => MPDataHelper_ItemDropCharacterInteraction.HandleData(this);
}
