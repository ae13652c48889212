namespace Trov;

/// <summary>Which edge of a skewed mesh slants.</summary>
public enum SkewShapeType
{
    None = 0,

    /// <summary>The bottom edge moves sideways: a floor.</summary>
    Bottom = 1,

    /// <summary>The left edge moves up or down: a wall.</summary>
    Side = 2,
}
