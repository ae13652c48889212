namespace Engine.Input;

/// <summary>What a button did this frame.</summary>
public enum ButtonFrameState
{
    Unchanged = 0,
    Pressed = 1,
    Released = 2,
}
