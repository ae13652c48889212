namespace Game.Level;

/// <summary>One stop on a scripted vehicle's road, in driving order.</summary>
[Serializable]
public sealed class VehicleStop
{
    /// <summary>Where the vehicle stands at a regular stop.</summary>
    public float xStopPosition;
    public float yStopPosition;

    /// <summary>How far before the stop, along x, the vehicle decides whether to stop.</summary>
    public float xConditionDistance;
    public VehicleStopType vehicleStopType;
    public LevelCrossWalkAreaHandler? levelCrossWalkAreaHandler;
}
