using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A crosswalk: people put on its drop area cross the road, and no vehicle drives over it while someone stands there.
/// While a vehicle is on it, nobody can be put on it.
/// </summary>
public sealed class LevelCrossWalkAreaHandler : Component
{
    public const string MISSING_DROP_AREA_ERROR = "Missing LevelCrossWalkAreaHandler!";

    public LevelDropArea? _levelDropArea;

    private int _numberOfInteractingVehicles;

    public int NumberOfInteractingVehicles => _numberOfInteractingVehicles;

    public void AddVehicle()
    {
        _numberOfInteractingVehicles++;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea.Enabled = false;
        }
    }

    public void DecreaseVehicle()
    {
        // Never below zero: a release without a matching add must not leave the area shut for the next vehicle.
        _numberOfInteractingVehicles = Math.Max(0, _numberOfInteractingVehicles - 1);
        if (_levelDropArea.IsAlive() && _numberOfInteractingVehicles == 0)
        {
            _levelDropArea.Enabled = true;
        }
    }

    /// <summary>The living beings standing on the crosswalk; -1, logged, without a drop area.</summary>
    public int GetNumberOfCrossingCharacters()
    {
        if (!_levelDropArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(MISSING_DROP_AREA_ERROR, this);
            return -1;
        }

        var count = 0;
        foreach (var being in _levelDropArea.SceneObject.GetComponentsInChildren<ILevelLivingBeing>(includeInactive: false))
        {
            if (being is Component component && component.IsAlive() && component.SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }
}
