using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;

namespace Lumora.Content.Startup;

/// <summary>A button of the start-up screens: its face sits on a darker edge and sinks while the finger holds it, in place of a tint.</summary>
public sealed class PushButton : UiButton
{
    public const float PRESS_DEPTH = 3f;

    private bool _isSunk;

    /// <summary>The face that sinks when pressed.</summary>
    public UiRect? Face { get; set; }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Sink(IsPressed);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        Sink(IsPressed);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        Sink(IsPressed);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        Sink(IsPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Sink(false);
    }

    private void Sink(bool sunk)
    {
        if (sunk == _isSunk || !Face.IsAlive())
        {
            return;
        }

        _isSunk = sunk;
        Face.AnchoredPosition += new Vector2(0f, sunk ? -PRESS_DEPTH : PRESS_DEPTH);
    }
}
