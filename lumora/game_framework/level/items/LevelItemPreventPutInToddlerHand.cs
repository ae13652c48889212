using Trov.Avatars;

namespace Trov.Level;

/// <summary>No toddler takes the item into a hand; a toddler's mouth still may.</summary>
public class LevelItemPreventPutInToddlerHand : LevelItemDropConditionBase
{
    // The toddler's hands are the drop areas on it other than its mouth.
    public override void CanBeDroppedOn(LevelDropArea dropArea, ref bool canDrop)
    {
        if (canDrop && dropArea is not LevelAvatarMouthDropArea && dropArea.SceneObject.GetComponentInParent<LevelToddler>(includeInactive: true) is not null)
        {
            canDrop = false;
        }
    }
}
