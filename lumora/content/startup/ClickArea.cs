using Engine;
using Engine.Input;

namespace Lumora.Content.Startup;

/// <summary>A graphic that reports taps on it, such as the splash's full-screen tap.</summary>
public sealed class ClickArea : Component, IPointerClickReceiver
{
    public SceneEvent Clicked { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Clicked.Invoke();
        }
    }
}
