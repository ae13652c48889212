using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.ContextualAnimation;

/// <summary>
/// A frisbee a person throws to the nearest other person: eight throws in ten are caught, three in ten are strong and
/// rise on the way. The receiver jumps for a strong one (left hand), catches a normal one (right hand) or fumbles, and
/// then it falls.
/// </summary>
public class LevelCAFrisbeeItemHandler : LevelCAThrownItemHandlerBase
{
    public const float THROW_DELAY = 0.75f;
    public const float NO_RECEIVER_DISTANCE = 1000f;
    public const int CATCH_CHANCE_IN_TEN = 8;
    public const int STRONG_CHANCE_IN_TEN = 3;
    public const string JUMP_CATCH = "Jump_Catch";
    public const string CATCH = "Catch_Frisbee";
    public const string FUMBLE = "Fumble_Catch";

    /// <summary>Points of the flight, 0 to 1, at which the receiver starts to react.</summary>
    public float _strongThrowCatchAnimationOffset = 0.6f;
    public float _catchAnimationOffset = 0.7f;
    public float _missAnimationOffset = 0.6f;

    private readonly List<LevelCAConfig> _configs = [new("Throw_Freesbee", 1)];
    private LevelCharacter? _closestCharacter;

    public LevelCAFrisbeeItemHandler()
        : base(flightSpeed: 10f)
    {
    }

    /// <summary>Whom the frisbee in flight goes to.</summary>
    public LevelCharacter? ClosestCharacter => _closestCharacter;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Frisbee";

    public float GetProperAnimationOffset(bool caught, bool strong) =>
        caught ? strong ? _strongThrowCatchAnimationOffset : _catchAnimationOffset : _missAnimationOffset;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter thrower || _isThrowing)
        {
            return;
        }

        _currentCharacter = thrower;
        _isThrowing = true;
        Tweens.Call(SceneObject, THROW_DELAY, () => Throw(thrower));
    }

    /// <summary>Where the frisbee is <paramref name="t"/> of the way; a strong throw rises by t on the way.</summary>
    public static Vector3 GetFlightPosition(Vector2 start, Vector2 end, bool risesOnTheWay, float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return new Vector3(start.X + c * (end.X - start.X), start.Y + c * (end.Y - start.Y) + (risesOnTheWay ? t : 0f), 0f);
    }

    private void Throw(LevelCharacter thrower)
    {
        _closestCharacter = FindNearest(LevelCharacter.List, thrower.Position2D, NO_RECEIVER_DISTANCE, out _, c => c.ID == thrower.ID);
        if (_closestCharacter is not { } receiver || MyLevelItem is not { } frisbee || !thrower.IsAlive())
        {
            _isThrowing = false;
            return;
        }

        if (!HasFlightSpeed())
        {
            return;
        }

        LaunchFromHand(frisbee);
        var start = frisbee.Position2D;
        var end = receiver.Position2D + LevelCADogBallHandler.CatchAboveDog;
        var caught = MPUtils.GetRandomNumberInRange(0, 10) < CATCH_CHANCE_IN_TEN;
        var strong = MPUtils.GetRandomNumberInRange(0, 10) < STRONG_CHANCE_IN_TEN;
        var reactAt = GetProperAnimationOffset(caught, strong);
        var reacted = false;
        var duration = Vector2.Distance(thrower.Position2D, receiver.Position2D) / _flightSpeed;
        _throwTweenID = Tweens.Value(frisbee.SceneObject, 0f, 1f, t =>
        {
            frisbee.Transform.Position = GetFlightPosition(start, end, caught && strong, t);
            if (!reacted && t >= reactAt && receiver.IsAlive())
            {
                reacted = true;
                var reaction = caught ? strong ? JUMP_CATCH : CATCH : FUMBLE;
                receiver.Animator?.PlayAnimationAndReturnToProperIdle("CA/" + GetFolderName() + "/" + reaction, 0);
            }
        }, duration).OnDone(() => CatchFrisbee(receiver, frisbee, caught, strong)).Id;
    }

    /// <summary>A strong catch lands in the left hand, a normal one in the right; a miss, or a receiver gone, falls.</summary>
    private void CatchFrisbee(LevelCharacter receiver, LevelItem frisbee, bool caught, bool strong)
    {
        EndFlight(frisbee);
        if (!frisbee.IsAlive())
        {
            return;
        }

        if (!caught || !receiver.IsAlive() || !receiver.SceneObject.ActiveInHierarchy || receiver.InteractionHandler is not { } hands)
        {
            frisbee.PerformBasicDrop(false, true);
            return;
        }

        var hand = strong ? AvatarHandType.LeftHand : AvatarHandType.RightHand;
        hands.FreeHand(hand);
        hands.PutInHand(frisbee, hand, false, true);
    }
}
