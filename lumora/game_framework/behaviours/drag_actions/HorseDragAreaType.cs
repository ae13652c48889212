namespace Trov.Level;

/// <summary>What a horse dragging area does to a dragged horse; the numbers are scene data.</summary>
public enum HorseDragAreaType
{
    None = 0,
    JumpObstacle = 1,
}
