using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>Tells the being an item handler is with that its offer changed, so its menu rebuilds.</summary>
public static class LevelCASwapTargets
{
    /// <summary>
    /// The being that holds the handler's item now, remembered for later swaps. An item lying with nobody (on a shelf,
    /// or restored so on load) has no menu to rebuild and is no fault; only a handler without an item is logged.
    /// </summary>
    public static void Refresh(LevelCAItemHandlerBase handler, ref ICATarget? target)
    {
        if (handler.MyLevelItem is not { } item)
        {
            target = null;
            TrovUtils.LogErrorWithInfo("LevelItem has no ICATarget!", handler);
            return;
        }

        target = TrovUtils.GetComponentInParentIncludeInactive<ICATarget>(item.SceneObject);
        if (target is not null && target.IsAlive())
        {
            CATargetEvents.RaiseUpdateCAList(target, true, false);
        }
    }
}
