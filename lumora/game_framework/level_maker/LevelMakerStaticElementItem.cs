/*
 * Follows the maker mode and switches the child components that implement
 * ILevelMakerDisabledWhileInEditMode off on entry and on again on exit. Both the mode event and
 * the post-init check lead to OnMakerModeChanged, which stores the mode and calls the overridable
 * enter or exit hook.
 */
using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Fixed scenery with switches and buttons of its own: they go quiet while the room is being furnished.</summary>
public class LevelMakerStaticElementItem : Component
{
    private readonly List<ILevelMakerDisabledWhileInEditMode> _componentsDisabledWhileInEditMode = new();
    private bool _isInMakerMode;

    public bool IsInMakerMode => _isInMakerMode;

    protected virtual void OnReadyPostLoad()
    {
        // Catches up with a mode that was set before this object subscribed.
        if (LevelMakerManager.Instance is { } manager && manager.IsInMakerMode != _isInMakerMode)
        {
            OnMakerModeChanged(manager.IsInMakerMode);
        }
    }

    protected virtual void OnEnterMakerMode() => SetEnabled(false);

    protected virtual void OnExitMakerMode() => SetEnabled(true);

    protected override void OnCreate()
    {
        // Collected once, inactive children included; components added later are not switched.
        SceneObject.GetComponentsInChildren(_componentsDisabledWhileInEditMode, includeInactive: true);
        LevelManager.OnPostInitAction += OnReadyPostLoad;
        LevelMakerManager.OnMakerModeChangedAction += OnMakerModeChanged;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReadyPostLoad;
        LevelMakerManager.OnMakerModeChangedAction -= OnMakerModeChanged;
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (isMakerMode == _isInMakerMode)
        {
            return;
        }

        // Stored before the hooks run, so an override reading IsInMakerMode sees the new mode.
        _isInMakerMode = isMakerMode;
        if (isMakerMode)
        {
            OnEnterMakerMode();
        }
        else
        {
            OnExitMakerMode();
        }
    }

    private void SetEnabled(bool isEnabled)
    {
        foreach (var component in _componentsDisabledWhileInEditMode)
        {
            component.SetEnabled(isEnabled);
        }
    }
}
