using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;

namespace Lumora.Content.Startup;

/// <summary>
/// A button of the start-up screens: its face sits on a darker edge and moves down while the finger holds it; a tap
/// that ends on it raises <see cref="Clicked"/>.
/// </summary>
public sealed class PushButton : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
{
    public const float PRESS_DEPTH = 3f;

    private bool _isPressed;

    public SceneEvent Clicked { get; } = new();

    /// <summary>The face that moves when pressed.</summary>
    public UiRect? Face { get; set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEvent e) => SetPressed(false);

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Clicked.Invoke();
        }
    }

    protected override void OnDisable() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        if (pressed == _isPressed || !Face.IsAlive())
        {
            return;
        }

        _isPressed = pressed;
        Face.AnchoredPosition += new Vector2(0f, pressed ? -PRESS_DEPTH : PRESS_DEPTH);
    }
}
