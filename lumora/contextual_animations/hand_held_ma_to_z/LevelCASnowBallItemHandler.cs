using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A snowball: tossed and caught, bounced off the face, eaten, or thrown at the nearest other person, who is hit on
/// the clothes or the face and the snowball is gone; with nobody to hit it flies a few units sideways and is gone.
/// A gone ball of the pile's template waits in <see cref="LevelCASnowBallPool"/> for the next scoop.
/// </summary>
public class LevelCASnowBallItemHandler : LevelCAThrownItemHandlerBase
{
    public const string THROW_FOOD_ANIMATION_NAME = "Throw_Food";
    public const string THROW_AND_CATCH_ANIMATION_NAME = "Throw_And_Catch_Loop";
    public const string THROW_UP_FACE_ANIMATION_NAME = "Throw_Ball_Up_Face";
    public const string BRAIN_FREEZE_ANIMATION_NAME = "Brain_Freeze";
    public const string BOUNCE_SOUND = "Avatar_Bouncing_Snowball_2";
    public const string DETACH_ITEM_EVENT = "Detach_Item";
    public const string THROW_OBJECT_EVENT = "Throw_Object";
    public const string HIT_ANIMATION_PREFIX = "CA/Food_Fight/";
    public const float FLIGHT_SPEED = 20f;
    public const float NO_TARGET_DISTANCE = 100000f;
    public const float MIN_FLOOR_THROW = 2f;
    public const float MAX_FLOOR_THROW = 6f;
    public const int SOUND_CHANNEL = 0;

    private static readonly string[] s_catchAnimations = ["Food_Hits_Clothes", "Food_Hits_Face"];

    // Shared by every snowball, as a thrown one is made and gone again: the list never changes.
    private static readonly List<LevelCAConfig> s_configs =
    [
        new(THROW_AND_CATCH_ANIMATION_NAME, 0, folderNameOverride: "General", thumbPathOverride: "General/Throw_And_Catch"),
        new(THROW_UP_FACE_ANIMATION_NAME, 1),
        new(BRAIN_FREEZE_ANIMATION_NAME, 1, folderNameOverride: "Edibles"),
        new(THROW_FOOD_ANIMATION_NAME, 1, folderNameOverride: "Food_Fight", thumbPathOverride: "Food_Fight/Throw_Snowball"),
    ];

    private bool _isDestroyingBall;

    // Made once per snowball, as a thrown one is made and gone again within a second: the ball in flight, what its
    // flight calls, and the save hook.
    private LevelItem? _flyingBall;
    private Action<Vector3>? _keepAboveWhileFlying;
    private Action? _goneOnFloor;
    private Action<Scene>? _onPreSaveProgress;
    private LevelCharacter? _closestCharacter;

    public LevelCASnowBallItemHandler()
        : base(FLIGHT_SPEED)
    {
    }

    public LevelCharacter? ClosestCharacter => _closestCharacter;

    public override List<LevelCAConfig> GetAnimations() => s_configs;

    public override string GetFolderName() => "Snow_Ball";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => !_isDestroyingBall;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        var sounds = SoundManager.Instance;
        sounds?.Stop(SOUND_CHANNEL);
        if (config.name == THROW_FOOD_ANIMATION_NAME)
        {
            EnsureHand(target, AvatarHandType.RightHand);
            TryGetClosestCharacter();
            return;
        }

        EnsureHand(target, AvatarHandType.LeftHand);
        if (config.name == THROW_UP_FACE_ANIMATION_NAME)
        {
            sounds?.Play(BOUNCE_SOUND, 1f, 1f, SOUND_CHANNEL, false);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter)
        {
            return;
        }

        if (spineEvent.Name == DETACH_ITEM_EVENT && MyLevelItem is { } ball)
        {
            _isDestroyingBall = true;
            TrovUtils.PlayVanishEffect(ball, null, null, Engine.Color.White, true, false);
            LevelCASnowBallPool.Park(ball);
        }

        if (spineEvent.Name == THROW_OBJECT_EVENT)
        {
            ThrowBall();
        }
    }

    /// <summary>The nearest other person of the level becomes the target; a search always starts with none.</summary>
    public bool TryGetClosestCharacter()
    {
        ForgetTarget();
        if (_currentCharacter is not { } holder)
        {
            return false;
        }

        _closestCharacter = FindNearest(LevelCharacter.List, holder.Position2D, NO_TARGET_DISTANCE, out _, c => c.ID == holder.ID);
        if (_closestCharacter is not { } target)
        {
            return false;
        }

        holder.SetFlipped(Transform.Position.X < target.Position2D.X, false);
        target.OnBeginDragAction += OnHitInterup;
        return true;
    }

    public void ThrowBall()
    {
        if (MyLevelItem is not { } ball || _currentCharacter is not { } holder)
        {
            return;
        }

        holder.InteractionHandler?.FreeHands();

        // Freed hands let the ball drop; it flies instead.
        Tweens.Cancel(ball.SceneObject);
        LaunchFromHand(ball);
        _isThrowing = true;
        if (_closestCharacter is { } target && IsInLevel(target))
        {
            ThrowBallOnCharacter(ball, target);
        }
        else
        {
            ThrowBallOnFloor(ball, holder.IsFlipped);
        }
    }

    public void ThrowBallOnCharacter(LevelItem ball, LevelCharacter target)
    {
        var reaction = s_catchAnimations[TrovUtils.GetRandomNumberInRange(0, s_catchAnimations.Length)];
        var aim = AimOf(target, reaction == s_catchAnimations[0]);
        Fly(ball, aim, () =>
        {
            // The target may have been carried off, or have left the level, while the ball flew.
            if (_closestCharacter != target || !IsInLevel(target))
            {
                SetDownOnClosestFloor(ball);
                return;
            }

            EndFlight(ball);
            target.Animator?.PlayAnimationAndReturnToProperIdle(HIT_ANIMATION_PREFIX + reaction, 0);
            ForgetTarget();
            LevelCASnowBallPool.Park(ball);
        });
    }

    public void ThrowBallOnFloor(LevelItem ball, bool isFacingRight)
    {
        var distance = TrovUtils.GetRandomNumberInRange(MIN_FLOOR_THROW, MAX_FLOOR_THROW);
        var aim = ball.Position2D + new Vector2(isFacingRight ? distance : -distance, 0f);
        Fly(ball, aim, _goneOnFloor ??= GoneOnFloor);
    }

    /// <summary>A ball taken from the pool starts as a new one: no throw, target or vanishing left from its last use.</summary>
    public void ForgetLastUse()
    {
        ForgetTarget();
        _isDestroyingBall = false;
        _isThrowing = false;
        _throwTweenID = 0;
        _flyingBall = null;
    }

    public void OnHitInterup(DragDropItemBase item, PointerEvent pointerData)
    {
        if (item == _closestCharacter)
        {
            ForgetTarget();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += _onPreSaveProgress ??= OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= _onPreSaveProgress;
        ForgetTarget();
        base.OnDestroy();
    }

    // The clothes are hit at the body's middle, the face at the head.
    private static Vector2 AimOf(LevelCharacter target, bool isClothes)
    {
        if (target.InteractionHandler is not { } hands)
        {
            return target.Position2D;
        }

        var area = isClothes ? hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Middle) : hands.GetHeadArea();
        return area.GetWorldCenter();
    }

    private void Fly(LevelItem ball, Vector2 aim, Action onDone)
    {
        var time = MathF.Abs(ball.Position2D.X - aim.X) / FLIGHT_SPEED;
        TrovUtils.TryCancelTween(ball.SceneObject, ref _throwTweenID, false, false);
        _flyingBall = ball;
        _throwTweenID = Tweens.Move(ball.Transform, new Vector3(aim, ball.Transform.Position.Z), time)
            .OnStep(_keepAboveWhileFlying ??= _ => _flyingBall?.SetSortingOrder(LevelItem.SortingOrderType.UnderDragging))
            .OnDone(onDone).Id;
    }

    // A throw that hits nobody: the snowball lands and is gone.
    private void GoneOnFloor()
    {
        if (_flyingBall is { } ball)
        {
            EndFlight(ball);
            LevelCASnowBallPool.Park(ball);
        }
    }

    private void ForgetTarget()
    {
        if (_closestCharacter.IsAlive())
        {
            _closestCharacter!.OnBeginDragAction -= OnHitInterup;
        }

        _closestCharacter = null;
    }

    // A save during a flight finds the snowball lying on the floor.
    private void OnPreSaveProgress(Scene scene)
    {
        if (_isThrowing && MyLevelItem is { } ball)
        {
            ForgetTarget();
            SetDownOnClosestFloor(ball);
        }
    }
}
