/*
 * Gates the inherited drop and pick-up callbacks behind a costume check. Each of the four
 * overrides asks IsConditionMetForAvatar and calls its base method only on a pass. Skins are read
 * afresh each time, so a drop and the later pick-up of the same avatar can be judged differently.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>An area's drop events that fire only for someone wearing one of the given skins (optionally one given person): a stage that answers a costume.</summary>
public class LevelDropAreaEventOnAvatarWithSkinDropHandler : LevelDropAreaEventOnItemDropHandler
{
    /// <summary>
    /// Entries are compared case-sensitively and whole: a worn "hat/red" matches "hat_red" but not
    /// "Hat_red". An empty list matches nobody.
    /// </summary>
    public string[] _skinNames = [];
    public bool _isSpesificAvatar;
    public int _avatarID;

    public bool IsConditionMetForAvatar(LevelItem? item)
    {
        if (!item.IsAlive() || item is not ILevelHasClothingHandler dressed || dressed.GetLevelAvatarClothingHandler() is not { } clothing)
        {
            return false;
        }

        if (_isSpesificAvatar)
        {
            // Any other kind of item yields null, which never equals _avatarID, so it is refused.
            var id = item switch
            {
                LevelCharacter character => character.ID,
                LevelToddler toddler => toddler.ID,
                _ => (int?)null,
            };
            if (id != _avatarID)
            {
                return false;
            }
        }

        // Skins in folders are named with "/", the list with "_".
        return clothing.CurrentSkins.Values.Any(skin => skin is not null && _skinNames.Contains(skin.Replace('/', '_'), StringComparer.Ordinal));
    }

    protected override void OnCreate()
    {
        // Cleared before base.OnCreate, so the base creation step already finds both off, whatever
        // the scene set.
        _invokeDropEventOnPostInit = false;
        _invokePickUpEventOnPostInit = false;
        base.OnCreate();
    }

    protected override void OnItemEndDrop(LevelItem item)
    {
        if (IsConditionMetForAvatar(item))
        {
            base.OnItemEndDrop(item);
        }
    }

    protected override void OnItemPickUp(LevelItem item)
    {
        if (IsConditionMetForAvatar(item))
        {
            base.OnItemPickUp(item);
        }
    }

    protected override void OnAvatarEndDrop(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        // An avatar that is not a LevelItem cannot be checked and goes straight to the base.
        if (avatar is not LevelItem item || IsConditionMetForAvatar(item))
        {
            base.OnAvatarEndDrop(area, avatar);
        }
    }

    protected override void OnAvatarPickUp(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        if (avatar is not LevelItem item || IsConditionMetForAvatar(item))
        {
            base.OnAvatarPickUp(area, avatar);
        }
    }
}
