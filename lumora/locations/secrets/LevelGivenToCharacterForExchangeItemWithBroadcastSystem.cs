using Trov.Avatars;
using Trov.Level;
using Trov.Secrets;

namespace Game.Level;

/// <summary>A once-only trade that is open only while its secret is still unsolved.</summary>
public class LevelGivenToCharacterForExchangeItemWithBroadcastSystem : LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID
{
    public SecretFullId _secretToCheck = new();

    public override void OnPlacedOnAvatarWithHands(ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        if (!SecretSystemManager.CheckIsSolved(_secretToCheck.secretLeveType, _secretToCheck.secretId, out _))
        {
            base.OnPlacedOnAvatarWithHands(avatar, type);
        }
    }
}
