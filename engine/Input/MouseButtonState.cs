namespace Engine.Input;

/// <summary>One mouse button this frame: whether it went down or up, and the pointer event that carries it.</summary>
public sealed class MouseButtonState
{
    public MouseButtonState(PointerButton button, PointerEvent pointer)
    {
        Button = button;
        Pointer = pointer;
    }

    public PointerButton Button { get; }

    public ButtonFrameState State { get; set; }

    public PointerEvent Pointer { get; set; }

    /// <summary>When the last press of this frame happened, on the unscaled clock.</summary>
    public float PressTime { get; set; }

    public bool PressedThisFrame => State is ButtonFrameState.Pressed or ButtonFrameState.PressedAndReleased or ButtonFrameState.ReleasedAndPressed;

    public bool ReleasedThisFrame => State is ButtonFrameState.Released or ButtonFrameState.PressedAndReleased or ButtonFrameState.ReleasedAndPressed;

    /// <summary>The release came before the press (the button was held, lifted and pressed again).</summary>
    public bool ReleasedBeforePressed => State == ButtonFrameState.ReleasedAndPressed;
}
