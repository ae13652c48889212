using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level.BasketballSystem;

namespace Trov.Level;

/// <summary>
/// A soccer ball in a person's hands or at their feet: at the kick of the holder's animation it flies on an arc at the
/// goal the holder faces, where it drops into the net, is stopped by the keeper, hits a post or lands wide and rolls
/// out. Every draw goes through the shared generator, so both players of a shared game see the same kick.
/// </summary>
public sealed class LevelSSSoccerballItemHandler : Component
{
    public const string KICK_EVENT = "Kick_The_Ball";
    public const string PENALTY_KICK_EVENT = "Penalty_Kick";
    public const string PENALTY_SLIP_EVENT = "Penalty_Slip_And_Fall";
    public const string KICK_SOUND = "Ball_Kicked";
    public const string POST_SOUND = "Ball_Hit_Post";
    public const string BLOCKED_SOUND = "Ball_Blocked";
    public const string NET_SOUND = "Ball_Hit_Net";
    public const int MIDDLE_DRAW = 76;
    public const int SQUARE_DRAW = 26;
    public const int POST_DRAW = 11;
    public const float KEEPER_SAVE_DRAW = 4f;

    /// <summary>The Y below which a ball lies in the near half of the pitch: shots from there keep low.</summary>
    public const float NEAR_GROUND_Y = -1f;
    public const float MIN_FLIGHT_SECONDS = 0.7f;
    public const float MAX_FLIGHT_SECONDS = 3f;
    public const float HIGH_SHOT_ARC = 1.5f;
    public const float BOUNCE_ARC = 0.3f;
    public const float NET_SOUND_DELAY = 0.3f;
    public const float BACK_TO_PARENT_SECONDS = 1f;
    public const float HOP_SECONDS = 0.3f;
    public const float HOP_STEP = 0.1f;
    public const float MIN_HOP = 0.01f;

    /// <summary>The ball's order while it flies in front of the net, and while it is in the net or over the far ground.</summary>
    public const int IN_FRONT_ORDER = 2;
    public const int BEHIND_ORDER = 0;

    public string _hitFloorSoundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The kick's draw in [0, 100) and the keeper's in [0, 10]; shared play agrees on both.</summary>
    internal Func<int> _kickDraw = static () => TrovUtils.GetRandomNumberInRange(0, 100);
    internal Func<float> _keeperDraw = static () => TrovUtils.GetRandomNumberInRange(0f, 10f);

    private LevelItem? _levelItem;
    private LevelCAHandlerBase? _caHandler;
    private LevelCharacter? _currentHolder;
    private AvatarHandType _characterHandType;
    private bool _isOnCharacter;

    public static event Action<LevelSSSoccerballItemHandler, LevelSSGoal>? OnScoreAction;

    public static event Action<LevelSSSoccerballItemHandler, LevelSSGoal>? OnFailedToScoreAction;

    public LevelCharacter? CurrentHolder => _currentHolder;

    public bool IsOnCharacter => _isOnCharacter;

    /// <summary>The last flight's length in seconds, kept for the keeper's timing and for tests.</summary>
    public float LastFlightSeconds { get; private set; }

    /// <summary>How long a flight takes: 0.5·|direction y| + 0.05·|d|, between 0.7 and 3 seconds.</summary>
    public static float FlightSeconds(Vector2 direction, float length) =>
        Math.Clamp((MathF.Abs(direction.Y) * 0.5f) + (length * 0.05f), MIN_FLIGHT_SECONDS, MAX_FLIGHT_SECONDS);

    /// <summary>The kick's aim for a draw in [0, 100): the middle, a corner, a post or the ground (by the ball's height).</summary>
    public static (TargetType Target, bool IsScore) KickTarget(int draw, float ballY) => draw switch
    {
        >= MIDDLE_DRAW => (TargetType.ScoreMiddle, true),
        >= SQUARE_DRAW => (TargetType.Square, true),
        >= POST_DRAW => (TargetType.Ring, false),
        _ => (ballY >= NEAR_GROUND_Y ? TargetType.GroundAll : TargetType.GroundBottom, false),
    };

    /// <summary>Kicks from the holder's feet at the goal the holder faces; without a goal the holder keeps the ball.</summary>
    public void ShootFromCurrentHolder(TargetType targetType, bool isScore, bool keeperShouldTryToStop)
    {
        if (_currentHolder is not { } holder || _levelItem is not { } ball)
        {
            return;
        }

        var holderPosition = holder.Position2D;
        if (LevelSSGoal.GetProperGoal(holderPosition, holder.IsFlipped ? 1f : -1f) is not { } goal)
        {
            return;
        }

        var arcFactor = !targetType.IsGround() && ball.Transform.Position.Y > goal.Transform.Position.Y
            ? HIGH_SHOT_ARC
            : TrovUtils.GetRandomNumberInRange(1f, HIGH_SHOT_ARC);
        ClearCurrentHolder();
        Shoot(goal, targetType, holderPosition, isScore, arcFactor, false, true, keeperShouldTryToStop);
    }

    /// <summary>One flight from <paramref name="start"/> to a point of <paramref name="targetType"/> at <paramref name="goal"/>.</summary>
    public void Shoot(LevelSSGoal goal, TargetType targetType, Vector2 start, bool isScore, float arcFactor, bool isRecursiveCall, bool keeperShouldAnimate, bool keeperShouldTryToStop)
    {
        if (isScore && targetType.IsGround())
        {
            Log.Error("Combination No Supported!", SceneObject);
            return;
        }

        if (_levelItem is not { } ball || !goal.IsAlive())
        {
            return;
        }

        ball.IsMoving = true;
        Tweens.Cancel(ball.SceneObject);
        ball.DetachFromParentIfExists(true);
        ball.Transform.Rotation = Quaternion.Identity;
        var isUpper = targetType == TargetType.Ring && start.Y >= NEAR_GROUND_Y;
        var destination = goal.GetPointPosition(targetType, isUpper);
        ball.Transform.Position = new Vector3(start, ball.Transform.Position.Z);
        var vector = destination - start;
        var direction = vector.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);
        var scoreY = goal.GetPointPosition(TargetType.ScoreMiddle, false).Y;
        var length = targetType.IsGround() ? new Vector2(destination.X - start.X, scoreY - start.Y).Length() : vector.Length();
        var time = FlightSeconds(direction, length);
        LastFlightSeconds = time;

        var isSave = false;
        if (isScore && keeperShouldTryToStop && goal.HasAGoalKeeper)
        {
            if (_keeperDraw() >= KEEPER_SAVE_DRAW)
            {
                goal.SetGoalKeeperAnimation(targetType, destination, time);
            }
            else if (keeperShouldAnimate)
            {
                destination = goal.GetGoalKeeperPoint(goal.SetGoalKeeperAnimation(targetType, destination, time));
                isScore = false;
                isSave = true;
            }
        }
        else if (!isScore && keeperShouldAnimate)
        {
            // The keeper reacts to a miss too.
            goal.SetGoalKeeperAnimation(targetType, destination, time);
        }

        var arc = targetType.IsGround() ? arcFactor * (((scoreY - destination.Y) * 0.1f) + 1f) : arcFactor;
        if (!isRecursiveCall)
        {
            ball.SetSortingOrder(IN_FRONT_ORDER);
        }

        var scoring = isScore;
        Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            var b = Math.Clamp(t, 0f, 1f);
            var lift = (t - (t * t)) * 2f * arc;
            ball.Transform.Position = new Vector3(start + ((destination - start) * b) + new Vector2(0f, lift), ball.Transform.Position.Z);
        }, time).OnDone(() => OnFlightEnd(goal, targetType, vector, scoring, isSave, isUpper));
    }

    /// <summary>The ball leaves its holder: the hand is free and the holder stops playing with it.</summary>
    public void ClearCurrentHolder()
    {
        var holder = _currentHolder;
        _isOnCharacter = false;
        if (_levelItem is { } ball && holder is not null && ball.Transform.IsChildOf(holder.Transform))
        {
            // Out of the hand first, so freeing the hand drops nothing.
            ball.DetachFromParentIfExists(true);
        }

        _levelItem?.ClearInAvatarData();
        if (holder is not null)
        {
            Unfollow(holder);
            if (_characterHandType is AvatarHandType.LeftHand or AvatarHandType.RightHand)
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

    /// <summary>Into the net: the net swings, sounds, and the ball drops to its rest spot and bounces there.</summary>
    public void ScoreInternal(LevelSSGoal goal, bool isPowerful)
    {
        if (_levelItem is not { } ball)
        {
            return;
        }

        ball.SetSortingOrder(BEHIND_ORDER);
        var parent = Transform.Parent;
        Transform.SetParent(goal.Transform, keepWorldPose: true);
        var fall = goal.GetPointPosition(TargetType.FallPostScore, false);
        var scorePoint = goal.GetPointPosition(TargetType.ScoreMiddle, false);
        if (isPowerful)
        {
            goal.PlayStrongScoreAnimation();
        }
        else
        {
            goal.PlayWeakScoreAnimation();
        }

        Tweens.Call(SceneObject, NET_SOUND_DELAY, () => PlaySound(NET_SOUND));
        Tweens.Call(SceneObject, BACK_TO_PARENT_SECONDS, () => ReturnTo(parent));
        var offset = new Vector2(ball.Position2D.X - scorePoint.X, ball.Position2D.Y - fall.Y);
        LevelGoalFallBounce.Start(SceneObject, Transform, fall, offset, _hitFloorSoundName, () => LevelBSBasketballItemHandler.ComeToRest(ball));
    }

    /// <summary>A wide ball rolls out in hops, each a tenth of the one before, until one would be 0.01 or less.</summary>
    public void MissInternal(Vector2 vector)
    {
        if (_levelItem is not { } ball)
        {
            return;
        }

        var step = vector * HOP_STEP;
        var source = ball.Position2D;
        var height = step.Length();
        Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            var x = source.X + (step.X * Math.Clamp(t, 0f, 1f));
            ball.Transform.Position = new Vector3(x, source.Y + ((t - (t * t)) * height), ball.Transform.Position.Z);
        }, HOP_SECONDS).OnDone(() =>
        {
            if (height > MIN_HOP)
            {
                MissInternal(step);
            }
            else
            {
                LevelBSBasketballItemHandler.ComeToRest(ball);
            }
        });
    }

    public void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (_isOnCharacter || avatar is not LevelCharacter holder)
        {
            return;
        }

        _isOnCharacter = true;
        _currentHolder = holder;
        Unfollow(holder);
        holder.OnSpineEventAction += OnCharacterSpineEvent;
        _characterHandType = type.GetCharacterHandType();

        // Handed the ball on the penalty spot, the kicker settles onto the spot rather than staying where it was caught.
        if (holder.Transform.Parent?.SceneObject.GetComponentInParent<LevelDropArea>() is { } place
            && place.GetComponent<global::Game.Level.ContextualAnimation.LevelCAPenaltyKickDropAreaHandler>() is not null)
        {
            holder.SnapToDropArea(place, null);
        }
    }

    /// <summary>The holder's animation reached a kick: it chooses where the ball goes, and the keeper always tries.</summary>
    public void OnCharacterSpineEvent(RigEvent spineEvent)
    {
        // In shared play the kick draws from the seed its animation was started with, so every device sees one outcome.
        var handler = _currentHolder?.CurrentCAHandler;
        handler?.OnPreSpawnDuringAnimation();
        try
        {
            Kick(spineEvent.Name);
        }
        finally
        {
            handler?.OnPostSpawnDuringAnimation();
        }
    }

    private void Kick(string eventName)
    {
        switch (eventName)
        {
            case KICK_EVENT:
                PlaySound(KICK_SOUND);
                var (target, isScore) = KickTarget(_kickDraw(), Transform.Position.Y);
                ShootFromCurrentHolder(target, isScore, true);
                break;
            case PENALTY_KICK_EVENT:
                ShootFromCurrentHolder(TargetType.Square, true, true);
                break;
            case PENALTY_SLIP_EVENT:
                ShootFromCurrentHolder(TargetType.Ring, false, true);
                break;
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        _caHandler = GetComponent<LevelCAHandlerBase>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnItemPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnRemovedFromAvatar;
        }

        if (_caHandler is not null)
        {
            _caHandler.OnRemovedFromTargetAction += OnCAHandlerRemovedFromTarget;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnItemPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromAvatar;
        }

        if (_caHandler.IsAlive())
        {
            _caHandler!.OnRemovedFromTargetAction -= OnCAHandlerRemovedFromTarget;
        }

        if (_currentHolder is not null)
        {
            Unfollow(_currentHolder);
        }
    }

    private void OnItemPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type) => OnPlacedOnAvatar(avatar, type);

    // Taken out of the hands some other way (a finger, another person): the ball is nobody's to kick.
    private void OnRemovedFromAvatar(LevelItem item, ILevelAvatar avatar)
    {
        if (avatar is LevelCharacter holder && holder == _currentHolder)
        {
            Unfollow(holder);
            _currentHolder = null;
            _isOnCharacter = false;
            _characterHandType = AvatarHandType.None;
        }
    }

    private void OnCAHandlerRemovedFromTarget(LevelCAHandlerBase handler, ICATarget target)
    {
        if (_currentHolder is not null && ReferenceEquals(target, _currentHolder))
        {
            ClearCurrentHolder();
        }
    }

    private void Unfollow(LevelCharacter holder) => holder.OnSpineEventAction -= OnCharacterSpineEvent;

    private void OnFlightEnd(LevelSSGoal goal, TargetType targetType, Vector2 vector, bool isScore, bool isSave, bool isUpper)
    {
        if (targetType == TargetType.Ring)
        {
            PlaySound(POST_SOUND);
        }

        if (isSave)
        {
            PlaySound(BLOCKED_SOUND);
        }

        if (isScore)
        {
            OnScoreAction?.Invoke(this, goal);
            ScoreInternal(goal, targetType == TargetType.Square);
            return;
        }

        OnFailedToScoreAction?.Invoke(this, goal);
        if (targetType.IsGround())
        {
            MissInternal(vector);
            return;
        }

        if (_levelItem is { } ball)
        {
            // Off the post or the keeper's hands: a small hop down to the ground before or behind the goal.
            ball.SetSortingOrder(isUpper ? BEHIND_ORDER : IN_FRONT_ORDER);
            Shoot(goal, isUpper ? TargetType.GroundAll : TargetType.GroundBottom, ball.Position2D, false, BOUNCE_ARC, true, false, false);
        }
    }

    private void ReturnTo(Transform? parent)
    {
        if (parent is not null && parent.SceneObject.IsAlive() && Transform.Parent != parent)
        {
            Transform.SetParent(parent, keepWorldPose: true);
        }
    }

    private void PlaySound(string soundName)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, false, 1f);
            return;
        }

        SoundManager.Instance?.Play(soundName, 1f);
    }
}
