/*
 * Supplies the names and postures for a toddler sitting off any seat, while the base class does
 * the switching.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sitting toddler tries to stand up, and once stands up for good.</summary>
public sealed class LevelCAToddlerSittingHandler : LevelCAToddlerPostureHandlerBase
{
    public const string TRANSITION_ANIMATION_NAME = "Sit_To_Stand";
    public const string TRY_TO_STAND_UP = "Try_To_Stand_Up";

    private readonly List<LevelCAConfig> _configs = Once(TRANSITION_ANIMATION_NAME, TRY_TO_STAND_UP);

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override PostureType GetOwnPosture() => PostureType.Sitting;

    protected override PostureType GetNextPosture() => PostureType.Standing;

    /// <summary>
    /// When this animation ends the base class sets the standing posture; "Try_To_Stand_Up" does
    /// not match and leaves the toddler sitting.
    /// </summary>
    protected override string GetTransitionAnimationName() => TRANSITION_ANIMATION_NAME;
}
