/*
 * Widens the single-character trade to a list of ids, ignoring a missing or unlisted avatar.
 */
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A trade that any of several characters accepts.</summary>
public class LevelGivenToCharactersForExchangeItemHandler : LevelGivenToCharacterForExchangeItemHandler
{
    public List<int> _characterIds = [];

    public override IReadOnlyList<int> GetAvatarIds() => _characterIds;

    public override void OnPlacedOnAvatarWithHands(ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        if (avatar is null || !_characterIds.Contains(avatar.ID))
        {
            return;
        }

        // The one id kept by the base class is set first, so the base handler runs with the avatar
        // that accepted.
        _characterID = avatar.ID;
        base.OnPlacedOnAvatarWithHands(avatar, type);
    }
}
