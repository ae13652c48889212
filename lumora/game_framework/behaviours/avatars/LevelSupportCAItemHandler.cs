using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>
/// Keeps the animations a being offers in step with where it is: its own handlers from the start, those of the place
/// it lands or rests on while it is there, and those of an item only while the item stays with it.
/// </summary>
public sealed class LevelSupportCAItemHandler : Component, ILevelItemDetachFromParentListener, ILevelSpawnDuringGameplay
{
    private LevelItem? _levelItem;
    private bool _didAddExistingCAHandlers;

    public void OnSpawnDuringGameplay() => AddExistingCADropAreasHandlers();

    /// <summary>An item below the being left it: every attached handler hears of it, then the item's handlers go.</summary>
    public void OnChildItemDetachUnderSelfHierarchy(LevelItem item)
    {
        if (Target() is not { } target)
        {
            return;
        }

        foreach (var handler in target.CAHandlers.ToList())
        {
            handler.OnItemDetachedFromTarget(target, item);
        }

        if (HasHandlers(item.SceneObject))
        {
            target.RemoveCAHandlersAndUpdateGame(item.SceneObject, true);
        }
    }

    /// <summary>Once: the handlers of the place the being was loaded or spawned on.</summary>
    public void AddExistingCADropAreasHandlers()
    {
        if (_didAddExistingCAHandlers || Target() is not { } target)
        {
            return;
        }

        _didAddExistingCAHandlers = true;
        if (_levelItem?.CurrentDropArea is { } area && HasHandlers(area.SceneObject))
        {
            target.AddCAHandlersAndUpdateGame(area.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += AddExistingCADropAreasHandlers;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.OnBeforeDetachFromParentAction += OnBeforeDetachFromParent;
        _levelItem.OnEndLandAction += OnEndLand;
        if (Target() is not { } target)
        {
            return;
        }

        foreach (var handler in SceneObject.GetComponents<LevelCAHandlerBase>())
        {
            if (handler.IsValidForTarget(target))
            {
                target.AddCAHandler(handler);
            }
        }

        if (_levelItem is ILevelCanRest resting)
        {
            resting.OnEndDropOnRestAreaAction += OnEndDropOnRestArea;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= AddExistingCADropAreasHandlers;
        if (!_levelItem.IsAlive())
        {
            return;
        }

        _levelItem.OnBeforeDetachFromParentAction -= OnBeforeDetachFromParent;
        _levelItem.OnEndLandAction -= OnEndLand;
        if (_levelItem is ILevelCanRest resting)
        {
            resting.OnEndDropOnRestAreaAction -= OnEndDropOnRestArea;
        }
    }

    private static bool HasHandlers(SceneObject? sceneObject) => sceneObject.IsAlive() && sceneObject.GetComponent<LevelCAHandlerBase>() is not null;

    // The being as an animation target, unless it is going away.
    private ICATarget? Target() => _levelItem is ICATarget target && !_levelItem.IsAboutToBeDestroyed() ? target : null;

    private void OnEndLand(LevelDropArea? area)
    {
        if (Target() is { } target && area is not null && HasHandlers(area.SceneObject))
        {
            target.AddCAHandlersAndUpdateGame(area.SceneObject);
        }
    }

    private void OnEndDropOnRestArea(LevelAvatarRestAreaBase area)
    {
        if (Target() is { } target && HasHandlers(area.SceneObject))
        {
            target.AddCAHandlersAndUpdateGame(area.SceneObject);
        }
    }

    private void OnBeforeDetachFromParent(LevelItem item, Transform parent)
    {
        if (Target() is { } target && HasHandlers(parent.SceneObject))
        {
            target.RemoveCAHandlersAndUpdateGame(parent.SceneObject, true);
        }
    }
}
