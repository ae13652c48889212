namespace Engine.Tweening;

/// <summary>How a tween repeats. Saved records store these numbers, so they never change.</summary>
public enum TweenLoop
{
    /// <summary>No loop: one pass from the start value to the end value.</summary>
    Clamp = 0,

    /// <summary>Each turn jumps back to the start value and runs again.</summary>
    Restart = 1,

    /// <summary>Each turn goes to the end value and back again.</summary>
    PingPong = 2,
}
