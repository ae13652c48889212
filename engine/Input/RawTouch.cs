using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen this frame, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct RawTouch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
