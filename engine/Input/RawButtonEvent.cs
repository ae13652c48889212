namespace Engine.Input;

/// <summary>
/// One mouse button going down or up, as a device reported it between two frames: left 0, right 1, middle 2;
/// <see cref="SecondsAgo"/> is how long before the frame's poll it happened.
/// </summary>
public readonly record struct RawButtonEvent(int Button, bool Pressed, float SecondsAgo);
