namespace Engine.Input;

/// <summary>What a button did this frame; a quick click or a quick re-press gives both edges in one frame.</summary>
public enum ButtonFrameState
{
    Unchanged = 0,
    Pressed = 1,
    Released = 2,

    /// <summary>Went down and up again within the frame: a click.</summary>
    PressedAndReleased = 3,

    /// <summary>Was held, went up and down again within the frame.</summary>
    ReleasedAndPressed = 4,
}
