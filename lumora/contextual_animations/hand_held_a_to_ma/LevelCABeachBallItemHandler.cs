/*
 * Passes a ball to the nearest other character in three stages. OnAnimationBegin sets _isThrowing
 * and starts the Pass routine, which waits, picks the catcher, decides the outcome and starts a
 * tween that moves the ball; Land then puts it in the catcher's hand or drops it. _isThrowing
 * keeps a second pass from starting meanwhile.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A beach ball passed on an arc to the nearest other person, who catches it into the right hand seven times in ten
/// and otherwise lets it drop.
/// </summary>
public class LevelCABeachBallItemHandler : LevelCAThrownItemHandlerBase
{
    public const string PASS_ANIMATION_NAME = "Pass_To_Avatar";
    public const string CATCH = "Catch";
    public const string CATCH_AND_DROP = "Catch_And_Drop";
    public const string PASS_SOUND = "Beach_Ball_Pass";
    public const string CATCH_SOUND = "Beach_Ball_Catch";
    public const string CATCH_AND_DROP_SOUND = "Beach_Ball_Catch_And_Drop";
    public const float THROW_DELAY = 0.5f;
    public const float CATCH_LEAD_SECONDS = 0.5f;
    public const float NO_RECEIVER_DISTANCE = 100000f;
    public const int CATCH_CHANCE_IN_TEN = 7;

    private readonly List<LevelCAConfig> _configs = [new(PASS_ANIMATION_NAME, 1)];
    private LevelCharacter? _closestCharacter;

    public LevelCABeachBallItemHandler()
        : base(flightSpeed: 10f)
    {
    }

    public LevelCharacter? ClosestCharacter => _closestCharacter;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Beach_Ball";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The base call has already run, so a repeat during a throw still begins the animation but
        // launches nothing.
        if (target is not LevelCharacter thrower || _isThrowing)
        {
            return;
        }

        _isThrowing = true;
        SoundPlayerOf(thrower).Play(GetFolderName() + "_Pass", false, 1f);
        StartRoutine(Pass(thrower));
    }

    /// <summary>Where a thrown thing is <paramref name="t"/> of the way: straight between the ends, lifted by (t − t²)·arc.</summary>
    public static Vector3 GetArcPosition(Vector2 start, Vector2 end, float arcFactor, float t)
    {
        // The lift is zero at both ends and peaks halfway at a quarter of arcFactor: from (0, 0)
        // to (4, 0) with arcFactor 8, t = 0.5 gives (2, 2).
        var c = Math.Clamp(t, 0f, 1f);
        return new Vector3(start.X + c * (end.X - start.X), start.Y + c * (end.Y - start.Y) + (t - t * t) * arcFactor, 0f);
    }

    private IEnumerator Pass(LevelCharacter thrower)
    {
        yield return new WaitSeconds(THROW_DELAY);
        _closestCharacter = FindNearest(LevelCharacter.List, thrower.Position2D, NO_RECEIVER_DISTANCE, out var distance, c => c.ID == thrower.ID);
        // Checked after the delay, as things may have changed meanwhile. Giving up must clear
        // _isThrowing, or the next throw would be refused.
        if (_closestCharacter is not { } catcher || MyLevelItem is not { } ball || !thrower.IsAlive() || !HasFlightSpeed())
        {
            _isThrowing = false;
            yield break;
        }

        LaunchFromHand(ball);
        // A distance of 20 at speed 10 flies for 2 seconds with arcFactor 40, so the lift peaks at
        // 10, half the distance.
        var flightTime = distance / _flightSpeed;
        var arcFactor = 2f * distance;
        var start = ball.Position2D;
        // Fixed at launch: the ball does not follow a catcher who moves during the flight.
        var end = catcher.Position2D + LevelCADogBallHandler.CatchAboveDog;
        // Drawn from the pass's own generator: the devices of a shared game ran other draws in the throw's delay.
        var caught = GetRandom().Next(0, 10) < CATCH_CHANCE_IN_TEN;
        var reacted = false;
        _throwTweenID = Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            ball.Transform.Position = GetArcPosition(start, end, arcFactor, t);
            // Fires once, in the last half second: a 2-second flight reacts once t passes 0.75,
            // and one shorter than half a second reacts on the first step.
            if (!reacted && flightTime * t > flightTime - CATCH_LEAD_SECONDS && catcher.IsAlive())
            {
                reacted = true;
                var reaction = caught ? CATCH : CATCH_AND_DROP;
                catcher.Animator?.PlayAnimationAndReturnToProperIdle("CA/" + GetFolderName() + "/" + reaction, 0);
                SoundPlayerOf(catcher).Play(GetFolderName() + "_" + reaction, false, 1f);
            }
        }, flightTime).OnDone(() => Land(catcher, ball, caught)).Id;
    }

    private void Land(LevelCharacter catcher, LevelItem ball, bool caught)
    {
        // Comes before every early return, so the flight is ended whatever became of the ball or
        // the catcher.
        EndFlight(ball);
        if (!ball.IsAlive())
        {
            return;
        }

        if (!caught || !catcher.IsAlive() || !catcher.SceneObject.ActiveInHierarchy || catcher.InteractionHandler is not { } hands)
        {
            ball.PerformBasicDrop(false, true);
            return;
        }

        // Freed first, so that the hand is empty when the ball is put in it.
        hands.FreeHand(AvatarHandType.RightHand);
        hands.PutInHand(ball, AvatarHandType.RightHand, false, true);
    }
}
