using Engine.Input;

namespace Lumora.Desktop;

/// <summary>A sprite the box raycaster hits inside its bounds; a click raises <see cref="ClickedAction"/>.</summary>
public sealed class MediaDemoButton : DemoSpriteTarget, IPointerClickReceiver
{
    public event Action? ClickedAction;

    public void OnPointerClick(PointerEvent e) => ClickedAction?.Invoke();
}
