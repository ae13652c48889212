using Engine;

namespace Trov;

/// <summary>One cubic Bezier segment of a camera's floor line, drawn in the scene with four points; scene data.</summary>
public sealed class GameCameraBezierGroup : Component
{
    public Transform? Point1 { get; set; }

    public Transform? Handle1 { get; set; }

    public Transform? Handle2 { get; set; }

    public Transform? Point2 { get; set; }
}
