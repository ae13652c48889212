using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A seat's belt, drawn as a skin on its sitter: on once at "Add_Skin", off at "Remove_Skin" or when the sitter leaves.</summary>
public sealed class LevelCASeatBelt(string skinName)
{
    public const string ADD_SKIN_EVENT = "Add_Skin";
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";

    private bool _isBeltOn;
    private LevelSitArea? _watched;

    public bool IsOn => _isBeltOn;

    public string SkinName => skinName;

    public void OnEvent(LevelCharacter character, string eventName)
    {
        if (eventName == ADD_SKIN_EVENT)
        {
            Add(character);
        }
        else if (eventName == REMOVE_SKIN_EVENT)
        {
            Remove(character);
        }
    }

    /// <summary>Only a skeleton that has the belt's skin wears it; the belt stays off otherwise.</summary>
    public void Add(LevelCharacter character)
    {
        if (_isBeltOn || character.GetSkinsManager() is not { } manager || !TryGetSkin(character, out var skin))
        {
            return;
        }

        manager.PrepareToAddSkin();
        manager.AddSkinImplement(skin, false, WembSpriteColorType.Multiply, SpineType.Character);
        _isBeltOn = true;
    }

    public void Remove(LevelCharacter character)
    {
        if (!_isBeltOn || character.GetSkinsManager() is not { } manager || !TryGetSkin(character, out var skin))
        {
            return;
        }

        manager.RemoveSkinImplement(SpineType.Character, skin, false);
        _isBeltOn = false;
    }

    /// <summary>The belt comes off whoever is picked up from the seat; the seat is the designer's, so this runs again once it is set.</summary>
    public void Watch(LevelSitArea? sitArea)
    {
        if (sitArea is null || _watched == sitArea)
        {
            return;
        }

        Unwatch();
        sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        _watched = sitArea;
    }

    public void Unwatch()
    {
        if (_watched is not null)
        {
            _watched.OnAvatarPickUpAction -= OnAvatarPickUp;
            _watched = null;
        }
    }

    public void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            Remove(character);
        }
    }

    private bool TryGetSkin(LevelCharacter character, out Engine.Skeletal.RigSkin skin)
    {
        skin = null!;
        return character.GetSkeletonAnimation()?.Data?.TryGetSkin(skinName, out skin) == true;
    }
}
