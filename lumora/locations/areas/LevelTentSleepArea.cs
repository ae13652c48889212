using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>
/// The sleeping place inside a tent: a person asleep here is hidden by the tent's cloth and its back pieces (wings,
/// a backpack) go see-through, so nothing pokes out of the tent; a fold of the tent gives the person back whole.
/// </summary>
public class LevelTentSleepArea : LevelSleepArea
{
    private LevelCharacter? _currentCharacter;

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public override void OnAvatarBeginDrop(ILevelCanRest avatar)
    {
        // Only people sleep in a tent this way; others get none of the place's handling.
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        _currentCharacter = character;
        base.OnAvatarBeginDrop(avatar);
        SetCharacterMasked(true);
        BackSkinsSetTransparent(true);
    }

    public override void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (_currentCharacter is null)
        {
            return;
        }

        base.OnAvatarPickUp(_currentCharacter);
        SetCharacterMasked(false);
        BackSkinsSetTransparent(false);
        _currentCharacter = null;
    }

    /// <summary>The tent folded over its sleeper: the sleeper shows whole again and the place forgets it.</summary>
    public void OnTentFolded()
    {
        SetCharacterMasked(false);
        BackSkinsSetTransparent(false);
        _currentCharacter = null;
    }

    public void SetCharacterMasked(bool value) => LevelSetAvatarMaskedSitAreaHandler.SetMasked(_currentCharacter, value, false);

    public void BackSkinsSetTransparent(bool value)
    {
        if (_currentCharacter?.GetSkinsManager() is not { } skins)
        {
            return;
        }

        skins.SkinSetTransparent((int)CharacterCategoryType.Back_A, value);
        skins.SkinSetTransparent((int)CharacterCategoryType.Back_B, value);
    }
}
