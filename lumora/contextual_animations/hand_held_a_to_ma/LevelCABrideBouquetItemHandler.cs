/*
 * Adds a toss to a bouquet that can also be smelled. OnAnimationBegin sets _isThrowing and
 * schedules Toss, which picks the nearest other character and tweens the bouquet along the beach
 * ball's arc; Catch then ends the flight and hands it over. The arc and the search limit come from
 * LevelCABeachBallItemHandler, so changes there reach this handler too.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A bouquet to smell, or to toss on an arc to the nearest other person, who always catches it.</summary>
public class LevelCABrideBouquetItemHandler : LevelCAThrownItemHandlerBase
{
    public const string TOSS_ANIMATION_NAME = "Tossing_The_Bouquet";
    public const string CATCH_ANIMATION_NAME = "CA/Bouquet/Catching_The_Bouquet";
    public const float THROW_DELAY = 0.5f;
    /// <summary>
    /// A share of the flight, not seconds: a distance of 20 at speed 10 takes 2 seconds, so the
    /// catch animation starts after about 0.6.
    /// </summary>
    public const float CATCH_AT_PROGRESS = 0.3f;

    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configs = [new("Smell_The_Flowers", 1), new(TOSS_ANIMATION_NAME, 1)];
    private LevelCharacter? _closestCharacter;

    public LevelCABrideBouquetItemHandler()
        : base(flightSpeed: 10f)
    {
    }

    public LevelCharacter? ClosestCharacter => _closestCharacter;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bouquet";

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return true;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Smelling stops here with only the base call done, as does a toss begun while another is
        // under way.
        if (target is not LevelCharacter thrower || config.name != TOSS_ANIMATION_NAME || _isThrowing)
        {
            return;
        }

        _isThrowing = true;
        Tweens.Call(SceneObject, THROW_DELAY, () => Toss(thrower));
    }

    private void Toss(LevelCharacter thrower)
    {
        _closestCharacter = FindNearest(LevelCharacter.List, thrower.Position2D, LevelCABeachBallItemHandler.NO_RECEIVER_DISTANCE, out var distance, c => c.ID == thrower.ID);
        // Nothing has left the hand yet, so giving up only has to clear _isThrowing for a later
        // toss.
        if (_closestCharacter is not { } catcher || MyLevelItem is not { } bouquet || !thrower.IsAlive() || !HasFlightSpeed())
        {
            _isThrowing = false;
            return;
        }

        // Out of the hand before the tween starts to set its world position, and turned upright
        // for the flight.
        DropFromHand(thrower);
        bouquet.Transform.Rotation = System.Numerics.Quaternion.Identity;
        var start = thrower.Position2D;
        var end = catcher.Position2D + LevelCADogBallHandler.CatchAboveDog;
        var arcFactor = 2f * distance;
        var reacted = false;
        // Ends any tween still recorded before its ID is overwritten, so that two cannot move the
        // bouquet at once.
        TrovUtils.TryCancelTween(bouquet.SceneObject, ref _throwTweenID, false, false);
        _throwTweenID = Tweens.Value(bouquet.SceneObject, 0f, 1f, t =>
        {
            bouquet.Transform.Position = LevelCABeachBallItemHandler.GetArcPosition(start, end, arcFactor, t);
            if (!reacted && t > CATCH_AT_PROGRESS && catcher.IsAlive())
            {
                reacted = true;
                catcher.Animator?.SetAnimation(CATCH_ANIMATION_NAME, false, 0);
            }
        }, distance / _flightSpeed).OnDone(() => Catch(catcher, bouquet)).Id;
    }

    private void Catch(LevelCharacter catcher, LevelItem bouquet)
    {
        if (!catcher.IsAlive() || !bouquet.IsAlive() || catcher.InteractionHandler is not { } hands)
        {
            // Still needed with nobody to hand it to, since the flight has to be closed in either
            // case.
            EndFlight(bouquet);
            return;
        }

        // The hand is emptied and the flight ended before the bouquet is put in.
        hands.FreeHand(AvatarHandType.RightHand);
        EndFlight(bouquet);
        hands.PutInHand(bouquet, AvatarHandType.RightHand, false, true);
    }
}
