using Engine;
using Engine.Input;
using Trov.Game.World.Buildings;
using Trov.Multiplayer;
using Trov.World.Buildings;

namespace Trov.SceneObjects;

/// <summary>A door that only takes the player to another location of the building when tapped; nothing is carried through it.</summary>
public class LevelSwitcherOnClick : StationaryInteractableItem, IPointerClickReceiver, IMultiplayer_IgnoreInputEvents
{
    [Saved]
    private WorldBuildingType _buildingType;
    [Saved]
    private LevelType _levelType;

    public void SetLevelAndBuilding(LevelType levelType, WorldBuildingType buildingType)
    {
        _levelType = levelType;
        _buildingType = buildingType;
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Dragging)
        {
            return;
        }

        WorldBuildingsDataManager.SaveBuildingData(_buildingType, _levelType);
        GameSceneManager.LoadScene(_levelType.GetSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
    }
}
