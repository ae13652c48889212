using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level.BasketballSystem;

/// <summary>
/// A basketball in a person's hand: it bounces with a dribbling sound, and at a shoot event leaves the hand on an arc
/// at the nearest hoop the person faces, where it drops through the net or rebounds onto the floor and hops to rest.
/// Whether a shot scores is drawn from the animation's own random generator, so every device of a shared game sees
/// the same shot.
/// </summary>
public class LevelBSBasketballItemHandler : Component
{
    public const float DEFAULT_SCORE_CHANCE = 0.7f;
    public const string BOUNCE_EVENT = "Basketball_Bounce";
    public const string SHOOT_EVENT_PREFIX = "Basketball_Shoot";
    public const string DRIBBLING_SOUND = "Avatar_Ball_Dribbling";
    public const string RING_HIT_SOUND = "Basketball_Ring_Hit";
    public const string BACKBOARD_HIT_SOUND = "Basketball_Backboard_Hit";
    public const string NET_SOUND_PREFIX = "Basketball_Net_";
    public const int NET_SOUNDS = 4;
    public const float HIGH_SHOT_ARC = 1.5f;
    public const float REBOUND_ARC = 0.3f;
    public const float MIN_FLIGHT_SECONDS = 0.7f;
    public const float MAX_FLIGHT_SECONDS = 3f;
    public const float ARC_HEIGHT = 10f;
    public const float SCORE_FALL_SECONDS = 20f;
    public const float NET_SOUND_DELAY = 0.3f;
    public const float FALL_GRAVITY = 0.5f;
    public const float BOUNCE_RESTITUTION = -0.8f;
    public const float MIN_BOUNCE_SPEED = -0.025f;
    public const float HOP_SECONDS = 0.3f;
    public const float HOP_STEP = 0.1f;
    public const float MIN_HOP = 0.01f;

    /// <summary>The ball's order while it flies in front of the hoop, and while it falls behind the net's front.</summary>
    public const int FRONT_SORTING_ORDER = 48;
    public const int BEHIND_NET_SORTING_ORDER = 40;

    public string _hitFloorSoundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private LevelItem? _levelItem;
    private LevelCharacter? _currentHolder;
    private AvatarHandType _characterHandType;

    // The global generator, taken when first drawn from rather than when the ball is made: a ball loaded in shared play
    // is made in no player's frame, where taking the shared generator only warns, and an animation replaces it anyway.
    private Random? _random;
    private LevelCAItemWithSkinHandlerBase? _caHandler;

    /// <summary>
    /// Lets a ball's owner set the chance of an animated shot: a callback that returns true wrote the chance to use.
    /// Several callbacks see the chance in turn; the last answer counts.
    /// </summary>
    public delegate bool OverrideAnimationShootScoreChanceDelegate(LevelBSBasketballItemHandler ball, ref float scoreChance);

    public event OverrideAnimationShootScoreChanceDelegate? OverrideAnimationShootScoreChanceAction;

    /// <summary>A scoring shot reached the board or the rim.</summary>
    public static event Action<LevelBSBasketballItemHandler, LevelBSHoop>? OnScoreAction;

    /// <summary>A missing shot reached its first point: the board, the rim or the floor.</summary>
    public static event Action<LevelBSBasketballItemHandler, LevelBSHoop>? OnFailedToScoreAction;

    /// <summary>A missed ball hopped once on the floor.</summary>
    public static event Action<LevelBSBasketballItemHandler, LevelBSHoop>? OnFailedToScoreAfterHitGroundAction;

    public LevelCharacter? CurrentHolder => _currentHolder;

    public LevelItem? Item => _levelItem;

    private Random ShotRandom => _random ??= TrovUtils.GetGlobalRandom();

    /// <summary>The flight's arc at <paramref name="t"/>: straight between the ends, lifted by (t − t²)·10·arc.</summary>
    public static Vector2 ArcPoint(Vector2 source, Vector2 destination, float arcFactor, float t)
    {
        var p = Math.Clamp(t, 0f, 1f);
        return new Vector2(source.X + p * (destination.X - source.X), source.Y + p * (destination.Y - source.Y) + (t - t * t) * ARC_HEIGHT * arcFactor);
    }

    /// <summary>How long a flight takes: 0.5·|direction y| + 0.05·|d|, between 0.7 and 3 seconds.</summary>
    public static float FlightSeconds(Vector2 direction, Vector2 distance) =>
        Math.Clamp(0.5f * MathF.Abs(direction.Y) + 0.05f * distance.Length(), MIN_FLIGHT_SECONDS, MAX_FLIGHT_SECONDS);

    /// <summary>The chance an animated shot scores: 0.7, or what the override callbacks wrote.</summary>
    public float GetShootScoreChance()
    {
        var chance = DEFAULT_SCORE_CHANCE;
        if (OverrideAnimationShootScoreChanceAction is not { } callbacks)
        {
            return chance;
        }

        var overridden = false;
        foreach (OverrideAnimationShootScoreChanceDelegate callback in callbacks.GetInvocationList())
        {
            overridden = callback(this, ref chance);
        }

        return overridden ? chance : DEFAULT_SCORE_CHANCE;
    }

    /// <summary>Shoots from the holder's hand at the nearest hoop it faces; with no hoop the shot is off and the ball drops.</summary>
    public void ShootFromCurrentHolder(TargetType targetType, bool isScore)
    {
        if (_currentHolder is not { } holder || _levelItem is not { } ball)
        {
            return;
        }

        var holderPosition = holder.Position2D;
        if (LevelBSHoop.GetProperHoop(holderPosition, holder.IsFlipped ? 1f : -1f) is not { } hoop)
        {
            ClearCurrentHolder();
            ball.PerformBasicDrop(false, false);
            return;
        }

        var arcFactor = !targetType.IsGround() && ball.Transform.Position.Y > hoop.Transform.Position.Y
            ? HIGH_SHOT_ARC
            : ShotRandom.Next(0.75f, 1.25f);
        var start = HandPosition(holder, ball);
        ClearCurrentHolder();
        Shoot(hoop, targetType, start, isScore, arcFactor, false);
    }

    /// <summary>One flight from <paramref name="start"/> to a point of <paramref name="targetType"/> on <paramref name="hoop"/>.</summary>
    public void Shoot(LevelBSHoop hoop, TargetType targetType, Vector2 start, bool isScore, float arcFactor, bool isRecursiveCall)
    {
        if (targetType.IsGround() && isScore)
        {
            Log.Error("Combination No Supported!", SceneObject);
            return;
        }

        if (_levelItem is not { } ball || !hoop.IsAlive())
        {
            return;
        }

        ball.IsMoving = true;
        Tweens.Cancel(ball.SceneObject);
        ball.DetachFromParentIfExists(true);
        ball.Transform.Rotation = Quaternion.Identity;
        var destination = hoop.GetPointPosition(targetType, ShotRandom);
        ball.Transform.Position = new Vector3(start, 0f);
        var source = start;
        var vector = destination - source;
        var direction = vector.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);
        var scorePoint = hoop.GetPointPosition(TargetType.ScoreMiddle, ShotRandom);
        var distance = targetType.IsGround() ? new Vector2(destination.X, scorePoint.Y) - source : vector;
        var duration = FlightSeconds(direction, distance);
        var arc = targetType.IsGround() ? arcFactor * (1f + (0.2f * (scorePoint.Y - destination.Y))) : arcFactor;
        var last = source;
        ball.SetSortingOrder(FRONT_SORTING_ORDER);
        Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            var point = ArcPoint(source, destination, arc, t);
            if (!isRecursiveCall)
            {
                ball.SetSortingOrder(point.Y > scorePoint.Y && point.Y < last.Y ? BEHIND_NET_SORTING_ORDER : FRONT_SORTING_ORDER);
            }

            ball.Transform.Position = new Vector3(point, 0f);
            last = point;
        }, duration).OnDone(() => OnFlightEnd(hoop, targetType, vector, isScore));
    }

    /// <summary>Lets go of the holder: the hand is free, the ball shows again and the holder stops playing with it.</summary>
    public void ClearCurrentHolder()
    {
        _caHandler?.RemoveSkinAndShowItem();
        var holder = _currentHolder;
        if (_levelItem is { } ball && holder is not null && ball.Transform.IsChildOf(holder.Transform))
        {
            // Out of the hand first, so freeing the hand drops nothing.
            ball.DetachFromParentIfExists(true);
        }

        _levelItem?.ClearInAvatarData();
        if (holder is not null)
        {
            Unfollow(holder);
            if (_characterHandType != AvatarHandType.None)
            {
                holder.FreeHand(_characterHandType);
            }
        }

        _currentHolder = null;
        _characterHandType = AvatarHandType.None;
        if (holder.IsAlive() && _caHandler.IsAlive())
        {
            holder!.RemoveCAHandlersAndUpdateGame(_caHandler!.SceneObject, true);
        }
    }

    public void PlaySound(string soundName)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, false, 1f);
            return;
        }

        SoundManager.Instance?.Play(soundName, 1f);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        _caHandler = GetComponent<LevelCAItemWithSkinHandlerBase>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnRemvoedFromCharacter;
        }

        if (_caHandler is not null)
        {
            _caHandler.OnAnimationBeginAction += OnCAHandlerAnimationBegin;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction -= OnRemvoedFromCharacter;
        }

        if (_caHandler.IsAlive())
        {
            _caHandler!.OnAnimationBeginAction -= OnCAHandlerAnimationBegin;
        }

        if (_currentHolder is not null)
        {
            Unfollow(_currentHolder);
        }
    }

    // The ball leaves from the hand it is drawn in: its bone while dribbled, else the held item's own place.
    private static Vector2 HandPosition(LevelCharacter holder, LevelItem ball) =>
        ball.SceneObject.ActiveInHierarchy ? ball.Position2D : holder.Position2D;

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (!type.IsInSomeHand() || avatar is not LevelCharacter holder)
        {
            return;
        }

        if (_currentHolder is not null && _currentHolder != holder)
        {
            Unfollow(_currentHolder);
        }

        _currentHolder = holder;
        Unfollow(holder);
        holder.OnSpineEventAction += OnCharacterSpineEvent;
        holder.OnBeginDragAction += OnHolderBeginDrag;
        _characterHandType = type.GetCharacterHandType();
    }

    private void OnRemvoedFromCharacter(LevelItem item, ILevelAvatar avatar)
    {
        if (avatar is LevelCharacter holder)
        {
            Unfollow(holder);
        }
    }

    private void Unfollow(LevelCharacter holder)
    {
        holder.OnSpineEventAction -= OnCharacterSpineEvent;
        holder.OnBeginDragAction -= OnHolderBeginDrag;
    }

    private void OnHolderBeginDrag(DragDropItemBase item, Engine.Input.PointerEvent pointer)
    {
        if (_currentHolder is not null)
        {
            _caHandler?.RemoveSkinAndShowItem();
        }
    }

    private void OnCAHandlerAnimationBegin(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config) => _random = handler.GetRandom();

    private void OnCharacterSpineEvent(RigEvent spineEvent)
    {
        var name = spineEvent.Name;
        if (name == BOUNCE_EVENT)
        {
            PlaySound(DRIBBLING_SOUND);
            return;
        }

        if (!name.StartsWith(SHOOT_EVENT_PREFIX, StringComparison.Ordinal) || name.Length != SHOOT_EVENT_PREFIX.Length + 1 || name[^1] is < '1' or > '3')
        {
            return;
        }

        _caHandler?.RemoveSkinAndShowItem();
        var chance = GetShootScoreChance();
        var isScore = chance >= 1f || (chance > 0f && ShotRandom.NextSingle() <= chance);
        TargetType target = isScore
            ? (ShotRandom.Next(0, 2) == 0 ? TargetType.Square : TargetType.Ring)
            : ShotRandom.Next(0, 3) switch { 0 => TargetType.Square, 1 => TargetType.Ring, _ => TargetType.GroundAll };
        ShootFromCurrentHolder(target, isScore);
    }

    private void OnFlightEnd(LevelBSHoop hoop, TargetType targetType, Vector2 vector, bool isScore)
    {
        if (targetType == TargetType.Ring)
        {
            PlaySound(RING_HIT_SOUND);
        }
        else if (targetType == TargetType.Square)
        {
            PlaySound(BACKBOARD_HIT_SOUND);
        }

        if (isScore)
        {
            OnScoreAction?.Invoke(this, hoop);
            ScoreInternal(hoop);
            return;
        }

        OnFailedToScoreAction?.Invoke(this, hoop);
        if (targetType.IsGround())
        {
            MissInternal(vector, hoop);
            return;
        }

        if (_levelItem is { } ball)
        {
            ball.SetSortingOrder(BEHIND_NET_SORTING_ORDER);
            Shoot(hoop, TargetType.GroundBottom, ball.Position2D, false, REBOUND_ARC, true);
        }
    }

    // Through the net: the net sounds and swings, the ball falls to the floor below the ring and bounces to rest.
    private void ScoreInternal(LevelBSHoop hoop)
    {
        if (_levelItem is not { } ball)
        {
            return;
        }

        ball.SetSortingOrder(BEHIND_NET_SORTING_ORDER);
        var fall = hoop.GetPointPosition(TargetType.FallPostScore, ShotRandom);
        var scorePoint = hoop.GetPointPosition(TargetType.ScoreMiddle, ShotRandom);
        Tweens.Call(ball.SceneObject, NET_SOUND_DELAY, () =>
        {
            PlaySound(NET_SOUND_PREFIX + ShotRandom.Next(1, NET_SOUNDS + 1));
            hoop.PlayScoreAnimation();
        });

        var offset = new Vector2(ball.Position2D.X - scorePoint.X, ball.Position2D.Y - fall.Y);
        var velocity = 0f;
        var done = false;
        var tweenId = 0;
        tweenId = Tweens.Value(ball.SceneObject, 0f, 1f, p =>
        {
            if (done)
            {
                return;
            }

            var t = p * SCORE_FALL_SECONDS;
            velocity -= FALL_GRAVITY * Time.DeltaTime;
            offset.X += Math.Clamp(10f * t, 0f, 1f) * (0f - offset.X);
            offset.Y += velocity;
            if (offset.Y < 0f)
            {
                if (!string.IsNullOrEmpty(_hitFloorSoundName))
                {
                    SoundManager.Instance?.Play(_hitFloorSoundName, 1f);
                }

                offset.Y = 0f;
                if (velocity < MIN_BOUNCE_SPEED)
                {
                    velocity *= BOUNCE_RESTITUTION;
                }
                else
                {
                    done = true;
                }
            }

            ball.Transform.Position = new Vector3(fall + offset, 0f);
            if (done)
            {
                Tweens.Cancel(tweenId, true);
            }
        }, SCORE_FALL_SECONDS).OnDone(() => ComeToRest(ball)).Id;
    }

    // A missed ball on the floor: each hop a tenth of the one before, until it no longer lifts.
    private void MissInternal(Vector2 vector, LevelBSHoop hoop)
    {
        if (_levelItem is not { } ball)
        {
            return;
        }

        var step = HOP_STEP * vector;
        var source = ball.Position2D;
        var height = step.Length();
        Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            var x = source.X + (Math.Clamp(t, 0f, 1f) * step.X);
            ball.Transform.Position = new Vector3(x, source.Y + ((t - (t * t)) * height), 0f);
        }, HOP_SECONDS).OnDone(() =>
        {
            OnFailedToScoreAfterHitGroundAction?.Invoke(this, hoop);
            if (height > MIN_HOP)
            {
                MissInternal(step, hoop);
            }
            else
            {
                ComeToRest(ball);
            }
        });
    }

    /// <summary>The ball lies on the floor under it, where a save finds it and a finger can pick it up again.</summary>
    internal static void ComeToRest(LevelItem ball)
    {
        if (!ball.IsAlive())
        {
            return;
        }

        ball.IsMoving = false;
        if (LevelFloorArea.GetClosesetFloor(ball.Position2D) is { } floor)
        {
            var spot = floor.GetProperPositionToDropOnFromPosition(ball.Position2D, ball);
            ball.Transform.Position = new Vector3(spot, ball.Transform.Position.Z);
            ball.SetSortingOrder(LevelItem.SortingOrderType.Default);
            ball.LandNow(floor, true);
            return;
        }

        ball.SetSortingOrder(LevelItem.SortingOrderType.Default);
    }
}
