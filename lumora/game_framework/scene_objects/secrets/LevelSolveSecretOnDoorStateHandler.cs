/*
 * Turns a door's state into solved and unsolved reports. The door's change event and the level's
 * post-init event both lead to OnDoorChangeStateHandler, which compares the state with
 * _solveOnDoorOpen and raises one of the two actions. The last report is not remembered, so the
 * same one can come twice in a row.
 */
using Engine;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>Solved while its door stands as wanted: told at every change and once when the level is ready.</summary>
public sealed class LevelSolveSecretOnDoorStateHandler : Component, ICanSolveSecrets
{
    public bool _solveOnDoorOpen = true;

    private LevelDoor? _levelDoor;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public void OnDoorChangeStateHandler(bool isOpen)
    {
        if (isOpen == _solveOnDoorOpen)
        {
            OnSolvedSecretAction?.Invoke();
        }
        else
        {
            OnUnsolvedSecretAction?.Invoke();
        }
    }

    public void OnPostInitHandler()
    {
        if (_levelDoor.IsAlive())
        {
            // A door that already stands as wanted has made no change to report: with
            // _solveOnDoorOpen false, a closed door counts as solved here.
            OnDoorChangeStateHandler(_levelDoor.IsOpen);
        }
    }

    protected override void OnCreate()
    {
        _levelDoor = GetComponent<LevelDoor>();
        if (_levelDoor.IsAlive())
        {
            _levelDoor.OnDoorChangeStateAction += OnDoorChangeStateHandler;
        }

        LevelManager.OnPostInitAction += OnPostInitHandler;
    }

    protected override void OnDestroy()
    {
        // Tests for null and not IsAlive, so the handler is also removed from a door that is no
        // longer alive.
        if (_levelDoor is not null)
        {
            _levelDoor.OnDoorChangeStateAction -= OnDoorChangeStateHandler;
        }

        LevelManager.OnPostInitAction -= OnPostInitHandler;
    }
}
