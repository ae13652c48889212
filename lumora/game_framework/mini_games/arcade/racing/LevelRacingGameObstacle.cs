/*
 * Carries one object down a lane by tweening its position and scale, with no per-frame update of
 * its own. Init picks a sprite, starts both tweens and keeps the draw order in step with the
 * height on screen. Arrival destroys the scene object, and OnDestroy then tells the manager. The
 * player's car reads the position and IsGift to decide what a contact means.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Level.RacingGame;

/// <summary>
/// A thing coming down the racing road: an obstacle, another car, a gift or roadside scenery. It grows from the lane's
/// far point to its near point and is gone when it gets there.
/// </summary>
public sealed class LevelRacingGameObstacle : Component
{
    public const float FAR_SCALE = 0.3f;
    public const float NEAR_SCALE = 1.1f;
    public const float TRAVEL = 7.5f;

    public SpriteView? _spriteRenderer;
    public Sprite?[] _grassObstacles = [];
    public Sprite?[] _snowObstacles = [];
    public Sprite?[] _desertObstacles = [];
    public Sprite?[] _carSprites = [];
    public Sprite?[] _gifts = [];
    public LevelRacingGameManager? _manager;

    public int LaneIndex { get; private set; }

    public bool IsCar { get; private set; }

    public bool IsGift { get; private set; }

    public int GiftIndex { get; private set; } = -1;

    /// <summary>Seconds from the far point to the near one at <paramref name="speed"/>.</summary>
    public static float TravelSeconds(float speed) => TRAVEL / speed;

    public void Init(LevelRacingGameManager manager, int laneIndex, (Vector2 Near, Vector2 Far)[] lanes, bool isCar, float speed, int seasonIndex, bool isGift)
    {
        _manager = manager;
        LaneIndex = laneIndex;
        IsCar = isCar;
        IsGift = isGift;
        // The lane index is not checked here, so it must lie within the lanes array.
        var (near, far) = lanes[laneIndex];
        Transform.LocalPosition = new Vector3(far, 0f);
        Transform.LocalScale = new Vector3(FAR_SCALE, FAR_SCALE, 1f);
        if (_spriteRenderer is { } view)
        {
            if (isGift)
            {
                // For a gift the season argument serves as the gift's own index; one outside the
                // gift sprites leaves the view empty.
                GiftIndex = seasonIndex;
                view.Sprite = seasonIndex >= 0 && seasonIndex < _gifts.Length ? _gifts[seasonIndex] : null;
            }
            else if (isCar && _carSprites.Length >= 3)
            {
                // Car sprites lie in runs of three, one per lane. Group 1 in lane 2 takes sprite 3
                // * 1 + 2 = 5, and lanes above 2 share the third sprite.
                var group = EngineRandom.Range(0, _carSprites.Length / 3);
                view.Sprite = _carSprites[(3 * group) + Math.Min(laneIndex, 2)];
            }
            else
            {
                // Cars also land here when fewer than three car sprites are set. Any season other
                // than 0 or 1 uses the snow set.
                var sprites = seasonIndex switch { 0 => _grassObstacles, 1 => _desertObstacles, _ => _snowObstacles };
                view.Sprite = sprites.Length > 0 ? sprites[EngineRandom.Range(0, sprites.Length)] : null;
            }
        }

        var seconds = TravelSeconds(speed);
        // Scale and movement share one duration and ease, so size always matches the distance
        // covered.
        Tweens.Scale(Transform, new Vector3(NEAR_SCALE, NEAR_SCALE, 1f), seconds).WithEase(Ease.InQuad);
        SyncOrder();
        Tweens.MoveLocal(Transform, new Vector3(near, 0f), seconds).WithEase(Ease.InQuad).OnStep(_ => SyncOrder()).OnDone(() => Objects.Destroy(SceneObject));
    }

    protected override void OnDestroy() => _manager?.OnObstacleDestroy(this);

    private void SyncOrder()
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingOrder = LevelRacingGameManager.GetSortingOrderFromYPosition(Transform.LocalPosition.Y);
        }
    }
}
