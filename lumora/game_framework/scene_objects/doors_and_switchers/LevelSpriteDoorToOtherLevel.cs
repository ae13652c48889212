using Engine;
using Engine.Rendering;

namespace Trov.SceneObjects;

/// <summary>A door to another level whose open and shut looks are two pictures on one renderer.</summary>
public class LevelSpriteDoorToOtherLevel : LevelDoorToOtherLevelBase
{
    public SpriteView? _spriteRenderer;
    public Sprite? _openDoor;
    public Sprite? _closedDoor;

    public bool IsOpen { get; private set; }

    public override void SetState(bool isOpen)
    {
        IsOpen = isOpen;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = isOpen ? _openDoor : _closedDoor;
        }
    }
}
