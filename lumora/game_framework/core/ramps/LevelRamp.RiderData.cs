namespace Trov;

public partial class LevelRamp
{
    /// <summary>Where one rider is on the ramp and how its present slide started.</summary>
    public sealed class RiderData
    {
        public int currentSegmentIndex;

        /// <summary>World y at which the present slide started.</summary>
        public float slideStartHeight;

        /// <summary>Place within the present segment: 0 at its first point, 1 at its second.</summary>
        public float currentT;

        /// <summary>The segment where the present slide started or last turned.</summary>
        public int firstsSegmentOfFalling;

        public Direction dir;

        public ChangeDiractionAction? changeDiractionCallback;
    }
}
