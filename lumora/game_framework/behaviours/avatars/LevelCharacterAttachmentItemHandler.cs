using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Fastens the item to a person's root bone, unless the person already wears something there. Worn round the whole
/// body, as a cape is, it is drawn behind the body.
/// </summary>
public sealed class LevelCharacterAttachmentItemHandler : LevelCharacterAttachmentItemHandlerBase
{
    public const string ROOT_BONE_NAME = "root";

    /// <summary>The worn item's order under its person: below the body's parts.</summary>
    public const int BEHIND_BODY_SORTING_ORDER = -1;

    public override bool CanInteractWithCharacter(LevelCharacter character)
    {
        if (LevelItem is not { } item || character.SceneObject.GetComponentInChildren<BoneFollow>(includeInactive: true) is { BoneName: ROOT_BONE_NAME })
        {
            return false;
        }

        return LevelUtils.CanItemInteractWithConsumer(item, character, true, false);
    }

    public override void PutOnCharacter(LevelCharacter character, bool snap)
    {
        if (LevelItem is not { } item)
        {
            return;
        }

        item.SetFlipped(character.IsFlipped, false);
        if (character.InteractionHandler?.PutInBone(item, ROOT_BONE_NAME, ItemOnAvatarType.Root, snap) is not null)
        {
            item.SetSortingOrder(BEHIND_BODY_SORTING_ORDER);
        }
    }
}
