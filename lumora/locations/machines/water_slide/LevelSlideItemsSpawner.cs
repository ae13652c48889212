/*
 * At post-init one routine empties the lanes, spawns the stored riders, gathers them at the spawn
 * point and then releases them in list order. Each is handed to the LevelSlideSpineHandler with
 * the same index, which drops it on its lane and starts the ride. The first rider is also
 * announced through OnFirstItemSpawnAction, which the camera follower listens to.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The slide scene's start: the riders stored at the top come out one after the other, two seconds apart, each onto
/// its own lane; the first is the one the camera follows.
/// </summary>
public sealed class LevelSlideItemsSpawner : Component
{
    public const float RIDER_SECONDS = 2f;
    public const float MENU_DELAY = 0.5f;

    public LevelDropArea[] _slideDropArea = [];
    public LevelSlideSpineHandler[] _sliderHandler = [];
    public LevelType _levelType;
    public Transform? _spawnPoint;

    private LevelItem? _slideItem;

    public event Action<LevelItem>? OnFirstItemSpawnAction;

    public LevelItem? FirstRider => _slideItem;

    private void OnLevelPostInit() => StartRoutine(SpawnRiders());

    private IEnumerator SpawnRiders()
    {
        // Items already on the lanes are destroyed first, so that the stored riders find them
        // empty.
        foreach (var area in _slideDropArea)
        {
            foreach (var item in area.IsAlive() ? area.GetImmediateChildrenItems() : [])
            {
                LevelUtils.DestroyLevelItem(item, true);
            }
        }

        if (!SeparatedPDManager.TrySpawnObjectsFromBulkData(LevelSlideSwitcherHandler.GetBulkKey(_levelType), out var spawned, true, false))
        {
            yield return null;
        }

        // All are moved before the first pause, since later riders wait their turn here: the third
        // for four seconds.
        foreach (var obj in spawned)
        {
            if (_spawnPoint is not null)
            {
                obj.Transform.Position = _spawnPoint.Position;
            }
        }

        for (var i = 0; i < spawned.Count; i++)
        {
            if (spawned[i].GetComponent<LevelItem>() is not { } item)
            {
                TrovUtils.LogErrorWithInfo("No levelItem was found !", this);
                continue;
            }

            if (i == 0)
            {
                _slideItem = item;
                // Raised before the rider is put on its lane, so listeners have it when the ride
                // starts.
                OnFirstItemSpawnAction?.Invoke(item);
            }

            // The index counts spawned objects, not valid riders: if object 1 has no LevelItem,
            // lane 1 stays empty and object 2 still takes lane 2. A rider beyond the last handler
            // is not put on a lane.
            if (i < _sliderHandler.Length && _sliderHandler[i].IsAlive())
            {
                _sliderHandler[i].InitLevelItemOnSlide(item);
            }

            // Once on its lane, the first rider's menu shows the slide's animations.
            Tweens.Call(SceneObject, MENU_DELAY, () =>
            {
                // Checked when the delay is over, because the rider may be gone by then; one that
                // is no ICATarget has no list to update.
                if (_slideItem is ICATarget target && _slideItem.IsAlive())
                {
                    CATargetEvents.RaiseUpdateCAList(target, true, false);
                }
            });

            yield return new WaitSeconds(RIDER_SECONDS);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
