using Engine;

namespace Game.Level;

/// <summary>The four markers of one stretch of a zipline's cable, read once when the level starts.</summary>
public class LevelZiplineSeatBezierGroup : Component
{
    public Transform? _point1;
    public Transform? _handle1;
    public Transform? _handle2;
    public Transform? _point2;

    public Transform? Point1 => _point1;

    public Transform? Handle1 => _handle1;

    public Transform? Handle2 => _handle2;

    public Transform? Point2 => _point2;
}
