/*
 * Offers four fixed animations and, when the target is a LevelCharacter, calls for the left hand
 * as one begins. The drop depends on the animation raising the drop event; for other targets both
 * steps are skipped and only the base class acts.
 */
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A found secret: a person looks at it, wonders, jumps for joy, or lets it drop and goes on.</summary>
public class LevelCASecretItemHandler : LevelCAItemHandlerBase
{
    public const string DROP_EVENT = "Drop_And_Ignore";

    /// <summary>
    /// The list is built once per handler and GetAnimations hands out this same instance, so a
    /// caller that changes it changes the handler's offer.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_And_Have_Idea", 1, thumbPathOverride: "Stencils/Look_And_Have_Idea"),
        new("Look_Investigate", 1, thumbPathOverride: "Snow_Crystal_Ball/Look_Investigate"),
        new("Look_Investigate_Meh", 1),
        new("Look_At_And_Jump_With_Excitement", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter && spineEvent.Name == DROP_EVENT)
        {
            DropFromHand(target);
        }
    }
}
