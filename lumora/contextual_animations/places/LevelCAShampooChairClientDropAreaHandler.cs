/*
 * Joins a customer's animation in the chair to the hairdresser's: when one begins here, the first
 * item in _hairDresserDropArea, if it is a character, gets the clip of the same config name from
 * HAIRDRESSER_FOLDER, and the dispenser is switched on. The end of the customer's animation
 * switches the dispenser off again.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>The customer's reclining chair at the hair-washing basin: each of its animations makes the hairdresser beside it wash, with the water on.</summary>
public class LevelCAShampooChairClientDropAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string HAIRDRESSER_FOLDER = "CA/Shampoo_Chair/";

    public LevelDropArea? _hairDresserDropArea;
    public LevelDrinkDispenser? _dispenser;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        (target as LevelCharacter)?.Animator?.PlayAnimationAndReturnToProperIdle("CA/Bed_Sitting_Up/Laying_Down", 0);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // An empty place, or anything but a character in it, leaves the dispenser untouched.
        if (_hairDresserDropArea?.GetFirstChildItem() is LevelCharacter hairdresser)
        {
            _dispenser?.ForceState(true);
            hairdresser.Animator?.PlayAnimationAndReturnToProperIdle(HAIRDRESSER_FOLDER + config.name, 0);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Switched off without looking for the hairdresser, so the water also stops when she has
        // left midway.
        _dispenser?.ForceState(false);
    }
}
