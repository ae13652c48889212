using Trov.Multiplayer;

namespace Trov.Avatars;

// A person laid on a bed or sat on a seat is replayed by the person itself on the other devices.
public partial class LevelCharacter : MPDataHelper_ItemDropInteraction.IInteractableItem
{
}
