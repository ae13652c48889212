/*
 * Keeps the parts of one level item that must not run during editing in step with the room's maker
 * mode. Creation collects those parts from the item and its children and subscribes to mode
 * changes and level start-up. OnReady, reached after level start-up or after a spawn during play,
 * applies the current mode once, and later changes arrive through the event.
 */
using Engine;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

/// <summary>Switches off the switches of an ordinary level item while the room is in maker mode.</summary>
public sealed class LevelDisableComponentsInEditModeItemHandler : Component, ILevelSpawnDuringGameplay
{
    private readonly List<ILevelMakerDisabledWhileInEditMode> _componentsDisabledWhileInEditMode = new();
    /// <summary>
    /// The mode last applied. It starts false, so an item that becomes ready outside maker mode
    /// leaves its parts' own enabled state untouched.
    /// </summary>
    private bool _isInMakerMode;
    /// <summary>
    /// Records that OnCreate subscribed, so OnDestroy undoes exactly that without asking for the
    /// manager again.
    /// </summary>
    private bool _isActiveInLevel;

    public void OnSpawnDuringGameplay() => OnReady();

    protected override void OnCreate()
    {
        if (LevelMakerManager.Instance is null)
        {
            return;
        }

        _isActiveInLevel = true;
        LevelMakerManager.OnMakerModeChangedAction += OnMakerModeChanged;
        LevelManager.OnPostInitAction += OnReady;
        SceneObject.GetComponentsInChildren(_componentsDisabledWhileInEditMode, includeInactive: true);
    }

    protected override void OnDestroy()
    {
        if (_isActiveInLevel)
        {
            LevelMakerManager.OnMakerModeChangedAction -= OnMakerModeChanged;
            LevelManager.OnPostInitAction -= OnReady;
        }
    }

    private void OnReady()
    {
        if (MPManager.IsMultiplayerGame)
        {
            // ToList must run before Clear, because the query reads lazily from the very list that
            // is about to be emptied.
            var rebuilt = _componentsDisabledWhileInEditMode.OfType<Component>().SelectMany(c => c.SceneObject.GetComponents<ILevelMakerDisabledWhileInEditMode>()).ToList();
            _componentsDisabledWhileInEditMode.Clear();
            _componentsDisabledWhileInEditMode.AddRange(rebuilt);
        }

        OnMakerModeChanged(LevelMakerManager.Instance?.IsInMakerMode == true);
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (_isInMakerMode == isMakerMode)
        {
            return;
        }

        _isInMakerMode = isMakerMode;
        foreach (var component in _componentsDisabledWhileInEditMode)
        {
            component.SetEnabled(!isMakerMode);
        }
    }
}
