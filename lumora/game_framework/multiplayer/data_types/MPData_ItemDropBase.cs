/*
 * Adds no data; it gives drop messages a common type, apart from MPData_ItemDragInteraction, which
 * derives from MPData_ItemInteractionBase directly.
 */
namespace Trov.Multiplayer.DataTypes;

public abstract class MPData_ItemDropBase : MPData_ItemInteractionBase
{
}
