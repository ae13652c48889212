using System.Globalization;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Level;

public partial class LevelItem
{
    /// <summary>Asked first when the item is put on an avatar at once; true when a subscriber placed it.</summary>
    public event Func<ILevelAvatar, ItemOnAvatarType, LevelItem, bool>? SnapItemToAvatarAction;

    public event Action<LevelItem, ILevelAvatar, ItemOnAvatarType>? OnBeforePlacedOnAvatarAction;

    public event Action<LevelItem, ILevelAvatar, ItemOnAvatarType>? OnPlacedOnAvatarAction;

    public event Action<LevelItem, ILevelAvatar>? OnRemovedFromAvatarAction;

    /// <summary>The avatar that holds this item; null when none does.</summary>
    public ILevelAvatar? InAvatar { get; private set; }

    /// <summary>An avatar begins to put the item on a bone, after taking it off its former parent.</summary>
    public virtual void OnBeforePlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType) =>
        OnBeforePlacedOnAvatarAction?.Invoke(this, avatar, itemOnAvatarType);

    /// <summary>The item is in place on the avatar: it remembers who holds it and how, and the avatar's saved identity.</summary>
    public virtual void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        MyItemOnAvatarType = itemOnAvatarType;
        InAvatar = avatar;
        if (avatar.GetLevelItem().MyPDSceneObject is { } sceneObject)
        {
            InAvatarSceneGuid = sceneObject.SceneGuid;
        }

        OnPlacedOnAvatarAction?.Invoke(this, avatar, itemOnAvatarType);
    }

    /// <summary>Remembers the holder without telling anyone, for an item put back where a load found it; so taking it away later is heard.</summary>
    public void RememberAvatarQuietly(ILevelAvatar avatar) => InAvatar = avatar;

    public virtual void OnRemovedFromAvatar(ILevelAvatar avatar) => OnRemovedFromAvatarAction?.Invoke(this, avatar);

    /// <summary>Forgets the avatar; the avatar that held it, if any, is told the item left.</summary>
    public void ClearInAvatarData()
    {
        MyItemOnAvatarType = ItemOnAvatarType.None;
        InAvatarSceneGuid = null;
        if (InAvatar is { } avatar)
        {
            InAvatar = null;
            OnRemovedFromAvatar(avatar);
        }
    }

    /// <summary>Puts the item on the avatar at once: a subscriber may place it; else a person's or a toddler's hand takes it.</summary>
    public virtual void SnapItemToAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        if (SnapItemToAvatarAction?.Invoke(avatar, itemOnAvatarType, this) == true)
        {
            return;
        }

        if (!itemOnAvatarType.IsInSomeHand())
        {
            TrovUtils.LogErrorWithInfo($"No case found for itemOnAvatarType[{itemOnAvatarType}]", this);
            return;
        }

        if (avatar is LevelCharacter character)
        {
            character.InteractionHandler?.PutInHand(this, itemOnAvatarType.GetCharacterHandType(), true, true);
        }
    }

    /// <summary>Replays another device's drop on a person: into the hand it named, or placed otherwise when it named none.</summary>
    public virtual void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_KEY)
        {
            return;
        }

        if (!int.TryParse(data.argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || !Enum.IsDefined((AvatarHandType)value))
        {
            TrovUtils.LogErrorWithInfo($"Multiplayer_DropInteractWithCharacter: bad hand[{data.argument}]", this);
            return;
        }

        var hand = (AvatarHandType)value;
        if (hand != AvatarHandType.None)
        {
            character.InteractionHandler?.PutInHand(this, hand, false, true);
        }
        else
        {
            SnapItemToAvatar(character, ItemOnAvatarType.Other);
        }

        SetSortingOrder(SortingOrderType.WithCharacterParent);
    }
}
