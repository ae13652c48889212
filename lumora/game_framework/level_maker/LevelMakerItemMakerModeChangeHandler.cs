/*
 * Switches objects and components on or off as the LevelMakerItem on the same object enters or
 * leaves maker mode. Creation subscribes to the item's two events, which both lead to Apply, and
 * destruction unsubscribes.
 */
using Engine;

namespace Trov.LevelMaker;

/// <summary>Shows and enables parts of a piece of furniture only in maker mode, or only outside it.</summary>
public sealed class LevelMakerItemMakerModeChangeHandler : Component
{
    public SceneObject[] _inMakerModeObjects = [];
    public SceneObject[] _notInMakerModeObjects = [];
    public Component[] _inMakerModeBehaviours = [];
    public Component[] _notInMakerModeBehaviours = [];

    private LevelMakerItem? _levelMakerItem;

    protected override void OnCreate()
    {
        _levelMakerItem = GetComponent<LevelMakerItem>();
        if (_levelMakerItem is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelMakerItem on the object", this);
            return;
        }

        _levelMakerItem.OnEnterMakerModeAction += OnEnterMakerMode;
        _levelMakerItem.OnExitMakerModeAction += OnExitMakerMode;
        // The events tell only of later changes, so the mode the item is already in has to be
        // applied here.
        Apply(_levelMakerItem.IsInMakerMode);
    }

    protected override void OnDestroy()
    {
        if (_levelMakerItem is not null)
        {
            _levelMakerItem.OnEnterMakerModeAction -= OnEnterMakerMode;
            _levelMakerItem.OnExitMakerModeAction -= OnExitMakerMode;
        }
    }

    private void OnEnterMakerMode() => Apply(true);

    private void OnExitMakerMode() => Apply(false);

    /// <summary>
    /// Setting absolute states makes a repeated event harmless. The lists for outside maker mode
    /// run second and so win: an object in both object lists ends inactive in maker mode and active
    /// outside it.
    /// </summary>
    private void Apply(bool isMakerMode)
    {
        foreach (var obj in _inMakerModeObjects)
        {
            obj.SetActive(isMakerMode);
        }

        foreach (var obj in _notInMakerModeObjects)
        {
            obj.SetActive(!isMakerMode);
        }

        foreach (var behaviour in _inMakerModeBehaviours)
        {
            behaviour.Enabled = isMakerMode;
        }

        foreach (var behaviour in _notInMakerModeBehaviours)
        {
            behaviour.Enabled = !isMakerMode;
        }
    }
}
