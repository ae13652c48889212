namespace KelmCore;

/// <summary>The side a sliding screen enters from.</summary>
public enum ScreenTransitionDirection
{
    /// <summary>The incoming screen enters from the left; the outgoing one leaves to the right.</summary>
    Left = 0,

    /// <summary>The incoming screen enters from the right; the outgoing one leaves to the left.</summary>
    Right = 1,
}
