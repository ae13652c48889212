/*
 * Holds a carrier in the right hand from the moment it is attached, with one check-up animation
 * played once on request.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby carrier held by its handle, checked on now and then.</summary>
public class LevelCABabyCarrierItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The pose is the shopping basket's, given as a full path because it lies outside this
    /// handler's own folder.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Shopping_Basket/Holding_Basket";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Carrier_Checking_On_Baby", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Carrier";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}
