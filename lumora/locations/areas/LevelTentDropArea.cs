using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// The floor of a tent: a person on it is drawn only inside the tent's mask, and a fold lets everything fall out
/// from where it lies.
/// </summary>
public class LevelTentDropArea : LevelCharactersAllowedDropArea
{
    public static void SetCharacterMasked(LevelCharacter character, bool value) =>
        LevelSetAvatarMaskedSitAreaHandler.SetMasked(character, value, true);

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        if (levelItem is LevelCharacter character)
        {
            SetCharacterMasked(character, true);
        }
    }

    public override void OnItemDropInterrupt(LevelItem levelItem)
    {
        base.OnItemDropInterrupt(levelItem);
        if (levelItem is LevelCharacter character)
        {
            SetCharacterMasked(character, false);
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is LevelCharacter character)
        {
            SetCharacterMasked(character, false);
        }
    }

    // Unlike the plain release, each thing is unmasked before it falls, so nobody stays clipped to a folded tent.
    public override void ReleaseItems(Func<LevelItem, bool>? predicate)
    {
        var wasEnabled = Enabled;
        Enabled = false;
        foreach (var item in GetImmediateChildrenItems())
        {
            if (predicate is not null && !predicate(item))
            {
                continue;
            }

            if (item is LevelCharacter character)
            {
                SetCharacterMasked(character, false);
            }

            item.DetachFromParentIfExists(true);
            item.PerformBasicDrop(false, true);
        }

        Enabled = wasEnabled;
    }
}
