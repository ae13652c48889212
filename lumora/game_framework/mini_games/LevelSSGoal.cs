using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Ui;
using Trov.Avatars;
using Trov.Level.BasketballSystem;

namespace Trov.Level;

/// <summary>
/// One soccer goal: its mouth, the spot a scored ball drops to, its posts, the ground round it where a miss lands, and
/// the keeper's place in front of it. Every enabled goal is listed, so a kicked ball knows where it can go.
/// </summary>
public sealed class LevelSSGoal : Component
{
    public const float MAX_KICK_THE_BALL_DISTANCE = 40f;
    public const string JUMP_LEFT = "CA/Goalie_Interactions/Jump_Left";
    public const string JUMP_RIGHT = "CA/Goalie_Interactions/Jump_Right";
    public const string JUMP_UP = "CA/Goalie_Interactions/Jump_Up";
    public const string SCORPION_KICK = "CA/Goalie_Interactions/Scorpion_Kick";

    /// <summary>How far the net swings for a soft and a hard goal when it has no rig of its own.</summary>
    public const float WEAK_NET_SWING = 0.04f;
    public const float STRONG_NET_SWING = 0.1f;
    public const float NET_SWING_SECONDS = 0.5f;

    public string _weakScoreAnimation = "Weak_Score";
    public string _strongScoreAnimation = "Strong_Score";
    public RigPlayer? _skeletonAnimation;

    /// <summary>The net's picture, swung when no rig is set.</summary>
    public Transform? _net;
    public Transform? _fallPoint;
    public Transform? _scorePoint;
    public Transform?[] _goalKeeperPoints = [];
    public Transform?[] _scorePoints = [];
    public Transform?[] _lowerMissPoints = [];
    public Transform?[] _upperMissPoints = [];
    public UiRect?[] _groundAreas = [];
    public LevelRunningAreaSingleItemCharactersOnlyDropArea? _goalKeeperArea;

    public List<string> _goalKeeperAnimations = [JUMP_LEFT, JUMP_RIGHT, JUMP_UP, SCORPION_KICK];

    /// <summary>For each keeper animation, the time from its start to the moment its hands meet the ball.</summary>
    public List<float> _goalKeeperAnimationsSaveMomentInSeconds = [0.7f, 0.7f, 0.55f, 0.5f];

    private readonly List<Bounds> _topGroundBounds = new();
    private readonly List<Bounds> _bottomGroundBounds = new();

    private static readonly RunLocal<List<LevelSSGoal>> s_list = new(static () => new());

    public static List<LevelSSGoal> List => s_list.Value;

    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    public IReadOnlyList<Bounds> TopGroundBounds => _topGroundBounds;

    public IReadOnlyList<Bounds> BottomGroundBounds => _bottomGroundBounds;

    public bool HasAGoalKeeper => _goalKeeperArea.IsAlive() && _goalKeeperArea!.HasCharacter;

    /// <summary>
    /// The goal a ball at <paramref name="ballPosition"/> kicked towards <paramref name="direction"/> (+1 right, −1 left)
    /// flies to: the nearest on that side (or of all when none lies there), only when nearer than 40; the only goal always.
    /// </summary>
    public static LevelSSGoal? GetProperGoal(Vector2 ballPosition, float direction) =>
        LevelGoalPicker.GetProperGoal(List, goal => goal.Position2D, ballPosition, direction, MAX_KICK_THE_BALL_DISTANCE);

    /// <summary>Where a shot of <paramref name="pointType"/> ends; draws go through the shared generator in shared play.</summary>
    public Vector2 GetPointPosition(TargetType pointType, bool isUpper)
    {
        switch (pointType)
        {
            case TargetType.ScoreMiddle:
                return PositionOf(_scorePoint);
            case TargetType.FallPostScore:
                return PositionOf(_fallPoint);
            case TargetType.Square when _scorePoints.Length > 0:
                return PositionOf(_scorePoints[TrovUtils.GetRandomNumberInRange(0, _scorePoints.Length)]);
            case TargetType.Ring when isUpper && _upperMissPoints.Length > 0:
                return PositionOf(_upperMissPoints[TrovUtils.GetRandomNumberInRange(0, _upperMissPoints.Length)]);
            case TargetType.Ring when !isUpper && _lowerMissPoints.Length > 0:
                return PositionOf(_lowerMissPoints[TrovUtils.GetRandomNumberInRange(0, _lowerMissPoints.Length)]);
            case TargetType.GroundAll when _topGroundBounds.Count > 0:
                {
                    var bounds = _topGroundBounds[TrovUtils.GetRandomNumberInRange(0, _topGroundBounds.Count)];
                    var x = TrovUtils.GetRandomNumberInRange(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X);
                    var y = 0.5f * TrovUtils.GetRandomNumberInRange(bounds.Center.Y - bounds.Extents.Y, 0.5f * (bounds.Center.Y + bounds.Extents.Y));
                    return new Vector2(x, y);
                }

            case TargetType.GroundBottom when _bottomGroundBounds.Count > 0:
                {
                    var bounds = _bottomGroundBounds[TrovUtils.GetRandomNumberInRange(0, _bottomGroundBounds.Count)];
                    var x = TrovUtils.GetRandomNumberInRange(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X);
                    var y = TrovUtils.GetRandomNumberInRange(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y);
                    return new Vector2(x, y);
                }

            default:
                Log.Error("No case found for pointType[" + pointType + "]", SceneObject);
                return Position2D;
        }
    }

    /// <summary>
    /// Sends the keeper after a ball that reaches <paramref name="targetPoint"/> in <paramref name="time"/> seconds: a dive
    /// drawn at random, timed so its save moment meets the ball. The dive's index, or −1 with nobody in goal.
    /// </summary>
    public int SetGoalKeeperAnimation(TargetType targetType, Vector2 targetPoint, float time)
    {
        if (!HasAGoalKeeper || KeeperOf(_goalKeeperArea!) is not { } keeper || _goalKeeperAnimations.Count == 0)
        {
            return -1;
        }

        var index = TrovUtils.GetRandomNumberInRange(0, _goalKeeperAnimations.Count);
        var moment = index < _goalKeeperAnimationsSaveMomentInSeconds.Count ? _goalKeeperAnimationsSaveMomentInSeconds[index] : 0f;
        var delay = moment < time ? time - moment : moment;
        var animation = _goalKeeperAnimations[index];
        Tweens.Call(keeper.SceneObject, delay, () => keeper.Animator?.PlayAnimationAndReturnToProperIdle(animation, 0));
        return index;
    }

    /// <summary>Where the keeper's dive number <paramref name="index"/> stops the ball; the middle of the goal without one.</summary>
    public Vector2 GetGoalKeeperPoint(int index) =>
        index >= 0 && index < _goalKeeperPoints.Length ? PositionOf(_goalKeeperPoints[index]) : PositionOf(_scorePoint);

    public void PlayWeakScoreAnimation() => PlayNet(_weakScoreAnimation, WEAK_NET_SWING);

    public void PlayStrongScoreAnimation() => PlayNet(_strongScoreAnimation, STRONG_NET_SWING);

    protected override void OnCreate()
    {
        var goalY = Transform.Position.Y;
        foreach (var area in _groundAreas)
        {
            if (!area.IsAlive())
            {
                continue;
            }

            var center = area!.Transform.Position with { Z = 0f };
            var extents = new Vector3(area.SizeDelta.X / 2f, area.SizeDelta.Y / 2f, 0f);
            if (center.Y - extents.Y > goalY)
            {
                _topGroundBounds.Add(new Bounds(center, extents));
            }
            else if (center.Y + extents.Y < goalY)
            {
                _bottomGroundBounds.Add(new Bounds(center, extents));
            }

            Objects.Destroy(area.SceneObject);
        }

        _groundAreas = [];
    }

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);

    private static LevelCharacter? KeeperOf(LevelDropArea area) =>
        area.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelCharacter>()).FirstOrDefault(c => c is not null);

    // The net's rig plays the named reaction; a drawn net swells back towards the mouth and settles instead.
    private void PlayNet(string animation, float swing)
    {
        if (_skeletonAnimation.IsAlive() && !string.IsNullOrEmpty(animation) && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.Play(0, animation, false);
            return;
        }

        if (_net is null || !_net.SceneObject.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_net.SceneObject);
        _net.LocalScale = Vector3.One;
        Tweens.Value(_net.SceneObject, 0f, 1f, t => _net.LocalScale = new Vector3(1f + (swing * MathF.Sin(t * MathF.PI)), 1f - (swing * 0.5f * MathF.Sin(t * MathF.PI)), 1f), NET_SWING_SECONDS);
    }

    private Vector2 PositionOf(Transform? point) => point is not null && point.SceneObject.IsAlive() ? new Vector2(point.Position.X, point.Position.Y) : Position2D;
}
