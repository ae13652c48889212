/*
 * Makes the hairdresser's animations lead: each one switches the dispenser on for its length and,
 * if the first item in _clientDropArea is a character, plays the reaction with the same config
 * name on it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>The hairdresser's place beside the basin: its animations run the water, and the customer in the chair reacts.</summary>
public class LevelCAShampooChairDropAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string CUSTOMER_FOLDER = "CA/Shampoo_Chair_Reactions/";

    public LevelDropArea? _clientDropArea;
    public LevelDrinkDispenser? _dispenser;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Comes before the customer is looked for, so the water runs over an empty chair too.
        _dispenser?.ForceState(true);
        if (_clientDropArea?.GetFirstChildItem() is LevelCharacter customer)
        {
            customer.Animator?.PlayAnimationAndReturnToProperIdle(CUSTOMER_FOLDER + config.name, 0);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _dispenser?.ForceState(false);
    }
}
