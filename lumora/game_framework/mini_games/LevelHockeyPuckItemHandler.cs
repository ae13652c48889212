using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Level.BasketballSystem;

namespace Trov.Level;

/// <summary>
/// The air-hockey puck: a striker's hit slides it straight across the table, about one hit in four into the far goal,
/// where it drops into the slot and bounces to rest, the others against the goal's post. Each score is raised for
/// every board of the level to count.
/// </summary>
public sealed class LevelHockeyPuckItemHandler : LevelSimpleItemHandlerConsumerBase
{
    public const float COOLDOWN_SECONDS = 0.5f;
    public const float SLIDE_SECONDS = 1f;
    public const int SCORE_DRAW = 76;
    public const float INTO_GOAL_SOUND_DELAY = 0.3f;
    public const float BACK_TO_TABLE_SECONDS = 1f;
    public const string HIT_SOUND = "Air_Hockey_Paddle_Hit";
    public const string POST_SOUND = "Ball_Hit_Post";
    public const string INTO_GOAL_SOUND = "Air_Hockey_Puck_Into_Goal";

    public string _hitWallSoundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The hit's draw in [0, 100); shared play agrees on it through the shared generator.</summary>
    internal Func<int> _hitDraw = static () => TrovUtils.GetRandomNumberInRange(0, 100);

    public static event Action<LevelHockeyPuckItemHandler, LevelAirHockeyGoal>? OnScoreAction;

    public static event Action<LevelHockeyPuckItemHandler, LevelAirHockeyGoal>? OnFailedToScoreAction;

    public bool IsUnderCooldown { get; private set; }

    public bool IsOnAirHockeyTable { get; set; }

    /// <summary>A striker touched the puck: on the table and cooled down, it is shot at the goal ahead.</summary>
    public void OnStrikerHit(LevelHockeyStrikerItemHandler striker)
    {
        if (!IsOnAirHockeyTable || IsUnderCooldown)
        {
            return;
        }

        IsUnderCooldown = true;
        Utils.SetTimer(this, COOLDOWN_SECONDS, () => IsUnderCooldown = false);
        PlaySound(HIT_SOUND);
        var isScore = _hitDraw() >= SCORE_DRAW;
        ShootFromCurrentHolder(isScore ? TargetType.ScoreMiddle : TargetType.Ring, isScore, striker);
    }

    public void ShootFromCurrentHolder(TargetType targetType, bool isScore, LevelHockeyStrikerItemHandler striker)
    {
        var direction = Transform.Position.X > striker.Transform.Position.X ? 1f : -1f;
        if (LevelAirHockeyGoal.GetProperGoal(Position2D, direction) is not { } goal)
        {
            return;
        }

        var arcFactor = TrovUtils.GetRandomNumberInRange(1f, 1.1f);
        Shoot(goal, targetType, isScore, arcFactor, isRecursiveCall: false, keeperShouldAnimate: false, keeperShouldTryToStop: false);
    }

    /// <summary>One straight slide of a second to the goal's point of <paramref name="targetType"/>; the puck has no arc.</summary>
    public void Shoot(LevelAirHockeyGoal goal, TargetType targetType, bool isScore, float arcFactor, bool isRecursiveCall, bool keeperShouldAnimate, bool keeperShouldTryToStop)
    {
        if (isScore && targetType.IsGround())
        {
            Log.Error("Combination No Supported!", SceneObject);
            return;
        }

        if (GetLevelItem() is not { } puck)
        {
            return;
        }

        puck.IsMoving = true;
        Tweens.Cancel(SceneObject);
        var destination = goal.GetPointPosition(targetType);
        var start = Position2D;
        Tweens.Value(SceneObject, 0f, 1f, t => Transform.Position = new Vector3(Vector2.Lerp(start, destination, Math.Clamp(t, 0f, 1f)), 0f), SLIDE_SECONDS)
            .OnDone(() => OnSlideEnd(goal, targetType, isScore, puck));
    }

    /// <summary>Into the goal: the puck drops into the slot under the mouth and bounces there, each bounce at 0.8 of the last.</summary>
    public void ScoreInternal(LevelAirHockeyGoal goal)
    {
        if (GetLevelItem() is not { } puck)
        {
            return;
        }

        var parent = Transform.Parent;
        Transform.SetParent(goal.Transform, keepWorldPose: true);
        var fall = goal.GetPointPosition(TargetType.FallPostScore);
        var scorePoint = goal.GetPointPosition(TargetType.ScoreMiddle);
        Tweens.Call(SceneObject, INTO_GOAL_SOUND_DELAY, () => PlaySound(INTO_GOAL_SOUND));
        Tweens.Call(SceneObject, BACK_TO_TABLE_SECONDS, () =>
        {
            if (parent is not null && parent.SceneObject.IsAlive())
            {
                Transform.SetParent(parent, keepWorldPose: true);
            }
        });

        var offset = new Vector2(Position2D.X - scorePoint.X, Position2D.Y - fall.Y);
        LevelGoalFallBounce.Start(SceneObject, Transform, fall, offset, _hitWallSoundName, () => puck.IsMoving = false);
    }

    public void MissInternal(Vector2 vector)
    {
        if (GetLevelItem() is { } puck)
        {
            puck.IsMoving = false;
        }
    }

    private Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    private void OnSlideEnd(LevelAirHockeyGoal goal, TargetType targetType, bool isScore, LevelItem puck)
    {
        if (targetType == TargetType.Ring)
        {
            PlaySound(POST_SOUND);
        }

        if (isScore)
        {
            OnScoreAction?.Invoke(this, goal);
            ScoreInternal(goal);
            return;
        }

        OnFailedToScoreAction?.Invoke(this, goal);
        puck.IsMoving = false;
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
