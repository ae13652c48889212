namespace Trov.World;

/// <summary>The build grid's cell in world units at a zone scale of 1: a block is a whole number of cells wide and deep.</summary>
public static class UGCConstants
{
    public const float UNIT_WIDTH = 0.58f;
    public const float UNIT_HEIGHT = 0.58f;
    public const float UNIT_DEPTH = 0.29f;
}
