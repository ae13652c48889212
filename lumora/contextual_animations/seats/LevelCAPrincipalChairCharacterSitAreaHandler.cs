/*
 * Gives the head teacher's chair four listening and talking animations from the shared Sitting
 * folder, and frees both of the sitter's hands whenever one of them begins.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the head teacher's chair listens and talks, hands free.</summary>
public class LevelCAPrincipalChairCharacterSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Listening_Thoughtful", 0),
        new("Talking_Crossly", 0),
        new("Talking_Joyful_Reserved", 0),
        new("Talking_Proudly", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Stays below the 10 that the head teacher's microphone handler returns, so keep that order
    /// when changing either number.
    /// </summary>
    public override int GetPriority() => 3;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A target that does not implement ILevelHasHands still gets the base begin step, and only
        // the freeing is skipped.
        if (target is ILevelHasHands hands)
        {
            hands.FreeHand(AvatarHandType.LeftHand);
            hands.FreeHand(AvatarHandType.RightHand);
        }
    }

}
