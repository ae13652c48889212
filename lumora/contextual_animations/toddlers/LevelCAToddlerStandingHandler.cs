using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A standing toddler loses its balance and gets up again, or falls on its bottom and sits.</summary>
public sealed class LevelCAToddlerStandingHandler : LevelCAToddlerPostureHandlerBase
{
    public const string TRANSITION_ANIMATION_NAME = "Fall_On_Butt";
    public const string LOSES_BALANCE = "Loses_Balance_Falls_And_Stands_Up";

    private readonly List<LevelCAConfig> _configs = Once(TRANSITION_ANIMATION_NAME, LOSES_BALANCE);

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override PostureType GetOwnPosture() => PostureType.Standing;

    protected override PostureType GetNextPosture() => PostureType.Sitting;

    protected override string GetTransitionAnimationName() => TRANSITION_ANIMATION_NAME;
}
