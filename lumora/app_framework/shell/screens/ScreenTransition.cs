namespace KelmCore;

/// <summary>How the screen loader moves from one framework screen to the next.</summary>
public enum ScreenTransition
{
    /// <summary>The next screen replaces the current one once its scene is loaded.</summary>
    None = 0,

    /// <summary>The current screen slides out while the next one slides in from the other side.</summary>
    Slide = 1,
}
