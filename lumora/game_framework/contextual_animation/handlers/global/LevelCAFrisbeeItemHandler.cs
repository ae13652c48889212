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
public class LevelCAFrisbeeItemHandler : LevelCAItemHandlerBase
{
    public const float THROW_DELAY = 0.75f;
    public const float NO_RECEIVER_DISTANCE = 1000f;
    public const int CATCH_CHANCE_IN_TEN = 8;
    public const int STRONG_CHANCE_IN_TEN = 3;
    public const string JUMP_CATCH = "Jump_Catch";
    public const string CATCH = "Catch_Frisbee";
    public const string FUMBLE = "Fumble_Catch";

    /// <summary>Units per second.</summary>
    public float _flightSpeed = 10f;

    /// <summary>Points of the flight, 0 to 1, at which the receiver starts to react.</summary>
    public float _strongThrowCatchAnimationOffset = 0.6f;
    public float _catchAnimationOffset = 0.7f;
    public float _missAnimationOffset = 0.6f;

    private readonly List<LevelCAConfig> _configs = [new("Throw_Freesbee", 1)];
    private LevelCharacter? _currentCharacter;
    private LevelCharacter? _closestCharacter;
    private int _throwTweenID;
    private bool _isThrowing;

    public bool IsThrowing => _isThrowing;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Frisbee";

    public override SpineType GetSpineType() => SpineType.Character;

    public float GetProperAnimationOffset(bool caught, bool strong) =>
        caught ? strong ? _strongThrowCatchAnimationOffset : _catchAnimationOffset : _missAnimationOffset;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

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
        _closestCharacter = null;
        var min = NO_RECEIVER_DISTANCE;
        foreach (var character in LevelCharacter.List)
        {
            if (character.ID == thrower.ID)
            {
                continue;
            }

            var distance = Vector2.Distance(character.Position2D, thrower.Position2D);
            if (distance < min)
            {
                min = distance;
                _closestCharacter = character;
            }
        }

        if (_closestCharacter is not { } receiver || MyLevelItem is not { } frisbee || !thrower.IsAlive())
        {
            _isThrowing = false;
            return;
        }

        if (_flightSpeed <= 0f)
        {
            TrovUtils.LogErrorWithInfo($"Bad flight speed[{_flightSpeed}]!", this);
            _isThrowing = false;
            return;
        }

        frisbee.DetachFromParentIfExists(true);
        frisbee.Transform.Rotation = Quaternion.Identity;
        frisbee.SetSortingOrder(LevelCADogBallHandler.FLYING_SORTING_ORDER);
        var start = frisbee.Position2D;
        var end = receiver.Position2D + LevelCADogBallHandler.CatchAboveDog;
        TrovUtils.TryCancelTween(frisbee.SceneObject, ref _throwTweenID, false, false);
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
        Tweens.Cancel(frisbee.SceneObject);
        _throwTweenID = 0;
        _isThrowing = false;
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
