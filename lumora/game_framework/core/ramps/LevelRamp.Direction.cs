namespace Trov;

public partial class LevelRamp
{
    /// <summary>Which end of the polyline a rider slides towards.</summary>
    public enum Direction
    {
        /// <summary>Towards the polyline's last point.</summary>
        LTR = 0,

        /// <summary>Towards the polyline's first point.</summary>
        RTL = 1,
    }
}
