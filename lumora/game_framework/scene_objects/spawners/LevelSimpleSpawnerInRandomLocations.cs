using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>A tap spawner that makes each thing at one of its places, picked at random; it may glide the thing down itself.</summary>
public class LevelSimpleSpawnerInRandomLocations : LevelSimpleSpawner
{
    public const string NO_LOCATIONS_ERROR = "_locationsToSpawn is null or empty!";
    public const float GLIDE_SECONDS = 0.8f;
    private const int DRAGGING_ORDER = 50;
    private const int DEFAULT_ORDER = 1;

    public bool _overriddeBasicDrop;
    public Transform[]? _locationsToSpawn;

    public override void SpawnOnClick()
    {
        if (_locationsToSpawn is not { Length: > 0 } places)
        {
            TrovUtils.LogErrorWithInfo(NO_LOCATIONS_ERROR, this);
            return;
        }

        _spawnPoint = places[TrovUtils.GetRandomNumberInRange(0, places.Length)];
        base.SpawnOnClick();
    }

    public override void OnSpawn(LevelSpawn instance)
    {
        base.OnSpawn(instance);
        if (!_overriddeBasicDrop || instance.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        item.SetSortingOrder(DRAGGING_ORDER);
        var to = new Vector3(item.Transform.Position.X, Transform.Position.Y + 0.1f, 0f);
        Tweens.Move(item.Transform, to, GLIDE_SECONDS).OnDone(() =>
        {
            if (!item.IsAlive())
            {
                return;
            }

            // Let go where it is, as if the finger had released it there.
            item.OnEndDrag(new PointerEvent(PointerEventSystem.Current));
            item.SetSortingOrder(DEFAULT_ORDER);
        });
    }
}
