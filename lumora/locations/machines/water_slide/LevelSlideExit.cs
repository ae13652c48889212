/*
 * At post-init a routine spawns the riders stored under the level type's bulk key and drops them
 * into the slide area one at a time. It works through the spawned list in order and pauses after
 * each rider.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>The pool at the slide's mouth: the riders of the slide scene come out one by one, two seconds apart, and splash in.</summary>
public sealed class LevelSlideExit : Component
{
    public LevelType _levelType;
    public LevelSlideArea? _slideDropArea;
    public Transform? _spawnPoint;
    public Transform? _startPoint;

    private void OnLevelPostInit() => StartRoutine(LetRidersOut());

    private IEnumerator LetRidersOut()
    {
        if (!SeparatedPDManager.TrySpawnObjectsFromBulkData(LevelSlideSwitcherHandler.GetBulkKey(_levelType), out var spawned, true, false))
        {
            yield return null;
        }

        for (var i = 0; i < spawned.Count; i++)
        {
            if (spawned[i].GetComponent<LevelItem>() is not { } item)
            {
                TrovUtils.LogErrorWithInfo("No levelItem was found !", this);
                // An object without a LevelItem is passed over without the pause, so the next
                // rider follows at once.
                continue;
            }

            if (_startPoint is not null)
            {
                item.Transform.Position = _startPoint.Position;
            }

            if (_slideDropArea.IsAlive())
            {
                item.DropOnDropArea(_slideDropArea!, true, null);
            }

            // The view is centred once, on this object's own x and not on the rider's.
            if (i == 0)
            {
                GameCamera.Current?.FocusOnXPosition(Transform.Position.X);
            }

            // Shares the slide spawner's interval, so riders leave at the pace they set off: three
            // of them at 0, 2 and 4 seconds.
            yield return new WaitSeconds(LevelSlideItemsSpawner.RIDER_SECONDS);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
