using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A trade whose gift is given once in the whole world for the kind of thing traded, until the place is reset.</summary>
public sealed class LevelGivenToCharacterForExchangeItemOnceBasedOnGuidConditionHandler : LevelGivenToCharacterForExchangeItemConditionBase, ILevelResetLevelWithItemData
{
    public const string KEY_PREFIX = nameof(LevelGivenToCharacterForExchangeItemOnceBasedOnGuidConditionHandler) + "_";

    public string? KeyFromlevelItem(LevelItem levelItem) => levelItem.GetPDPrefabGuid() is { Length: > 0 } guid ? SafeKey(KEY_PREFIX + guid) : null;

    public override void CanPlaceOnAvatarHands(ILevelAvatar levelAvatar, LevelItem levelItem, ref bool canConsume) =>
        CheckOnce(KeyFromlevelItem(levelItem), ref canConsume);

    public void OnResetLevelWithItemData()
    {
        if (GetComponent<LevelItem>() is { } item && KeyFromlevelItem(item) is { } key)
        {
            GlobalPD.DeleteData(key, false);
        }
    }
}
