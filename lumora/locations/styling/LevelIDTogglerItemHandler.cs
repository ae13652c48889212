using Engine;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A costume or mask that turns one given person into another while it is on them, and back when it comes off; the
/// wearer's carried-things record moves to the new identity.
/// </summary>
public class LevelIDTogglerItemHandler : Component
{
    public LevelItem? _levelItem;
    public int _previousID;
    public int _newCharacterID;
    public string _firstToggleAnimationName = string.Empty;
    public string _secondToggleAnimationName = string.Empty;

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            Log.Error("LevelIDTogglerItemHandler: no item to wear", this);
            return;
        }

        _levelItem.OnPlacedOnAvatarAction += OnPlacedOnCharacter;
        _levelItem.OnRemovedFromAvatarAction += OnRemovedFromCharacter;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnCharacter;
            _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromCharacter;
        }
    }

    private void OnPlacedOnCharacter(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType placement)
    {
        if (_newCharacterID < 1 || avatar.ID != _previousID)
        {
            return;
        }

        Become(avatar, _previousID, _newCharacterID);
        if (!string.IsNullOrEmpty(_firstToggleAnimationName) && avatar is ILevelAnimatable animatable)
        {
            animatable.PlayAnimationAndReturnToProperIdle(_firstToggleAnimationName, 0);
        }
    }

    private void OnRemovedFromCharacter(LevelItem item, ILevelAvatar avatar)
    {
        if (_previousID < 1 || avatar.ID != _newCharacterID)
        {
            return;
        }

        Become(avatar, _newCharacterID, _previousID);
        if (!string.IsNullOrEmpty(_secondToggleAnimationName) && avatar is ILevelAnimatable animatable)
        {
            animatable.SetAnimation(_secondToggleAnimationName, false, 0);
        }
    }

    // The old identity's record goes first, so only the new one is left to carry what the person holds.
    private static void Become(ILevelAvatar avatar, int fromID, int toID)
    {
        TrovUtils.PlayVanishEffect(avatar.GetLevelItem(), null, null, Color.White, false, false);
        LevelAvatarData.DeleteData(fromID);
        avatar.GetSkinsManager()?.RemoveAllSkins();
        avatar.Init(toID);
        LevelAvatarData.SaveData(avatar, isInsideScene: true, extraScenesId: null);
    }
}
