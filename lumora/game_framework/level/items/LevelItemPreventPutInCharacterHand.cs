using Trov.Avatars;

namespace Trov.Level;

/// <summary>No person takes the item into a hand.</summary>
public class LevelItemPreventPutInCharacterHand : LevelItemDropConditionBase
{
    public override void CanPutInCharacterHand(LevelCharacter character, ref bool canDrop) => canDrop = false;
}
