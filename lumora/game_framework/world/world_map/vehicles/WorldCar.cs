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

    private const float DIAGONAL = 0.70710677f;

    private readonly Dictionary<string, Sprite> _spirtes = new(StringComparer.Ordinal);
    private WorldRoadPoint? _currentRoadPoint;
    private SpriteView? _spriteRenderer;
    private SortGroup? _sortingGroup;
    private float _speed;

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
        FitSprite(delta.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(delta));
        _currentRoadPoint = target;
        var position = Transform.Position;
        var distance = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(to.X, to.Y));
        Tweens.Move(Transform, new Vector3(to.X, to.Y, position.Z), distance / _speed).WithEase(Ease.Linear).OnDone(() =>
        {
            if (_sortingGroup is not null && target.GetComponent<SortGroup>() is { } group)
            {
                _sortingGroup.SortingOrder = group.SortingOrder;
            }

            DriveTo(target.GetRandomNextPoint());
        });
    }

    protected override void OnCreate()
    {
        _sortingGroup = GetComponent<SortGroup>();
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
    }

    protected override void OnDestroy() => BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;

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
