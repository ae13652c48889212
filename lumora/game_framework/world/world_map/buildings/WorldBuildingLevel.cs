/*
 * Turns a tap on a window or door into an entry through the parent building, found once on
 * creation; ClickOnLevel there also saves the level as that building's choice.
 */
using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Trov.World.Buildings;

/// <summary>A window or door of a building that leads straight into one of its levels.</summary>
public sealed class WorldBuildingLevel : StationaryInteractableItem, IPointerClickReceiver
{
    [Saved]
    private LevelType _levelType;

    private WorldBuilding? _worldBuilding;

    public LevelType LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    public void OnPointerClick(PointerEvent e)
    {
        // Without a living parent building there is nothing to enter through, so the tap does
        // nothing.
        if (e.Dragging || WorldResetManager.IsGameInResetMode || WorldBuilding.IsBuildModeOn() || !_worldBuilding.IsAlive())
        {
            return;
        }

        _worldBuilding.ClickOnLevel(_levelType);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _worldBuilding = GetComponentInParent<WorldBuilding>(includeInactive: true);
    }
}
