using Engine;

namespace Trov.PersistentData;

/// <summary>
/// Marks an item added to a scene after players may already have saved it: meeting such a save, the item stays and gets
/// its default records instead of counting as removed by the player.
/// </summary>
public sealed class PDNewSceneItem : Component
{
}
