/*
 * Waits for the level's post-init event, then gathers the direct children that carry a snap
 * handler, switches off their root sorting groups and syncs their flipped state. The gathered
 * handlers go to LevelMakerSnappableUtils, which ranks overlapping pieces, and their sorting
 * elements are marked dirty afterwards.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>Orders the snapped pieces that come with the level (its direct children) once the level has started.</summary>
public sealed class LevelMakerSnappableSorter : Component, IRequirePDSceneObject
{
    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        var handlers = new List<ILevelMakerSnappableFloorLineObject>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelMakerSnappableItemHandler>() is not { } handler)
            {
                continue;
            }

            handler.SetRootSortingGroupEnabled(false);
            handlers.Add(handler);
            child.SceneObject.GetComponent<LevelMakerItem>()?.SyncFlippedState();
        }

        // Runs after the loop because it reads each piece's bounds and corners, which must already
        // reflect the flip; an empty list returns at once.
        LevelMakerSnappableUtils.SyncSortingOrder(handlers, LevelMakerMiddlePoint.GetShouldBeFlipped(SceneObject), false, false);
        foreach (var handler in handlers.OfType<Component>())
        {
            foreach (var element in handler.SceneObject.GetComponentsInChildren<SortingElement>(includeInactive: true))
            {
                element.SetDirty();
            }
        }
    }
}
