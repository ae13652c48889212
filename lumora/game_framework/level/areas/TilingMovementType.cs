namespace Trov.Level;

/// <summary>When a conveyor's belt runs.</summary>
public enum TilingMovementType
{
    /// <summary>While at least one item is still travelling.</summary>
    WhenObjectsMoving = 0,

    /// <summary>While items lie on it.</summary>
    WhenObjectsOn = 1,

    /// <summary>From the level's start, never stopping on its own.</summary>
    Always = 2,
}
