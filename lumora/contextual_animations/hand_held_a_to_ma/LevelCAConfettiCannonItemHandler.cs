/*
 * Turns an event raised by the cannon's animations into a shot. The base class sees the event
 * first; then, if the event name contains Play_Particles and a cannon is assigned, the name of the
 * playing animation decides the direction.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The confetti cannon in a hand: its pop fires it, straight ahead or, when the pull goes wrong, in the face.</summary>
public class LevelCAConfettiCannonItemHandler : LevelCAItemHandlerBase
{
    public const string PLAY_PARTICLES_EVENT = "Play_Particles";
    public const string POPS_ANIMATION = "Confetti_Pops";
    public const string FAIL_ANIMATION = "Try_To_Pull_Fail";
    public const string IN_FACE_ANIMATION = "Try_To_Pull_Explodes_In_Face";

    public LevelConfettiCannonItemHandler? _confettiCannonItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(POPS_ANIMATION, 1),
        new(FAIL_ANIMATION, 1),
        new(IN_FACE_ANIMATION, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Confetti_Cannon";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Other events, and a handler with no cannon assigned, end here without a shot.
        if (!spineEvent.Name.Contains(PLAY_PARTICLES_EVENT, StringComparison.Ordinal) || _confettiCannonItemHandler is null)
        {
            return;
        }

        // Containment rather than equality tolerates a folder prefix, so a name such as
        // CA/Confetti_Cannon/Try_To_Pull_Explodes_In_Face fires backwards. Any other animation
        // that raises the event, Try_To_Pull_Fail included, fires straight ahead.
        if (trackEntry.Animation.Name.Contains(IN_FACE_ANIMATION, StringComparison.Ordinal))
        {
            _confettiCannonItemHandler.FireConfettiCannonBackwards();
        }
        else
        {
            _confettiCannonItemHandler.FireConfettiCannon();
        }
    }
}
