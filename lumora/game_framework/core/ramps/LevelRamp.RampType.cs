namespace Trov;

public partial class LevelRamp
{
    /// <summary>What a ride handler does on this ramp. Saved with scenes as these numbers.</summary>
    public enum RampType
    {
        None = 0,
        Ramp = 1,
        Rail = 2,
    }
}
