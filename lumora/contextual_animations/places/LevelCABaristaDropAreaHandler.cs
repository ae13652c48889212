/*
 * Starts the coffee machine alongside the barista's animation. OnAnimationBegin asks it for a
 * coffee with a random number and the character, except during the freak-out, and only when the
 * target is a LevelCharacter.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A barista at the coffee machine makes a coffee, drops it, or freaks out; the machine brews for the first two.</summary>
public class LevelCABaristaDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Shared by the config list and the check in OnAnimationBegin, so the exclusion keeps matching
    /// if the name changes.
    /// </summary>
    public const string FREAK_OUT_ANIMATION_NAME = "Makes_Coffee_Freaks_Out";

    public LevelBaristaMachine? _baristaMachine;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Makes_Coffee", 1),
        new("Makes_Coffee_Drops_It", 1),
        new(FREAK_OUT_ANIMATION_NAME, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Coffee_Machine";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter character && config.name != FREAK_OUT_ANIMATION_NAME)
        {
            _baristaMachine?.CreateCoffee(TrovUtils.GetRandomNumberInRange(0, 3), character);
        }
    }
}
