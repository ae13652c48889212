using Engine;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Burger signs turned all to their final angles open a door; the door and the signs' angles keep it solved.</summary>
public class LevelRotatingBurgerSecret : Component
{
    public LevelDoor? _levelDoor;
    public LevelRotateInteractable[] _burgers = [];

    public bool AreAllFinal => _burgers.Length > 0 && _burgers.All(burger => burger.IsAlive() && burger.IsFinalDegree);

    protected override void OnCreate()
    {
        LevelRotateInteractable.OnRotationEnd += CheckRoations;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelRotateInteractable.OnRotationEnd -= CheckRoations;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void CheckRoations()
    {
        if (!AreAllFinal)
        {
            return;
        }

        DisableBurgers();
        _levelDoor?.ToggleState();
    }

    // Signs restored at their final angles were solved before: they stay still, and the door keeps its own state.
    private void OnLevelPostInit()
    {
        if (AreAllFinal)
        {
            DisableBurgers();
        }
    }

    private void DisableBurgers()
    {
        foreach (var burger in _burgers)
        {
            burger.DisableRotation();
        }
    }
}
