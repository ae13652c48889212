using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A trade done once per kind of thing and character, remembered across visits in the global store.</summary>
public class LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID : LevelGivenToCharacterForExchangeItemHandler, ILevelResetLevelWithItemData
{
    public const string KEY_PREFIX = "LevelGivenToCharacterForExchangeItemBasedOnGUID_";
    public const string GIFT_GIVEN = "GiftGiven";

    protected string _itemPrefabGuid = string.Empty;

    /// <summary>The global key of this trade; null when the thing's template or the character makes no safe key.</summary>
    public virtual string? GetBulkDataKey()
    {
        if (string.IsNullOrEmpty(_itemPrefabGuid))
        {
            _itemPrefabGuid = ReadItemPrefabGuid();
        }

        var key = KEY_PREFIX + _itemPrefabGuid + "_" + _characterID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return _itemPrefabGuid.Length > 0 && PDPaths.IsValidKey(key, allowSubFolders: false) ? key : null;
    }

    public bool WasTraded() => IsTraded(GetBulkDataKey());

    public override void OnPlacedOnAvatarWithHands(ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        if (avatar is null || avatar.ID != _characterID)
        {
            return;
        }

        var key = GetBulkDataKey();
        if (key is null)
        {
            TrovUtils.LogErrorWithInfo($"{GetType().Name}: no safe global key for template [{_itemPrefabGuid}]; the trade is refused", this);
            return;
        }

        if (!IsTraded(key))
        {
            base.OnPlacedOnAvatarWithHands(avatar, type);
        }
    }

    // The trade is remembered only when it really ended: a gift that could not be made leaves it open for another try.
    public override void OnAcceptedByCharacter()
    {
        if (AcceptGift() && GetBulkDataKey() is { } key)
        {
            GlobalPD.SaveData(key, GIFT_GIVEN);
        }
    }

    public void OnResetLevelWithItemData()
    {
        if (GetBulkDataKey() is { } key)
        {
            GlobalPD.DeleteData(key, logErrorIfNotExist: false);
        }
    }

    protected static bool IsTraded(string? key) => key is not null && GlobalPD.TryLoadData(key, out var text) && text == GIFT_GIVEN;

    protected override void OnCreate()
    {
        base.OnCreate();
        _itemPrefabGuid = ReadItemPrefabGuid();
    }

    private string ReadItemPrefabGuid() =>
        (_levelItem ?? GetComponent<LevelItem>())?.SceneObject.GetComponentInParent<PDPrefab>(includeInactive: true)?.PrefabGuid ?? string.Empty;
}
