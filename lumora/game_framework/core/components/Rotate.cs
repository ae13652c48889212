using System.Numerics;
using Engine;

/// <summary>Turns its object about the vertical axis, as a coin spins.</summary>
public sealed class Rotate : Component
{
    public const float DEGREES_PER_SECOND = 100f;

    /// <summary>The object's Euler angles (degrees), taken when it starts.</summary>
    public Vector3 angle;

    protected override void OnStart() => angle = Transform.EulerAnglesWorld;

    protected override void OnUpdate()
    {
        angle.Y += DEGREES_PER_SECOND * Time.DeltaTime;
        Transform.EulerAnglesWorld = angle;
    }
}
