/*
 * Gives the pupil's chair six seated animations from the Sitting folder and frees both hands when
 * one begins. Unlike the head teacher's chair handler it leaves GetPriority to the base.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A pupil on the chair before the head teacher fidgets and listens, hands free.</summary>
public class LevelCAPrincipalStudentChairCharacterSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Fidgeting_Nervous", 0),
        new("Distracted", 0),
        new("Listening_Defensive", 0),
        new("Sitting_And_Talking", 0),
        new("Sitting_And_Chilling", 0),
        new("Sitting_And_Taking_A_Nap", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Runs at each animation's beginning, not once on sitting down, so something picked up
        // between two animations is let go at the next; targets without hands skip it.
        if (target is ILevelHasHands hands)
        {
            hands.FreeHand(AvatarHandType.LeftHand);
            hands.FreeHand(AvatarHandType.RightHand);
        }
    }

}
