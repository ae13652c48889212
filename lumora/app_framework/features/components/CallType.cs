namespace KelmCore;

/// <summary>The moment of its object's life at which a view component acts by itself (kept as its number in a view).</summary>
public enum CallType
{
    /// <summary>Never by itself; only when an event calls it.</summary>
    None = 0,
    Created = 1,
    Enabled = 2,
    FirstFrame = 3,
    Disabled = 4,
    Destroyed = 5,
}
