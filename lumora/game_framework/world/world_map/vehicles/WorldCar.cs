using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweening;

namespace Trov.World;

/// <summary>
/// A car on the map's roads: it drives from point to point, taking a random turn at each, shows the picture of its
/// heading, and has its headlights on at night.
/// </summary>
public sealed class WorldCar : Component
{
    public const string SPRITES_FOLDER = "World/Cars/Car";
    public const float MIN_SPEED = 0.75f;
    public const float MAX_SPEED = 1.5f;
    public const float LIGHTS_FADE_SECONDS = 2f;

    /// <summary>Centre to centre, a little more than a car seen from the side is long.</summary>
    public const float FOLLOWING_DISTANCE = 1.7f;

    /// <summary>How far to either side of its heading a car still sees another as in its way: less than the lanes are apart.</summary>
    public const float LANE_HALF_WIDTH = 0.3f;

    private const float DIAGONAL = 0.70710677f;
    private const float SAME_HEADING = 0.9f;

    private static readonly RunLocal<List<WorldCar>> s_cars = new(static () => new());

    private readonly Dictionary<string, Sprite> _spirtes = new(StringComparer.Ordinal);
    private WorldRoadPoint? _currentRoadPoint;
    private SpriteView? _spriteRenderer;
    private SortGroup? _sortingGroup;
    private float _speed;
    private Vector2 _heading;
    private Vector2 _from;
    private Tween _drive;

    public enum CarDirection
    {
        None = 0,
        Left = 1,
        Up = 2,
        Right = 3,
        Down = 4,
    }

    /// <summary>The headlights.</summary>
    public SpriteView? Light { get; set; }

    public SpriteView? Body => _spriteRenderer;

    public WorldRoadPoint? CurrentRoadPoint => _currentRoadPoint;

    public float Speed => _speed;

    /// <summary>The heading's direction: up is towards the upper right, down towards the lower left.</summary>
    public static CarDirection GetDirection(Vector2 heading)
    {
        var up = DIAGONAL * heading.X + DIAGONAL * heading.Y;
        var scores = (Up: up, Down: -up, Right: heading.X, Left: -heading.X);
        var direction = scores.Up > scores.Left ? CarDirection.Up : CarDirection.Left;
        var best = Math.Max(scores.Up, scores.Left);
        if (scores.Right > best)
        {
            direction = CarDirection.Right;
            best = scores.Right;
        }

        if (scores.Down > best)
        {
            direction = CarDirection.Down;
        }

        return direction;
    }

    public void Init(WorldRoadPoint roadPoint, int carNumber, int sortingOrder)
    {
        _currentRoadPoint = roadPoint;
        _spriteRenderer = GetComponent<SpriteView>();
        foreach (var sprite in Resources.LoadAll<Sprite>(SPRITES_FOLDER + carNumber + "/"))
        {
            _spirtes[sprite.Name] = sprite;
        }

        _speed = EngineRandom.Range(MIN_SPEED, MAX_SPEED);
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = roadPoint.GetComponent<SortGroup>()?.SortingOrder ?? sortingOrder;
        }

        DriveTo(roadPoint.GetFirstNextPoint());
        if (BackgroundPlanet.CurrentTimeOfDay == TimeOfDay.Night && Light is not null)
        {
            Light.Color = Color.White;
        }
    }

    public void DriveTo(WorldRoadPoint? target)
    {
        if (_currentRoadPoint is null || target is null)
        {
            Log.Error("Path is open!", this);
            return;
        }

        var from = _currentRoadPoint.Transform.Position;
        var to = target.Transform.Position;
        var delta = new Vector2(to.X - from.X, to.Y - from.Y);
        _from = new Vector2(from.X, from.Y);
        _heading = delta.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
        FitSprite(_heading);
        _currentRoadPoint = target;
        var position = Transform.Position;
        var distance = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(to.X, to.Y));
        _drive = Tweens.Move(Transform, new Vector3(to.X, to.Y, position.Z), distance / _speed).WithEase(Ease.Linear).OnDone(() =>
        {
            if (_sortingGroup is not null && target.GetComponent<SortGroup>() is { } group)
            {
                _sortingGroup.SortingOrder = group.SortingOrder;
            }

            DriveTo(target.GetRandomNextPoint());
        });
    }

    /// <summary>
    /// Whether <paramref name="other"/> is in this car's way: close in front on its lane, or, for a car turning into
    /// another lane, close to the point it is turning into.
    /// </summary>
    public bool IsInTheWay(WorldCar other)
    {
        if (other == this || _heading == Vector2.Zero)
        {
            return false;
        }

        var me = Flat(Transform.Position);
        var them = Flat(other.Transform.Position);
        var along = Vector2.Dot(them - me, _heading);
        var aside = MathF.Abs((them.X - me.X) * _heading.Y - (them.Y - me.Y) * _heading.X);
        if (along > 0f && along < FOLLOWING_DISTANCE && aside < LANE_HALF_WIDTH)
        {
            return true;
        }

        if (_currentRoadPoint is null || Vector2.Dot(_heading, other._heading) > SAME_HEADING)
        {
            return false;
        }

        var target = Flat(_currentRoadPoint.Transform.Position);
        return Vector2.Distance(me, target) < FOLLOWING_DISTANCE && Vector2.Distance(them, target) < FOLLOWING_DISTANCE &&
            other.RoadPassesNear(target);
    }

    private bool RoadPassesNear(Vector2 point)
    {
        if (_currentRoadPoint is null)
        {
            return false;
        }

        var to = Flat(_currentRoadPoint.Transform.Position);
        var road = to - _from;
        var t = road.LengthSquared() <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - _from, road) / road.LengthSquared(), 0f, 1f);
        return Vector2.Distance(_from + road * t, point) < LANE_HALF_WIDTH;
    }

    protected override void OnCreate()
    {
        _sortingGroup = GetComponent<SortGroup>();
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
        s_cars.Value.Add(this);
    }

    protected override void OnDestroy()
    {
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
        s_cars.Value.Remove(this);
    }

    /// <summary>A car waits while another is close in front on its lane, so a faster one never drives through a slower one.</summary>
    protected override void OnUpdate()
    {
        if (!_drive.Exists)
        {
            return;
        }

        if (IsWaiting())
        {
            _drive.Pause();
        }
        else
        {
            _drive.Resume();
        }
    }

    // Two cars meeting where lanes join may each see the other in the way; exactly one of them goes on, so neither
    // waits for ever. A car already turning in finishes its turn; else the car on the lane goes first, since one
    // turning in ahead of it would land closer than a car's length; on a tie the older one.
    private bool IsWaiting()
    {
        foreach (var other in s_cars.Value)
        {
            if (other.IsAlive() && other.SceneObject.ActiveInHierarchy && IsInTheWay(other) && !(other.IsInTheWay(this) && GoesBefore(other)))
            {
                return true;
            }
        }

        return false;
    }

    private bool GoesBefore(WorldCar other)
    {
        var mine = JoinPriority();
        var theirs = other.JoinPriority();
        return mine != theirs ? mine < theirs : InstanceId < other.InstanceId;
    }

    private int JoinPriority()
    {
        const int TURNING_IN = 0;
        const int ON_THE_LANE = 1;
        const int ABOUT_TO_TURN = 2;
        if (MathF.Abs(_heading.Y) < 0.01f)
        {
            return ON_THE_LANE;
        }

        return Vector2.Distance(Flat(Transform.Position), _from) > 0.01f ? TURNING_IN : ABOUT_TO_TURN;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private void FitSprite(Vector2 heading)
    {
        var direction = heading == Vector2.Zero ? CarDirection.None : GetDirection(heading);
        var name = direction switch
        {
            CarDirection.Left or CarDirection.Right => "sideways",
            CarDirection.Up => "up",
            CarDirection.Down => "down",
            _ => null,
        };
        if (name is null)
        {
            Log.Error($"No case found for carDirection[{direction}]", this);
            return;
        }

        if (!_spirtes.TryGetValue(name, out var body))
        {
            Log.Error($"No sprite found for spriteName[{name}]", this);
            return;
        }

        if (!_spirtes.TryGetValue(name + "_light", out var light))
        {
            Log.Error($"No light sprite found for spriteName[{name}]", this);
            return;
        }

        var flip = direction == CarDirection.Left;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = body;
            _spriteRenderer.FlipX = flip;
        }

        if (Light is not null)
        {
            Light.Sprite = light;
            Light.FlipX = flip;
        }
    }

    private void OnBackgroundPlanetClick()
    {
        if (Light is not { } light)
        {
            return;
        }

        Tweens.Cancel(light);
        var alpha = BackgroundPlanet.CurrentTimeOfDay == TimeOfDay.Night ? 1f : 0f;
        Tweens.Alpha(light, alpha, LIGHTS_FADE_SECONDS).WithEase(Ease.Linear);
    }
}
