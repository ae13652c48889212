namespace Trov;

public partial class LevelRamp
{
    /// <summary>Tells a rider the direction it slides in from now on.</summary>
    public delegate void ChangeDiractionAction(bool isRTL);
}
