/*
 * Spins the grager while its holder animates and turns one named animation event into reactions
 * from others. When that event arrives, the nearest living toddler is looked up afresh and the
 * holder turned towards it; the full name of the playing animation then decides between laughing
 * and crying. An animation matching neither name still turns the holder but causes no reaction.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A grager spun at a party: bent down to the nearest toddler it makes the toddler laugh, or cry, and then everybody
/// else gestures crossly.
/// </summary>
public class LevelCAGragersItemHandler : LevelCAItemHandlerBase
{
    public const string TRIGGER_REACTION_EVENT = "Trigger_Reaction";
    /// <summary>
    /// Compared with the playing track's name, so it carries the whole path, unlike the short names
    /// in _configs.
    /// </summary>
    public const string HAPPY_ANIMATION_FULL_NAME = "CA/Grager/Spins_Bending_Down_Happy";
    public const string SAD_ANIMATION_FULL_NAME = "CA/Grager/Spins_Bending_Down_Sad";
    public const string ANGRY_GESTURE = "CA/Emojis/Angry_Gesture";
    public const string SPINNING_ANIMATION = "Spinning";
    private const float FAR = 100000f;

    public RigPlayer? _skeletonAnimation;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Spins_Grager_Happy", 1),
        new("Spins_Bending_Down_Happy", 1),
        new("Spins_Bending_Down_Sad", 1),
    ];

    private LevelCharacter? _currentCharacter;
    private LevelToddler? _closestToddler;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Grager";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter person)
        {
            _currentCharacter = person;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _currentCharacter = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter person)
        {
            EnsureHand(person, AvatarHandType.LeftHand);
            _skeletonAnimation?.Tracks?.Play(0, SPINNING_ANIMATION, false);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The order of the tests matters: the search also turns the holder, so it must run only
        // for the trigger event and a character.
        if (spineEvent.Name != TRIGGER_REACTION_EVENT || target is not LevelCharacter holder || FindClosestToddler(holder) is not { } toddler)
        {
            return;
        }

        // The posture's name goes into both the folder and the animation, so each posture needs
        // its own laugh and cry.
        var posture = toddler.PostureType.ToString();
        var name = trackEntry.Animation.Name;
        if (name == HAPPY_ANIMATION_FULL_NAME)
        {
            PlayOnceThenIdle(toddler, $"CA/Emojis_{posture}/Laugh_{posture}");
        }
        else if (name == SAD_ANIMATION_FULL_NAME)
        {
            PlayOnceThenIdle(toddler, $"CA/Emojis_{posture}/Cry_{posture}");
            // The loop runs over a copy, so a change to the shared list while the gestures start
            // cannot break the enumeration.
            foreach (var other in LevelCharacter.List.Where(c => c.ID != holder.ID).ToList())
            {
                other.Animator?.PlayAnimationAndReturnToPrevious(ANGRY_GESTURE, 0);
            }
        }
    }

    // The toddler nearest the holder, the first of equals; the holder turns to face it.
    private LevelToddler? FindClosestToddler(LevelCharacter holder)
    {
        var best = FAR;
        _closestToddler = null;
        // The list takes in inactive avatars too, and the check below drops those no longer alive.
        foreach (var toddler in LevelAvatars.ListIncludeInactive.OfType<LevelToddler>())
        {
            var distance = Vector2.Distance(toddler.Position2D, holder.Position2D);
            if (EngineObjectExtensions.IsAlive(toddler) && distance < best)
            {
                best = distance;
                _closestToddler = toddler;
            }
        }

        if (_closestToddler is not null && MyLevelItem is { } grager)
        {
            holder.SetFlipped(grager.Position2D.X < _closestToddler.Position2D.X);
        }

        return _closestToddler;
    }

    /// <summary>
    /// Plays the animation, then sends the toddler back to idle when its first cycle ends; if no
    /// attached track comes back, nothing is subscribed.
    /// </summary>
    private static void PlayOnceThenIdle(LevelToddler toddler, string animation)
    {
        if (toddler.SetAnimation(animation, false, 0) is not { IsDetached: false } entry)
        {
            return;
        }

        void Done(TrackPlay play)
        {
            // Unsubscribes at once so that it runs a single time. The name check leaves the
            // toddler alone if another animation has taken over meanwhile.
            play.CycleDone -= Done;
            if (EngineObjectExtensions.IsAlive(toddler) && toddler.GetCurrentAnimationName() == animation)
            {
                toddler.ReturnToIdleAnimation();
            }
        }

        entry.CycleDone += Done;
    }
}
