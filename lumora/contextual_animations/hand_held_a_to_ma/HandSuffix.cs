using Trov;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>The "R" or "L" ending of the animations of a thing whose list follows the hand holding it.</summary>
public static class HandSuffix
{
    public static string Of(LevelCAItemHandlerBase handler)
    {
        var place = handler.MyLevelItem?.MyItemOnAvatarType ?? ItemOnAvatarType.None;
        switch (place)
        {
            case ItemOnAvatarType.RightHand:
                return "R";
            case ItemOnAvatarType.LeftHand:
                return "L";
            default:
                TrovUtils.LogErrorWithInfo("No case found for itemOnAvatarType[" + place + "]", handler);
                return "L";
        }
    }
}
