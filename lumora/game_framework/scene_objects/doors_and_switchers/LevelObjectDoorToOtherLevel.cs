using Engine;

namespace Trov.SceneObjects;

/// <summary>A door to another level whose open and shut looks are two objects.</summary>
public class LevelObjectDoorToOtherLevel : LevelDoorToOtherLevelBase
{
    public SceneObject? _openDoor;
    public SceneObject? _closedDoor;

    public override void SetState(bool isOpen)
    {
        if (_openDoor.IsAlive())
        {
            _openDoor!.SetActive(isOpen);
        }

        if (_closedDoor.IsAlive())
        {
            _closedDoor!.SetActive(!isOpen);
        }
    }
}
