/*
 * Places the record in the left hand as soon as it is added to a character, and lets go of it when
 * an animation raises the drop event.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A vinyl record in the left hand: tossed, admired, checked, or dropped and ignored.</summary>
public class LevelCAVinylItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// This is the event's name, not the clip's: the clip is Drops_And_Ignores, and the comparison
    /// in OnAnimationEvent is exact.
    /// </summary>
    public const string DROP_EVENT = "Drop_And_Ignore";

    /// <summary>
    /// The thumbnail overrides point to Vinyl because GetFolderName gives General; My_Precious has
    /// no override.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_And_Catch", 0, thumbPathOverride: "Vinyl/Throw_And_Catch"),
        new("Looks_At_And_Likes", 0, thumbPathOverride: "Vinyl/Looks_At_And_Likes"),
        new("Checks_The_Product", 0, thumbPathOverride: "Vinyl/Checks_The_Product"),
        new("Drops_And_Ignores", 1, thumbPathOverride: "Vinyl/Drops_And_Ignores"),
        new("My_Precious", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Waiting for the event keeps the drop in step with the clip instead of releasing the
        // record when it begins.
        if (target is LevelCharacter && spineEvent.Name == DROP_EVENT)
        {
            DropFromHand(target);
        }
    }
}
