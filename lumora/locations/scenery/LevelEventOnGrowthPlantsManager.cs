/*
 * Listens to its plants' growth and fires a one-time event once the whole list is complete. Each
 * growth step rechecks every plant, and _isSolved, reloaded from the event after the level's init,
 * stops a second firing.
 */
using Engine;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A garden that fires its one-time event once every one of its plants has grown completely.</summary>
public class LevelEventOnGrowthPlantsManager : Component
{
    public List<LevelPlantBase?> _plants = [];
    public OneTimeEvent? _oneTimeEvent;

    private bool _isSolved;

    public bool IsSolved => _isSolved;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        foreach (var plant in _plants)
        {
            if (plant is not null)
            {
                plant.OnIncrementPlantAction += OnPlantGrew;
            }
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var plant in _plants)
        {
            if (plant is not null && plant.IsAlive())
            {
                plant.OnIncrementPlantAction -= OnPlantGrew;
            }
        }
    }

    private void OnLevelPostInit() => _isSolved = _oneTimeEvent?.HasFiredEvent ?? false;

    private void OnPlantGrew(int stage)
    {
        // A null or destroyed plant holds the event back just as an unfinished one does: with 3
        // plants, 2 complete are not enough.
        if (_isSolved || _plants.Any(p => p is null || !p.IsAlive() || !p.DidGrowComplete()))
        {
            return;
        }

        // Set before firing, so growth reported while the event runs stops at the check above.
        _isSolved = true;
        _oneTimeEvent?.FireEvent();
    }
}
