using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>Tells the being an item handler is with that its offer changed, so its menu rebuilds.</summary>
public static class LevelCASwapTargets
{
    /// <summary>The remembered being, or the nearest one above the handler's item, found once and kept for later swaps.</summary>
    public static void Refresh(LevelCAItemHandlerBase handler, ref ICATarget? target)
    {
        if (target is null || !target.IsAlive())
        {
            target = handler.MyLevelItem is { } item ? TrovUtils.GetComponentInParentIncludeInactive<ICATarget>(item.SceneObject) : null;
            if (target is null)
            {
                TrovUtils.LogErrorWithInfo("LevelItem has no ICATarget!", (Engine.Component?)handler.MyLevelItem ?? handler);
                return;
            }
        }

        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }
}
