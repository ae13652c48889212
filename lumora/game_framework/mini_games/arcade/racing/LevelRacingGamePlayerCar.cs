/*
 * Keeps the car in one of three lanes and checks it against the manager's obstacles. Init works
 * out where each lane crosses the car's height, and Move and SnapToMiddle then use those stored x
 * values, so Init has to come first. UpdateGame compares positions and reports a gift or a crash
 * to the manager, which owns the outcome. The moving flag and the tween id together track the
 * slide in progress.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Level.RacingGame;

/// <summary>The player's car at the bottom of the road: one of three lanes, a quick slide between them, a crash on contact.</summary>
public sealed class LevelRacingGamePlayerCar : Component
{
    public const float MOVE_SECONDS = 0.1f;
    public const float HIT_DISTANCE = 0.1f;

    public enum MoveType
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    public SpriteView? _carSpriteRenderer;
    public Sprite?[] _carSprites = [];
    public ParticleEmitter? _particleSystem;

    private readonly float[] _positions = new float[3];
    private int _currentPositionIndex = 1;
    private LevelRacingGameManager? _manager;
    private int _tweenId;
    private bool _isMoving;

    public int Lane => _currentPositionIndex;

    public bool IsMoving => _isMoving;

    public IReadOnlyList<float> Positions => _positions;

    /// <summary>The x of the line through (x1, y1) and (x2, y2) at height <paramref name="y"/>.</summary>
    public static float GetXOnY(float startX, float startY, float endX, float endY, float y) =>
        MathF.Abs(endY - startY) < 1e-6f ? startX : startX + ((endX - startX) * (y - startY) / (endY - startY));

    public void Init(LevelRacingGameManager manager, (Vector2 Near, Vector2 Far)[] lanes)
    {
        _manager = manager;
        var y = Transform.LocalPosition.Y;
        // Lanes beyond the third are ignored, and with fewer than three the remaining positions
        // keep their earlier values.
        for (var i = 0; i < _positions.Length && i < lanes.Length; i++)
        {
            _positions[i] = GetXOnY(lanes[i].Near.X, lanes[i].Near.Y, lanes[i].Far.X, lanes[i].Far.Y, y);
        }

        // Has to follow the loop, because it places the car at the middle value just computed.
        SnapToMiddle();
        if (_carSpriteRenderer is not null)
        {
            _carSpriteRenderer.SortingOrder = LevelRacingGameManager.GetSortingOrderFromYPosition(y);
        }
    }

    public void UpdateGame()
    {
        if (_manager is null)
        {
            return;
        }

        var here = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        foreach (var obstacle in _manager.Obstacles)
        {
            // Local positions are compared directly, so the test only means something while car
            // and obstacles share the same parent space.
            if (obstacle.IsAlive() && Vector2.Distance(new Vector2(obstacle.Transform.LocalPosition.X, obstacle.Transform.LocalPosition.Y), here) <= HIT_DISTANCE)
            {
                if (obstacle.IsGift)
                {
                    GetGift(obstacle);
                }
                else
                {
                    Crash();
                }

                // One contact per call is handled. Leaving the loop here also means that a change
                // the manager makes to its obstacle list cannot break the enumeration.
                return;
            }
        }
    }

    public void Move(MoveType moveType)
    {
        // Moves asked for during a slide are dropped, not queued.
        if (_isMoving)
        {
            return;
        }

        var lane = _currentPositionIndex;
        switch (moveType)
        {
            case MoveType.Right:
                // At the edge the lane stays put: right from lane 2 gives min(3, 2) = 2. The slide
                // to the same place still runs and blocks moves for its 0.1 seconds.
                lane = Math.Min(lane + 1, _positions.Length - 1);
                break;
            case MoveType.Left:
                lane = Math.Max(lane - 1, 0);
                break;
            default:
                Log.Error("No case found for moveType[" + moveType + "]", SceneObject);
                return;
        }

        StopTween();
        _isMoving = true;
        // The lane index and sprite change at once, while contact follows the real position, so a
        // sliding car can still hit something between lanes.
        _currentPositionIndex = lane;
        ShowSprite(lane);
        _tweenId = Tweens.MoveLocalX(Transform, _positions[lane], MOVE_SECONDS).OnDone(() => _isMoving = false).Id;
    }

    /// <summary>Back in the middle lane, ready to steer: a slide cut short no longer holds the car.</summary>
    public void SnapToMiddle()
    {
        StopTween();
        _isMoving = false;
        _currentPositionIndex = 1;
        Transform.LocalPosition = Transform.LocalPosition with { X = _positions[1] };
        ShowSprite(1);
    }

    public void GetGift(LevelRacingGameObstacle gift) => _manager?.AddGift(gift);

    public void Crash()
    {
        _particleSystem?.Play();
        _manager?.GameOver();
    }

    public void StopTween()
    {
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
    }

    private void ShowSprite(int lane)
    {
        // A lane without a sprite of its own keeps the picture already shown.
        if (_carSpriteRenderer is not null && lane < _carSprites.Length)
        {
            _carSpriteRenderer.Sprite = _carSprites[lane];
        }
    }
}
