/*
 * Gives each gift animation a start clip with a matching loop as its alternate idle, and takes
 * over the way back to the normal idle when the gift is removed.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A Valentine's gift to kneel with or present, each held in a pose afterwards; taken away, the person stands up at once.</summary>
public class LevelCAValentineConfessionItemHandler : LevelCAItemHandlerBase
{
    public Sprite? _mainThumb;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Kneel_With_Gift_Start", 1, alternateIdleAnimation: "CA/Gift/Kneel_With_Gift_Loop"),
        new("Present_Gift_Start", 1, alternateIdleAnimation: "CA/Gift/Present_Gift_Loop"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gift";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Refused here because OnRemovedFromTarget plays the idle itself.
    /// </summary>
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // An assigned sprite wins; with none set, the base class decides both the sprite and the
        // result.
        if (_mainThumb is not null)
        {
            sprite = _mainThumb;
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Runs after the base removal; a character without an Animator is left as it is.
        if (target is LevelCharacter character)
        {
            character.Animator?.PlayProperIdleAnimation();
        }
    }
}
