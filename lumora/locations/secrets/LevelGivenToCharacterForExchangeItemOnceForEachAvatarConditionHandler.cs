/*
 * Builds one global-data key per avatar and label, which the inherited CheckOnce uses to decide
 * whether the trade may still give its gift. The reset goes through the same KeyFromAvatar, so a
 * change to the key's format reaches both the check and the deletion.
 */
using System.Globalization;
using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A labelled gift each avatar receives once from the trade, until the place is reset; without a label it asks nothing.</summary>
public sealed class LevelGivenToCharacterForExchangeItemOnceForEachAvatarConditionHandler : LevelGivenToCharacterForExchangeItemConditionBase, ILevelResetLevelWithItemData
{
    public string _giftLabel = string.Empty;

    /// <summary>
    /// Null means there is no key. Avatar 7 with the label "hat" gives the class name followed by
    /// _7_hat, passed through SafeKey.
    /// </summary>
    public string? KeyFromAvatar(int avatarId)
    {
        if (string.IsNullOrEmpty(_giftLabel))
        {
            Log.Warning("! LevelGivenToCharacterForExchangeItemOnceForEachAvatarConditionHandler - Label is empty, will not get key.", this);
            return null;
        }

        return SafeKey(string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", nameof(LevelGivenToCharacterForExchangeItemOnceForEachAvatarConditionHandler), avatarId, _giftLabel));
    }

    public override void CanPlaceOnAvatarHands(ILevelAvatar levelAvatar, LevelItem levelItem, ref bool canConsume) => CanPlaceForAvatar(levelAvatar.ID, ref canConsume);

    /// <summary>The condition for the avatar <paramref name="avatarId"/>.</summary>
    public void CanPlaceForAvatar(int avatarId, ref bool canConsume) => CheckOnce(KeyFromAvatar(avatarId), ref canConsume);

    public void OnResetLevelWithItemData()
    {
        // Keys hold an avatar id, so every id the exchangers accept is tried, whether or not that
        // avatar is in the level.
        foreach (var exchanger in conditionalExchangers)
        {
            foreach (var id in exchanger.GetAvatarIds())
            {
                if (KeyFromAvatar(id) is { } key)
                {
                    GlobalPD.DeleteData(key, false);
                }
            }
        }
    }
}
