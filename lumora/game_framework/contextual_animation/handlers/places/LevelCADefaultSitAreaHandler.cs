/*
 * Offers whoever rests on the seat a fixed list of sitting animations, and rules out held items
 * while the chilling one plays. The base class attaches and detaches the handler as a being
 * settles or is picked up. Beginning an animation sets the flag that CanTargetHoldItems reads;
 * ending one clears it.
 */
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>The sitting animations of any seat without a handler of its own.</summary>
public class LevelCADefaultSitAreaHandler : LevelCARestPlaceHandlerBase
{
    public const string CHILLING = "Sitting_And_Chilling";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sit_Leg_On_Knee", 0),
        new("Sit_Legs_On_Top", 0),
        new("Sit_Leg_Knees", 0),
        new("Sit_Head_On_Hand", 0),
        new(CHILLING, 0),
        new("Sitting_Sleeping", 0),
    ];

    private bool _isChillingAnimation;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Chair_Sitting";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>Both hands rest behind the head while chilling.</summary>
    public override bool CanTargetHoldItems() => !_isChillingAnimation;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not ILevelHasHands hands)
        {
            return;
        }

        // Reassigned at each begin, so going from chilling to Sit_Leg_On_Knee clears it too. It is
        // set before the hands are emptied, so CanTargetHoldItems already answers false by then.
        _isChillingAnimation = config.name == CHILLING;
        if (_isChillingAnimation)
        {
            hands.FreeHand(AvatarHandType.LeftHand);
            hands.FreeHand(AvatarHandType.RightHand);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _isChillingAnimation = false;
    }
}
