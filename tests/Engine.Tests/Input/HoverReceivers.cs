/*
 * Logs hover enters and exits as name:enter and name:exit, into whatever list the test assigns to
 * Log.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class HoverReceivers : Component, IPointerEnterReceiver, IPointerExitReceiver
{
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEvent e) => Log.Add($"{Name}:enter");

    public void OnPointerExit(PointerEvent e) => Log.Add($"{Name}:exit");
}
