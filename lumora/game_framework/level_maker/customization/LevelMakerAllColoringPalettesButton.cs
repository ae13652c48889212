using Engine.Input;

namespace Trov.LevelMaker.Customization;

/// <summary>Opens or closes the panel of every palette of the shown part's material.</summary>
public sealed class LevelMakerAllColoringPalettesButton : GameUIElement, IPointerClickReceiver
{
    public static event Action? OnPointerClickAction;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            OnPointerClickAction?.Invoke();
        }
    }
}
