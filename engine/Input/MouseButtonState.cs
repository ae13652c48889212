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

    public bool PressedThisFrame => State == ButtonFrameState.Pressed;

    public bool ReleasedThisFrame => State == ButtonFrameState.Released;
}
