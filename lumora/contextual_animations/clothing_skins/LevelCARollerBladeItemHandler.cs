using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Roller blades a person wears: their dance and tricks besides the shoes' own moves, and an invisible ride under the
/// wearer, so the skater goes down ramps and grinds rails as a board would. No skateboard goes into their hand.
/// </summary>
public class LevelCARollerBladeItemHandler : LevelCAShoesSpineSkinHandler
{
    public const string TRICK_JUMP_ANIMATION_NAME = "Trick_Jump";
    public const string LEG_STAND_ANIMATION_NAME = "Trick_Leg_Stand";
    public const string LOSE_BALANCE_ANIMATION_NAME = "Lose_Balance_Not_Fall";
    public const string DANCE_ANIMATION_NAME = "Dance_1";

    /// <summary>The character skins that are roller blades.</summary>
    public static readonly string[] Skins = ["Legs_Shoes/305", "Legs_Shoes/306", "Legs_Shoes/307", "Legs_Shoes/456", "Legs_Shoes/457", "Legs_Shoes/458"];

    private readonly List<LevelCAConfig> _configs =
    [
        new(DANCE_ANIMATION_NAME, 0),
        new(LOSE_BALANCE_ANIMATION_NAME, 1),
        new(TRICK_JUMP_ANIMATION_NAME, 1),
        new(LEG_STAND_ANIMATION_NAME, 1),
    ];

    private bool isAddedBaseAnimations;
    private LevelCARollerBladeItemHelper? _helper;

    public LevelCARollerBladeItemHelper? Helper => _helper;

    public override List<LevelCAConfig> GetAnimations()
    {
        if (!isAddedBaseAnimations)
        {
            _configs.AddRange(base.GetAnimations());
            isAddedBaseAnimations = true;
        }

        return _configs;
    }

    public override string GetFolderName() => "Roller_Skates";

    public override string? GetLockedAnimationName() => LevelRollerSkatesAnimationItemHandler.IDLE_IN_PLACE;

    public override bool CanTargetHoldItems() => true;

    public override bool CanTargetHoldSpecificItem(LevelItem item) => LevelCARollerBladeItemHelper.CanHold(item, base.CanTargetHoldSpecificItem(item));

    public override bool IsRelevantForTarget(ICATarget target) => LevelCARollerBladeItemHelper.IsRelevant(_helper, base.IsRelevantForTarget(target));

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter wearer)
        {
            wearer.Enabled = true;
            _helper?.PlayTrickSound(config.name);
        }
    }

    protected override IWornPieceCompanion? CreateCompanion() => _helper = new LevelCARollerBladeItemHelper(this);
}
