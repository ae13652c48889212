/*
 * Offers three fixed bag animations that set no folder of their own, so GetFolderName speaks for
 * them, and answers with the left hand whichever config is asked about.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bag checked for what is (or is not) inside.</summary>
public class LevelCABagItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Bag_Fine", 1),
        new("Checking_Bag_Panic", 1),
        new("Bag_Looking_At", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bag";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
