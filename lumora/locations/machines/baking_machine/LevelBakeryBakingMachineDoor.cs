using Engine;
using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>The bakery oven's door: a tap opens or shuts it, unless the oven is at work.</summary>
public class LevelBakeryBakingMachineDoor : Component, IPointerClickReceiver, IPointerDownReceiver
{
    public LevelBakeryBakingMachine? _bakingMachine;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && _bakingMachine.IsAlive())
        {
            _bakingMachine!.ToggleDoor();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
    }
}
