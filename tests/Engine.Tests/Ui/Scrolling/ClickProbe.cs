using Engine.Input;

namespace Engine.Tests.Ui.Scrolling;

/// <summary>Records every click it gets and whether it ended a drag.</summary>
public sealed class ClickProbe : Component, IPointerClickReceiver
{
    public List<bool> Clicks { get; } = new();

    public void OnPointerClick(PointerEvent e) => Clicks.Add(e.Dragging);
}
