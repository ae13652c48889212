using Trov.Multiplayer;

namespace Trov.Level;

// An item put into a person's hand is replayed by the item itself on the other devices.
public partial class LevelItem : MPDataHelper_ItemDropCharacterInteraction.IInteractableItem
{
}
