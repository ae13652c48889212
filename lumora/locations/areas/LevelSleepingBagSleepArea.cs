using Trov.Avatars;

namespace Trov.Level;

/// <summary>The inside of a sleeping bag: the bag's front is drawn over a person asleep in it; the bag remembers the sleeper.</summary>
public class LevelSleepingBagSleepArea : LevelSleepArea
{
    private LevelCharacter? _currentCharacter;

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public override void OnAvatarBeginDrop(ILevelCanRest avatar)
    {
        base.OnAvatarBeginDrop(avatar);
        if (avatar is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    public override void OnAvatarPickUp(ILevelCanRest avatar)
    {
        base.OnAvatarPickUp(avatar);
        SetCharacterMasked(false);
        _currentCharacter = null;
    }

    /// <summary>Masks the sleeper inside the bag, or shows it whole again; false also forgets it.</summary>
    public void SetCharacterMasked(bool value)
    {
        LevelSetAvatarMaskedSitAreaHandler.SetMasked(_currentCharacter, value, true);
        if (!value)
        {
            _currentCharacter = null;
        }
    }
}
