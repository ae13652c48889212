using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.World;

/// <summary>
/// A cloud drifting across the map to its end point, where it leaves and the spawner sends a new one. Of its two
/// layers, the clear one shows while there is no weather on the map.
/// </summary>
public sealed class WorldCloud : Component
{
    public const float MIN_SPEED = 0.1f;
    public const float MAX_SPEED = 0.3f;

    public SpriteView? ClearSpriteRenderer { get; set; }

    public SpriteView? RainSpriteRenderer { get; set; }

    public void Init(Sprite? clearSprite, Sprite? rainSprite, int sortingOrder, Transform? endPoint, WorldCloudsSpawner spawner)
    {
        if (ClearSpriteRenderer is { } clear)
        {
            clear.Sprite = clearSprite ?? clear.Sprite;
            clear.SortingOrder = sortingOrder;
        }

        if (RainSpriteRenderer is { } rain)
        {
            rain.Sprite = rainSprite ?? rain.Sprite;
            rain.SortingOrder = sortingOrder;
            rain.SceneObject.SetActive(false);
        }

        if (endPoint is null)
        {
            return;
        }

        var distance = MathF.Abs(endPoint.Position.X - Transform.Position.X);
        var speed = EngineRandom.Range(MIN_SPEED, MAX_SPEED);
        Tweens.MoveLocalX(Transform, endPoint.Position.X, distance / speed).WithEase(Ease.Linear).OnDone(() =>
        {
            spawner.SpawnCloud();
            Objects.Destroy(SceneObject);
        });
    }
}
