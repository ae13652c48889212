using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Receives only down, up and click, like a button.</summary>
public sealed class PressReceivers : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
{
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEvent e) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEvent e) => Log.Add($"{Name}:up");

    public void OnPointerClick(PointerEvent e) => Log.Add($"{Name}:click{e.Clicks}");
}
