/*
 * Runs the plucking as a chain of clips whose state, the petal count and whose turn is next, lives
 * on the linked LevelValentinesRoseItemHandler. OnAnimationBegin settles whether the count is odd
 * or even, events in the clips pluck petals, and OnAnimationEnd hands over to NextPlucking. That
 * method queues one clip at a time on the character's Animator and is called again when a loop
 * clip finishes, until an ending clip, a stop request or an empty flower breaks the chain.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Loves me, loves me not: a person holding a rose plucks its petals one by one, a happy and a sad pluck in turn, and
/// ends happy or sad. The child picks the ending (or leaves it to the petals); a petal is added first when the count
/// would end the other way.
/// </summary>
public class LevelCAValentinesRoseItemHandler : LevelCAItemHandlerBase
{
    public const string PLUCK_ANIMATION = "Plucking_Petals_Loop_Happy";
    public const string FOLDER = "Flower_Pluckable";
    public const string PLUCK_EVENT = "Change_Object_State";
    public const string HAPPY_LOOP = "CA/Flower_Pluckable/Plucking_Petals_Loop_Happy";
    public const string SAD_LOOP = "CA/Flower_Pluckable/Plucking_Petals_Loop_Sad";
    public const string HAPPY_END = "CA/Flower_Pluckable/Plucking_Petals_End_Happy";
    public const string SAD_END = "CA/Flower_Pluckable/Plucking_Petals_End_Sad";
    public const int HAPPY_CHOICE = 0;
    public const int SAD_CHOICE = 1;

    public LevelValentinesRoseItemHandler? _valentinesRoseItemHandler;

    /// <summary>
    /// The entries play the same clip and differ only in thumbnail, so config.index is what carries
    /// the chosen ending.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new(PLUCK_ANIMATION, 1, folderNameOverride: FOLDER, thumbPathOverride: "Flower_Pluckable/Plucking_Petals_Happy"),
        new(PLUCK_ANIMATION, 1, folderNameOverride: FOLDER, thumbPathOverride: "Flower_Pluckable/Plucking_Petals_Sad"),
        new(PLUCK_ANIMATION, 1, folderNameOverride: FOLDER, thumbPathOverride: "Flower_Pluckable/Plucking_Petals_Random"),
    ];

    /// <summary>
    /// Kept from OnAnimationEnd because the later steps run from clip callbacks, which bring no
    /// target.
    /// </summary>
    private ICATarget? _icaTarget;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsRelevantForTarget(ICATarget target) => _valentinesRoseItemHandler is { NumberOfPetals: > 0 };

    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => _valentinesRoseItemHandler is not { NumberOfPetals: >= 2 };

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character || _valentinesRoseItemHandler is not { } rose)
        {
            return;
        }

        EnsureHand(character, AvatarHandType.RightHand);
        if (rose.HasSetDataFromCA)
        {
            return;
        }

        // A chain stopped early leaves the flag set; a new plucking starts afresh so it ends as chosen.
        rose.HasSetDataFromCA = true;
        rose.ShouldPlaySadAnimationNext = false;
        // Clips alternate starting with happy, so at one petal per clip an odd count ends happy
        // and an even one sad. With 3 petals, the happy loop leaves 2, the sad loop leaves 1, and
        // the happy ending follows. Choosing happy with 4 adds one to make 5; an index other than
        // 0 or 1 changes nothing.
        var isEven = rose.NumberOfPetals % 2 == 0;
        if ((config.index == HAPPY_CHOICE && isEven) || (config.index == SAD_CHOICE && !isEven))
        {
            rose.AddASinglePetal();
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        Pluck(spineEvent);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _icaTarget = target;
        NextPlucking();
    }

    private void Pluck(RigEvent spineEvent)
    {
        if (spineEvent.Name.Contains(PLUCK_EVENT, StringComparison.Ordinal) && _valentinesRoseItemHandler.IsAlive())
        {
            _valentinesRoseItemHandler!.PluckPetal();
        }
    }

    private void NextPlucking()
    {
        if (_valentinesRoseItemHandler is not { } rose || !rose.IsAlive())
        {
            return;
        }

        // A stop request is used up here, so it ends this chain without blocking the next.
        if (rose.ShouldStopAnimations)
        {
            rose.ShouldStopAnimations = false;
            return;
        }

        string animation;
        if (rose.NumberOfPetals > 1)
        {
            rose.ShouldPlaySadAnimationNext = !rose.ShouldPlaySadAnimationNext;
            animation = rose.ShouldPlaySadAnimationNext ? SAD_LOOP : HAPPY_LOOP;
        }
        else if (rose.NumberOfPetals == 1)
        {
            // The last petal takes the opposite mood of the clip just played, read from the flag
            // without flipping it.
            animation = rose.ShouldPlaySadAnimationNext ? HAPPY_END : SAD_END;
        }
        else
        {
            return;
        }

        var character = _icaTarget?.GetTransform()?.SceneObject.GetComponent<LevelCharacter>();
        if (character?.Animator?.AddAnimation(animation, false, 0) is not { } entry)
        {
            return;
        }

        // Read now, before the queued clip plucks its petal; by the time CycleDone runs the count
        // may have dropped to 1, and a loop would pass for an ending.
        var isLoop = rose.NumberOfPetals > 1;
        entry.EventRaised += (_, e) => Pluck(e);
        var isDone = false;
        entry.CycleDone += _ =>
        {
            // Only the first CycleDone counts; a repeat would queue a second run of clips.
            if (isDone)
            {
                return;
            }

            isDone = true;
            if (isLoop)
            {
                NextPlucking();
            }
            else if (character.IsAlive())
            {
                character.Animator?.PlayProperIdleAnimation();
            }
        };
    }
}
