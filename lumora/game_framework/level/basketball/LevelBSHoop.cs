using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.Level.BasketballSystem;

/// <summary>
/// A basketball hoop: the points a shot aims at (the ring's middle, the board, the rim, where a scored ball falls) and
/// the floor around it where a missed ball lands. Every enabled hoop is listed, so a ball knows what it can shoot at.
/// </summary>
public class LevelBSHoop : Component
{
    public const float NET_SWING_SECONDS = 0.15f;
    public const float NET_SWING_STRETCH = 1.25f;

    public string _scoreAnimation = string.Empty;
    public RigPlayer? _skeletonAnimation;

    /// <summary>A hoop drawn without a skeleton stretches this net instead of playing a score animation.</summary>
    public Transform? _net;
    public Transform? _scorePoint;
    public Transform? _fallPoint;
    public Transform?[] _squarePoints = [];
    public Transform?[] _ringPoints = [];
    public UiRect?[] _groundAreas = [];

    private readonly List<Bounds> _allGroundBounds = new();
    private readonly List<Bounds> _bottomGroundBounds = new();

    public static List<LevelBSHoop> List => s_list.Value;

    private static readonly RunLocal<List<LevelBSHoop>> s_list = new(static () => new());

    public IReadOnlyList<Bounds> AllGroundBounds => _allGroundBounds;

    public IReadOnlyList<Bounds> BottomGroundBounds => _bottomGroundBounds;

    /// <summary>
    /// The hoop a ball at <paramref name="ballPosition"/> facing <paramref name="direction"/> (+1 right, −1 left) shoots
    /// at: the nearest on the side it faces, else the nearest of all; of equal distances the first listed. Null, logged,
    /// when no hoop is enabled.
    /// </summary>
    public static LevelBSHoop? GetProperHoop(Vector2 ballPosition, float direction)
    {
        if (List.Count == 0)
        {
            Log.Error("No hoops found!");
            return null;
        }

        if (List.Count == 1)
        {
            return List[0];
        }

        var facing = Sign(direction);
        var anyFacing = List.Exists(h => Sign(h.Position2D.X - ballPosition.X) == facing);
        LevelBSHoop? best = null;
        var bestDistance = float.MaxValue;
        foreach (var hoop in List)
        {
            if (anyFacing && Sign(hoop.Position2D.X - ballPosition.X) != facing)
            {
                continue;
            }

            var distance = Vector2.Distance(hoop.Position2D, ballPosition);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = hoop;
            }
        }

        if (best is null)
        {
            Log.Error("No hoop found!");
        }

        return best;
    }

    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Where a shot of <paramref name="pointType"/> lands; an unknown kind logs and gives the hoop's own place.</summary>
    public Vector2 GetPointPosition(TargetType pointType, Random random)
    {
        switch (pointType)
        {
            case TargetType.ScoreMiddle:
                return PositionOf(_scorePoint);
            case TargetType.FallPostScore:
                return PositionOf(_fallPoint);
            case TargetType.Square when _squarePoints.Length > 0:
                return PositionOf(_squarePoints[random.Next(0, _squarePoints.Length)]);
            case TargetType.Ring when _ringPoints.Length > 0:
                return PositionOf(_ringPoints[random.Next(0, _ringPoints.Length)]);
            case TargetType.GroundAll when _allGroundBounds.Count > 0:
                return RandomPointIn(_allGroundBounds[random.Next(0, _allGroundBounds.Count)], random);
            case TargetType.GroundBottom when _bottomGroundBounds.Count > 0:
                return RandomPointIn(_bottomGroundBounds[random.Next(0, _bottomGroundBounds.Count)], random);
            case TargetType.GroundBottom when _allGroundBounds.Count > 0:
                // A hoop with no floor below its ring still lets a rebound land somewhere.
                return RandomPointIn(_allGroundBounds[random.Next(0, _allGroundBounds.Count)], random);
            default:
                Log.Error("No case found for pointType[" + pointType + "]", SceneObject);
                return Position2D;
        }
    }

    public void PlayScoreAnimation()
    {
        if (_skeletonAnimation.IsAlive() && !string.IsNullOrEmpty(_scoreAnimation) && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.Play(0, _scoreAnimation, false);
            return;
        }

        if (_net is not null && _net.SceneObject.IsAlive())
        {
            Tweens.Cancel(_net.SceneObject);
            _net.LocalScale = Vector3.One;
            Tweens.ScaleY(_net, NET_SWING_STRETCH, NET_SWING_SECONDS).Repeat(2, TweenLoop.PingPong);
        }
    }

    /// <summary>Turns the ground areas into bounds; those whose top edge lies below the ring also count as the floor beneath it.</summary>
    public void Init()
    {
        _allGroundBounds.Clear();
        _bottomGroundBounds.Clear();
        foreach (var area in _groundAreas)
        {
            if (!area.IsAlive())
            {
                continue;
            }

            var center = area!.Transform.Position;
            var bounds = new Bounds(new Vector3(center.X, center.Y, center.Z), new Vector3(area.SizeDelta.X / 2f, area.SizeDelta.Y / 2f, 0f));
            _allGroundBounds.Add(bounds);
            if (bounds.Max.Y < Transform.Position.Y)
            {
                _bottomGroundBounds.Add(bounds);
            }

            Objects.Destroy(area.SceneObject);
        }

        _groundAreas = [];
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);

    private static int Sign(float value) => value >= 0f ? 1 : -1;

    private Vector2 PositionOf(Transform? point) => point is not null && point.SceneObject.IsAlive() ? new Vector2(point.Position.X, point.Position.Y) : Position2D;

    private static Vector2 RandomPointIn(Bounds bounds, Random random)
    {
        var x = random.Next(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X);
        var y = random.Next(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y);
        return new Vector2(x, y);
    }
}
