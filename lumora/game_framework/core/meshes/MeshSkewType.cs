namespace Trov;

/// <summary>What a skewed mesh stands for in a room.</summary>
public enum MeshSkewType
{
    None = 0,
    Floor = 1,
    Wall = 2,
}
