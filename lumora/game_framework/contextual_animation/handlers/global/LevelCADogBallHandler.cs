using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A ball a person wiggles and throws to the nearest dog: the dog smiles when the throw begins, jumps just before the
/// ball arrives and catches it in its mouth. With no dog the ball stays in the hand.
/// </summary>
public class LevelCADogBallHandler : LevelCAThrownItemHandlerBase
{
    public const string DETACH_EVENT = "Detach_Item";
    public const string DOG_SMILING = "General/Smiling";
    public const float NO_DOG_DISTANCE = 1000f;
    public static readonly Vector2 CatchAboveDog = new(0f, 1f);

    /// <summary>Seconds before landing at which the dog jumps.</summary>
    public float _catchOffset = 0.3f;

    private readonly List<LevelCAConfig> _configs = [new("Wiggle_Throw_Toy", 1)];
    private LevelDog? _closestDog;
    private float _minDistance;

    public LevelCADogBallHandler()
        : base(flightSpeed: 8f)
    {
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_Toy";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            // The hand learns of the ball only after its arrival is told.
            CallNextFrame(() =>
            {
                if (character.IsAlive() && IsValidForTarget(character))
                {
                    EnsureHand(character, AvatarHandType.LeftHand);
                }
            });
        }
    }

    /// <summary>The nearest dog is chosen as the throw begins, and smiles.</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character || _isThrowing)
        {
            return;
        }

        _currentCharacter = character;
        _closestDog = FindNearest(LevelDog.List, character.Position2D, NO_DOG_DISTANCE, out _minDistance);
        _closestDog?.SetAnimation(DOG_SMILING, false, 0);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == DETACH_EVENT && !_isThrowing)
        {
            _isThrowing = true;
            Throw();
        }
    }

    /// <summary>Where the ball is <paramref name="t"/> of the way: a straight line lifted by a parabola of height arc / 4.</summary>
    public static Vector3 GetFlightPosition(Vector2 start, Vector2 end, float arc, float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return new Vector3(start.X + c * (end.X - start.X), start.Y + c * (end.Y - start.Y) + (t - t * t) * arc, 0f);
    }

    private void Throw()
    {
        if (_closestDog is not { } dog || MyLevelItem is not { } ball)
        {
            _isThrowing = false;
            return;
        }

        if (!HasFlightSpeed())
        {
            return;
        }

        dog.ReturnToIdleAnimation();
        LaunchFromHand(ball);
        var flightTime = 1f / _flightSpeed * _minDistance;
        var arc = 2f * _minDistance;
        var start = ball.Position2D;
        var end = dog.Position2D + CatchAboveDog;
        var jumped = false;
        _throwTweenID = Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            ball.Transform.Position = GetFlightPosition(start, end, arc, t);
            if (!jumped && flightTime * t > flightTime - _catchOffset && dog.IsAlive())
            {
                jumped = true;
                dog.SetAnimation(LevelAnimalAnimations.General_Jumping, false, 0);
            }
        }, flightTime).OnDone(() => Catch(dog, ball)).Id;
    }

    /// <summary>The dog takes the ball in its mouth; a dog gone meanwhile lets the ball fall.</summary>
    private void Catch(LevelDog dog, LevelItem ball)
    {
        EndFlight(ball);
        if (!ball.IsAlive())
        {
            return;
        }

        if (!dog.IsAlive() || !dog.SceneObject.ActiveInHierarchy)
        {
            ball.PerformBasicDrop(false, true);
            return;
        }

        PutInMouth(dog, ball);
        dog.ReturnToIdleAnimation();
    }

    /// <summary>The ball follows the dog's mouth until a finger takes it away.</summary>
    private static void PutInMouth(LevelDog dog, LevelItem ball)
    {
        var follower = TrovSpineUtils.FollowBone(ball.Transform, dog.Transform, dog.GetSkeletonAnimation(), LevelAnimal.MOUTH_BONE, false, false);
        if (follower is null)
        {
            ball.PerformBasicDrop(false, true);
            return;
        }

        ball.Transform.LocalPosition = Vector3.Zero;
        ball.SetSortingOrder(LevelItem.SortingOrderType.WithCharacterParent);
        void OnTaken(LevelItem taken)
        {
            taken.OnPostDetachFromParentIfExistsCallAction -= OnTaken;
            if (follower.IsAlive())
            {
                TrovUtils.DestroyGeneric(follower.SceneObject);
            }
        }

        ball.OnPostDetachFromParentIfExistsCallAction += OnTaken;
    }
}
