using System.Numerics;

namespace Trov.QA.Showcase;

/// <summary>One key frame of a showcase camera that does not travel in a line.</summary>
public sealed class CameraProperties
{
    public float cameraSize = Engine.Rendering.Camera.DEFAULT_ORTHOGRAPHIC_SIZE;

    public Vector2 position;

    public float animTime;

    /// <summary>Seconds after the run's start at which the key frame starts.</summary>
    public float playOnTime;
}
