/*
 * Reacts to the stroller's animations by animating whoever sits in its two seats. OnAnimationBegin
 * finds each seat's occupant and picks a reaction by the config's index; each reaction goes
 * through Later, which waits a random delay on this object's tween and then checks that the
 * occupant is still seated. Reactions for a LevelToddler use its own animations and hand over to
 * ThenSeatPose, which returns it to the pose of its seat after one cycle, except for crying, which
 * gets no follow-up. The seats are handled independently, so one twin may laugh while the other
 * does not.
 */
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A stroller for twins pushed on the "Stroller" bone: peekaboo makes the little ones in its two seats laugh most of
/// the time, rocking puts them to sleep, rocking nervously makes them cry, each after a short delay of its own.
/// </summary>
public class LevelCAToddlerTwinsStrollerItemHandler : LevelCATwinsStrollerItemHandlerBase
{
    public const string TODDLER_LAUGH = "CA/Toddler_Twin_Stroller/B_Laughs";
    public const string TODDLER_SLEEP = "CA/Training_Potty/Fall_Asleep";
    public const string TODDLER_CRY = "CA/Toddler_Twin_Stroller/B_Cries_Too";
    public const string LAUGH = "CA/Emojis_Baby/Laugh_Gesture";
    public const string TIRED = "CA/Emojis_Baby/Tired_Gesture";
    public const string SLEEPING = "CA/Emojis_Baby/Sleeping_Gesture";
    public const string CRY = "CA/Emojis_Baby/Cry_Gesture";

    /// <summary>Draws from 0 to 9 below this make the little one laugh.</summary>
    public const int LAUGH_BELOW = 6;

    public LevelSitArea? _leftToddler;
    public LevelSitArea? _rightToddler;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        foreach (var seat in new[] { _leftToddler, _rightToddler })
        {
            // An unassigned, destroyed or empty seat yields null here, so the seat! below is
            // reached only with a live seat.
            if (OccupantOf(seat) is not { } occupant)
            {
                continue;
            }

            // An index other than 0, 1 or 2 leaves the occupant as it is.
            switch (config.index)
            {
                case 0:
                    MakeBabyOrToddlerSmile(seat!, occupant);
                    break;
                case 1:
                    PutBabyToSleep(seat!, occupant);
                    break;
                case 2:
                    MayBabyCry(seat!, occupant);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes the first component at or below the seat that can be a target, in the order the engine
    /// returns them; null when there is none.
    /// </summary>
    public static ICATarget? OccupantOf(LevelSitArea? seat) =>
        seat.IsAlive() ? seat!.SceneObject.GetComponentsInChildren<Component>().OfType<ICATarget>().FirstOrDefault() : null;

    public void MakeBabyOrToddlerSmile(LevelSitArea seat, ICATarget occupant) => Later(seat, occupant, TrovUtils.GetRandomNumberInRange(SMILE_MIN_DELAY, SMILE_MAX_DELAY), () =>
    {
        // With draws from 0 to 9, the values 0 to 5 lead to a laugh and 6 to 9 merely restore the
        // seat pose, so about six tries in ten succeed.
        if (TrovUtils.GetRandomNumberInRange(0, 10) >= LAUGH_BELOW)
        {
            BackToSeatPose(occupant);
        }
        else if (occupant is LevelToddler toddler)
        {
            ThenSeatPose(toddler, toddler.SetAnimation(TODDLER_LAUGH, true, false, 0));
        }
        else if (occupant is ILevelAnimatable animatable)
        {
            animatable.PlayAnimationAndReturnToProperIdle(LAUGH, 0);
        }
    });

    public void PutBabyToSleep(LevelSitArea seat, ICATarget occupant) => Later(seat, occupant, TrovUtils.GetRandomNumberInRange(0f, SLEEP_OR_CRY_MAX_DELAY), () =>
    {
        if (occupant is LevelToddler toddler)
        {
            // A toddler goes back to its seat pose after falling asleep; the lasting sleep below
            // is for other occupants.
            ThenSeatPose(toddler, toddler.SetAnimation(TODDLER_SLEEP, false, false, 0));
        }
        else if (occupant.SetAnimation(TIRED, false, false, 0) is { IsDetached: false } tired)
        {
            // The sleeping animation has to wait for the end of the tired one, since setting it at
            // once would replace it on track 0.
            tired.CycleDone += _ =>
            {
                // Checked a second time because the tired animation takes time too, and the baby
                // may have been lifted out during it.
                if (IsStillSeated(seat, occupant))
                {
                    occupant.SetAnimation(SLEEPING, true, false, 0);
                }
            };
        }
    });

    /// <summary>
    /// Nothing here ends the crying; it stays until something else sets an animation on the
    /// occupant.
    /// </summary>
    public void MayBabyCry(LevelSitArea seat, ICATarget occupant) => Later(seat, occupant, TrovUtils.GetRandomNumberInRange(0f, SLEEP_OR_CRY_MAX_DELAY), () =>
        occupant.SetAnimation(occupant is LevelToddler ? TODDLER_CRY : CRY, true, false, 0));

    // A reaction comes after a delay; by then the little one may have been taken out or be gone, and then it does nothing.
    private void Later(LevelSitArea seat, ICATarget occupant, float delay, Action reaction) => Tweens.Call(SceneObject, delay, () =>
    {
        if (IsStillSeated(seat, occupant))
        {
            reaction();
        }
    });

    /// <summary>
    /// Seated means that the occupant's transform is still somewhere below the seat's in the
    /// hierarchy, so one moved to another place fails even though it is alive.
    /// </summary>
    private static bool IsStillSeated(LevelSitArea seat, ICATarget occupant) =>
        seat.IsAlive() && occupant is Component component && component.IsAlive() && component.Transform.IsChildOf(seat.Transform);

    private static void BackToSeatPose(ICATarget occupant)
    {
        // The locked pose is looked up at the moment of return, so it belongs to whatever holds
        // the occupant then; a missing or empty name falls back to idle.
        if (occupant.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            occupant.SetAnimation(locked, true, false, 0);
        }
        else
        {
            occupant.ReturnToIdleAnimation();
        }
    }

    // The toddler's reaction plays once through, then it sits as its seat has it.
    private static void ThenSeatPose(LevelToddler toddler, Engine.Skeletal.TrackPlay? entry)
    {
        // A null or already detached entry would give no cycle to wait for, so no handler is
        // attached.
        if (entry is not { IsDetached: false })
        {
            return;
        }

        // Shared by all calls of the handler below: the first finished cycle restores the pose,
        // and later ones must not restart it.
        var isDone = false;
        entry.CycleDone += _ =>
        {
            if (!isDone && EngineObjectExtensions.IsAlive(toddler))
            {
                isDone = true;
                BackToSeatPose(toddler);
            }
        };
    }
}
