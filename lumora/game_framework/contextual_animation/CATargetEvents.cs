namespace Trov.ContextualAnimation;

/// <summary>How targets, the play engine and the menu tell each other what happens.</summary>
public static class CATargetEvents
{
    /// <summary>A target was clicked (false) or began a drag (true).</summary>
    public static event Action<ICATarget, bool>? OnSelectedAction;

    /// <summary>A target's handler list changed: added or removed, and whether the menu should refresh without popping up.</summary>
    public static event Action<ICATarget, bool, bool>? OnUpdateCAListAction;

    /// <summary>The current play of a target is about to end; its config is still the current one.</summary>
    public static event Action<ICATarget>? OnCAAnimationInterruptAction;

    public static void RaiseSelected(ICATarget target, bool isDrag) => OnSelectedAction?.Invoke(target, isDrag);

    public static void RaiseUpdateCAList(ICATarget target, bool isAdded, bool isSilent) => OnUpdateCAListAction?.Invoke(target, isAdded, isSilent);

    public static void RaiseCAAnimationInterrupt(ICATarget target) => OnCAAnimationInterruptAction?.Invoke(target);
}
