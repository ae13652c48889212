/*
 * Offers a left and a right rolling animation and chooses the holding hand from the animation's
 * name, so the list and the hand switch must agree on the two constants.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dough cutter rolled from the side of the hand that holds it.</summary>
public class LevelCADoughCutterItemHandler : LevelCAItemHandlerBase
{
    public const string ROLLING_CUTTIN_L_ANIMATION_NAME = "Rolling_Cutting_L";
    public const string ROLLING_CUTTIN_R_ANIMATION_NAME = "Rolling_Cutting_R";

    private readonly List<LevelCAConfig> _configs =
    [
        new(ROLLING_CUTTIN_L_ANIMATION_NAME, 1),
        new(ROLLING_CUTTIN_R_ANIMATION_NAME, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Roller_Blade";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The match is exact and case-sensitive: "Rolling_Cutting_R" gives the right hand, while an
    /// animation added to the list without an arm here gets None.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => config.name switch
    {
        ROLLING_CUTTIN_L_ANIMATION_NAME => AvatarHandType.LeftHand,
        ROLLING_CUTTIN_R_ANIMATION_NAME => AvatarHandType.RightHand,
        _ => AvatarHandType.None,
    };
}
