using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.Avatars;
using Trov.Level.BasketballSystem;

namespace Trov.Level;

/// <summary>
/// One goal of an air-hockey table: its mouth, the slot a scored puck drops into, the posts a missed puck stops at and
/// the player's place at this end. Every enabled goal is listed, so a struck puck knows where it can go.
/// </summary>
public sealed class LevelAirHockeyGoal : Component
{
    public const float MAX_SHOOT_DISTANCE = 10f;

    public Transform? _fallPoint;
    public Transform? _scorePoint;
    public Transform?[] _scorePoints = [];
    public Transform?[] _lowerMissPoints = [];
    public UiRect?[] _groundAreas = [];
    public LevelSingleItemCharactersOnlyDropArea? _playerDropArea;

    private readonly List<Bounds> _allGroundBounds = new();

    private static readonly RunLocal<List<LevelAirHockeyGoal>> s_list = new(static () => new());

    public static List<LevelAirHockeyGoal> List => s_list.Value;

    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A child stands at this end of the table.</summary>
    public bool HasAGoalKeeper => _playerDropArea.IsAlive() && _playerDropArea!.Transform.Children.Any(child => child.SceneObject.GetComponent<LevelCharacter>() is not null);

    /// <summary>
    /// The goal a puck at <paramref name="puckPosition"/> struck towards <paramref name="direction"/> (+1 right, −1 left)
    /// goes to: the nearest on that side (or of all when none lies there), only when nearer than 10; the only goal always.
    /// </summary>
    public static LevelAirHockeyGoal? GetProperGoal(Vector2 puckPosition, float direction) =>
        LevelGoalPicker.GetProperGoal(List, goal => goal.Position2D, puckPosition, direction, MAX_SHOOT_DISTANCE);

    /// <summary>Where a shot of <paramref name="pointType"/> ends; draws go through the shared generator in shared play.</summary>
    public Vector2 GetPointPosition(TargetType pointType)
    {
        switch (pointType)
        {
            case TargetType.ScoreMiddle:
                return PositionOf(_scorePoint);
            case TargetType.FallPostScore:
                return PositionOf(_fallPoint);
            case TargetType.Square when _scorePoints.Length > 0:
                return PositionOf(_scorePoints[TrovUtils.GetRandomNumberInRange(0, _scorePoints.Length)]);
            case TargetType.Ring when _lowerMissPoints.Length > 0:
                return PositionOf(_lowerMissPoints[TrovUtils.GetRandomNumberInRange(0, _lowerMissPoints.Length)]);
            case TargetType.GroundAll or TargetType.GroundBottom when _allGroundBounds.Count > 0:
                var bounds = _allGroundBounds[TrovUtils.GetRandomNumberInRange(0, _allGroundBounds.Count)];
                var x = TrovUtils.GetRandomNumberInRange(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X);
                var y = TrovUtils.GetRandomNumberInRange(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y);
                return new Vector2(x, y);
            default:
                Log.Error("No case found for pointType[" + pointType + "]", SceneObject);
                return Position2D;
        }
    }

    protected override void OnCreate()
    {
        foreach (var area in _groundAreas)
        {
            if (!area.IsAlive())
            {
                continue;
            }

            var center = area!.Transform.Position;
            _allGroundBounds.Add(new Bounds(center with { Z = 0f }, new Vector3(area.SizeDelta.X / 2f, area.SizeDelta.Y / 2f, 0f)));
            Objects.Destroy(area.SceneObject);
        }

        _groundAreas = [];
    }

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);

    private Vector2 PositionOf(Transform? point) => point is not null && point.SceneObject.IsAlive() ? new Vector2(point.Position.X, point.Position.Y) : Position2D;
}
