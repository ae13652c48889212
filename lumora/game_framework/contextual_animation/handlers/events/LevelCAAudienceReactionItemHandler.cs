/*
 * Plays one fixed reaction on the other characters in LevelCharacter.List when a performing
 * character's animation raises the trigger event.
 */
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven item whose show makes everyone else in the level react at its "Trigger_Reaction" event.</summary>
public class LevelCAAudienceReactionItemHandler : LevelCAItemHandlerWithData
{
    public const string TRIGGER_EVENT = "Trigger_Reaction";
    public const string AUDIENCE_REACTION = "CA/Audience/Audience_Reaction";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != TRIGGER_EVENT || target is not LevelCharacter performer)
        {
            return;
        }

        // ToList takes a copy, so a character joining or leaving the list during the loop cannot
        // break the enumeration.
        foreach (var person in LevelCharacter.List.ToList())
        {
            // Comparing IDs keeps the performer's own show from being replaced by the reaction.
            if (person.IsAlive() && person.ID != performer.ID)
            {
                person.Animator?.PlayAnimationAndReturnToProperIdle(AUDIENCE_REACTION, 0);
            }
        }
    }
}
