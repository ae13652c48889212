/*
 * Adds a wobble to the worn-shoe animations and hands the riding rules to a helper. The base class
 * asks for that helper through CreateCompanion, and the same object is kept here to answer what
 * may be held, whether the animations are relevant, and to play the wobble's sound. Until
 * CreateCompanion has run the helper is null, which the code here allows for.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's roller blades: it wobbles without falling, and rides ramps on the invisible ride the blades keep under it.</summary>
public class LevelCAToddlerRollerBladeItemHandler : LevelCAToddlerShoesSpineSkinHandler
{
    public const string LOSE_BALANCE_ANIMATION_NAME = LevelCARollerBladeItemHandler.LOSE_BALANCE_ANIMATION_NAME;
    public const string SKIN_NAME = "Legs_Shoes/Legs_Shoes_48";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Roller_Skates/Roller_Skates_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new(LOSE_BALANCE_ANIMATION_NAME, 1, folderNameOverride: "Roller_Skates"),
    ];

    /// <summary>
    /// Guards the one-time merge in GetAnimations.
    /// </summary>
    private bool isAddedBaseAnimations;
    private LevelCARollerBladeItemHelper? _helper;

    public LevelCARollerBladeItemHelper? Helper => _helper;

    public override List<LevelCAConfig> GetAnimations()
    {
        if (!isAddedBaseAnimations)
        {
            // The shoes' own entries are appended on the first call only: one wobble plus two shoe
            // entries make three. Without the flag a second call would make five, with the shoe
            // entries doubled.
            _configs.AddRange(base.GetAnimations());
            isAddedBaseAnimations = true;
        }

        return _configs;
    }

    public override string? GetLockedAnimationName() => LevelRollerSkatesAnimationItemHandler.IDLE_IN_PLACE;

    public override bool CanTargetHoldItems() => true;

    /// <summary>
    /// The base's answer is passed in as an input, so the helper has the final say;
    /// IsRelevantForTarget works the same way.
    /// </summary>
    public override bool CanTargetHoldSpecificItem(LevelItem item) => LevelCARollerBladeItemHelper.CanHold(item, base.CanTargetHoldSpecificItem(item));

    public override bool IsRelevantForTarget(ICATarget target) => LevelCARollerBladeItemHelper.IsRelevant(_helper, base.IsRelevantForTarget(target));

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelToddler wearer)
        {
            wearer.Enabled = true;
            // The shoe animations also pass through here, but only the wobble has a trick sound.
            if (config.name == LOSE_BALANCE_ANIMATION_NAME)
            {
                _helper?.PlayTrickSound(config.name);
            }
        }
    }

    /// <summary>
    /// The assignment both stores the helper and returns it, so the base and this class share one
    /// instance.
    /// </summary>
    protected override IWornPieceCompanion? CreateCompanion() => _helper = new LevelCARollerBladeItemHelper(this);
}
