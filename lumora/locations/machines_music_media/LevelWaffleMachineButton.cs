using Engine;
using Engine.Input;

namespace Game.Level;

/// <summary>One button of the waffle iron: each tap asks for its kind of waffle.</summary>
public class LevelWaffleMachineButton : Component, IPointerClickReceiver
{
    public LevelWaffleMachine? _waffleMachine;
    public int index;

    public void OnPointerClick(PointerEvent e) => _waffleMachine?.CreateWaffle(index);
}
